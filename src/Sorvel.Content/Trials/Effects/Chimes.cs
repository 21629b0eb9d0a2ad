/*
 * Synthesises chimes by adding fading sine waves into a clip's samples. Of staggers the pitches
 * and Strike mixes each over the tails of those before it.
 */
namespace Sorvel.Content;

/// <summary>The effects trial's one instrument: glass, struck softly.</summary>
internal static class Chimes
{
    private const double RingSeconds = 2.5;
    private const double SecondsBetweenNotes = 0.11;

    /// <summary>
    /// Higher partials are quieter and die sooner; the ratio of 4.07, just off a whole number,
    /// gives the glassy edge.
    /// </summary>
    private static readonly (double Ratio, double Level, double Decay)[] Partials =
    [
        (1, 0.22, 2.4),
        (2, 0.07, 3.5),
        (4.07, 0.025, 7),
    ];

    /// <summary>Several pitches are struck one after another.</summary>
    public static AudioClip Of(params float[] hertz) =>
        new(
            RingSeconds + SecondsBetweenNotes * (hertz.Length - 1),
            channels: 1,
            samples =>
            {
                // The clip grows with the pitches, so the last still rings in full: six last 2.5 +
                // 5 * 0.11 = 3.05 seconds.
                for (var note = 0; note < hertz.Length; note++)
                    Strike(samples[(int)(note * SecondsBetweenNotes * AudioEngine.SampleRate)..], hertz[note]);
            }
        );

    private static void Strike(Span<float> samples, float hertz)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / AudioEngine.SampleRate;
            // Rises over 6 milliseconds to avoid a click and falls to zero at RingSeconds; the
            // clamp keeps it silent afterwards.
            var envelope = Math.Min(1, time / 0.006) * Math.Max(0, 1 - time / RingSeconds);
            foreach (var (ratio, level, decay) in Partials)
                samples[i] += (float)(
                    envelope * level * Math.Exp(-decay * time) * Math.Sin(Math.Tau * hertz * ratio * time)
                );
        }
    }
}

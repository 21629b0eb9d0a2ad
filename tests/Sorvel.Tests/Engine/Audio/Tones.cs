/*
 * Makes tones whose samples can be worked out again from their number: Clip fills itself from At,
 * and a test compares the tape with At. Play spawns an object whose source starts once it is
 * active.
 */
namespace Sorvel.Tests;

/// <summary>Cosines, which begin on a crest: the worst place to cut in.</summary>
internal static class Tones
{
    public const float Amplitude = 0.5f;

    /// <summary>
    /// At 48,000 samples a second, 100 Hz repeat every 480 samples.
    /// </summary>
    public static float At(long sample, double hertz = 100) =>
        Amplitude * (float)Math.Cos(Math.Tau * hertz * sample / AudioEngine.SampleRate);

    public static AudioClip Clip(double seconds, double hertz = 100) =>
        new(
            seconds,
            channels: 1,
            samples =>
            {
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = At(i, hertz);
            }
        );

    public static AudioSource Play(AudioClip clip, bool loop = false) =>
        Scenes
            .Spawn("Sound")
            .Add(
                new AudioSource
                {
                    Clip = clip,
                    Loop = loop,
                    PlayOnActivation = true,
                }
            );
}

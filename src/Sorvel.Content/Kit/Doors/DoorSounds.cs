namespace Sorvel.Content;

/// <summary>
/// What a door says as it moves: opening, a breath of air that rises under three bell notes going up an open fifth;
/// closing, the same falling, lower and softer, ending on a dull knock as the way shuts. Both start at once, so the
/// sound lands on the frame in which the door starts to move.
/// </summary>
internal static class DoorSounds
{
    public const float OpenPeak = 0.32f;
    public const float ClosePeak = 0.26f;

    internal static Recipe OpenRecipe { get; } =
        Synth.OneShot(
            "Door opens",
            1.1,
            OpenPeak,
            dry =>
            {
                Chime(dry, ["D5", "A5", "D6"], step: 0.09, held: 0.5, gain: 1);
                Breath(dry, from: 500, to: 2600, seconds: 0.7, gain: 0.35);
            }
        );

    internal static Recipe CloseRecipe { get; } =
        Synth.OneShot(
            "Door closes",
            0.9,
            ClosePeak,
            dry =>
            {
                Chime(dry, ["A4", "D4", "A3"], step: 0.08, held: 0.35, gain: 0.8);
                Breath(dry, from: 2000, to: 400, seconds: 0.45, gain: 0.3);
                var knock = (int)(0.26 * AudioEngine.SampleRate);
                Instruments.Bass.Play(dry[knock..], 0, Scale.Of("D2").Frequency, 0.12, 0.9, wrap: false);
            }
        );

    public static SimpleSfxAudioEvent Opens { get; } = Sounds.Effect(OpenRecipe);

    public static SimpleSfxAudioEvent Closes { get; } = Sounds.Effect(CloseRecipe);

    private static void Chime(Span<float> dry, string[] pitches, double step, double held, double gain)
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            var start = (int)(i * step * AudioEngine.SampleRate);
            Instruments.Bell.Play(dry[start..], 0, Scale.Of(pitches[i]).Frequency, held, gain * (1 - 0.15 * i), false);
        }
    }

    /// <summary>Filtered noise that swells and fades while its colour sweeps between the two frequencies.</summary>
    private static void Breath(Span<float> dry, double from, double to, double seconds, double gain)
    {
        var noise = new Noise(5);
        var filter = new BandPass();
        var count = Math.Min(dry.Length, (int)(seconds * AudioEngine.SampleRate));
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var swell = Math.Sin(Math.PI * share);
            var centre = from + (to - from) * share;
            dry[i] += (float)(gain * swell * filter.Process(noise.Next(), centre, 0.8));
        }
    }
}

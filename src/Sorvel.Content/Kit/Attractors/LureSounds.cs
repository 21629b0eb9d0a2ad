namespace Sorvel.Content;

/// <summary>
/// What a lure says. Lit: a soft glassy fifth going up over a breath of the harp, as its sign slides out. Darkened: the
/// same fifth falling, lower and shorter. Both sit well under a sung note.
/// </summary>
internal static class LureSounds
{
    public const float Peak = 0.28f;

    internal static Recipe LitRecipe { get; } =
        Synth.OneShot(
            "Lure lit",
            1.4,
            Peak,
            dry =>
            {
                Play(dry, Instruments.Bell, ["D5", "A5"], step: 0.12, held: 0.6, gain: 0.9);
                Play(dry, Instruments.Harp, ["D4"], step: 0, held: 0.8, gain: 0.35);
            }
        );

    internal static Recipe DarkenedRecipe { get; } =
        Synth.OneShot(
            "Lure darkened",
            0.9,
            Peak * 0.8f,
            dry => Play(dry, Instruments.Bell, ["A4", "D4"], step: 0.1, held: 0.35, gain: 0.7)
        );

    public static SimpleSfxAudioEvent Lit { get; } = Sounds.Effect(LitRecipe);

    public static SimpleSfxAudioEvent Darkened { get; } = Sounds.Effect(DarkenedRecipe);

    private static void Play(
        Span<float> dry,
        Instrument instrument,
        string[] pitches,
        double step,
        double held,
        double gain
    )
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            var start = (int)(i * step * AudioEngine.SampleRate);
            instrument.Play(dry[start..], 0, Scale.Of(pitches[i]).Frequency, held, gain * (1 - 0.15 * i), false);
        }
    }
}

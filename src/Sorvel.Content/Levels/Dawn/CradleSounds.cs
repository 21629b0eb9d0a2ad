namespace Sorvel.Content;

/// <summary>A low swell as the light rises, and a small bright rise as Verir opens his eyes.</summary>
internal static class CradleSounds
{
    public static AudioClip Dawn { get; } =
        Synth.Note("Dawn rises", Instruments.Pad, Scale.Of("E3").Frequency, 3.5, peak: 0.22f).ToClip();

    public static AudioClip Stir { get; } =
        Synth.Note("Verir stirs", Instruments.Flute, Scale.Of("A4").Frequency, 0.5, peak: 0.2f).ToClip();
}

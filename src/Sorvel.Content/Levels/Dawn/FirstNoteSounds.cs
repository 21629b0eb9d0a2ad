namespace Sorvel.Content;

/// <summary>A soft falling tone as the light comes down, and creation's own note, rung, as it is given.</summary>
internal static class FirstNoteSounds
{
    public static AudioClip Descends { get; } =
        Synth.Note("Gift descends", Instruments.Pad, Scale.Of("G3").Frequency, 1.4, peak: 0.2f).ToClip();

    public static AudioClip Given { get; } =
        Synth.Note("Creation is given", Instruments.Bell, Scale.Of("G4").Frequency, 1.2, peak: 0.32f).ToClip();
}

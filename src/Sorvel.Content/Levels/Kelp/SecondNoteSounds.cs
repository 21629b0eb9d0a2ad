namespace Sorvel.Content;

/// <summary>A low swell as the light comes down, and conservation's own note, warm, as it is given.</summary>
internal static class SecondNoteSounds
{
    public static AudioClip Descends { get; } =
        Synth.Note("Second gift descends", Instruments.Pad, Scale.Of("D3").Frequency, 1.6, peak: 0.2f).ToClip();

    public static AudioClip Given { get; } =
        Synth.Note("Conservation is given", Instruments.Reed, Scale.Of("D4").Frequency, 1.2, peak: 0.3f).ToClip();
}

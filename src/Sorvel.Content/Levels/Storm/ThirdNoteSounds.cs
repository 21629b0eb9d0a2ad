namespace Sorvel.Content;

/// <summary>A low rumble as the spark gathers, and destruction's own note, a gritty pluck, as it strikes.</summary>
internal static class ThirdNoteSounds
{
    public static AudioClip Gathers { get; } =
        Synth.Note("Third gift gathers", Instruments.Murmur, Scale.Of("A2").Frequency, 2.0, peak: 0.22f).ToClip();

    public static AudioClip Given { get; } =
        Synth.Note("Destruction is given", Instruments.Pluck, Scale.Of("A3").Frequency, 1.2, peak: 0.32f).ToClip();
}

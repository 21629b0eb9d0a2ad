namespace Sorvel.Content;

/// <summary>What a conservation guard says: a soft glow as its button comes up, and a bell as Verir uses it.</summary>
internal static class ConservationSounds
{
    public static SimpleSfxAudioEvent ButtonRises { get; } =
        Sounds.Effect(Synth.Note("Guard's button rises", Instruments.Glow, Scale.Of("E4").Frequency, 0.8, peak: 0.24f));

    public static SimpleSfxAudioEvent ButtonUsed { get; } =
        Sounds.Effect(Synth.Note("Guard's button is used", Instruments.Bell, Scale.Of("A4").Frequency, 1, peak: 0.3f));
}

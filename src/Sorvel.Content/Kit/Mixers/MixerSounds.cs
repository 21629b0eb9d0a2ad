namespace Sorvel.Content;

/// <summary>
/// What a cauldron says: a low murmur that swells as it draws the pair in, and a bright harp note as the new Varuva
/// comes out. Both stay below the notes' own voices.
/// </summary>
internal static class MixerSounds
{
    public static SimpleSfxAudioEvent Stirs { get; } =
        Sounds.Effect(
            Synth.Note("Cauldron stirs", Instruments.Murmur, Scale.Of("D3").Frequency, Mixers.MixSeconds, peak: 0.26f)
        );

    public static SimpleSfxAudioEvent Makes { get; } =
        Sounds.Effect(Synth.Note("Cauldron makes", Instruments.Harp, Scale.Of("E5").Frequency, 1.2, peak: 0.3f));
}

namespace Sorvel.Content;

/// <summary>
/// What building and breaking sound like: a glassy click as each box lands, a rising chime as the block stands, a low
/// rumble as a stone shakes, a dry crack as it breaks, and a dull knock as it shrugs off a note that is not its own.
/// </summary>
internal static class AssemblySounds
{
    public static SimpleSfxAudioEvent Click { get; } =
        Sounds.Effect(Synth.Note("Box lands", Instruments.Tick, Scale.Of("E6").Frequency, 0.08, peak: 0.2f));

    public static SimpleSfxAudioEvent Stands { get; } =
        Sounds.Effect(Synth.Note("Block stands", Instruments.Bell, Scale.Of("C5").Frequency, 0.8, peak: 0.3f));

    public static SimpleSfxAudioEvent Rumble { get; } =
        Sounds.Effect(Synth.Note("Stone rumbles", Instruments.Bass, Scale.Of("D2").Frequency, 1.0, peak: 0.4f));

    public static SimpleSfxAudioEvent Crack { get; } =
        Sounds.Effect(
            Synth.Note(
                "Stone cracks",
                Instruments.Pluck.Choked("Stone crack"),
                Scale.Of("A2").Frequency,
                0.25,
                peak: 0.45f
            )
        );

    public static SimpleSfxAudioEvent Knock { get; } =
        Sounds.Effect(
            Synth.Note(
                "Stone shrugs",
                Instruments.Pluck.Choked("Stone knock"),
                Scale.Of("E2").Frequency,
                0.18,
                peak: 0.35f
            )
        );
}

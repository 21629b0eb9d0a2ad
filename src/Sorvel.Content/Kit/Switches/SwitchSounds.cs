namespace Sorvel.Content;

/// <summary>
/// What a switch says: a glassy click as it takes a note, a dull choked pluck as it refuses one or the time runs out,
/// a bright chime as it is thrown, and a soft rising or falling tone as a surface turns on or off. All stay below the
/// notes' own voices.
/// </summary>
internal static class SwitchSounds
{
    public static SimpleSfxAudioEvent Taken { get; } =
        Sounds.Effect(Synth.Note("Switch takes a note", Instruments.Tick, Scale.Of("A5").Frequency, 0.09, peak: 0.22f));

    public static SimpleSfxAudioEvent Refused { get; } =
        Sounds.Effect(
            Synth.Note(
                "Switch refuses a note",
                Instruments.Pluck.Choked("Switch refusal"),
                Scale.Of("C3").Frequency,
                0.16,
                peak: 0.32f
            )
        );

    public static SimpleSfxAudioEvent Thrown { get; } =
        Sounds.Effect(Synth.Note("Switch is thrown", Instruments.Bell, Scale.Of("E5").Frequency, 0.9, peak: 0.3f));

    public static SimpleSfxAudioEvent SurfaceOn { get; } =
        Sounds.Effect(Synth.Note("Surface lights", Instruments.Pad, Scale.Of("G4").Frequency, 0.6, peak: 0.22f));

    public static SimpleSfxAudioEvent SurfaceOff { get; } =
        Sounds.Effect(Synth.Note("Surface dims", Instruments.Pad, Scale.Of("C4").Frequency, 0.5, peak: 0.18f));
}

namespace Sorvel.Content;

/// <summary>A turntable's voice: a low murmur of stone as it sets off, and a soft knock as it comes to rest.</summary>
internal static class TurntableSounds
{
    public static SimpleSfxAudioEvent Grinds { get; } =
        Sounds.Effect(
            Synth.Note(
                "Turntable turns",
                Instruments.Murmur,
                Scale.Of("D3").Frequency,
                Turntables.StepSeconds,
                peak: 0.2f
            )
        );

    public static SimpleSfxAudioEvent Rests { get; } =
        Sounds.Effect(Synth.Note("Turntable rests", Instruments.Tick, Scale.Of("A3").Frequency, 0.12, peak: 0.22f));
}

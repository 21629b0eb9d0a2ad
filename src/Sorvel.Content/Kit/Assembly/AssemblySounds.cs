namespace Sorvel.Content;

/// <summary>
/// What building and breaking sound like: a glassy click as each box lands, a rising chime as the block stands, a low
/// rumble as a stone shakes and a dry crack as it breaks.
/// </summary>
internal static class AssemblySounds
{
    public static SimpleSfxAudioEvent Click { get; } =
        Event(Synth.Note("Box lands", Instruments.Tick, Scale.Of("E6").Frequency, 0.08, peak: 0.2f));

    public static SimpleSfxAudioEvent Stands { get; } =
        Event(Synth.Note("Block stands", Instruments.Bell, Scale.Of("C5").Frequency, 0.8, peak: 0.3f));

    public static SimpleSfxAudioEvent Rumble { get; } =
        Event(Synth.Note("Stone rumbles", Instruments.Bass, Scale.Of("D2").Frequency, 1.0, peak: 0.4f));

    public static SimpleSfxAudioEvent Crack { get; } =
        Event(
            Synth.Note(
                "Stone cracks",
                Instruments.Pluck.Choked("Stone crack"),
                Scale.Of("A2").Frequency,
                0.25,
                peak: 0.45f
            )
        );

    private static SimpleSfxAudioEvent Event(Recipe recipe)
    {
        var clip = recipe.ToClip();
        return new SimpleSfxAudioEvent { Name = clip.Name, m_clip = clip };
    }
}

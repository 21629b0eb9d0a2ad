using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What a ring says back: a small glassy tick as it takes a note, and a dull choked pluck when a note is refused or
/// comes too late. Both stay well below the notes' own voices, which the player has just heard.
/// </summary>
internal static class RingSounds
{
    public static SimpleSfxAudioEvent Taken { get; } =
        Sounds.Effect(Synth.Note("Ring takes a note", Instruments.Bell, Scale.Of("A5").Frequency, 0.18, peak: 0.22f));

    public static SimpleSfxAudioEvent Refused { get; } =
        Sounds.Effect(
            Synth.Note(
                "Ring refuses a note",
                Instruments.Pluck.Choked("Ring refusal"),
                Scale.Of("D3").Frequency,
                0.14,
                peak: 0.35f
            )
        );

    /// <summary>A sound that plays wherever the ring is, each time one of the outputs fires.</summary>
    public static void AddSound(
        this SceneObject ring,
        string name,
        SimpleSfxAudioEvent sound,
        params OutputEvent[] cues
    )
    {
        var sfx = ring.AddChild(name).Add<AudioSfx>();
        sfx.m_audioEvent.Is(sound);
        sfx.m_externalVolume.Is(1);
        foreach (var cue in cues)
            cue.Fires(sfx.m_playSfx);
    }
}

using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed record Bell(
    NoteListener Ear,
    SingleNoteTrigger Judge,
    MelodyObjectVisual_NewBell Ringing,
    Transform Body,
    AudioSfx Chime,
    Emitter Voice
)
{
    public Transform Transform => Ear.Transform;

    public IReadOnlyList<VFX_Bells_Clampper> Clappers => Ringing.myClamppers;

    public MelodyPatternVisual_Note Icon => Ringing.m_Note;

    /// <summary>Each time that it hears its note.</summary>
    public OutputEvent Rung => Judge.m_onCorrectNote;
    public OutputEvent Refused => Judge.m_onWrongNote;

    /// <summary>Each time that it gives out the note that it emits, as its clappers strike.</summary>
    public OutputEvent Emitted => Voice.Played;
}

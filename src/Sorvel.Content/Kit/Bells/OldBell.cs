using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed record OldBell(
    NoteListener Ear,
    SingleNoteTrigger Judge,
    MelodyObjectVisual_Bell Visual,
    BellInteract Waker,
    AudioSfx Toll,
    Emitter Voice
)
{
    public Transform Transform => Ear.Transform;

    public MelodyPatternVisual_Note Icon => Visual.m_Note;

    public Animator Animator => Waker.SceneObject.Require<Animator>();

    /// <summary>Each time that it hears its note.</summary>
    public OutputEvent Rung => Judge.m_onCorrectNote;
    public OutputEvent Refused => Judge.m_onWrongNote;

    /// <summary>Each time that it gives out the note that it emits, as it swings.</summary>
    public OutputEvent Emitted => Voice.Played;
}

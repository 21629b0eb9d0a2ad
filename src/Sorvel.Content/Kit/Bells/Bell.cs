using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed record Bell(
    NoteListener Ear,
    SingleNoteTrigger Judge,
    VFX_ConsVaruva_Bell_Sync Ringing,
    Transform Body,
    AudioSfx Chime
)
{
    public Transform Transform => Ear.Transform;

    public IReadOnlyList<VFX_Bells_Clampper> Clappers => Ringing.myClamppers;

    /// <summary>Each time that it hears its note.</summary>
    public OutputEvent Rung => Judge.m_onCorrectNote;
    public OutputEvent Refused => Judge.m_onWrongNote;
}

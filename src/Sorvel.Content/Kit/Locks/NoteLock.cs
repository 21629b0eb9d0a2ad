namespace Sorvel.Content;

public sealed record NoteLock(NoteListener Ear, SingleNoteTrigger Judge)
{
    public Transform Transform => Ear.Transform;

    /// <summary>Each time that it hears its note.</summary>
    public OutputEvent Opened => Judge.m_onCorrectNote;
    public OutputEvent Refused => Judge.m_onWrongNote;

    /// <summary>It never closes again.</summary>
    public OutputBool IsOpen => Judge.m_correctNoteReceived;
}

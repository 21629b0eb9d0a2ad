namespace Sorvel.Content;

public sealed record MelodyLock(NoteListener Ear, MelodyTrigger Judge)
{
    public Transform Transform => Ear.Transform;

    public OutputEvent Opened => Judge.m_onComplete;
    public OutputEvent Refused => Judge.m_onWrongNote;

    /// <summary>Closes it and takes the melody back to its start, as a respawn should.</summary>
    public InputEvent Reset => Judge.m_reset;

    public bool IsOpen => Judge.m_currentPatternIndex == Judge.m_melody.value!.patterns.Count;

    /// <summary>How many notes of the current phrase have been played.</summary>
    public int Progress => Judge.m_nextNoteIndex;
}

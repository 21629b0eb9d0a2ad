namespace Sorvel.Core;

/// <param name="timeout">
/// Seconds allowed since the pattern's previous correct note; 0 or less for no limit. The first note is never timed.
/// </param>
public readonly record struct PatternNote(Note note, float timeout = 0);

public sealed class PatternNoteList : ReorderableList<PatternNote>;

/// <summary>A phrase: notes in order, each with its time limit. Inside a melody its two flags do not count.</summary>
public sealed class Pattern : Asset
{
    public bool m_isLoop;
    public bool m_resetOnWrongNote;
    public PatternNoteList m_notes = new();

    public bool isLoop => m_isLoop;
    public bool resetOnWrongNote => m_resetOnWrongNote;
    public IReadOnlyList<PatternNote> notes => m_notes.items;
    public bool isEmpty => m_notes.Length == 0;

    /// <summary>0 past the end.</summary>
    public float GetTimeForIndex(int index) => index < m_notes.Length ? m_notes[index].timeout : 0;

    /// <summary>A new rule object, which belongs to the caller.</summary>
    public Logic.Pattern CreateLogic()
    {
        var logic = new Logic.Pattern { isLoop = isLoop, resetOnWrongNote = resetOnWrongNote };
        logic.SetNotes(notes.Select(entry => entry.note.logicNote));
        return logic;
    }
}

public sealed class PatternList : ReorderableList<Pattern>;

public sealed class OutputPattern : OutputVariable<Pattern?>;

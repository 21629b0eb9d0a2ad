/*
 * Judges played notes one at a time against an ordered list, keeping its whole progress in one
 * index. A right note moves the index on, and a wrong one leaves it unless the pattern is set to
 * reset. Events are raised synchronously along the way, so a listener runs before the steps that
 * follow it and can change what they see.
 */
namespace Sorvel.Logic;

public enum ResetReason
{
    None,
    WrongNote,
    Timeout,
    Restart,
}

public readonly record struct ValidateNotePatternEventArgs(Note? note, Pattern pattern);

public readonly record struct PatternEventArgs(Pattern pattern);

public readonly record struct PatternResetEventArgs(Pattern pattern, ResetReason reason);

/// <summary>Notes to be played in order. Once complete it ignores further notes until it is reset.</summary>
public sealed class Pattern : TimeoutEntity
{
    private const int DEFAULT_LIST_SIZE = 10;

    private readonly List<Note?> m_notes = new(DEFAULT_LIST_SIZE);

    /// <summary>
    /// The wrapper is a live view, so it shows the new notes after each SetNotes.
    /// </summary>
    public Pattern() => notes = m_notes.AsReadOnly();

    /// <summary>The index has already moved on.</summary>
    public event Action<ValidateNotePatternEventArgs>? OnCorrectNote;

    /// <summary>Nothing has been reset yet.</summary>
    public event Action<ValidateNotePatternEventArgs>? OnWrongNote;

    /// <summary>Before a loop starts over.</summary>
    public event Action<PatternEventArgs>? OnPatternCompleted;
    public event Action<PatternResetEventArgs>? OnPatternReset;

    public IReadOnlyList<Note?> notes { get; }
    public int nextIndex { get; private set; }
    public bool resetOnWrongNote { get; set; }
    public bool isLoop { get; set; }

    public bool isEmpty => m_notes.Count == 0;
    /// <summary>
    /// Without the second test an empty pattern would count as complete, since 0 equals 0.
    /// </summary>
    public bool isComplete => nextIndex == m_notes.Count && !isEmpty;
    public Note? nextNote => GetNote(nextIndex);

    public void SetNotes(IEnumerable<Note?> _notes)
    {
        m_notes.Clear();
        Reset();
        m_notes.AddRange(_notes);
    }

    /// <summary>Null past the end.</summary>
    public Note? GetNote(int index) => index < m_notes.Count ? m_notes[index] : null;

    /// <summary>Raises nothing.</summary>
    public void Reset() => nextIndex = 0;

    /// <summary>Whether the note was the one expected.</summary>
    public bool ValidateNextNote(Note? note)
    {
        if (isComplete || isEmpty)
            return false;

        // Notes compare by id, and a null entry is matched only by a null note.
        if (nextNote != note)
        {
            OnWrongNote?.Invoke(new(note, this));
            if (resetOnWrongNote)
                StartOver(ResetReason.WrongNote);
            return false;
        }

        nextIndex++;
        OnCorrectNote?.Invoke(new(note, this));
        // Read after the event, so a listener that resets the pattern there prevents completion.
        // With three notes, the third right one takes the index from 2 to 3.
        if (isComplete)
        {
            OnPatternCompleted?.Invoke(new(this));
            if (isLoop)
                Reset();
        }
        return true;
    }

    public override void Timeout() => StartOver(ResetReason.Timeout);

    private void StartOver(ResetReason reason)
    {
        Reset();
        OnPatternReset?.Invoke(new(this, reason));
    }
}

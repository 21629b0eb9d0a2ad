namespace Sorvel.Logic;

public readonly record struct ValidateNoteMelodyEventArgs(Note? note, Pattern pattern, Melody melody);

public readonly record struct MelodyEventArgs(Melody pattern);

public readonly record struct MelodyResetEventArgs(Melody pattern, ResetReason reason);

/// <summary>
/// Patterns to be played in order. It plays its own copies of them, so that only the melody's flags decide what loops
/// and what starts over.
/// </summary>
public sealed class Melody : TimeoutEntity
{
    private const int DEFAULT_LIST_SIZE = 5;

    private readonly List<Pattern> m_patterns = new(DEFAULT_LIST_SIZE);

    public Melody() => patterns = m_patterns.AsReadOnly();

    /// <summary>The pattern's index has moved on, and the melody's has not.</summary>
    public event Action<ValidateNoteMelodyEventArgs>? OnCorrectNote;

    /// <summary>Nothing has been reset yet.</summary>
    public event Action<ValidateNoteMelodyEventArgs>? OnWrongNote;

    /// <summary>Before the melody moves on to its next pattern.</summary>
    public event Action<PatternEventArgs>? OnPatternCompleted;

    /// <summary>Before a loop starts over.</summary>
    public event Action<MelodyEventArgs>? OnMelodyCompleted;
    public event Action<MelodyResetEventArgs>? OnMelodyReset;
    public event Action<PatternResetEventArgs>? OnPatternReset;

    public IReadOnlyList<Pattern> patterns { get; }

    /// <summary>The index of the current pattern.</summary>
    public int nextIndex { get; private set; }

    /// <summary>A wrong note restarts the whole melody. It wins over <see cref="resetPatternOnlyOnWrongNote"/>.</summary>
    public bool resetOnWrongNote { get; set; }
    public bool resetPatternOnlyOnWrongNote { get; set; }
    public bool timeoutResetPatternOnly { get; set; }
    public bool isLoop { get; set; }

    public bool isEmpty => m_patterns.Count == 0;
    public bool isComplete => nextIndex == m_patterns.Count && !isEmpty;
    public Pattern? currentPattern => GetPattern(nextIndex);
    public Note? nextNote => currentPattern?.nextNote;

    public void SetPatterns(IEnumerable<Pattern> _patterns)
    {
        ArgumentNullException.ThrowIfNull(_patterns);
        m_patterns.Clear();
        foreach (var given in _patterns)
        {
            var own = new Pattern();
            own.SetNotes(given.notes);
            m_patterns.Add(own);
        }
        Reset();
    }

    /// <summary>Null past the end.</summary>
    public Pattern? GetPattern(int index) => index < m_patterns.Count ? m_patterns[index] : null;

    /// <summary>Raises nothing.</summary>
    public void Reset()
    {
        nextIndex = 0;
        foreach (var pattern in m_patterns)
            pattern.Reset();
    }

    /// <summary>Whether the note was the one expected. A complete melody ignores it.</summary>
    public bool ValidateNextNote(Note? note)
    {
        if (currentPattern is not { } pattern)
            return false;

        var isCorrect = pattern.ValidateNextNote(note);
        if (isCorrect)
            Accept(note, pattern);
        else
            Refuse(note, pattern);
        return isCorrect;
    }

    public override void Timeout()
    {
        if (!timeoutResetPatternOnly)
            StartOver(ResetReason.Timeout);
        else if (currentPattern is { } pattern)
            StartOver(pattern, ResetReason.Timeout);
    }

    private void Accept(Note? note, Pattern pattern)
    {
        OnCorrectNote?.Invoke(new(note, pattern, this));
        if (pattern.isComplete)
        {
            OnPatternCompleted?.Invoke(new(pattern));
            nextIndex++;
        }
        if (isComplete)
        {
            OnMelodyCompleted?.Invoke(new(this));
            if (isLoop)
                Reset();
        }
    }

    private void Refuse(Note? note, Pattern pattern)
    {
        OnWrongNote?.Invoke(new(note, pattern, this));
        if (resetOnWrongNote)
            StartOver(ResetReason.WrongNote);
        else if (resetPatternOnlyOnWrongNote)
            StartOver(pattern, ResetReason.WrongNote);
    }

    private void StartOver(ResetReason reason)
    {
        Reset();
        OnMelodyReset?.Invoke(new(this, reason));
    }

    private void StartOver(Pattern pattern, ResetReason reason)
    {
        pattern.Reset();
        OnPatternReset?.Invoke(new(pattern, reason));
    }
}

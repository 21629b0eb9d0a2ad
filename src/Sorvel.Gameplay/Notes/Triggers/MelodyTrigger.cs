namespace Sorvel.Core;

/// <summary>
/// Judges a melody. The progress outputs change only when something is judged, so after a pattern's last note they go on
/// showing that pattern, finished, until the next note comes.
/// </summary>
public sealed class MelodyTrigger : TimedNoteTrigger
{
    /// <summary>Fire <see cref="m_reset"/> after changing it. Without a melody, any note completes the trigger.</summary>
    public readonly InputMelody m_melody = new();
    public readonly InputEvent m_processNote = new();
    public readonly InputEvent m_reset = new();

    public readonly OutputPattern m_currentPattern = new();

    /// <summary>Within the current pattern.</summary>
    public readonly OutputInt m_nextNoteIndex = new();
    public readonly OutputInt m_currentPatternIndex = new();

    public readonly OutputEvent m_onPatternComplete = new();
    public readonly OutputEvent m_onPatternReset = new();

    /// <summary>Just before the <see cref="m_onPatternReset"/> that it causes.</summary>
    public readonly OutputEvent m_onPatternTimeout = new();

    /// <summary>A wrong note after more than <see cref="m_CustomWrongIndex"/> correct ones of the current pattern.</summary>
    public readonly OutputEvent m_onCustomWrongNote = new();
    public int m_CustomWrongIndex;
    public bool updateEveryFrame = true;

    private Logic.Melody? m_logic;
    private Note? m_note;

    protected override bool UpdatesEachFrame => updateEveryFrame;
    protected override Logic.TimeoutEntity? Countdown => m_logic;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_processNote))
            Judge(m_noteToProcess);
        else if (input.name == nameof(m_reset))
            Rebuild();
    }

    protected override void OnFirstTick() => Rebuild();

    protected override void ShowProgress(Note? received)
    {
        m_lastReceivedNote.value = received;
        m_nextNote.value = m_logic!.nextNote?.GetObject();
        m_nextNoteIndex.value = m_logic.currentPattern?.nextIndex ?? 0;
        m_currentPatternIndex.value = m_logic.nextIndex;
        m_currentPattern.value = m_melody.value?.patterns.ElementAtOrDefault(m_logic.nextIndex);
    }

    private void Judge(Note? note)
    {
        if (m_melody.value is null)
        {
            m_onComplete.Trigger();
            return;
        }
        m_note = note;
        m_logic?.ValidateNextNote(note?.logicNote);
    }

    private void Rebuild()
    {
        if (m_melody.value is not { } melody)
            return;

        // A reset may come from one of our own events, while the old melody still has more to say.
        if (m_logic is not null)
        {
            m_logic.OnCorrectNote -= OnCorrectNote;
            m_logic.OnWrongNote -= OnWrongNote;
            m_logic.OnMelodyReset -= OnMelodyReset;
            m_logic.OnPatternReset -= OnPatternReset;
            m_logic.OnPatternCompleted -= OnPatternCompleted;
            m_logic.OnMelodyCompleted -= OnMelodyCompleted;
        }

        m_logic = melody.GetLogic();
        m_logic.OnCorrectNote += OnCorrectNote;
        m_logic.OnWrongNote += OnWrongNote;
        m_logic.OnMelodyReset += OnMelodyReset;
        m_logic.OnPatternReset += OnPatternReset;
        m_logic.OnPatternCompleted += OnPatternCompleted;
        m_logic.OnMelodyCompleted += OnMelodyCompleted;
        ShowProgress(received: null);
    }

    private void OnCorrectNote(Logic.ValidateNoteMelodyEventArgs judged)
    {
        ShowProgress(judged.note?.GetObject());
        m_onCorrectNote.Trigger();
        if (TimeNextNote(m_currentPattern.value?.GetTimeForIndex(m_nextNoteIndex) ?? 0))
            ShowCountdown();
    }

    private void OnWrongNote(Logic.ValidateNoteMelodyEventArgs judged)
    {
        ShowProgress(judged.note?.GetObject());
        m_onWrongNote.Trigger();
        if (m_logic!.currentPattern?.nextIndex > m_CustomWrongIndex)
            m_onCustomWrongNote.Trigger();
    }

    private void OnPatternCompleted(Logic.PatternEventArgs _) => Conclude(m_note, m_onPatternComplete);

    private void OnMelodyCompleted(Logic.MelodyEventArgs _) => Conclude(m_note, m_onComplete);

    private void OnPatternReset(Logic.PatternResetEventArgs reset) =>
        ConcludeWithReset(m_note, reset.reason, m_onPatternTimeout, m_onPatternReset);

    private void OnMelodyReset(Logic.MelodyResetEventArgs reset) =>
        ConcludeWithReset(m_note, reset.reason, m_onTimeout, m_onReset);
}

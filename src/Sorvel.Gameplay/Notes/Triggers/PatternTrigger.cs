/*
 * Feeds the note at its input to a pattern's rule object and turns that object's events into
 * outputs and flow events. The first tick builds the rule object and subscribes to it; each later
 * request runs ValidateNextNote, whose verdict comes back through the handlers. They show the
 * progress before they fire, so that listeners read the new values.
 */
namespace Sorvel.Core;

/// <summary>
/// Judges one pattern, by that pattern's own flags. It is updated every third frame, so a limit lasts three times as
/// long as it says.
/// </summary>
public sealed class PatternTrigger : TimedNoteTrigger
{
    public Pattern m_pattern = null!;

    public readonly InputEvent m_processNoteRequest = new();
    public readonly OutputInt m_nextIndex = new();

    private Logic.Pattern? m_logic;

    protected override Logic.TimeoutEntity? Countdown => m_logic;

    /// <summary>
    /// A request before the first tick finds no rule object and has no effect.
    /// </summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_logic?.ValidateNextNote(m_noteToProcess.value?.logicNote);

    protected override void OnFirstTick()
    {
        m_logic = m_pattern?.CreateLogic() ?? throw new InvalidOperationException("Pattern should be set!");
        m_logic.OnCorrectNote += OnCorrectNote;
        m_logic.OnWrongNote += OnWrongNote;
        m_logic.OnPatternReset += reset => ConcludeWithReset(m_noteToProcess, reset.reason, m_onTimeout, m_onReset);
        m_logic.OnPatternCompleted += _ => Conclude(m_noteToProcess, m_onComplete);
        ShowProgress(received: null);
    }

    protected override void ShowProgress(Note? received)
    {
        m_lastReceivedNote.value = received;
        m_nextNote.value = m_logic!.nextNote?.GetObject();
        m_nextIndex.value = m_logic.nextIndex;
    }

    private void OnCorrectNote(Logic.ValidateNotePatternEventArgs judged)
    {
        ShowProgress(judged.note?.GetObject());
        m_onCorrectNote.Trigger();
        // A limit of zero or less leaves the countdown stopped, and the next note is then not
        // timed.
        TimeNextNote(m_pattern.GetTimeForIndex(judged.pattern.nextIndex));
    }

    private void OnWrongNote(Logic.ValidateNotePatternEventArgs judged)
    {
        ShowProgress(judged.note?.GetObject());
        m_onWrongNote.Trigger();
    }
}

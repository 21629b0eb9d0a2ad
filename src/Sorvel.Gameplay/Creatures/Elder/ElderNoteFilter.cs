namespace Sorvel.Game;

/// <summary>
/// Lets a note through to the Elder only while it listens, and sends it on by the phase that it comes in, so that each
/// phase's judge hears only its own. A phase past the third passes the note but tells no one.
/// </summary>
public sealed class ElderNoteFilter : FlowBehaviour
{
    public readonly InputInt m_elderPhaseNumber = new();
    public readonly InputEvent m_noteReceived = new();
    public readonly InputNote m_receivedNote = new();
    public readonly InputBool m_canListenNotes = new();

    public readonly OutputNote m_outNote = new();
    public readonly OutputEvent m_phase0NoteReceived = new();
    public readonly OutputEvent m_phase1NoteReceived = new();
    public readonly OutputEvent m_phase2NoteReceived = new();

    /// <summary>The three phase events in order; built at the first tick.</summary>
    public OutputEvent[] m_eventByPhase = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (!m_canListenNotes.isResolved || !m_canListenNotes || input.name != nameof(m_noteReceived))
            return;

        m_outNote.value = m_receivedNote;
        var phase = (int)m_elderPhaseNumber;
        if (phase >= 0 && phase < m_eventByPhase.Length)
            m_eventByPhase[phase].Trigger();
    }

    protected override void OnFirstTick() =>
        m_eventByPhase = [m_phase0NoteReceived, m_phase1NoteReceived, m_phase2NoteReceived];
}

namespace Sorvel.Core;

/// <summary>Checks each note against one. It compares the assets themselves, not their ids.</summary>
public sealed class SingleNoteTrigger : FlowBehaviour
{
    /// <summary>Only the first correct note is reported, for the trigger's whole life. Wrong ones always are.</summary>
    public bool m_TriggerOnce;
    public bool m_Triggered;

    /// <summary>The note that it waits for.</summary>
    public readonly InputNote m_note = new();
    public readonly InputNote m_noteToProcess = new();
    public readonly InputEvent m_checkNote = new();

    public readonly OutputNote m_lastReceivedNote = new();

    /// <summary>Whether the right note has ever come.</summary>
    public readonly OutputBool m_correctNoteReceived = new();
    public readonly OutputEvent m_onCorrectNote = new();
    public readonly OutputEvent m_onWrongNote = new();

    public void OverrideNote(Note? note) => m_note.value = note;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        m_lastReceivedNote.value = m_noteToProcess.value;
        if (m_noteToProcess.value != m_note.value)
        {
            m_onWrongNote.Trigger();
            return;
        }

        m_correctNoteReceived.value = true;
        if (m_TriggerOnce && m_Triggered)
            return;
        m_Triggered = m_TriggerOnce;
        m_onCorrectNote.Trigger();
    }
}

namespace Sorvel.Core;

/// <summary>Routes a note by the portal's state: through it while it is open, and to its lock while it is closed.</summary>
public sealed class NotePortalFilter : FlowBehaviour
{
    public readonly InputBool m_isPortalOpen = new();
    public readonly InputEvent m_processNote = new();
    public readonly OutputEvent m_onOpenNoteReceived = new();
    public readonly OutputEvent m_onClosedNoteReceived = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_processNote))
            (m_isPortalOpen ? m_onOpenNoteReceived : m_onClosedNoteReceived).Trigger();
    }
}

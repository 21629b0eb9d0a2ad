namespace Sorvel.Core.Flow;

/// <summary>Deals events to two outputs in turn. What it toggles is taken to start on, so on-to-off comes first.</summary>
public sealed class ToggleEventSeparator : FlowBehaviour
{
    public readonly InputEvent m_OnTriggered = new();
    public readonly OutputEvent m_OnOffToOn = new();
    public readonly OutputEvent m_OnOnToOff = new();

    private bool m_CurrentState;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        (m_CurrentState ? m_OnOffToOn : m_OnOnToOff).Trigger();
        m_CurrentState = !m_CurrentState;
    }
}

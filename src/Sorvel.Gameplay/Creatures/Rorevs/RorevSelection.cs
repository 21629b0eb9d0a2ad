namespace Sorvel.Game;

/// <summary>
/// Says when the gamepad's selection comes onto the Rorev, each time it is told so, and when it leaves, once.
/// </summary>
public sealed class RorevSelection : FlowBehaviour, IGameMessageListener
{
    public SceneObject? m_inputButtonObject;
    public readonly OutputEvent m_onSelect = new();
    public readonly OutputEvent m_onDeselect = new();

    private bool m_selected;

    public void OnMessage(IGameMessage message)
    {
        if (message is not GamepadSelectionChangedMessage change)
            return;
        if (change.selection is { } selection && selection == m_inputButtonObject)
        {
            m_selected = true;
            m_onSelect.Trigger();
        }
        else if (m_selected)
        {
            m_selected = false;
            m_onDeselect.Trigger();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.GamepadSelectionChanged, this);
    }
}

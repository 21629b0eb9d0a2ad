/*
 * Listens on the bus while active and fires its output for each message whose id equals
 * m_messageId.
 */
namespace Sorvel.Core.Flow;

/// <summary>Turns every bus message of one id into an event.</summary>
public sealed class GameMessageListener : FlowBehaviour, IGameMessageListener
{
    public GameMessageId m_messageId;
    public readonly OutputEvent m_onMessageReceived = new();

    public void OnMessage(IGameMessage message)
    {
        if (message.id == m_messageId)
            m_onMessageReceived.Trigger();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalDataService.AddMessageListener(m_messageId, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Removal uses the current m_messageId, so the id must stay what it was at activation.
        m_globalDataService.RemoveMessageListener(m_messageId, this);
    }
}

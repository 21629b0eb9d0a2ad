/*
 * Turns its target off when m_deactivate fires, either immediately or once the inherited countdown
 * has run out.
 */
namespace Sorvel.Core.Flow;

public sealed class DeactivateObject : DelayedObjectSwitch
{
    public readonly InputEvent m_deactivate = new();
    public readonly OutputEvent m_onDeactivate = new();

    private IGameMessage? m_objectDeactivated;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_deactivate))
            RequestSwitch();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Built at activation rather than at the first tick, so an early request already has its
        // message.
        m_objectDeactivated = new GameMessage(GameMessageId.ObjectDeactivated, m_target);
    }

    protected override void SwitchNow() => Switch(false, m_onDeactivate, m_objectDeactivated);
}

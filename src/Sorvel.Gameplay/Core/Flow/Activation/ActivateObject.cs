/*
 * Turns its target on when m_activate fires, either immediately or once the inherited countdown
 * has run out.
 */
namespace Sorvel.Core.Flow;

public sealed class ActivateObject : DelayedObjectSwitch
{
    public readonly InputEvent m_activate = new();
    public readonly OutputEvent m_onActivate = new();

    private IGameMessage? m_objectActivated;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_activate))
            RequestSwitch();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Built at activation rather than at the first tick, so an early request already has its
        // message.
        m_objectActivated = new GameMessage(GameMessageId.ObjectActivated, m_target);
    }

    protected override void SwitchNow() => Switch(true, m_onActivate, m_objectActivated);
}

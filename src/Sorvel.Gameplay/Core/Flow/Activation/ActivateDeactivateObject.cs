/*
 * Sets its target on or off as soon as the matching input fires, using the inherited Switch to
 * fire the output and broadcast the message. The first tick notes the initial state, builds both
 * messages and then opens the gate.
 */
namespace Sorvel.Core.Flow;

/// <summary>Switches an object either way, at once. It is deaf until its first tick has noted how the object started.</summary>
public sealed class ActivateDeactivateObject : ObjectSwitch
{
    public readonly InputEvent m_activate = new();
    public readonly InputEvent m_deactivate = new();
    public readonly OutputEvent m_onActivate = new();
    public readonly OutputEvent m_onDeactivate = new();

    private IGameMessage? m_objectActivated;
    private IGameMessage? m_objectDeactivated;
    private bool m_StartComplete;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // An early request is dropped, not queued; acting on it would change the target before its
        // starting state was noted.
        if (!m_StartComplete)
            return;

        if (input.name == nameof(m_activate))
            Switch(true, m_onActivate, m_objectActivated);
        else if (input.name == nameof(m_deactivate))
            Switch(false, m_onDeactivate, m_objectDeactivated);
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_objectActivated = new GameMessage(GameMessageId.ObjectActivated, m_target);
        m_objectDeactivated = new GameMessage(GameMessageId.ObjectDeactivated, m_target);
        m_StartComplete = true;
    }
}

/*
 * Switches a bubble on and moves it to the destination when m_activate fires, at once or after a
 * countdown. The countdown keeps its state in the three outputs, and a new request restarts it.
 */
namespace Sorvel.Core.Flow;

/// <summary>Brings a popped mini bubble back at a given place.</summary>
public sealed class ReactivateMinibubble : UpdatedFlowBehaviour
{
    public readonly InputSceneObject m_minibubble = new();
    public readonly InputTransform m_destination = new();
    public readonly InputEvent m_activate = new();
    public readonly OutputEvent m_onActivate = new();
    public readonly OutputFloat m_delayTimer = new();
    public readonly OutputFloat m_normalizedDelayTimer = new();
    public readonly OutputBool m_timerActive = new();

    /// <summary>Counted every third frame, so it lasts three times as long.</summary>
    public float m_delay;

    private IGameMessage? m_objectActivated;

    private Countdown Countdown => new(m_delay, m_delayTimer, m_normalizedDelayTimer, m_timerActive);

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // TryStart returns false when the delay is not positive, and only then does the bubble
        // come back within the request itself.
        if (input.name == nameof(m_activate) && !Countdown.TryStart())
            Reactivate();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (Countdown.Advance(deltaTime))
            Reactivate();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_objectActivated = new GameMessage(GameMessageId.ObjectActivated, m_minibubble);
    }

    private void Reactivate()
    {
        var (bubble, destination) = (m_minibubble.value, m_destination.value);
        // Both are looked up when the delay ends, not when it was requested. If either is missing,
        // nothing moves and nothing is announced.
        if (!bubble.Exists() || !destination.Exists())
            return;

        bubble.Active = true;
        bubble.Transform.Position = destination.Position;
        // Announced last, so that receivers find the bubble already active and in place.
        m_onActivate.Trigger();
        m_globalDataService.BroadcastMessage(m_objectActivated);
    }
}

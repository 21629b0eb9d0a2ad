namespace Sorvel.Core.Flow;

/// <summary>Passes an event on after a delay. Each trigger waits by itself, so several can be pending.</summary>
public sealed class FlowEventTimedRelays : FlowBehaviour
{
    public readonly InputEvent triggerEvent = new();
    public readonly OutputEvent delayedEvent = new();

    /// <summary>Seconds of game time: a paused game holds the event back.</summary>
    public float delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(triggerEvent))
            StartRoutine(Relay());
    }

    private IEnumerable<Wait> Relay()
    {
        yield return Wait.Seconds(delay);
        delayedEvent.Trigger();
    }
}

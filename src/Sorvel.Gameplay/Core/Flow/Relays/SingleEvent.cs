namespace Sorvel.Core.Flow;

/// <summary>Passes an event on: a junction for several wires, and a gate when it is switched off.</summary>
public sealed class SingleEvent : FlowBehaviour
{
    public readonly InputEvent inEvent = new();
    public readonly OutputEvent outEvent = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => outEvent.Trigger();
}

using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Passes a verdict on a door's notes on to its light only while the door is closed. The trigger beside the door goes
/// on judging what is sung before it, but an open door has nothing left to ask for, and its light shows nothing more.
/// </summary>
internal sealed class WhileDoorClosed : FlowBehaviour
{
    public MelodyObjectVisual_DoorBase Door = null!;

    public readonly InputEvent m_heard = new();
    public readonly OutputEvent m_passed = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_heard) && !Door.DoorIsOpen)
            m_passed.Trigger();
    }
}

using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// When a lit melody door starts over closed, as when a level comes back with nothing saved, its light gathers in the
/// notes it has marked and brings them all back, as after a wrong note: the door forgets how far it was played, and its
/// light must not go on showing it.
/// </summary>
internal sealed class LightFollowsDoorReset : FlowBehaviour
{
    public MelodyObjectVisual_MelodyDoor Door = null!;
    public VFX_SingleMelodyDoor_Bh Light = null!;

    /// <summary>Whenever the door announces itself closed, at its set-up, its reset and each closing, and after a restore.</summary>
    public readonly InputEvent m_doorClosed = new();
    public readonly OutputEvent m_gatherIn = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Only a door played part way has markers out; a fresh one or one that has just closed has none.
        if (input.name == nameof(m_doorClosed) && !Door.DoorIsOpen && Light.m_IdleCorrectGOClones.Count > 0)
            m_gatherIn.Trigger();
    }
}

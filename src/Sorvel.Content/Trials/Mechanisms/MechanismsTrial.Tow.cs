using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A seed pod lies by the way in, and a plate across the room waits for something pushed: Verir is too light for it.
/// Sung conservation, the pod is taken up on a tow line; towed onto the plate and sung conservation again, it is let
/// go there, and the plate opens the way on.
/// </summary>
public sealed partial class MechanismsTrial
{
    public static readonly Note PodNote = Content.Notes.Conservation;

    public Draggable Pod { get; private set; } = null!;

    public Plate PodPlate { get; private set; } = null!;

    private partial void AddTow()
    {
        var room = Tow;
        Pod = room.AddDraggable(new Vector2(-3.5f, -2.5f), PodNote, Verir);
        PodPlate = room.AddPlate(
            room.At(new Vector2(3.5f, 3)),
            opens: Chain.Entrance!,
            pressedBy: TrackerTag.PushObject
        );
    }
}

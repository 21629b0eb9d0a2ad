using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A door that something else in the scene opens.</summary>
public sealed class RegularDoor(SceneObject root, MelodyObjectVisual_RegularDoor door, Doors.DoorPlacement placement)
{
    public SceneObject Root { get; } = root;
    public MelodyObjectVisual_RegularDoor Door { get; } = door;
    public Doors.DoorPlacement Placement { get; } = placement;
}

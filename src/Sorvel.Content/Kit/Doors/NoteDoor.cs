using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A door that opens to one note, and what hears and judges it.</summary>
public sealed class NoteDoor(
    SceneObject root,
    MelodyObjectVisual_NoteDoor door,
    NoteListener ear,
    SingleNoteTrigger judge,
    Doors.DoorPlacement placement
)
{
    public SceneObject Root { get; } = root;
    public MelodyObjectVisual_NoteDoor Door { get; } = door;
    public NoteListener Ear { get; } = ear;
    public SingleNoteTrigger Judge { get; } = judge;
    public Doors.DoorPlacement Placement { get; } = placement;
}

using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A door that opens to a melody, and what hears and judges it.</summary>
public sealed class MelodyDoor(
    SceneObject root,
    MelodyObjectVisual_MelodyDoor door,
    NoteListener ear,
    MelodyTrigger judge,
    Doors.DoorPlacement placement,
    SaveListener restores
)
{
    public SceneObject Root { get; } = root;
    public MelodyObjectVisual_MelodyDoor Door { get; } = door;
    public NoteListener Ear { get; } = ear;
    public MelodyTrigger Judge { get; } = judge;
    public Doors.DoorPlacement Placement { get; } = placement;

    /// <summary>Tells when the level has been restored, after which the melody starts over.</summary>
    public SaveListener Restores { get; } = restores;
}

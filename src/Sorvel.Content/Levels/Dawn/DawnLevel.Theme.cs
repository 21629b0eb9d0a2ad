using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>Dawn's theme: the bed from the start, the pulse once Verir has his first note, the melody at the Elder.</summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme() =>
        Music = scene.AddLevelTheme(Themes.Dawn, pulseFrom: CheckpointOf(FirstNote), melodyFrom: CheckpointOf(Elder));

    /// <summary>The checkpoint just inside the room's entrance.</summary>
    private Checkpoint CheckpointOf(Room room) =>
        Checkpoints.Single(checkpoint => checkpoint.SceneObject.Parent == room.Root);
}

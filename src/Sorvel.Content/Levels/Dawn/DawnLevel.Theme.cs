using Sorvel.Game;

namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>Dawn's theme: the bed from the start, the pulse once Verir has his first note, the melody at the Elder.</summary>
    public ThemeLayers Music { get; private set; } = null!;

    private partial void AddTheme()
    {
        Music = scene.AddMusic(Themes.Dawn);
        // Each layer follows a checkpoint's saved state rather than its zone, so a level restored further on hears
        // every layer that had joined before it was left.
        CheckpointOf(FirstNote).Used().Fires(Music.Pulse.m_start);
        CheckpointOf(Elder).Used().Fires(Music.Melody.m_start);
    }

    /// <summary>The checkpoint just inside the room's entrance.</summary>
    private Checkpoint CheckpointOf(Room room) =>
        Checkpoints.Single(checkpoint => checkpoint.SceneObject.Parent == room.Root);
}

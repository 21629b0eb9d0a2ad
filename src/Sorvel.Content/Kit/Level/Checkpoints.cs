using Sorvel.Game;

namespace Sorvel.Content;

public static class Checkpoints
{
    /// <summary>Wide enough that Verir cannot slip past it through the way that it guards.</summary>
    public const float Radius = 1.6f;

    /// <summary>
    /// Saves the level the first time Verir swims over it, unless he is dying then. A restored level keeps its used
    /// checkpoints, so each saves once.
    /// </summary>
    /// <param name="at">In the world, within the room.</param>
    public static Checkpoint AddCheckpoint(this Room room, Vector2 at, Verir verir)
    {
        var id = room.SaveId(CheckpointName(room));
        var root = room.Root.AddChild("Checkpoint", (at - room.Centre).WithZ(0));
        var checkpoint = root.Add(new Checkpoint { m_id = id });
        checkpoint.m_IsDying.Reads(verir.Health.m_isDying);
        root.AddVerirZone(id, Radius).Fires(checkpoint.m_activateCheckpoint);
        return checkpoint;
    }

    /// <summary>
    /// The first checkpoint of a room is its "checkpoint"; a later one is numbered, so that each is saved, and brings
    /// Verir back, as itself.
    /// </summary>
    private static string CheckpointName(Room room)
    {
        var earlier = room.Root.Transform.Children.Count(child => child.SceneObject.Get<Checkpoint>() is not null);
        return earlier == 0 ? "checkpoint" : $"checkpoint {earlier + 1}";
    }

    /// <summary>
    /// Fires as the checkpoint is first used, and again when a restored level brings it back used: for what must go on
    /// from there, such as a layer of music.
    /// </summary>
    public static OutputEvent Used(this Checkpoint checkpoint) =>
        (
            checkpoint.SceneObject.Get<CheckpointUsed>()
            ?? checkpoint.SceneObject.Add(new CheckpointUsed { Checkpoint = checkpoint })
        ).m_used;

    /// <summary>Fires when Verir comes into the circle.</summary>
    public static OutputEvent AddVerirZone(this SceneObject owner, string id, float radius)
    {
        var surface = owner.Add(new CircleSurface { m_radius = radius });
        surface.m_surfaceId.value = id;
        return owner
            .Add(new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = id })
            .m_onSurfaceEnter;
    }
}

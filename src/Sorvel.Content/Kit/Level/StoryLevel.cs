using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A story level with Varuva: its stage, and what <see cref="LevelRows.AddLevelRow"/> builds round its row of rooms, so
/// that the level itself says only what is its own. Its constructor lays the rooms in a <see cref="RoomRow"/> and
/// hands the row to <see cref="Join"/> before it fills them:
/// <code>
/// private DenLevel(Scene scene) : base(scene, LevelNumber)
/// {
///     var row = new RoomRow(scene, Palette);
///     Hall = row.First("Hall", radius: 8);
///     // ... and the Elder's room, then the exit beyond it
///     Exit = row.Exit();
///     Join(row, nextScene: ScenePaths.Next);
///     // then what the rooms hold
/// }
/// </code>
/// </summary>
public abstract class StoryLevel
{
    /// <summary>The stage comes first, before any room, as every level's save expects.</summary>
    protected StoryLevel(Scene scene, int number)
    {
        this.scene = scene;
        this.number = number;
        Stage = scene.AddLevelStage();
    }

    protected readonly Scene scene;

    private readonly int number;

    /// <summary>The one-shot effects that the level's rooms share.</summary>
    protected EffectPools effects = null!;

    public Stage Stage { get; }
    public Verir Verir { get; private set; } = null!;
    public LevelFlow Flow { get; private set; } = null!;

    /// <summary>What every Varuva of the level shares, and the formation they take behind Verir.</summary>
    public RorevGlobalConfiguration Company { get; private set; } = null!;

    /// <summary>One at the entrance of each room after the first, in the order of the rooms.</summary>
    public List<Checkpoint> Checkpoints { get; private set; } = null!;

    public TriggerLoadLevel End { get; private set; } = null!;

    /// <summary>Verir, his company, the checkpoints and the end, once the row of rooms stands, exit and all.</summary>
    /// <param name="brokenLanes">Whether he comes in with all his lanes broken.</param>
    protected void Join(RoomRow row, string nextScene, bool brokenLanes = false) =>
        (effects, Verir, Company, Flow, Checkpoints, End) = scene.AddLevelRow(
            Stage,
            number,
            row.Rooms,
            nextScene,
            brokenLanes
        );

    /// <summary>The checkpoint just inside the room's entrance.</summary>
    public Checkpoint CheckpointOf(Room room) =>
        Checkpoints.Single(checkpoint => checkpoint.SceneObject.Parent == room.Root);
}

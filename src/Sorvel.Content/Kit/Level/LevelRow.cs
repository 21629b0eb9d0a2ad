using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What a story level with Varuva builds round its row of rooms once they stand, so that its constructor says only
/// what is its own: the rooms and the headings they lie at, its exit and the scene that comes next.
/// <code>
/// Stage = scene.AddLevelStage();
/// var row = new RoomRow(scene, Palette);
/// Hall = row.First("Hall", radius: 8);
/// Den = row.Beside("Den", radius: 9, at: 90);
/// // ... and the Elder's room, then the exit beyond it
/// Exit = row.Exit();
/// (effects, Verir, Company, Flow, Checkpoints, End) = scene.AddLevelRow(Stage, LevelNumber, row.Rooms, ScenePaths.Next);
/// // then what the rooms hold
/// </code>
/// </summary>
/// <param name="Checkpoints">One at the entrance of each room between the first and the exit, in the order of the rooms.</param>
/// <param name="End">In the middle of the exit room.</param>
public sealed record LevelRow(
    EffectPools Effects,
    Verir Verir,
    RorevGlobalConfiguration Company,
    LevelFlow Flow,
    List<Checkpoint> Checkpoints,
    TriggerLoadLevel End
);

/// <summary>
/// A story level's rooms in a row, each but the first beside (or across the dark from) the one before, shut until that
/// one is solved unless said otherwise, in the level's palette and numbered in the order that they are built.
/// </summary>
public sealed class RoomRow(Scene scene, Palette palette)
{
    private readonly List<Room> rooms = [];

    /// <summary>In the order that they are played, and then the exit once it is added.</summary>
    public IReadOnlyList<Room> Rooms => rooms;

    private BubbleId NextId => BubbleId.Bubble_1 + rooms.Count;

    private Room Last =>
        rooms.Count > 0 ? rooms[^1] : throw new InvalidOperationException("The row has no first room yet.");

    /// <summary>Where Verir starts the level.</summary>
    public Room First(string name, float radius) =>
        rooms.Count == 0
            ? Added(scene.AddRoom(name, NextId, palette, radius))
            : throw new InvalidOperationException($"The row already starts with {rooms[0]}.");

    /// <summary>Through a way in the last room's membrane, at the heading from its middle.</summary>
    public Room Beside(string name, float radius, float at, bool open = false) =>
        Added(scene.AddRoom(name, NextId, palette, radius, beside: Last, at: at, open: open));

    /// <summary>Across <paramref name="space"/> of open dark from the last room, at the heading from its middle.</summary>
    public Room Across(string name, float radius, float at, float space, bool open = false) =>
        Added(scene.AddRoomAcross(name, NextId, palette, radius, from: Last, at: at, space: space, open: open));

    /// <summary>
    /// Where the Elder's portal leads, apart from every room, well out from the last at heading 90: no way leads out of
    /// the Elder's room, only its portal does, once the Elder is content.
    /// </summary>
    /// <summary>The room where the level ends, <paramref name="distance"/> units beyond the last.</summary>
    public Room Exit(float radius = 5, float distance = 22) =>
        Added(scene.AddRoom("Exit", NextId, palette, radius, at: Last.At(90, distance)));

    private Room Added(Room room)
    {
        rooms.Add(room);
        return room;
    }
}

public static class LevelRows
{
    /// <summary>The stage at which Verir sings all three notes.</summary>
    public const int SingerStage = 3;

    /// <summary>
    /// Each room's scenery from the level's grove; Verir, as the level before left him, to the left of the first room's
    /// middle, with his company and the Varuva's (see <see cref="LevelOpening.AddLevelCast"/>); a checkpoint at the
    /// entrance of every room after the first but the exit; and the level's end in the middle of the exit.
    /// </summary>
    /// <param name="rooms">In the order that they are played, the exit last.</param>
    /// <param name="brokenLanes">Whether he comes in with all his lanes broken.</param>
    public static LevelRow AddLevelRow(
        this Scene scene,
        Stage stage,
        int levelNumber,
        IReadOnlyList<Room> rooms,
        string nextScene,
        bool brokenLanes = false
    )
    {
        // Each level's rooms are dressed from seeds of their own: 211 upward for the second level's, 311 for the third's.
        rooms.AddScenery(Grove.Levels[levelNumber - 1], seed: 100 * levelNumber + 11);

        var start = rooms[0];
        var cast = scene.AddLevelCast(
            stage,
            levelNumber,
            start,
            at: start.At(new Vector2(-3, 0.5f)),
            // He grows a stage a level until he sings all three notes, from the fourth level on.
            verirStage: Math.Min(levelNumber - 1, SingerStage),
            brokenLanes: brokenLanes
        );
        var checkpoints = cast.AddEntranceCheckpoints(rooms.Take(1..^1));
        var exit = rooms[^1];
        var end = exit.AddLevelEnd(exit.Centre, nextScene);
        return new(cast.Effects, cast.Verir, cast.Company!, cast.Flow, checkpoints, end);
    }
}

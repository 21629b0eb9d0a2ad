using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What a story level with Varuva builds round its row of rooms once they stand, so that its constructor says only
/// what is its own: the rooms and the headings they lie at, its exit and the scene that comes next.
/// <code>
/// Stage = scene.AddLevelStage();
/// // the rooms, each beside the one before, then the exit beyond the last
/// Exit = scene.AddExitRoom(beyond: Elder);
/// (effects, Verir, Company, Flow, Checkpoints, End) = scene.AddLevelRow(Stage, LevelNumber, rooms, ScenePaths.Next);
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

public static class LevelRows
{
    /// <summary>Where the Elder's portal leads, apart from every room: no way leads out of the Elder's room.</summary>
    public static Room AddExitRoom(this Scene scene, Room beyond) =>
        scene.AddRoom("Exit", BubbleId.Bubble_8, beyond.Palette, radius: 5, at: beyond.At(90, 22));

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
        Room[] rooms,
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
            verirStage: levelNumber - 1,
            brokenLanes: brokenLanes
        );
        var checkpoints = cast.AddEntranceCheckpoints(rooms[1..^1]);
        var exit = rooms[^1];
        var end = exit.AddLevelEnd(exit.Centre, nextScene);
        return new(cast.Effects, cast.Verir, cast.Company!, cast.Flow, checkpoints, end);
    }
}

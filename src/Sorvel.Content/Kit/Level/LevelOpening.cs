using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir as a level opens, and what is built round him: the effects that his notes draw on, his companions and the
/// level's flow. A level's constructor opens in three steps, in this order, for what is built first gets the first ids:
/// <code>
/// Stage = scene.AddLevelStage();
/// // the rooms, and rooms.AddScenery(grove, seed)
/// var cast = scene.AddLevelCast(Stage, LevelNumber, start: Hall, at: Hall.At(new Vector2(-2, -1)), verirStage: 3);
/// Checkpoints = cast.AddEntranceCheckpoints(rooms[1..]);
/// // then what the rooms hold
/// </code>
/// A story level whose rooms stand in a row, with Varuva, takes the last two steps and its end in one: see
/// <see cref="LevelRows.AddLevelRow"/>.
/// </summary>
/// <param name="Company">What the level's Varuva share, when it has them.</param>
public sealed record LevelCast(EffectPools Effects, Verir Verir, RorevGlobalConfiguration? Company, LevelFlow Flow)
{
    /// <summary>
    /// Just inside each room's entrance, an analytics zone and a checkpoint, room by room: for the rooms after the first
    /// of a row, each entered through the way from the one before.
    /// </summary>
    /// <returns>The checkpoints, in the order of the rooms.</returns>
    public List<Checkpoint> AddEntranceCheckpoints(IEnumerable<Room> rooms)
    {
        var checkpoints = new List<Checkpoint>();
        foreach (var room in rooms)
        {
            var way = room.Entrance!;
            var inside = way.FarSide + way.Outward;
            Flow.AddAnalyticsZone(room, inside);
            checkpoints.Add(room.AddCheckpoint(inside, Verir));
        }
        return checkpoints;
    }
}

public static class LevelOpening
{
    /// <summary>The stage, the sky behind it and the fronds before it: the first things of a level, before its rooms.</summary>
    public static Stage AddLevelStage(this Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);
        return stage;
    }

    /// <summary>Each room's scenery from the grove, the seeds counting up from the first room's.</summary>
    public static void AddScenery(this IReadOnlyList<Room> rooms, Grove grove, int seed)
    {
        for (var i = 0; i < rooms.Count; i++)
            rooms[i].AddScenery(grove, seed + i);
    }

    /// <summary>
    /// Once the rooms stand: the effect pools with the waves and melody visuals that draw from them; Verir, his company
    /// in the level's palette and, unless the level has none, the Varuva's; the camera on him; and the level's flow,
    /// with its first analytics zone where he starts.
    /// </summary>
    /// <param name="start">The room that Verir starts in.</param>
    /// <param name="at">Where in the world he starts.</param>
    /// <param name="verirStage">How far he has grown: see <see cref="VerirKit.AddVerir"/>.</param>
    /// <param name="varuva">Whether Varuva join him in the level.</param>
    /// <param name="brokenLanes">Whether he comes in with all his lanes broken: see <see cref="VerirKit.AddVerir"/>.</param>
    public static LevelCast AddLevelCast(
        this Scene scene,
        Stage stage,
        int levelNumber,
        Room start,
        Vector2 at,
        int verirStage,
        bool varuva = true,
        bool brokenLanes = false
    )
    {
        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);

        var verir = scene.AddVerir(at, verirStage, effects, brokenLanes);
        scene.AddVerirCompany(Palette.Levels[levelNumber - 1]);
        var company = varuva ? scene.AddVaruvaCompany(verir) : null;
        stage.Follow(verir);

        var flow = scene.AddLevelFlow(levelNumber, verir);
        flow.AddAnalyticsZone(start, verir.Transform.Position.XY);
        return new LevelCast(effects, verir, company, flow);
    }
}

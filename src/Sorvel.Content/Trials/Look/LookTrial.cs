using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A chain of seven dressed rooms, one for each level's palette and grove, for judging the look of the scenery by eye.
/// Verir starts in the first, and every way on is open.
/// </summary>
public sealed partial class LookTrial
{
    private const float Radius = 8;

    /// <summary>Where each room lies from the one before it, so that the chain wanders a little up and down.</summary>
    private static readonly float[] Turns = [100, 75, 105, 80, 100, 75];

    /// <summary>
    /// The bearings of each room's boulders: a large one on the floor's bank, and a small one where the ceiling's bank
    /// runs out or at the end of the floor's.
    /// </summary>
    private static readonly (float Floor, float Rim)[] Boulders =
    [
        (218, 42),
        (146, 250),
        (226, 44),
        (140, 252),
        (210, 40),
        (152, 248),
        (222, 43),
    ];

    private LookTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var rooms = new List<Room>();
        for (var level = 0; level < Grove.Levels.Count; level++)
        {
            var (grove, palette, id) = (Grove.Levels[level], Palette.Levels[level], BubbleId.Bubble_1 + level);
            var room =
                level == 0
                    ? scene.AddRoom(grove.Name, id, palette, Radius)
                    : scene.AddRoom(grove.Name, id, palette, Radius, beside: rooms[^1], at: Turns[level - 1]);
            room.AddScenery(grove, seed: level + 1);
            var (floor, rim) = Boulders[level];
            room.AddRock(at: floor, radius: 1.05f, seed: level);
            room.AddRock(at: rim, radius: 0.6f, seed: level + 2);
            rooms.Add(room);
        }
        Rooms = rooms;

        // A fermata flower halfway along the swim from the first room to the second.
        var (first, start) = (rooms[0], new Vector2(-1, 0.5f));
        var onTheWay = Vector2.Lerp(start, rooms[1].Entrance!.NearSide, 0.5f);
        Fermata = first.AddFermata(onTheWay - first.Centre, seed: 1);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(start, stage: 3, effects);
        scene.AddVerirCompany(first.Palette);
        stage.Follow(Verir);
        Leaving = AddLeaving(scene, rooms[0], rooms[1], Verir);
        Echo = AddEcho(rooms[1], Verir);
    }

    /// <summary>In the order of the levels.</summary>
    public IReadOnlyList<Room> Rooms { get; }

    public Verir Verir { get; }

    /// <summary>On the way out of the first room.</summary>
    public SC_FermataBH Fermata { get; }

    public static SceneDefinition Definition { get; } = new("trial-look", scene => new LookTrial(scene));
}

using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A level of rooms strung out across open space, where the dark drains Verir unless a mini bubble shelters him.
/// From the dock he swims out into a raft that he steers past a knot of thorns to the reef; from the reef a ferry
/// carries him on its own route to the lantern room, and breaks if he keeps swimming in it; in the lantern room a note
/// makes the lantern flare, and a current of wind blows him on to its way out. Each room is entered over a
/// checkpoint, and the dock's and the reef's edges show where he nears them. Beyond the lantern room lies the dark,
/// where an Obscure hunts him across to the haven at the level's end. In the dock, a developer's switchboard opens
/// and shuts a window in its membrane.
/// </summary>
public sealed partial class SpaceTrial
{
    /// <summary>It plays as the fifth level, whose reef colours it wears.</summary>
    public const int LevelNumber = 5;

    public const float RoomRadius = 7;

    /// <summary>How far apart the rims of two neighbouring rooms lie, across open space.</summary>
    public const float Crossing = 9;

    private SpaceTrial(Scene scene)
    {
        Stage = Stage.AddTo(scene);
        scene.AddSpace();

        var grove = Grove.Levels[LevelNumber - 1];
        var spacing = 2 * RoomRadius + Crossing;
        Dock = scene.AddRoom("Dock", BubbleId.Bubble_1, Palette, RoomRadius);
        Reef = scene.AddRoom("Reef", BubbleId.Bubble_2, Palette, RoomRadius, at: new Vector2(spacing, 0));
        Lantern = scene.AddRoom("Lantern", BubbleId.Bubble_3, Palette, RoomRadius, at: new Vector2(2 * spacing, 0));
        Room[] rooms = [Dock, Reef, Lantern];
        for (var i = 0; i < rooms.Length; i++)
            rooms[i].AddScenery(grove, seed: 501 + i);
        DockOut = Dock.AddOpening(at: 90);
        ReefIn = Reef.AddOpening(at: 270);
        ReefOut = Reef.AddOpening(at: 90);
        LanternIn = Lantern.AddOpening(at: 270);
        DockBorder = Dock.AddBorder();
        ReefBorder = Reef.AddBorder();
        AddSwitchboard();

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(Dock.At(270, 3), stage: 3, effects);
        scene.AddVerirCompany(Palette);
        Stage.Follow(Verir);

        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Dock, Verir.Transform.Position.XY);
        Flow.AddAnalyticsZone(Reef, ReefIn.NearSide);

        // The raft waits just outside the dock's way out, and the thorns lie off the straight line to the reef.
        Raft = scene.AddManualMiniBubble("Raft", DockOut.Centre + DockOut.Outward * 2.2f, Verir, Palette);
        Thorns = scene.AddThorns("Thorns", new Vector2(RoomRadius + Crossing / 2, 2.6f));
        ReefCheckpoint = Reef.AddCheckpoint(Reef.At(270, RoomRadius - 2.5f), Verir);

        // The ferry waits outside the reef, and its route bows north across the dark and comes straight in through the
        // lantern room's way. No point of it lies on the membrane, where the ferry would be in without bursting.
        var ferryAt = ReefOut.Centre + ReefOut.Outward * 2.2f;
        var landing = Lantern.At(270, RoomRadius - 2.5f);
        Ferry = scene.AddAutomaticMiniBubble(
            "Ferry",
            ferryAt,
            Verir,
            Palette,
            [(ferryAt + LanternIn.Centre) / 2 + new Vector2(0, 3), LanternIn.FarSide, landing],
            seconds: 7
        );
        // A draught through the lantern room's way in draws in whoever is left drifting at its door.
        Inlet = scene.AddWind(
            "Inlet",
            [LanternIn.Centre + LanternIn.Outward * 2.5f, LanternIn.Centre - LanternIn.Outward * 1.5f],
            Verir,
            speed: 4
        );
        LanternCheckpoint = Lantern.AddCheckpoint(Lantern.At(250, RoomRadius - 4f), Verir);

        Flare = scene.AddFlare("Flare", Lantern.At(new Vector2(-1, 3)), Palette);
        Wind = scene.AddWind(
            "Draught",
            [Lantern.At(new Vector2(-3, -3)), Lantern.At(new Vector2(2.5f, -3.5f)), Lantern.At(new Vector2(4, 0.5f))],
            Verir
        );
        AddDark(scene, grove);
    }

    public static SceneDefinition Definition { get; } = new("trial-space", scene => new SpaceTrial(scene));

    public static Palette Palette => Content.Palette.Levels[LevelNumber - 1];

    public Stage Stage { get; }
    public Verir Verir { get; }
    public LevelFlow Flow { get; }

    /// <summary>Verir starts here; its way out on the east leads into space.</summary>
    public Room Dock { get; }

    public Room Reef { get; }
    public Room Lantern { get; }
    public Gap DockOut { get; }
    public Gap ReefIn { get; }
    public Gap ReefOut { get; }
    public Gap LanternIn { get; }
    public OnBorderParticle DockBorder { get; }
    public OnBorderParticle ReefBorder { get; }

    /// <summary>The manual mini bubble that Verir steers from the dock to the reef.</summary>
    public MiniBubble Raft { get; }

    /// <summary>Between the dock and the reef, to the north of the straight way.</summary>
    public SceneObject Thorns { get; }

    public Checkpoint ReefCheckpoint { get; }

    /// <summary>The automatic mini bubble that carries Verir from the reef to the lantern room.</summary>
    public MiniBubble Ferry { get; }

    /// <summary>Into the lantern room through its way in, from the dark.</summary>
    public WindCurrent Inlet { get; }

    public Checkpoint LanternCheckpoint { get; }
    public Flare Flare { get; }
    public WindCurrent Wind { get; }
}

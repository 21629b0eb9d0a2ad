using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// East of the hollow: the landing; the lair, a wide dark room where the Obscure drifts round the middle, with a lamp
/// by each of its ways; and the haven beyond. A lamp's light at rest is a safe place to stand, but the open water
/// between the two is not: Verir must sing the first lamp's note, so that its light swells over the Obscure's round and
/// drives it off, and cross while it keeps away. Caught in the open, he is struck down and comes back at the landing.
/// Beyond the haven, in the lantern's room, another Obscure drifts, and a light Rorev waits by the way in: sung on from
/// stop to stop, it carries its light across, and Verir crosses in it.
/// </summary>
public sealed partial class PredatorsTrial
{
    /// <summary>The lamps' light at rest: enough to stand in, and no more.</summary>
    public const float LampReach = 3;

    /// <summary>The first lamp's light when it swells: over the whole of the Obscure's round.</summary>
    public const float LampSwollen = 14;

    public Room Landing { get; private set; } = null!;
    public Checkpoint LandingCheckpoint { get; private set; } = null!;

    /// <summary>The Obscure's room, entered from the landing.</summary>
    public Room Lair { get; private set; } = null!;

    public Lamp FirstLamp { get; private set; } = null!;
    public Lamp SecondLamp { get; private set; } = null!;
    public ObscureHunter Hunter { get; private set; } = null!;

    /// <summary>Entered from the lair.</summary>
    public Room Haven { get; private set; } = null!;

    public Checkpoint HavenCheckpoint { get; private set; } = null!;

    /// <summary>The light Rorev's room, entered from the haven.</summary>
    public Room Lantern { get; private set; } = null!;

    public LightRorev LightRorev { get; private set; } = null!;

    /// <summary>Where the light Rorev waits: at its start by the way in, and at each stop across the room.</summary>
    public IReadOnlyList<Vector2> LanternStops { get; private set; } = [];

    public ObscureHunter LanternHunter { get; private set; } = null!;
    public Checkpoint LanternCheckpoint { get; private set; } = null!;

    private partial void AddObscureRooms()
    {
        var grove = Grove.Levels[LevelNumber - 1];
        Landing = scene.AddRoom("Landing", BubbleId.Bubble_5, Palette, radius: 6, beside: Hollow, at: 90);
        Landing.AddScenery(grove, seed: 405);
        LandingCheckpoint = Landing.AddCheckpoint(Landing.At(new Vector2(1, 0)), Verir);
        Flow.AddAnalyticsZone(Landing, Landing.Centre);

        Lair = scene.AddRoom("Lair", BubbleId.Bubble_6, Palette, radius: 13, beside: Landing, at: 90);
        Lair.AddScenery(grove, seed: 406);
        Flow.AddAnalyticsZone(Lair, Lair.Centre);
        FirstLamp = scene.AddLamp(
            Lair.At(new Vector2(-10, 0.5f)),
            LampReach,
            LampSwollen,
            Notes.Creation,
            "First lamp"
        );
        SecondLamp = scene.AddLamp(Lair.At(new Vector2(10, 0.5f)), LampReach, LampReach, name: "Second lamp");
        Hunter = scene.AddObscure(Verir, Lair.At(new Vector2(0, -6)), Lair.SaveId("obscure"));

        Haven = scene.AddRoom("Haven", BubbleId.Bubble_7, Palette, radius: 6, beside: Lair, at: 90);
        Haven.AddScenery(grove, seed: 407);
        HavenCheckpoint = Haven.AddCheckpoint(Haven.Centre, Verir);
        Flow.AddAnalyticsZone(Haven, Haven.Centre);

        Lantern = scene.AddRoom("Lantern", BubbleId.Bubble_8, Palette, radius: 11, beside: Haven, at: 90);
        Lantern.AddScenery(grove, seed: 408);
        Flow.AddAnalyticsZone(Lantern, Lantern.Centre);
        LanternStops =
        [
            Lantern.At(new Vector2(-7.5f, 0)),
            Lantern.At(new Vector2(-2.5f, 2)),
            Lantern.At(new Vector2(2.5f, -1)),
            Lantern.At(new Vector2(7, 0)),
        ];
        LightRorev = scene.AddLightRorev(LanternStops, Lantern.SaveId("light rorev"), reach: 4);
        LanternHunter = scene.AddObscure(
            Verir,
            Lantern.At(new Vector2(0, -5.5f)),
            Lantern.SaveId("obscure"),
            name: "Lantern Obscure"
        );
        LanternCheckpoint = Lantern.AddCheckpoint(Lantern.At(new Vector2(8.5f, 0)), Verir);
    }
}

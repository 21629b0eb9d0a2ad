using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two secrets off the first room, high on its left, behind where Verir starts and far from the way on.
/// <para>
/// The nest: a side bubble, open to the first room, where a small eater lies in its den inside the broken red ring of
/// its reach, an ordinary egg beside it; across the nest a secret egg glows, whose first note is the ripple, a
/// Varuva's note, which Verir cannot sing. The obvious try is to swim up to the eater's egg and hatch it there: with
/// Verir inside the ring and a Varuva too, the eater wakes and swallows it, and a moment later a new egg lies in its
/// place. The insight is what the ring means: the eater wakes only while Verir is inside it, and a note carries much
/// further. Sung from outside the ring, the egg hatches and grows while the eater sleeps on, and the Varuva swims out
/// to follow him. Pressed by the secret egg, it sings the ripple, and with Verir's creation after it the egg hatches.
/// </para>
/// <para>
/// The shoal: beyond the nest, a hollow with no way in, shut by a lipid wall of three pieces across its way, the middle
/// one missing. Sung destruction as it is, the wall shakes and fizzes. The insight is the level's own: a wall of
/// Varuva needs a Varuva. The one won from the eater, brought into the socket and sung destruction, closes the wall,
/// and the hollow's way opens. Inside, the second egg is raised with its own tunes. Once it is found, the wall stays
/// closed and the hollow open for good, whatever save a respawn goes back to.
/// </para>
/// Grown, each secret goes home to the lobby, and the panel counts it. A faint line of light across the nest's way in
/// keeps the nest's Varuva at home: the ripple won from the eater is the nest's own, for its egg and its wall, and
/// the doors of the level that ask for a ripple hear only those that the reef itself gives.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>High on the left of the first room, behind where Verir starts.</summary>
    public const float NestHeading = 300;

    /// <summary>High on the right of the nest, further from every room of the level.</summary>
    public const float ShoalHeading = 30;

    private const float NestRadius = 6;
    private const float ShoalRadius = 4.5f;

    /// <summary>How far the eater's reach runs from its den: well short of the nest's way in and its upper half.</summary>
    public const float NestReach = 2.5f;

    /// <summary>From the nest's middle: the den, low on the left, away from its way in.</summary>
    public static readonly Vector2 NestDen = Rooms.Heading(220) * 2.6f;

    /// <summary>From the den: the ordinary egg beside it, deeper in the ring.</summary>
    private static readonly Vector2 StrayFromDen = Rooms.Heading(220) * 1.1f;

    /// <summary>From the nest's middle: the secret egg, across the nest from the den, high on its left.</summary>
    public static readonly Vector2 NestEgg = Rooms.Heading(350) * 3.8f;

    /// <summary>
    /// From the nest's middle: to the right, outside the ring by more than the eater strays from its den as it settles,
    /// and in hearing of the egg.
    /// </summary>
    public static readonly Vector2 OutsideTheRing = Rooms.Heading(60) * 3;

    /// <summary>How far below the shoal's way the wall stands across it, inside the nest.</summary>
    private const float WallIn = 1.5f;

    private const float WallHalf = 1.3f;

    /// <summary>How far into the nest, from the middle of its way in, the fence that keeps its Varuva in it stands.</summary>
    public const float NestFenceReach = 2;

    public static readonly Note ShoalWallNote = Notes.Destruction;

    public static readonly Melody StrayHatch = Melodies.Of(Notes.Creation);
    public static readonly Melody StrayGrowth = Melodies.Of(Notes.Creation, Notes.Conservation);

    /// <summary>Its first note is a Varuva's: the ripple, sung by the one won from the eater.</summary>
    public static readonly Note[] NestSecretHatch = [Notes.Ripple, Notes.Creation];
    public static readonly Note[] NestSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Conservation];
    public static readonly Note[] ShoalSecretHatch = [Notes.Destruction, Notes.Creation];

    /// <summary>
    /// Without conservation, which calls each following Minion to sing its note: the leaf, say, brought along from the
    /// first room would answer in the middle of the tune, and the larva would hear its note as a wrong one.
    /// </summary>
    public static readonly Note[] ShoalSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Destruction];

    /// <summary>Beside the first room, where the eater sleeps by an egg.</summary>
    public Room Nest { get; private set; } = null!;

    /// <summary>Beyond the nest, shut by a lipid wall short of one piece.</summary>
    public Room Shoal { get; private set; } = null!;

    public Eater NestEater { get; private set; } = null!;

    public VaruvaSpawn NestSecret { get; private set; } = null!;

    /// <summary>The ordinary egg by the eater's den, whose Varuva sings the ripple and fills the wall.</summary>
    public VaruvaSpawn Stray { get; private set; } = null!;

    public LipidWall ShoalWall { get; private set; } = null!;

    public VaruvaSpawn ShoalSecret { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        AddNest();
        AddShoal();
    }

    private void AddNest()
    {
        Nest = scene.AddRoom("Nest", BubbleId.Bubble_8, Palette, NestRadius, beside: Mouth, at: NestHeading);
        Nest.AddScenery(Grove.Levels[LevelNumber - 1], seed: 581);
        // It hunts only the ripples, the kind of the egg beside it: a secret, which would not come again, is safe.
        NestEater = Nest.AddRorevEater(NestDen, NestReach, hunts: [VaruvaKinds.Ripple.Identifier], name: "nest eater");
        Stray = Nest.AddRorevSpawnPoint(
            NestDen + StrayFromDen,
            VaruvaKinds.Ripple.Identifier,
            StrayHatch,
            StrayGrowth,
            name: "stray"
        );
        // The ripple won here stays in the nest: no gathering gate fetches it, and the fence holds it at the way in.
        Stray.Point.m_canTeleport = false;
        SpitsBack(Stray);
        Nest.AddCreatureFence(Nest.Entrance!.Centre, NestFenceReach);
        NestSecret = Nest.AddSecretEgg(NestEgg, LevelNumber, index: 0, NestSecretHatch, NestSecretGrowth);
    }

    private void AddShoal()
    {
        Shoal = scene.AddSecretHollow(
            "Shoal",
            BubbleId.Bubble_9,
            LevelNumber,
            ShoalRadius,
            beside: Nest,
            at: ShoalHeading,
            seed: 583
        );
        ShoalSecret = Shoal.AddSecretEgg(default, LevelNumber, index: 1, ShoalSecretHatch, ShoalSecretGrowth);

        var across = Rooms.Heading(ShoalHeading + 90) * WallHalf;
        var middle = Rooms.Heading(ShoalHeading) * (NestRadius - WallIn);
        ShoalWall = Nest.AddLipidWall(
            middle - across,
            middle + across,
            slots: 3,
            missing: [1],
            ShoalWallNote,
            [Stray],
            name: "Shoal wall"
        );
        // The wall is kept closed in the level's save; once the shoal's secret is found, it stays closed for good.
        var opens = Nest.Root.AddChild("Shoal wall opener").Add<FlowEventTimedRelays>();
        var kept = Nest
            .Root.AddChild("Shoal kept open")
            .Add(new FoundSecretKeepsOpen { secret = Secrets.Id(LevelNumber, 1), way = Shoal.Entrance! });
        ShoalWall.Closed.Fires(opens.triggerEvent);
        kept.m_open.Fires(opens.triggerEvent, ShoalWall.Look.m_closed);
        Shoal.Entrance!.KeptOpenBy(opens.delayedEvent, "shoal wall", link: (Nest.At(middle), Hues.Creation));
    }
}

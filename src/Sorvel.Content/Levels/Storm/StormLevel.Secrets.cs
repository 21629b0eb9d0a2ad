using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two secrets off the main way, each with an egg that glows where it waits and is seen from the room beside it.
/// <para>
/// Behind where Verir comes in, below and to the left of the first room, a hollow floats apart from it across open
/// water, with no way in at all. A short string of the level's own kind leaves the room there among the plants and runs
/// out through both walls to the egg. The obvious try is to look for a way in, and there is none; the insight is the
/// room's own, turned round: a note sung into the string's end in the room runs along it to the egg, so the egg is
/// hatched and grown from where he floats, with the room's two notes, and goes home from where it lies.
/// </para>
/// <para>
/// Low on the right of the far-away room, below its way on and clear of the way there from the whirlpool, a ring of
/// boulders closes a nook against the membrane, and an egg glows inside it. The ring's one gap faces the room, and a
/// ball of lightning fills it; the notes sung at the whirlpool reach it and make it flare, which draws the eye there.
/// The obvious try is what three rooms of strings have taught: sung to from the mouth, each note dies in the lightning
/// with a spark, and the boulders shade the egg from every other side. The insight: lightning stops notes, not
/// swimmers. Verir swims through it into the nook, and sung there the egg's own tunes hatch and grow it. Nothing in the
/// nook reaches the room's puzzle, and the ring and the membrane keep it shut off from every way.
/// </para>
/// Grown, each secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class StormLevel
{
    private const float HollowRadius = 4.5f;

    /// <summary>Open water between the first room and its hollow, which the string crosses and Verir cannot.</summary>
    private const float WireHollowApart = 1.2f;

    /// <summary>Down and to the left of the first room, behind where Verir comes in and far from its way on.</summary>
    public const float WireHollowHeading = 225;

    /// <summary>How far inside the first room's wall the secret string begins: in reach, among the plants.</summary>
    public const float SecretStringInside = 2.4f;

    /// <summary>Low on the right of the far-away room, below its way on to the Elder.</summary>
    public const float NookHeading = 115;

    /// <summary>From the far-away room's middle to the middle of the nook, which lies against the membrane.</summary>
    private const float NookDistance = 7.8f;

    /// <summary>The ring of boulders round the nook's middle.</summary>
    private const float NookRing = 2.85f;

    /// <summary>Wider than the nook's mouth and overlapping the boulders either side, so that no wave slips by it.</summary>
    private const float NookSparkRadius = 1.1f;

    /// <summary>From the nook's middle: the egg high in it, so that its tunes hang clear of the boulders above it.</summary>
    private static readonly Vector2 NookEgg = new(0.15f, 0.55f);

    /// <summary>
    /// The nook's boulders in pairs, each the same number of degrees round the ring from straight out either way, and
    /// its radius: the first pair flanks the mouth, which faces the room, and the last lies against the membrane.
    /// </summary>
    private static readonly (float Turn, float Radius)[] NookBoulders =
    [
        (146, 0.9f),
        (117, 0.9f),
        (89, 0.85f),
        (64, 0.8f),
    ];

    public static readonly Note[] WireSecretHatch = [Notes.Creation, Notes.Conservation];
    public static readonly Note[] WireSecretGrowth = [Notes.Conservation, Notes.Creation, Notes.Conservation];
    public static readonly Note[] NookSecretHatch = [Notes.Destruction, Notes.Conservation];
    public static readonly Note[] NookSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Conservation];

    /// <summary>Beyond the first room, across open water, where a secret waits that only the string reaches.</summary>
    public Room WireHollow { get; private set; } = null!;

    public VaruvaSpawn WireSecret { get; private set; } = null!;

    /// <summary>Runs from inside the first room out to the egg in its hollow.</summary>
    public NoteString SecretString { get; private set; } = null!;

    /// <summary>Where the secret string begins, in the first room.</summary>
    public Vector2 SecretStringEnd { get; private set; }

    /// <summary>In the ring of boulders low on the right of the far-away room.</summary>
    public VaruvaSpawn NookSecret { get; private set; } = null!;

    /// <summary>Fills the nook's mouth: notes die in it, and Verir swims through.</summary>
    public ElectroObstacle NookSpark { get; private set; } = null!;

    /// <summary>Before the nook's mouth, out in the room, where a note sung at the egg meets the lightning.</summary>
    public Vector2 BeforeTheNook => FarAway.At(NookHeading, NookDistance - NookRing - 2);

    /// <summary>The middle of the nook, well clear of the lightning in its mouth.</summary>
    public Vector2 NookMiddle => FarAway.At(NookHeading, NookDistance);

    /// <summary>Low in the nook, below the egg, where Verir sings to it without hiding it.</summary>
    public Vector2 InTheNook => NookMiddle + new Vector2(0, -1);

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        AddWireSecret();
        AddNookSecret();
    }

    private void AddWireSecret()
    {
        var centre = Wire.At(WireHollowHeading, Wire.Radius + WireHollowApart + HollowRadius);
        WireHollow = scene.AddRoom("Wire hollow", BubbleId.Bubble_10, Palette, radius: HollowRadius, at: centre);
        WireHollow.AddScenery(Grove.Levels[LevelNumber - 1], seed: 371);

        // The egg lies in the middle of its hollow, and the string ends a little past it, so that its notes reach it.
        var egg = Vector2.Zero;
        WireSecret = WireHollow.AddSecretEgg(egg, LevelNumber, index: 0, WireSecretHatch, WireSecretGrowth);
        scene.AddStringEffects();
        SecretStringEnd = Wire.At(WireHollowHeading, Wire.Radius - SecretStringInside);
        var beyond = WireHollow.Centre + Rooms.Heading(WireHollowHeading) * 1.2f;
        SecretString = scene.Add("Secret cord").AddString(SecretStringEnd, beyond);
    }

    private void AddNookSecret()
    {
        var room = FarAway;
        var (outward, middle) = (Rooms.Heading(NookHeading), Rooms.Heading(NookHeading) * NookDistance);
        var boulders = NookBoulders
            .SelectMany(boulder =>
                new[] { -1, 1 }.Select(side =>
                {
                    var at = middle + Rooms.Heading(NookHeading + side * boulder.Turn) * NookRing;
                    return (at.X, at.Y, boulder.Radius);
                })
            )
            .ToArray();
        room.AddRockWall(boulders, seed: 391);
        // Just in from the ring, across the gap between the mouth's two boulders, so that it overlaps both.
        NookSpark = room.Root.AddElectroObstacle(
            room.SaveId("nook spark"),
            middle - outward * (NookRing - 0.25f),
            NookSparkRadius
        );
        NookSecret = room.AddSecretEgg(middle + NookEgg, LevelNumber, index: 1, NookSecretHatch, NookSecretGrowth);
    }
}

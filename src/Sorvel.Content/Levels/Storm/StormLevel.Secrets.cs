using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two small hollows lie beyond the membrane, off the main way, each lit by the secret Varuva's egg that waits in it and
/// seen through the wall.
/// <para>
/// Behind where Verir comes in, below and to the left of the first room, a hollow floats apart from it across open
/// water, with no way in at all. A short string of the level's own kind leaves the room there among the plants and runs
/// out through both walls to the egg. The obvious try is to look for a way in, and there is none; the insight is the
/// room's own, turned round: a note sung into the string's end in the room runs along it to the egg, so the egg is
/// hatched and grown from where he floats, with the room's two notes, and goes home from where it lies.
/// </para>
/// <para>
/// At the bottom of the turntable's room a stone sits in the wall, its rose wire tied across a way that is shut. Sung
/// destruction breaks it, and the wall behind it opens with it: inside, the egg hatches to destruction and creation and
/// grows to destruction, conservation and destruction again.
/// </para>
/// Grown, each secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>Seconds that the secret eggs wait for each next note: there is no hurry in a hidden place.</summary>
    private const float SecretPatience = 3.5f;

    private const float HollowRadius = 4.5f;

    /// <summary>Open water between the first room and its hollow, which the string crosses and Verir cannot.</summary>
    private const float WireHollowApart = 1.2f;

    /// <summary>Down and to the left of the first room, behind where Verir comes in and far from its way on.</summary>
    public const float WireHollowHeading = 225;

    /// <summary>Straight down from the turntable's room, between its way in and its way on.</summary>
    public const float TurntableHollowHeading = 180;

    /// <summary>How far inside the first room's wall the secret string begins: in reach, among the plants.</summary>
    public const float SecretStringInside = 2.4f;

    public static readonly Note[] WireSecretHatch = [Notes.Creation, Notes.Conservation];
    public static readonly Note[] WireSecretGrowth = [Notes.Conservation, Notes.Creation, Notes.Conservation];
    public static readonly Note[] TurntableSecretHatch = [Notes.Destruction, Notes.Creation];
    public static readonly Note[] TurntableSecretGrowth = [Notes.Destruction, Notes.Conservation, Notes.Destruction];

    /// <summary>Beyond the first room, across open water, where a secret waits that only the string reaches.</summary>
    public Room WireHollow { get; private set; } = null!;

    /// <summary>Below the turntable's room, behind the stone in its wall.</summary>
    public Room TurntableHollow { get; private set; } = null!;

    public VaruvaSpawn WireSecret { get; private set; } = null!;
    public VaruvaSpawn TurntableSecret { get; private set; } = null!;

    /// <summary>Runs from inside the first room out to the egg in its hollow.</summary>
    public NoteString SecretString { get; private set; } = null!;

    /// <summary>Where the secret string begins, in the first room.</summary>
    public Vector2 SecretStringEnd { get; private set; }

    /// <summary>Bars the way into the turntable's hollow until destruction breaks it.</summary>
    public BreakableParts SecretStone { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        AddWireSecret();
        AddTurntableSecret();
    }

    private void AddWireSecret()
    {
        var centre = Wire.At(WireHollowHeading, Wire.Radius + WireHollowApart + HollowRadius);
        WireHollow = scene.AddRoom("Wire hollow", BubbleId.Bubble_9, Palette, radius: HollowRadius, at: centre);
        WireHollow.AddScenery(Grove.Levels[LevelNumber - 1], seed: 371);

        // The egg lies in the middle of its hollow, and the string ends a little past it, so that its notes reach it.
        var egg = Vector2.Zero;
        WireSecret = WireHollow.AddSecretVaruva(
            egg,
            LevelNumber,
            index: 0,
            Melodies.Within(SecretPatience, WireSecretHatch),
            Melodies.Within(SecretPatience, WireSecretGrowth)
        );
        scene.AddStringEffects();
        SecretStringEnd = Wire.At(WireHollowHeading, Wire.Radius - SecretStringInside);
        var beyond = WireHollow.Centre + Rooms.Heading(WireHollowHeading) * 1.2f;
        SecretString = scene.Add("Secret cord").AddString(SecretStringEnd, beyond);
    }

    private void AddTurntableSecret()
    {
        TurntableHollow = scene.AddRoom(
            "Turntable hollow",
            BubbleId.Bubble_10,
            Palette,
            radius: HollowRadius,
            beside: Turntable,
            at: TurntableHollowHeading,
            open: false
        );
        TurntableHollow.AddScenery(Grove.Levels[LevelNumber - 1], seed: 381);
        TurntableSecret = TurntableHollow.AddSecretVaruva(
            Rooms.Heading(TurntableHollowHeading) * 1.5f,
            LevelNumber,
            index: 1,
            Melodies.Within(SecretPatience, TurntableSecretHatch),
            Melodies.Within(SecretPatience, TurntableSecretGrowth)
        );

        // The stone stands in front of the shut way, its wire tied to the wall beside it.
        var heading = Rooms.Heading(TurntableHollowHeading);
        var across = new Vector2(heading.Y, -heading.X);
        SecretStone = Turntable.AddBreakableRock(
            heading * (Turntable.Radius - 1.5f),
            anchor: heading * (Turntable.Radius - 0.6f) + across * 2.2f,
            Turntable.SaveId("secret stone"),
            savesAtOnce: false
        );
        // Neither the stone nor the way saves the level: both come back as they were at the last checkpoint.
        TurntableHollow.Entrance!.KeptOpenBy(SecretStone.Broken, "hollow");
    }
}

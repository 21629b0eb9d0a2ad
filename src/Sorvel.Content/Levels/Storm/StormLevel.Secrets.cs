using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A small hollow lies beyond the membrane, off the main way, lit by the secret Varuva's egg that waits in it and seen
/// through the wall.
/// <para>
/// Behind where Verir comes in, below and to the left of the first room, a hollow floats apart from it across open
/// water, with no way in at all. A short string of the level's own kind leaves the room there among the plants and runs
/// out through both walls to the egg. The obvious try is to look for a way in, and there is none; the insight is the
/// room's own, turned round: a note sung into the string's end in the room runs along it to the egg, so the egg is
/// hatched and grown from where he floats, with the room's two notes, and goes home from where it lies.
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

    /// <summary>How far inside the first room's wall the secret string begins: in reach, among the plants.</summary>
    public const float SecretStringInside = 2.4f;

    public static readonly Note[] WireSecretHatch = [Notes.Creation, Notes.Conservation];
    public static readonly Note[] WireSecretGrowth = [Notes.Conservation, Notes.Creation, Notes.Conservation];

    /// <summary>Beyond the first room, across open water, where a secret waits that only the string reaches.</summary>
    public Room WireHollow { get; private set; } = null!;

    public VaruvaSpawn WireSecret { get; private set; } = null!;

    /// <summary>Runs from inside the first room out to the egg in its hollow.</summary>
    public NoteString SecretString { get; private set; } = null!;

    /// <summary>Where the secret string begins, in the first room.</summary>
    public Vector2 SecretStringEnd { get; private set; }

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        AddWireSecret();
    }

    private void AddWireSecret()
    {
        var centre = Wire.At(WireHollowHeading, Wire.Radius + WireHollowApart + HollowRadius);
        WireHollow = scene.AddRoom("Wire hollow", BubbleId.Bubble_10, Palette, radius: HollowRadius, at: centre);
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
}

using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two secrets, one off the belfry and one off the lure, each a small hollow whose way is shut.
/// <para>
/// The echo: low on the left of the belfry, a hollow's way is shut by a door that asks for the ripple, far from where
/// the far bell hangs. The obvious try is to ring the far bell at home, as in the belfry's own puzzle: its ripple dies
/// away short of the hollow. The twist on the room's idea: the bell is not only for the other bell; taken up with
/// creation and towed the other way, down under the hollow's door, and rung there, its ripple opens the hollow for good.
/// </para>
/// <para>
/// The rest: low in the lure, a plate lies before a second hollow, its rim a band that fills only while a Varuva rests
/// on it. Verir is too light, and the ripple that trails him does not rest: even waiting on the plate behind him, it
/// fills nothing. The twist on the lead: destruction lets the ripple off its lead where it is, so Verir leads it onto
/// the plate and lets it go there; it rests, the band closes round, and the hollow opens for good. Creation calls the
/// ripple back.
/// </para>
/// Grown, each secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>Low on the left of the belfry, away from both bells' hearing.</summary>
    public const float EchoHeading = 215;

    /// <summary>Low in the lure, out of the eater's ring.</summary>
    public const float RestHeading = 212;

    private const float HollowRadius = 4.5f;

    /// <summary>How far in from the membrane the rest's plate lies.</summary>
    private const float PlateIn = 4.5f;

    /// <summary>Seconds that a Varuva must rest on the plate to fill its band.</summary>
    public const float RestSeconds = 2.5f;

    /// <summary>Below the echo's door, well within its hearing, and within the far bell's cord.</summary>
    public Vector2 UnderEchoDoor => Belfry.At(EchoHeading, 7);

    // The tunes are without conservation, which rings the far bell wherever it trails Verir, and which the ripple of the
    // lure answers with its own note, a wrong one to an egg.
    public static readonly Note[] EchoSecretHatch = [Notes.Destruction, Notes.Creation];
    public static readonly Note[] EchoSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Destruction];
    public static readonly Note[] RestSecretHatch = [Notes.Destruction, Notes.Destruction];
    public static readonly Note[] RestSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Creation];

    public Room EchoHollow { get; private set; } = null!;

    public Room RestHollow { get; private set; } = null!;

    public NoteDoor EchoDoor { get; private set; } = null!;

    /// <summary>Opens the rest's hollow for good once a Varuva has rested on it long enough.</summary>
    public Plate RestPlate { get; private set; } = null!;

    public VaruvaSpawn EchoSecret { get; private set; } = null!;

    public VaruvaSpawn RestSecret { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        EchoHollow = AddHollow("Echo hollow", BubbleId.Bubble_8, Belfry, EchoHeading, seed: 781);
        RestHollow = AddHollow("Rest hollow", BubbleId.Bubble_9, Lure, RestHeading, seed: 783);
        EchoDoor = Belfry.AddNoteDoor(EchoHollow.Entrance!, BelfryRippleNote, "echo door");
        EchoHollow.Entrance!.KeptOpenBy(EchoDoor.Door.m_OnDoorOpened, "echo door");
        RestPlate = Lure.AddPlate(
            Lure.At(RestHeading, Lure.Radius - PlateIn),
            opens: RestHollow.Entrance!,
            pressedBy: TrackerTag.Rorev,
            holdSeconds: RestSeconds,
            restingOnly: true
        );
        EchoSecret = EchoHollow.AddSecretEgg(
            Rooms.Heading(EchoHeading) * 0.8f,
            LevelNumber,
            index: 0,
            EchoSecretHatch,
            EchoSecretGrowth
        );
        RestSecret = RestHollow.AddSecretEgg(
            Rooms.Heading(RestHeading) * 0.8f,
            LevelNumber,
            index: 1,
            RestSecretHatch,
            RestSecretGrowth
        );
    }

    private Room AddHollow(string name, BubbleId id, Room beside, float heading, int seed) =>
        scene.AddSecretHollow(name, id, LevelNumber, HollowRadius, beside, at: heading, seed);
}

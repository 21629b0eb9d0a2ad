using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two secrets off the first room, each a small hollow whose way is shut, and opened by a plate in the room.
/// <para>
/// The weight: high on the left, a plate lies a little way in from a hollow's shut way, a thread of light running from
/// it to the way. The obvious try is to swim onto it, and Verir is too light: nothing happens. The insight turns the
/// room's own idea round: a tow is not only for taking a thing to where it is heard, but for its weight. A seed pod lies
/// nearby, apart from the bell; creation takes it up on a line, and towed over the plate it presses it, and the way
/// opens for good.
/// </para>
/// <para>
/// The spring: low in the room, a second plate before a second hollow, its rim a clock's band that fills while Verir
/// rests on it and runs back as soon as he leaves. The obvious try, swimming across it on the way to the hollow, starts
/// the band, which runs back behind him, and the way stays shut. The insight is the level's time: the plate is wound,
/// not pressed; Verir waits on it while the band closes round, and the hollow opens for good.
/// </para>
/// Grown, each secret goes home to the lobby, and the panel counts it.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>High on the left of the first room, behind where Verir starts and far from the way on.</summary>
    public const float WeightHeading = 320;

    /// <summary>Low in the first room, between the bell's corner and the boulders on the right.</summary>
    public const float SpringHeading = 170;

    private const float HollowRadius = 4.5f;

    /// <summary>How far in from the membrane each plate lies: clear of the way, with room to tow over it.</summary>
    private const float PlateIn = 4.6f;

    /// <summary>Seconds that Verir must rest on the spring's plate to wind its band full.</summary>
    public const float SpringSeconds = 3;

    public static readonly Note PodNote = Notes.Creation;

    // The secrets' tunes are without conservation, which rings the towed bell wherever it trails Verir: brought along
    // into a hollow, it would answer with the ripple in the middle of a tune, and the egg would hear a wrong note.
    public static readonly Note[] WeightSecretHatch = [Notes.Destruction, Notes.Destruction];
    public static readonly Note[] WeightSecretGrowth = [Notes.Creation, Notes.Destruction, Notes.Creation];
    public static readonly Note[] SpringSecretHatch = [Notes.Destruction, Notes.Creation];
    public static readonly Note[] SpringSecretGrowth = [Notes.Creation, Notes.Creation, Notes.Destruction];

    /// <summary>High on the left of the first room, away from the bell.</summary>
    private static readonly Vector2 PodHome = new(-1.6f, 2.2f);

    public Room WeightHollow { get; private set; } = null!;

    public Room SpringHollow { get; private set; } = null!;

    public Draggable Pod { get; private set; } = null!;

    /// <summary>Opens the weight hollow for good once something heavy comes onto it.</summary>
    public Plate WeightPlate { get; private set; } = null!;

    /// <summary>Opens the spring hollow for good once Verir has rested on it long enough.</summary>
    public Plate SpringPlate { get; private set; } = null!;

    public VaruvaSpawn WeightSecret { get; private set; } = null!;

    public VaruvaSpawn SpringSecret { get; private set; } = null!;

    public SecretsPanel SecretsPanel { get; private set; } = null!;

    private partial void AddSecrets()
    {
        SecretsPanel = scene.AddSecretsPanel();
        WeightHollow = AddHollow("Weight hollow", BubbleId.Bubble_8, WeightHeading, seed: 681);
        SpringHollow = AddHollow("Spring hollow", BubbleId.Bubble_9, SpringHeading, seed: 683);
        Pod = Tow.AddDraggable(PodHome, PodNote, Verir, name: "Secret seed pod");
        WeightPlate = Tow.AddPlate(
            Tow.At(WeightHeading, Tow.Radius - PlateIn),
            opens: WeightHollow.Entrance!,
            pressedBy: TrackerTag.PushObject
        );
        SpringPlate = Tow.AddPlate(
            Tow.At(SpringHeading, Tow.Radius - PlateIn),
            opens: SpringHollow.Entrance!,
            holdSeconds: SpringSeconds
        );
        WeightSecret = WeightHollow.AddSecretEgg(
            Rooms.Heading(WeightHeading) * 1.2f,
            LevelNumber,
            index: 0,
            WeightSecretHatch,
            WeightSecretGrowth
        );
        // A little up from the middle, toward the way in, so that its tunes hang clear of the floor below it.
        SpringSecret = SpringHollow.AddSecretEgg(
            Rooms.Heading(SpringHeading) * -0.6f,
            LevelNumber,
            index: 1,
            SpringSecretHatch,
            SpringSecretGrowth
        );
    }

    private Room AddHollow(string name, BubbleId id, float heading, int seed) =>
        scene.AddSecretHollow(name, id, LevelNumber, HollowRadius, beside: Tow, at: heading, seed);
}

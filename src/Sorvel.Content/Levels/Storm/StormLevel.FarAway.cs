using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// Low in the room a whirlpool turns, and far below it, across the dark and joined to it by a faint thread of light, a
/// small sealed bubble holds another, with a ripple Varuva floating over it. Beside the near whirlpool a switch asks
/// for creation and then the ripple's note, and a link runs from it to the way on. Verir cannot swim to the Varuva,
/// nor press it where he sees it, nor be heard by it, nor it by the switch: whatever is sung into the near whirlpool
/// is sung again out of the far one, and whatever is sung into the far one comes out here.
/// The obvious try is Verir's alone: creation, and then a note of his own sung into the whirlpool, which the switch
/// hears first and refuses. The insight is the level two duet sung across space: creation, and then a press on the
/// near whirlpool, which presses what lies over the far one, so that the ripple sings and its note comes back through.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>How far below the room's middle the sealed bubble lies: out of reach of any wave from the room.</summary>
    public const float FarBubbleDistance = 20.8f;

    private const float FarBubbleRadius = 2.8f;

    /// <summary>Seconds that the switch awaits the ripple's note: time to press, and for it to come through.</summary>
    private const float DuetPatience = 5;

    public static readonly Note[] FarDuet = [Notes.Creation, Notes.Ripple];

    /// <summary>Sealed, across the dark below the room: nothing but the portal reaches it.</summary>
    public Room FarBubble { get; private set; } = null!;

    public NotePortal FarPortal { get; private set; } = null!;

    /// <summary>Floats over the portal's far end, grown, and never leaves it.</summary>
    public VaruvaSpawn FarRipple { get; private set; } = null!;

    public MelodySwitch DuetSwitch { get; private set; } = null!;

    /// <summary>By the near end, where the switch hears Verir and the notes that come through.</summary>
    public Vector2 BesideThePortal => FarAway.At(new Vector2(-1.4f, -6.2f));

    private partial void AddFarAway()
    {
        var room = FarAway;
        FarBubble = scene.AddRoom(
            "Far bubble",
            BubbleId.Bubble_9,
            Palette,
            FarBubbleRadius,
            room.At(180, FarBubbleDistance)
        );
        FarBubble.AddScenery(Grove.Levels[LevelNumber - 1], seed: 361);

        var near = room.At(new Vector2(0, -7.2f));
        // The ripple floats above the far whirlpool, in view and within its hearing, and a press passed through comes
        // out where it floats.
        var perch = new Vector2(0, 1.8f);
        FarPortal = scene.AddNotePortal("far away", near, FarBubble.Centre, farPress: perch);
        var tune = Melodies.Of(Notes.Creation);
        FarRipple = FarBubble.AddRorevSpawnPoint(
            perch,
            VaruvaKinds.Ripple.Identifier,
            tune,
            tune,
            State.Minion,
            infinite: true,
            name: "ripple",
            follows: false
        );

        AddSkin(FarBubble);
        room.AddPortalTether(near, FarBubble.Centre);

        DuetSwitch = room.AddMelodySwitch(new Vector2(-3.4f, -4.8f), FarDuet, once: true, "duet", DuetPatience);
        DuetSwitch.Opens(Elder.Entrance!);
        // The whole room from anywhere in it, and, by the near whirlpool, a shot that takes in the sealed bubble
        // too; that one is entered later, and so is the one seen.
        room.AddAreaCamera("whole room", room.Centre, size: 22, radius: room.Radius - 0.5f);
        room.AddAreaCamera("far end", near, size: 24, radius: 4.5f, frames: Vector2.Lerp(near, FarBubble.Centre, 0.4f));
    }

    /// <summary>
    /// The sealed bubble keeps out the hand as it keeps out Verir: a click or a tap on it lands on its skin, which
    /// shields the ripple, so that only the press that the portal passes on reaches it. That press starts a unit in
    /// front of the far end, and so behind the skin; the skin is wider than the bubble, for a pointer that the camera
    /// in the room above sends at the ripple askew.
    /// </summary>
    private static void AddSkin(Room bubble) =>
        bubble
            .Root.AddChild("Skin", new Vector3(0, 0, -1.25f))
            .On(GameLayers.Clickeable)
            .Add(new CircleCollider { Radius = bubble.Radius + 1, IsTrigger = true });
}

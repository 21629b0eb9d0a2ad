namespace Sorvel.Content;

/// <summary>
/// A belfry of two bells. From the way in, on the left, Verir sees the way on low on the right, shut by a door that asks
/// for the leaf, and hung before it a bell of the leaf with the ripple's icon over it, a thread of light running from it
/// to the door; high in the room, far from both, a second bell on a long cord, the ripple's sign on its boss,
/// conservation's icon over it, and on the bud at its crown the sign of creation. Neither the leaf nor the ripple is his
/// to sing. The bud hears creation only from close by the far bell, and sung from the way in or from the bell by the
/// door it only shivers grey; bumped, the far bell only swings a little on its cord and swings back, so that only the
/// tow takes it across the room.
/// The obvious tries: his own notes at the bell by the door, which cracks its icon with a dull knock and stays dumb;
/// then conservation at the far bell where it hangs, which rings it and gives out the ripple, but the ripple dies away
/// well short of the bell by the door, and the far bell hangs on where it is.
/// The insight, in two steps of his own choosing: first creation, the sign on the bud, which takes the far bell up on a
/// line of light, as the clockwork's bells were taken up, and he tows it to the bell by the door; then conservation
/// there, which rings it: its ripple rings the bell of the leaf, and the leaf sings the door open. Creation again lets
/// it go, and it drifts home on its cord, so that a bell left anywhere comes back to be rung.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>What rings the far bell, and what it gives out.</summary>
    public static readonly Note BelfryTowNote = Notes.Conservation;

    /// <summary>What takes the far bell up and lets it go: the sign on its bud.</summary>
    public static readonly Note BelfryTakeNote = Notes.Creation;

    public static readonly Note BelfryRippleNote = Notes.Ripple;

    /// <summary>What the bell by the door gives out, and the door asks for.</summary>
    public static readonly Note BelfryDoorNote = Notes.Leaf;

    /// <summary>
    /// How far from home the far bell's cord lets it go: to the bell by the door and under the echo's door, short of
    /// the way on and of the echo's hollow.
    /// </summary>
    public const float BelfryCordReach = 11;

    /// <summary>How near the far bell creation must be sung for its bud to take it up: from well inside its half of the room.</summary>
    public const float BelfryTakeWithin = 3.5f;

    public TowedBell BelfryTowBell { get; private set; } = null!;

    public Bell BelfryDoorBell { get; private set; } = null!;

    public NoteDoor BelfryDoor { get; private set; } = null!;

    public VirtualCamera BelfryShot { get; private set; } = null!;

    /// <summary>
    /// Where the far bell hangs, high on the left: out of the other bell's hearing, and low enough that its cord, and
    /// the ripple that it gives out, stay inside the membrane.
    /// </summary>
    public Vector2 BelfryTowHome => Belfry.At(340, 3);

    /// <summary>The bell of the leaf, hung a little in from the way on.</summary>
    public Vector2 BelfryDoorBellPlace => Belfry.At(120, 6.2f);

    private partial void AddBelfry()
    {
        var room = Belfry;
        // The whole room at once from the way in, so that both bells and the door are seen together; it looks a little
        // toward the way on, so that its door stands clear of the fronds in the picture's corner.
        BelfryShot = room.AddAreaCamera(
            "whole",
            room.Centre,
            size: 22,
            radius: room.Radius + 0.4f,
            frames: room.Centre + new Vector2(2.6f, -1.6f),
            easesOut: true
        );
        BelfryDoorBell = scene.AddBell(BelfryDoorBellPlace, BelfryRippleNote, emits: BelfryDoorNote);
        BelfryTowBell = room.AddTowedBell(
            BelfryTowHome - room.Centre,
            BelfryTowNote,
            BelfryRippleNote,
            Verir,
            reach: BelfryCordReach,
            takenBy: BelfryTakeNote,
            takenWithin: BelfryTakeWithin
        );
        var way = Lure.Entrance!;
        BelfryDoor = room.AddNoteDoor(way, BelfryDoorNote, "door");
        way.KeptOpenBy(BelfryDoor.Door.m_OnDoorOpened, "door", link: (BelfryDoorBellPlace, BelfryDoorNote.mainColor));

        // A few boulders about the rim, clear of the tow's way up the middle, all within the membrane.
        room.AddRock(Rooms.Heading(28) * 7.9f, radius: 1.1f, seed: 710);
        room.AddRock(at: 180, radius: 1.3f, seed: 711);
        room.AddRock(at: 165, radius: 0.9f, seed: 712);
        room.AddRock(new Vector2(-3.8f, -3.4f), radius: 0.8f, seed: 713);
    }
}

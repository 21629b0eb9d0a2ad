namespace Sorvel.Content;

/// <summary>
/// From where Verir wakes he sees the way on, high on the right, shut by a door that asks for the ripple: a Varuva's
/// note, which he cannot sing, and no Varuva is near. Low on the left a bell hangs on a long cord from the ceiling,
/// with the ripple's sign on its boss and conservation's icon over it, and a thread of light runs from it to the door.
/// The obvious try: sing conservation at the bell where it hangs. It rings and gives out the ripple, but the bell hangs
/// too far from the door, and the ripple dies away well short of it; the same note has taken the bell up on a line of
/// light. The insight: the bell can be towed to where the door hears it. Towed up under the door and sung its note
/// again, it rings there, the ripple reaches the door and the way opens. Each time it is let go, the bell hangs a
/// moment and then drifts home along its cord, so a bell left in a corner, or lost with Verir, comes back to be rung.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>What rings the bell, takes it up and lets it go; and what it gives out, which the door asks for.</summary>
    public static readonly Note TowNote = Notes.Conservation;

    public static readonly Note TowDoorNote = Notes.Ripple;

    public TowedBell TowBell { get; private set; } = null!;

    public NoteDoor TowDoor { get; private set; } = null!;

    public VirtualCamera TowShot { get; private set; } = null!;

    /// <summary>Where the bell hangs, low on the left: far out of the door's hearing.</summary>
    public Vector2 TowBellHome => Tow.At(new Vector2(-3.2f, -5.6f));

    /// <summary>How far from home the bell may be towed: past the door's hearing, short of the way on.</summary>
    public const float TowCordReach = 14;

    /// <summary>Between two boulders by the membrane on the left, where a bell might be left.</summary>
    public Vector2 TowCorner => Tow.At(270, 7.6f);

    /// <summary>Below the door, well within its hearing.</summary>
    public Vector2 UnderTowDoor => Tow.At(60, 4.8f);

    private partial void AddTow()
    {
        var room = Tow;
        // The whole room at once, so that the bell and the door far from it are seen together.
        TowShot = room.AddAreaCamera("whole", room.Centre, size: 22, radius: room.Radius - 0.5f, easesOut: true);
        // Its cord reaches the door, but not out of the room.
        TowBell = room.AddTowedBell(TowBellHome - room.Centre, TowNote, TowDoorNote, Verir, reach: TowCordReach);
        var way = Ricochet.Entrance!;
        TowDoor = room.AddNoteDoor(way, TowDoorNote, "door");
        way.KeptOpenBy(TowDoor.Door.m_OnDoorOpened, "door", link: (TowBellHome, TowDoorNote.mainColor));

        // The corner on the left, and a few boulders about the floor and the ceiling.
        room.AddRock(at: 246, radius: 1.3f, seed: 610);
        room.AddRock(at: 294, radius: 1.2f, seed: 611);
        room.AddRock(at: 150, radius: 1.1f, seed: 612);
        room.AddRock(at: 15, radius: 0.9f, seed: 613);
        room.AddRock(new Vector2(3.5f, -2.6f), radius: 0.8f, seed: 614);
    }
}

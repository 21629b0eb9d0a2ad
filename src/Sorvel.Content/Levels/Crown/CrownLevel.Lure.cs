using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The eater and the lure. From the way in, high on the left, Verir sees the way on far to the right, shut by a door
/// that asks for the ripple, and right before it an eater in its den, the ripple's glyph on its head, its broken red
/// ring reaching well out into the room. A thread of light runs to the door from a hold just inside the ring, where two
/// rocks spin apart, and a dark lure, a post of gold beads in a ring, stands on the ring's edge with its faint beam
/// pointing to that hold. Near the way in a ripple rests by itself, well out of the ring.
/// Creation calls the ripple, which comes to Verir's side and stays there.
/// The obvious try: the ripple straight to the door. As Verir comes into the ring with it, the eater growls and
/// swallows it; whatever it sings by his side, however near, the door shivers grey and does not hear. Harmless: a new
/// ripple rests at its place by the way in a moment later.
/// The insight, in two steps and in order: the lure on the ring's edge, lit by a press from outside the ring, and the
/// ripple, pressed there, sung to it: the lure draws it in along its beam to the hold by the door, where the rocks
/// close round it, while Verir stays out of the ring, and the eater, which wakes only for Verir and a Varuva together,
/// sleeps on. Conservation from the lure then reaches the ripple at the hold, and its song opens the door: the door
/// listens at the hold alone, and hears no ripple but the one that the rocks there have closed round. Verir goes
/// on without it: as he swims in, the eater takes it, and a new one rests at its place by the way in.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>What calls the ripple onto its lead, and what lets it off, or out of a lure.</summary>
    public static readonly Note LureCallNote = Notes.Creation;

    public static readonly Note LureLeaveNote = Notes.Destruction;

    /// <summary>The den, on the near side of the door, a little in from the membrane.</summary>
    public const float LureDenIn = 2.5f;

    /// <summary>How far into the lure, from the middle of its way in, the fence that keeps the ripple in it stands.</summary>
    public const float LureFenceReach = 2;

    /// <summary>
    /// Wide enough that Verir cannot bring the ripple to the hold by the door himself without waking the eater, which
    /// is on it before the rocks there could close round it.
    /// </summary>
    public const float LureReach = 10;

    /// <summary>Where the ripple rests, in from the way in, out of hearing of the belfry.</summary>
    public static readonly Vector2 LureRipplePlace = new(-6, -2);

    /// <summary>How much larger than other Varuva the ripple is drawn, so that it reads across this wide room.</summary>
    public const float LureRippleScale = 1.6f;

    /// <summary>The lure on the ring's edge and its hold by the door, inside the ring and in the door's hearing.</summary>
    public static readonly Vector2 DoorLurePlace = new(-2.5f, 5);

    public static readonly Vector2 DoorLureHold = new(5.2f, 2.6f);

    /// <summary>Out of the ring and in hearing of the hold by the door: where conservation reaches a ripple parked there.</summary>
    public static readonly Vector2 LureSingPlace = new(-1.2f, 6.2f);

    public Eater LureEater { get; private set; } = null!;

    public VaruvaSpawn LureRipple { get; private set; } = null!;

    public Lure DoorLure { get; private set; } = null!;

    public NoteDoor LureDoor { get; private set; } = null!;

    /// <summary>How much deeper the ripple lies at the hold by the door than at the rim of the hollow there.</summary>
    public const float LureHollowDepth = 0.6f;

    /// <summary>From the room's centre: the rim of the hollow in the floor whose foot is the hold by the door.</summary>
    public static readonly Vector2 LureHollowRim = new(2.4f, 3.6f);

    private partial void AddLure()
    {
        var room = Lure;
        var way = Elder.Entrance!;
        room.AddAreaCamera("whole", room.Centre, size: 24, radius: room.Radius - 0.5f, easesOut: true);
        LureDoor = room.AddNoteDoor(way, Notes.Ripple, "door");
        way.KeptOpenBy(LureDoor.Door.m_OnDoorOpened, "door", link: (room.At(DoorLureHold), Hues.Ripple));
        LureEater = room.AddRorevEater(
                way.Centre - way.Outward * LureDenIn - room.Centre,
                reach: LureReach,
                hunts: [VaruvaKinds.Ripple.Identifier]
            )
            .WithReachDrawnIn(room);

        var tune = Melodies.Of(Notes.Conservation);
        LureRipple = room.AddRorevSpawnPoint(
                LureRipplePlace,
                VaruvaKinds.Ripple.Identifier,
                tune,
                tune,
                Logic.Rorev.State.Minion,
                infinite: true,
                name: "ripple",
                follows: false
            )
            .OnALead(Verir, call: LureCallNote, leave: LureLeaveNote)
            .Enlarged(LureRippleScale);
        // The ripple is the lure's own: a fence at the way in keeps it here, or on its lead it would sing the
        // belfry's echo open without the bells.
        room.AddCreatureFence(room.Entrance!.Centre, LureFenceReach);
        LureRipple.KeptIn(room);
        AddLureHollow();
        DoorLure = room.AddLure(room.At(DoorLurePlace), room.At(DoorLureHold), LureLeaveNote, "door lure");
        // The door listens at the hold alone: a ripple that sings by Verir's side, however near, goes unheard.
        LureDoor.Ear.ListensAt(DoorLure.Attraction, radius: Doors.EarRadius);

        room.AddRock(at: 20, radius: 1.2f, seed: 720);
        room.AddRock(at: 242, radius: 1.1f, seed: 721);
        room.AddRock(at: 150, radius: 1.3f, seed: 722);
        room.AddRock(new Vector2(-1, -2), radius: 0.8f, seed: 723);
    }

    /// <summary>
    /// The hold by the door lies at the foot of a hollow in the floor: a ripple drawn there sinks deeper as it comes, and
    /// rises again as it is called out, so that it is seen to rest down in the eater's ground, apart from the room.
    /// </summary>
    private void AddLureHollow()
    {
        var room = Lure;
        var foot = room.Root.AddChild("Hollow foot", DoorLureHold.WithZ(0));
        var rim = room.Root.AddChild("Hollow rim", LureHollowRim.WithZ(0));
        var template = LureRipple.Template;
        var sinking = template.Add(
            new MoveRorevOnZ
            {
                spawnTransform = template.Transform,
                referenceTransform = template.Transform,
                lowestPoint = foot.Transform,
                highestPoint = rim.Transform,
                lowestZ = LureHollowDepth,
                highestZ = 0,
            }
        );
        var surfaceId = room.SaveId("hollow");
        // The surface reaches past the rim, so that however fast the ripple is called out, it is still over the
        // hollow at the last moment that it is drawn at the rim's depth.
        var reach = Vector2.Distance(DoorLureHold, LureHollowRim) + sinking.tolerance;
        foot.Add(new CircleSurface { m_radius = reach }).m_surfaceId.value = surfaceId;
        var observer = template.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Rorev], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceEnter.Fires(sinking.polygonCollisionEnter);
        observer.m_onSurfaceExit.Fires(sinking.polygonCollisionExit);
    }
}

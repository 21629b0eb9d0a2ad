using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A room that breathes. From the way in the player sees the way on shut high on the right, a pale link running to it
/// from below the room, where a flower of conservation hangs just outside the membrane in the dry dark, and in the
/// middle of the room a flower of creation, the room's lung. The obvious try is to swim down to the rim and sing the
/// outer flower its note through the membrane: out in the dark it is dry and deaf, and nothing stirs. The insight, in
/// order: first creation at the lung, which breathes the room in, so that its membrane swells out past the outer
/// flower and the water reaches it; then, while the breath is held, conservation from the rim, and the way on opens.
/// The breath is held a while and let out, carrying whoever swims in the swelling back in ahead of the membrane.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>How far the membrane swells out as the room breathes in.</summary>
    public const float LungsFullRadius = 11;

    /// <summary>Seconds that the breath is held: time to swim from the lung to the rim and sing.</summary>
    public const float LungsHoldSeconds = 7;

    /// <summary>Where the outer flower hangs, from the room's centre: out of the water at rest, well in it at full.</summary>
    public static readonly Vector2 LungsFlowerPlace = new(0, -9.9f);

    public RoomBreath LungsBreath { get; private set; } = null!;

    public VirtualCamera LungsShot { get; private set; } = null!;

    /// <summary>The room's lung, whose note breathes it in.</summary>
    public NoteLock LungsLung { get; private set; } = null!;

    /// <summary>Outside the membrane at rest; it hears only while the breath is held and the water reaches it.</summary>
    public NoteLock LungsFlower { get; private set; } = null!;

    /// <summary>Active while the breath is held.</summary>
    public SceneObject LungsWet { get; private set; } = null!;

    /// <summary>How much further Verir lies at the foot of the slope into the swelling than at its head.</summary>
    public const float LungsSlopeDepth = 0.8f;

    /// <summary>The head of the slope down into the swelling, from the room's centre; its foot is at the outer flower.</summary>
    public static readonly Vector2 LungsSlopeHead = new(0, -5.2f);

    public MoveVerirOnZ LungsSlope { get; private set; } = null!;

    private partial void AddLungs()
    {
        var room = Lungs;
        var way = Chord.Entrance!;
        // The whole room and its swelling in one shot while Verir is in it, so that the outer flower is in view.
        LungsShot = room.AddAreaCamera("whole", room.Centre, size: 2 * LungsFullRadius + 2, radius: room.Radius);
        LungsLung = scene.AddNoteLock(room.At(new Vector2(0, 1)), Notes.Creation);
        // A slow brass gear round the lung, wide enough to be seen round Verir when he sings to it.
        var gear = room.Root.AddChild("Lung gear", new Vector3(0, 1, 0));
        gear.Add(
            new SpriteRenderer { Sprite = ClockworkArt.RingGear(1.75f, 2.3f, 14), SortingOrder = Rocks.Order - 1 }
        );
        gear.Add(new RotateOverTime { m_Transform = gear.Transform, m_RotationSpeed = -9 });
        LungsBreath = room.AddBreath(LungsFullRadius, LungsHoldSeconds, LungsLung.Opened, Wheel, Chord);

        LungsWet = room.Root.AddChild("Flower wet", LungsFlowerPlace.WithZ(0));
        LungsWet.Active = false;
        LungsWet.AddGlowingLine(
            Figures.Circle(1.1f, points: 48),
            Notes.Conservation.mainColor.WithAlpha(0.7f),
            loop: true
        );
        // The breath is not kept in a save: a restored room is at rest, and its flower dry.
        var wet = room.Root.AddChild("Wetting").Add(new ActivateDeactivateObject { m_save = false });
        wet.m_target.Is(LungsWet);
        LungsBreath.m_onFull.Fires(wet.m_activate);
        LungsBreath.m_onExhale.Fires(wet.m_deactivate);

        AddLungsSlope();
        AddCogs(room, (62, 6.3f, 0.8f), (292, 6, 1), (250, 6.8f, 0.6f));

        var at = room.At(LungsFlowerPlace);
        LungsFlower = scene.AddNoteLock(at, Notes.Conservation);
        LungsFlower.Ear.BlockedBy(LungsWet);
        way.KeptOpenBy(
            LungsFlower.Opened,
            "lungs",
            link: (at + Vector2.Normalize(way.Centre - at) * (Locks.Radius + 0.4f), Notes.Conservation.mainColor)
        );
    }

    /// <summary>
    /// The floor falls away toward the outer flower: as Verir swims down into the swelling he sinks deeper, and comes up
    /// again as he swims back. The slope is a round stretch about its foot that reaches just to its head, so that he is
    /// at the head's depth wherever he leaves it.
    /// </summary>
    private void AddLungsSlope()
    {
        var room = Lungs;
        var root = room.Root.AddChild("Slope", LungsFlowerPlace.WithZ(0));
        var head = room.Root.AddChild("Slope head", LungsSlopeHead.WithZ(0));
        var slope = root.Add(
            new MoveVerirOnZ
            {
                playerTransform = Verir.Transform,
                lowestPoint = root.Transform,
                highestPoint = head.Transform,
                lowestZ = LungsSlopeDepth,
                highestZ = 0,
            }
        );
        var reach = Vector2.Distance(LungsFlowerPlace, LungsSlopeHead) - slope.tolerance;
        var surfaceId = room.SaveId("slope");
        root.Add(new CircleSurface { m_radius = reach }).m_surfaceId.value = surfaceId;
        var observer = root.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceEnter.Fires(slope.polygonCollisionEnter);
        observer.m_onSurfaceExit.Fires(slope.polygonCollisionExit);
        LungsSlope = slope;
    }
}

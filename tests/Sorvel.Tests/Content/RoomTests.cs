using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// The Kit's rooms as the swimming trial chains them, with a swimmer of Verir's size that is steered on every physics
/// step at a full sprint, as he will be.
/// </summary>
public sealed class RoomTests : GameTest
{
    private const float Sprint = 30;

    private readonly SwimRooms rooms;
    private readonly Swimmer swimmer;
    private readonly List<string> heard = [];

    public RoomTests()
        : base(new GameDefinition { Layers = GameLayers.Table, Controls = Controls.Map })
    {
        SwimRooms? built = null;
        Scenes.Load(new SceneDefinition("Rooms", scene => built = SwimRooms.Build(scene)));
        Frames();
        rooms = built!;

        var body = Scenes.Spawn("Swimmer", rooms.Hall.Centre.WithZ(0));
        body.Layer = GameLayers.Table.IndexOf(GameLayers.Verir);
        body.Add(new CircleCollider { Radius = 0.5f });
        body.Add(new RigidBody { CollisionDetection = CollisionDetection.Continuous });
        body.Add(new AreaTracker { m_trackerTag = TrackerTag.Verir });
        swimmer = body.Add<Swimmer>();
        var space = body.Add(new OuterSpaceObserver { m_trackerTag = TrackerTag.Verir });
        space.m_onOuterSpaceEnter.Subscribe(_ => heard.Add("space"));
        Frames(2);
    }

    private Vector2 Position => swimmer.Transform.Position.XY;

    [Fact]
    public void Verir_swims_into_the_pool_finds_the_den_shut_until_he_steps_on_the_plate_and_drifts_out_into_space()
    {
        Assert.True(SwimTo(rooms.HallToPool.FarSide) && SwimTo(rooms.Pool.Centre));

        Assert.False(SwimTo(rooms.Den.Centre, seconds: 2));
        Assert.True(rooms.Pool.Holds(Position));
        Assert.DoesNotContain(rooms.Den.Bubble.Gaps, arc => arc.Include(rooms.PoolToDen.Arcs[1].Arc.min));

        Assert.True(SwimTo(rooms.Plate.Centre));
        Frames(15);
        Assert.True(rooms.Plate.Light.Lit > 0.9f);
        Assert.True(SwimTo(rooms.PoolToDen.NearSide) && SwimTo(rooms.Den.Centre));
        Assert.True(rooms.Plate.Light.IsPressed, "the way stays open once Verir has left the plate");

        Assert.Empty(heard);
        Assert.True(SwimTo(rooms.Opening.FarSide + 3 * rooms.Opening.Outward));
        Assert.Equal(["space"], heard);
        Assert.DoesNotContain(rooms.All, room => room.Holds(Position));
    }

    /// <summary>
    /// From the middle of each room it sprints at the wall in every direction, and at the ends of every gap, while gaps
    /// open and close beside it and the membrane is laid anew under it. It must stay where the open ways let it be.
    /// </summary>
    [Fact]
    public void A_sprint_never_passes_a_closed_membrane_a_gap_beside_it_or_the_join_of_two_rooms()
    {
        var bubbles = (IBubbleService)ContainerManager.GetService(typeof(IBubbleService))!;
        foreach (var room in rooms.All)
        {
            var headings = Enumerable.Range(0, 36).Select(i => i * 10f + 3).Concat(GapEdges(room)).ToList();
            foreach (var heading in headings)
            {
                Place(room.Centre);
                swimmer.Heading = Content.Rooms.Heading(heading) * Sprint;
                var (last, isOut) = (room.Centre, false);
                for (var frame = 0; frame < 25; frame++)
                {
                    // A gap opens and closes just beside where it strikes, which lays the whole membrane anew.
                    var beside = Beside(room, heading);
                    if (frame % 4 == 1)
                        bubbles.OpenCortex(room.Id, beside, beside + 10);
                    if (frame % 4 == 3)
                        bubbles.CloseCortex(room.Id, beside, beside + 10);
                    Frames();
                    if (IsInside())
                        (last, isOut) = (Position, false);
                    else if (!isOut)
                    {
                        isOut = true;
                        Assert.True(
                            DistanceToSegment(rooms.Opening.Centre, last, Position) < rooms.Opening.Width / 2 + 0.5f,
                            $"escaped at {Position} sprinting from {room} at {heading} degrees"
                        );
                    }
                }
            }
        }
    }

    /// <summary>Where the open ways let it be, short of space.</summary>
    private bool IsInside() =>
        rooms.Hall.Holds(Position)
        || rooms.Pool.Holds(Position)
        || rooms.Den.Holds(Position) && rooms.Plate.Light.IsPressed;

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / MathF.Max(1e-6f, (to - from).LengthSquared()));
        return Vector2.Distance(point, from + along * (to - from));
    }

    /// <summary>An arc just clear of where it strikes, on a side where the membrane is not against another room's.</summary>
    private int Beside(Room room, float heading)
    {
        var side = (int)heading + 14;
        var isAgainstAnother = Enumerable
            .Range(side - 2, 14)
            .Any(degree => rooms.All.Any(other => other != room && other.Holds(room.At(degree, room.Radius))));
        return isAgainstAnother ? (int)heading - 24 : side;
    }

    /// <summary>The degrees, seen from the room's centre, where its membrane meets another's, and just either side.</summary>
    private IEnumerable<float> GapEdges(Room room) =>
        from gap in new[] { rooms.HallToPool, rooms.PoolToDen, rooms.Opening }
        from cut in gap.Arcs
        where cut.Room == room
        from end in new[] { cut.Arc.min - 1, cut.Arc.max + 1 }
        from nudge in new[] { -1.5f, 0, 1.5f }
        select end + nudge;

    private void Place(Vector2 at)
    {
        swimmer.Heading = Vector2.Zero;
        swimmer.Transform.Position = at.WithZ(0);
        Frames();
    }

    /// <summary>Heads for a point at a sprint, slowing as it nears. Whether it got there.</summary>
    private bool SwimTo(Vector2 target, float seconds = 4)
    {
        for (var frame = 0; frame < seconds * 30; frame++)
        {
            var toGo = target - Position;
            if (toGo.Length() < 0.3f)
                return true;
            swimmer.Heading = Vector2.Normalize(toGo) * MathF.Min(Sprint, 6 * toGo.Length());
            Frames();
        }
        return false;
    }

    /// <summary>Sets the body's velocity before every physics step, as Verir's mover does.</summary>
    private sealed class Swimmer : Component
    {
        public Vector2 Heading;

        protected override void PhysicsTick() => SceneObject.Get<RigidBody>()!.Velocity = Heading;
    }
}

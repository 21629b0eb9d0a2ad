/*
 * Tests the membrane around a room: the gaps opened and closed in it, the walls laid between them,
 * the way out through a gap, resizing, and switching a room's contents on and off. The constructor
 * puts one room in the scene, and tests change it through the bubble service or through command
 * components fired by levers. Walls turns the edge colliders back into degrees, so most results
 * can be compared as short text. Degrees run clockwise from the top, which puts 90 on the right.
 */
using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class BubbleTests : FlowTest
{
    /// <summary>
    /// Lies away from the origin, so a result that left out the room's position would differ.
    /// </summary>
    private static readonly Vector3 Centre = new(20, 10, 0);

    private readonly Bubble room;

    public BubbleTests() => room = Rooms.Add(Root, at: Centre);

    private static IBubbleService Bubbles => Service<IBubbleService>();

    /// <summary>A step opens (+) or closes (-) a range; the walls are the first and last degree of each segment.</summary>
    [Theory]
    [InlineData("", "", "0:360")]
    [InlineData("+350:10", "0:10 350:360", "11:349")]
    [InlineData("+10:20 +20:30", "10:30", "0:9 31:360")]
    [InlineData("+10:20 +21:30", "10:20 21:30", "0:9 31:360")]
    [InlineData("+10:20 +22:30", "10:20 22:30", "0:9 21:21 31:360")]
    [InlineData("+10:20 +30:40 +0:100", "0:100", "101:360")]
    [InlineData("+-20:400", "0:360", "")]
    [InlineData("+10:40 -15:25", "10:15 25:40", "0:9 16:24 41:360")]
    [InlineData("+10:20 +30:40 +50:60 -15:55 -90:100", "10:15 55:60", "0:9 16:54 61:360")]
    [InlineData("+350:10 -350:10", "", "0:360")]
    public void The_membrane_is_whatever_the_gaps_leave(string steps, string gaps, string walls)
    {
        Start();
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first character alone chooses the action and the rest is the range, so
            // "+-20:400" opens from -20 to 400, which comes out as the full circle.
            Action<BubbleId, int, int> change = step[0] == '+' ? Bubbles.OpenCortex : Bubbles.CloseCortex;
            var ends = Array.ConvertAll(step[1..].Split(':'), int.Parse);
            change(BubbleId.Bubble_1, ends[0], ends[1]);
        }
        // No room with this id exists here, so the call must neither fail nor touch the room under
        // test.
        Bubbles.OpenCortex(BubbleId.Bubble_2, 0, 360);

        // A range across the top is kept in two pieces: 350:10 becomes 0:10 and 350:360. Ranges
        // sharing a degree merge, as 10:20 and 20:30 do, while 10:20 and 21:30 stay apart with no
        // wall between them; from 22 on, degree 21 stays as a wall of its own.
        Assert.Equal(gaps, string.Join(' ', room.Gaps.Select(gap => $"{gap.min}:{gap.max}")));
        Assert.Equal(walls, Walls());
    }

    /// <summary>
    /// Two more rooms lie right of the first and above it; gaps open in the first toward each. The way
    /// runs straight within a room or to open water, and otherwise out through the gap nearest the goal.
    /// </summary>
    [Theory]
    [InlineData(0, -4, 3, -1, 3, -1)] // both in the first room
    [InlineData(-4, 0, 12, 0, 6.5, 0)] // to the second room, out through its gap
    [InlineData(3, -3, 12, 0, 6.5, 0)] // beside the gap, pressed against the wall
    [InlineData(-2, 0, 0, 12, 0, 6.5)] // to the room above, out through the top
    [InlineData(12, 0, 0, 0, 0, 0)] // from the second room, with no gap, straight
    [InlineData(0, -9, 12, 0, 12, 0)] // from outside every room, straight
    [InlineData(-3, 3, -5.5f, 3, -5.5f, 3)] // to open water just past the rim, straight
    [InlineData(-4, 0, 12, 5.5f, 6.5, 0)] // to just outside the second room, by its gap
    public void The_way_round_a_membrane_leaves_through_the_gap_nearest_the_goal(
        float fromX,
        float fromY,
        float toX,
        float toY,
        float aimX,
        float aimY
    )
    {
        // Centres two radii and 2 apart leave 2 units of open water between the rims, so leaving
        // one room is not yet entering the next.
        Rooms.Add(Root, BubbleId.Bubble_2, at: Centre + new Vector3(2 * Rooms.Radius + 2, 0, 0));
        Rooms.Add(Root, BubbleId.Bubble_3, at: Centre + new Vector3(0, 2 * Rooms.Radius + 2, 0));
        Start();
        // Opens toward the right, around 90 degrees, and the next line opens across the top. The
        // other two rooms keep a whole membrane.
        Bubbles.OpenCortex(BubbleId.Bubble_1, 80, 100);
        Bubbles.OpenCortex(BubbleId.Bubble_1, 350, 10);
        var origin = Centre.XY;

        // Taken relative to the first room's centre, like the rows. A way by the right gap aims at
        // (6.5, 0), outside the rim and in the middle of the gap.
        var aim = Bubbles.WayToward(origin + new Vector2(fromX, fromY), origin + new Vector2(toX, toY)) - origin;

        Assert.Equal(aimX, aim.X, 0.01f);
        Assert.Equal(aimY, aim.Y, 0.01f);
    }

    [Fact]
    public void A_copy_starts_with_its_authored_gaps_which_can_be_changed_before_the_first_tick()
    {
        room.m_openCortex.items = [new(10, 40)];
        var copy = Root.Instantiate();
        copy.Active = true;
        // Comes before the first frame on purpose: closing 30:50 must cut the authored 10:40 to
        // 10:30, not be overwritten when the copy starts.
        Bubbles.CloseCortex(BubbleId.Bubble_1, 30, 50);
        Frames();

        Assert.Equal("0:9 31:360", Walls(copy));
        // The authored list still ends at 40, so changes made while running are not written back
        // into it.
        Assert.Equal(40, copy.GetInChildren<Bubble>()!.m_openCortex[0].max);
    }

    [Fact]
    public void A_fast_ball_is_held_by_the_membrane_until_a_gap_opens_before_it()
    {
        var (opener, closer) = (Node(new BubbleOpenCortex()), Node(new BubbleCloseCortex()));
        Aim(opener, opener.m_minDegree, opener.m_maxDegree);
        Aim(closer, closer.m_minDegree, closer.m_maxDegree);
        var (open, close) = (Lever(opener.m_openCortex), Lever(closer.m_closeCortex));
        var ball = Root.AddChild("Ball", Centre).Add(new CircleCollider { Radius = 0.4f }).SceneObject.Add<RigidBody>();
        // At speed 30 the ball covers much ground in one step; continuous detection checks the way
        // between steps as well as its end.
        ball.CollisionDetection = CollisionDetection.Continuous;
        Start();

        // The ball's centre stays inside the rim, held back by its own radius of 0.4. On the way
        // back the same wall must stop it from the outside, hence the range from the radius to 6.
        Assert.InRange(Swim(30), 4, Rooms.Radius);
        open();
        Assert.True(Swim(10) > 10);
        close();
        Assert.InRange(Swim(-30), Rooms.Radius, 6);

        static void Aim(BubbleCommand command, InputInt min, InputInt max)
        {
            command.m_bubbleId.Is(BubbleId.Bubble_1);
            // 70 to 110 is centred on 90 degrees, the side the ball swims toward along +X.
            min.Is(70);
            max.Is(110);
        }

        float Swim(float speed)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                // Any change lays the whole membrane anew, which must not let anything slip through.
                Bubbles.OpenCortex(BubbleId.Bubble_1, 180, 190);
                // Set anew each frame, since a hit on the wall takes the speed away and the ball
                // should keep pressing.
                ball.Velocity = new Vector2(speed, 0);
                Frames();
            }
            return ball.Transform.Position.X - Centre.X;
        }
    }

    [Fact]
    public void A_resized_room_keeps_its_gaps_and_has_moved_its_walls_when_observers_hear()
    {
        room.m_openCortex.items = [new(0, 89)];
        var resize = Lever(Rooms.AddResizer(Root, 8).m_updateRadius);
        var observer = Node(new BubbleObserver());
        var wallWhenHeard = Vector2.Zero;
        // Reads the wall inside the callback, so the new value is seen only if the walls were laid
        // before the event went out. With 0:89 open the first wall starts at 90 degrees, which at
        // radius 8 is the point (8, 0).
        observer.m_onBubbleRadiusUpdated.Subscribe(_ => wallWhenHeard = Root.GetInChildren<EdgeCollider>()!.Points[0]);
        Start();

        resize();

        Assert.Equal(new Vector2(8, 0), wallWhenHeard);
        Assert.Equal((8, 8, Centre), (room.m_outputRadius.value, observer.m_radius.value, observer.m_offset.value));
    }

    [Fact]
    public void The_enabler_switches_a_few_things_at_a_time_and_leaves_pooled_walls_alone()
    {
        room.m_openCortex.items = [new(10, 20)];
        var contents = room.SceneObject.Parent!;
        SceneObject[] rocks =
        [
            .. Enumerable.Range(0, 4).Select(_ => contents.AddChild("Rock").Add<BoxCollider>().SceneObject),
        ];
        // A lit prop without a collider is one of the things switched, before the colliders.
        var shell = contents.AddChild("Shell").Add<PropIllumination>().SceneObject;
        var enabler = Node(new BubbleEnabler { m_bubbleRoot = contents, m_elementsPerFrame = 2 });
        var (enable, disable) = (Lever(enabler.m_enable), Lever(enabler.m_disable));
        Start();
        // The gap 10:20 left two walls; closing it needs just one, so the other goes back to the
        // pool and must stay asleep when the contents are enabled.
        Bubbles.CloseCortex(BubbleId.Bubble_1, 10, 20);

        disable();
        Frames(3);
        // Three frames at two things each have reached the shell but none of the rocks, and the
        // root stays active until its contents are done.
        Assert.Equal((4, false, true), (rocks.Count(rock => rock.Active), shell.Active, contents.Active));
        // Destroyed while still waiting its turn, the rock must not stop the work from finishing.
        rocks[3].Destroy();
        Frames(6);
        Assert.False(contents.Active);

        enable();
        Seconds(1);
        Assert.All([.. rocks[..3], shell], thing => Assert.True(thing.IsActiveInHierarchy));
        Assert.Single(Scenes.FindAll<EdgeCollider>());
        // The room must still be able to lay its membrane after being off and on again.
        Bubbles.OpenCortex(BubbleId.Bubble_1, 0, 90);
        Assert.Equal("91:360", Walls());
    }

    [Fact]
    public void The_switchboard_works_a_room_and_lends_mini_bubbles()
    {
        var board = Node(new TestBubble { m_radius = 2, m_MiniBubblePosition = new Vector2(3, 4) });
        // Two ranges are offered, but the wall 91:360 expected below shows that the first one
        // alone is opened.
        board.m_bubbleCortex.items = [new(0, 90), new(180, 190)];
        // The prefab is not placed in the scene, so the single circle collider found at the end is
        // the copy that was lent out.
        board.m_miniBubbleManualPrefab = new SceneObject("Mini").Add<CircleCollider>().SceneObject;
        InputEvent[] inputs = [board.m_OpenCortex, board.m_UpdateRadius, board.m_CreateMiniBubbleManual];
        var levers = Array.ConvertAll(inputs, Lever);
        Start();

        Array.ForEach(levers, pull => pull());

        Assert.Equal(("91:360", 2), (Walls(), room.radius));
        Assert.Equal(new Vector3(3, 4, 0), Assert.Single(Scenes.FindAll<CircleCollider>()).Transform.Position);
    }

    private string Walls(SceneObject? under = null)
    {
        var walls = (under ?? Root).GetAllInChildren<EdgeCollider>();
        // Holds for rooms at Centre only, because wall points are measured from the wall's own
        // position.
        Assert.All(walls, wall => Assert.True(wall.Points.Length >= 2 && wall.Transform.Position.IsNear(Centre)));
        return string.Join(
            ' ',
            walls.Select(wall => $"{DegreeOf(wall.Points[0], 0)}:{DegreeOf(wall.Points[^1], 360)}")
        );

        // Atan2 with x first gives degrees clockwise from the top, so (1, 0) is 90 and (-1, 0) is
        // -90, turned into 270. The top itself is both 0 and 360, so the caller says which is
        // meant: 0 for a wall's first point, 360 for its last.
        static float DegreeOf(Vector2 point, float top) =>
            (MathF.Round(float.RadiansToDegrees(MathF.Atan2(point.X, point.Y))) + 360) % 360 is > 0 and var degree
                ? degree
                : top;
    }
}

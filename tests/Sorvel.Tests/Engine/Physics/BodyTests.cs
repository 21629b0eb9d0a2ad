/*
 * Puts rigid bodies into small scenes and checks where they end up and how fast they move. A
 * typical test places walls and balls, lets a number of physics steps pass, and compares position
 * or velocity with a value that can be worked out by hand. The expected numbers rest on 60 steps
 * to a second, a ball radius of 0.5, and a wall whose near face lies at the x given to Wall.
 * Tolerances leave room for the small gap or overlap the solver keeps at a contact.
 */
namespace Sorvel.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void A_driven_body_is_stopped_by_a_wall_and_slides_along_it()
    {
        Wall(2);
        var ball = Ball("ball", 0, 0);
        ball.Transform.Position = new Vector3(0, 0, 7);

        Drive(ball, new(6, 3), steps: 60);

        // The wall stops x at 2 - 0.5 = 1.5, while y covers 3 units in one second. Physics works
        // in the plane, so the z of 7 must come through untouched.
        Near.Equal(new Vector3(1.5f, 3, 7), ball.Transform.Position, within: 0.02f);
        Near.Equal(new Vector2(0, 3), ball.Velocity);
    }

    [Fact]
    public void A_kinematic_body_pushes_balls_and_ignores_walls_until_it_turns_dynamic()
    {
        // A low wall that reaches just into the pusher's path: the ball spans y from 0 to 1, the
        // wall only up to 0.05. A kinematic body has to pass it without losing speed.
        Wall(1).Size = new(1, 0.1f);
        Wall(8);
        var pusher = Ball("pusher", 0, 0.5f, new(3, 0));
        pusher.Kind = BodyKind.Kinematic;
        var pushed = Ball("pushed", 3, 0.5f);

        Steps(60);
        Near.Equal(new Vector2(3, 0.5f), At(pusher));
        Near.Equal(new Vector2(4, 0.5f), At(pushed), within: 0.06f);

        pusher.Kind = BodyKind.Dynamic;
        Steps(120);
        // Now the far wall counts: the pushed ball stops at 8 - 0.5 = 7.5, and the pusher rests
        // one diameter behind it, at 6.5.
        Near.Equal(new Vector2(6.5f, 0.5f), At(pusher), within: 0.03f);
    }

    [Fact]
    public void Full_restitution_keeps_a_ball_bouncing_inside_a_ring_at_its_speed()
    {
        Place("ring", 0, 0, new EdgeCollider { Points = [.. Ring(5)] });
        var ball = Ball("ball", 1, 0, new(3, 8));
        // Only the ball gets a restitution of 1 and the ring keeps its own, so the test also
        // relies on one bouncy collider being enough for a full rebound.
        ball.SceneObject.Require<Collider>().Restitution = 1;

        Seconds(20);

        Assert.InRange(At(ball).Length(), 0, 4.7f);
        // The starting velocity (3, 8) has length √(9 + 64) = √73. Direction changes with each
        // bounce, so only the length can be compared.
        Assert.Equal(MathF.Sqrt(73), ball.Velocity.Length(), tolerance: 0.2f);
    }

    [Theory]
    [InlineData(0.3f, 0, 1)]
    [InlineData(0.5f, 3, 1)]
    [InlineData(1, 0, 0.5f)]
    [InlineData(4, 3, 0.5f)]
    public void A_rebound_is_the_same_however_slow_or_glancing_the_approach(
        float across,
        float along,
        float restitution
    )
    {
        Wall(0.6f).Restitution = restitution;
        var ball = Ball("ball", 0, 0, new(across, along));

        // The gap to the wall is 0.1, which the slowest row, at 0.3 a second, crosses in 20 steps.
        // Forty steps therefore leave time for the rebound in each row.
        Steps(40);

        // Only the part across the wall is reversed and scaled. For (4, 3) with restitution 0.5
        // the result is (-2, 3).
        Near.Equal(new Vector2(-across * restitution, along), ball.Velocity);
    }

    [Fact]
    public void A_ball_that_skims_a_round_room_keeps_its_speed()
    {
        Place("ring", 0, 0, new EdgeCollider { Points = [.. Ring(5)] });
        // The ball starts 0.2 short of the ring's radius and moves along it, so it meets the sides
        // at very shallow angles. A small gain or loss at each touch would add up over the 60
        // seconds.
        var ball = Ball("ball", 4.3f, 0, new(0, 2));
        ball.SceneObject.Require<Collider>().Restitution = 1;

        Seconds(60);

        Assert.InRange(At(ball).Length(), 0, 4.6f);
        Assert.Equal(2, ball.Velocity.Length(), tolerance: 0.02f);
    }

    [Fact]
    public void Slow_balls_share_a_rebound_by_their_mass()
    {
        var (heavy, light) = (Ball("heavy", 0, 0, new(0.4f, 0)), Ball("light", 1.1f, 0));
        heavy.Mass = 3;
        light.SceneObject.Require<Collider>().Restitution = 1;

        Steps(40);

        // An elastic blow with masses 3 and 1 leaves the heavy ball (3 - 1) / 4 · 0.4 = 0.2 and
        // gives the light one 2 · 3 / 4 · 0.4 = 0.6. Momentum stays at 1.2.
        Near.Equal(new Vector2(0.2f, 0), heavy.Velocity);
        Near.Equal(new Vector2(0.6f, 0), light.Velocity);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 0)]
    public void Friction_decides_whether_a_body_slides(float friction, float speedAlongWall)
    {
        Wall(0.5f).Friction = friction;
        var ball = Ball("ball", 0, 0, new(6, 3));
        // Both colliders get the same value, so the result does not hinge on how two different
        // frictions are combined.
        ball.SceneObject.Require<Collider>().Friction = friction;

        Steps(5);

        // Stopping the 6 across the wall allows friction of up to 6 · 1 along it, more than the 3
        // there is to remove, so the ball halts. Without friction the 3 remains.
        Near.Equal(new Vector2(0, speedAlongWall), ball.Velocity);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void An_edge_chain_with_equal_neighbours_stops_and_slides_on_both_sides_and_is_open(int side)
    {
        // Two equal points make a chain without length. It has to survive a step before the real
        // outline replaces it.
        var chain = Place("chain", 0, 0, new EdgeCollider { Points = [Vector2.One, Vector2.One] });
        Steps();
        // Integer division makes i / 2 run 0, 0, 1, 1 up to 20, so the points come in equal pairs
        // along a line from x = 0 to x = 4. The zero-length edges between them must not catch the
        // ball.
        chain.Points = [.. Enumerable.Range(0, 41).Select(i => new Vector2(i / 2 * 0.2f, 0))];
        var ball = Ball("ball", 0.5f, side * 0.6f);

        Drive(ball, new(3, -side * 3), steps: 60);
        Near.Equal(new Vector2(3.5f, side * 0.5f), At(ball), within: 0.02f);

        // Another second carries the ball past the end at x = 4, where nothing holds it up any
        // longer and it drops to the other side.
        Drive(ball, new(3, -side * 3), steps: 60);
        Assert.True(At(ball).Y * side < -1, "It should have gone round the end.");
    }

    /// <summary>
    /// Runs of points that stay straight are solved as one edge, but an outline that doubles back keeps its turn: a
    /// ball dropped beyond the turn still lands on it.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0 2,0 1.5,0")]
    [InlineData("0,0 2,0 1,0 0,0")]
    [InlineData("0,0 0.5,0.001 1,0 1.5,-0.001 2,0")]
    public void An_outline_that_doubles_back_or_wavers_keeps_all_of_its_length(string outline)
    {
        Vector2[] points =
        [
            .. outline
                .Split(' ')
                .Select(point => point.Split(',').Select(float.Parse).ToArray())
                .Select(xy => new Vector2(xy[0], xy[1])),
        ];
        Place("outline", 0, 0, new EdgeCollider { Points = [.. points] });
        // At x = 1.8 the ball is above the stretch near x = 2. An edge drawn from first point to
        // last would end at 1.5 in the first row and have no length at all in the second.
        var ball = Ball("ball", 1.8f, 1);

        Drive(ball, new(0, -3), steps: 60);

        // Resting on the line puts the centre near 0.5. A ball that fell through would be near -2
        // after one second.
        Assert.InRange(At(ball).Y, 0.3f, 0.7f);
    }

    [Fact]
    public void A_solid_concave_polygon_keeps_its_hollow()
    {
        Place("cup", 0, 0, new PolygonCollider { Points = [new(-3, 3), new(0, 0), new(3, 3), new(0, -2)] });
        var ball = Ball("ball", 0.4f, 5);

        Drive(ball, new(0, -4), steps: 120);

        // The hollow is a right-angled V with its tip at the origin. A ball of radius 0.5 touches
        // both sides when its centre is 0.5 · √2 = √0.5 above the tip; a convex hull would have
        // held it at about 3.5.
        Near.Equal(new Vector2(0, MathF.Sqrt(0.5f)), At(ball), within: 0.03f);
    }

    [Fact]
    public void Colliders_on_turned_and_scaled_children_move_with_their_body_and_stop_it()
    {
        Wall(6);
        var body = Scenes.Spawn("body").Add<RigidBody>();
        body.Transform.LocalScale = new Vector3(2, 2, 1);
        var arm = body.SceneObject.AddChild("arm", new Vector3(1, 0, 0));
        arm.Transform.Rotation = Quaternion.AboutZ(90);
        arm.Add(new BoxCollider { Size = new(0.2f, 1) });

        Drive(body, new(5, 0), steps: 60);
        // The body's scale puts the arm 2 units ahead, and the quarter turn lays the box's long
        // side, now 2 units, along x. Its front is 2 + 1 = 3 ahead of the body, which stops at 6 -
        // 3 = 3.
        Assert.Equal(3, At(body).X, tolerance: 0.03f);

        // With the arm centred the front is only 1 ahead, so the body can move on to 5. This works
        // only if the collider follows its transform after it was created.
        arm.Transform.LocalPosition = Vector3.Zero;
        Drive(body, new(5, 0), steps: 60);
        Assert.Equal(5, At(body).X, tolerance: 0.03f);
    }

    [Fact]
    public void Writing_a_transform_moves_its_body_and_a_moving_parent_carries_it()
    {
        var raft = Scenes.Spawn("raft").Add(new RigidBody { Kind = BodyKind.Kinematic });
        var ball = Ball("ball", 0, 0, new(1, 0));
        ball.Transform.Parent = raft.Transform;
        Steps(10);

        ball.Transform.Position = new Vector3(20, 0, 0);
        raft.Velocity = new(0, 2);
        Steps(60);

        // From x = 20 the ball adds 1 by its own velocity, and the raft's 2 along y is carried
        // over to its child.
        Near.Equal(new Vector2(21, 2), At(ball));
    }

    [Fact]
    public void A_sleeping_body_gives_way_to_a_collider_that_grows_or_is_moved()
    {
        var rock = Place("rock", 0, 0, new CircleCollider());
        var ball = Ball("ball", 1.05f, 0);
        Seconds(1);
        // The ball must really be asleep here, or the changes below would not show that they wake
        // it.
        Assert.False(ball.IsAwake);

        rock.Radius = 1;
        Seconds(1);
        // The radii now add up to 1 + 0.5, so the ball has to be pushed out from 1.05 to 1.5.
        // Moving the rock by 0.05 later shifts that by the same amount.
        Assert.Equal(1.5f, At(ball).X, tolerance: 0.03f);

        rock.Transform.Position = new Vector3(0.05f, 0, 0);
        Seconds(1);
        Assert.Equal(1.55f, At(ball).X, tolerance: 0.03f);
    }

    [Fact]
    public void Mass_shares_out_a_blow_and_drag_brings_a_body_to_rest()
    {
        var heavy = Ball("heavy", 0, 0, new(4, 0));
        heavy.Mass = 3;
        var light = Ball("light", 1.5f, 0);

        Steps(20);
        // Without restitution the two move on together: 3 · 4 = 12 of momentum shared by a mass of
        // 4 gives a speed of 3.
        Near.Equal(new Vector2(3, 0), light.Velocity);

        light.Drag = heavy.Drag = 5;
        Seconds(3);
        // The velocity is compared exactly: drag alone only approaches zero, and falling asleep is
        // what ends the motion.
        Assert.Equal((Vector2.Zero, false), (light.Velocity, light.IsAwake));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5f, true)]
    public void Only_a_body_with_inertia_is_turned_by_a_blow(float inertia, bool turns)
    {
        var plank = Place("plank", 2, 0, new BoxCollider { Size = new(0.5f, 4) });
        plank.SceneObject.Add(new RigidBody { Inertia = inertia });
        Ball("ball", 0, -1.5f, new(5, 0));

        Steps(30);

        // The blow lands 1.5 below the plank's centre and points to +x, which turns it
        // counter-clockwise. The upper limit of 180 shuts out a clockwise turn that reads as a
        // large angle.
        Assert.Equal(turns, plank.Transform.EulerAngles.Z is > 5 and < 180);
    }

    [Theory]
    [InlineData(CollisionDetection.Discrete, false)]
    [InlineData(CollisionDetection.Continuous, true)]
    public void Continuous_detection_catches_a_fast_body_at_a_thin_wall(CollisionDetection mode, bool isCaught)
    {
        Place("edge", 2.25f, 0, new EdgeCollider { Points = [new(0, -5), new(0, 5)] });
        // At 90 a second the ball covers 1.5 per step. Discrete positions are 1.5, with its front
        // at 2, and then 3, with its back at 2.5, so it never overlaps the edge at 2.25.
        var ball = Ball("ball", 0, 0, new(90, 0));
        ball.CollisionDetection = mode;
        ball.SceneObject.Require<Collider>().Restitution = 1;
        ContactProbe.On(ball);

        Steps(5);

        Assert.Equal(isCaught, At(ball).X < 0);
        Assert.Equal(isCaught ? "ball>edge.Hit ball>edge.Part" : "", ContactProbe.TakeChanges());
    }

    [Fact]
    public void A_body_that_is_not_simulated_stands_still_unseen_and_then_goes_on()
    {
        var ball = Ball("ball", 0, 0, new(1, 0));
        Steps(60);

        ball.Simulated = false;
        Steps(60);
        Assert.Null(Physics.Raycast(new(1, 5), -Vector2.UnitY, 10, Everything));

        ball.Simulated = true;
        Assert.NotNull(Physics.Raycast(new(1, 5), -Vector2.UnitY, 10, Everything));
        Steps(60);
        // The 60 steps spent out of the simulation add no distance, but the velocity of 1 is kept:
        // one unit before and one after.
        Near.Equal(new Vector2(2, 0), At(ball));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void A_joint_tows_and_only_a_rod_pushes_back(bool isRope, float endsAt)
    {
        var tug = Ball("tug", 0, 0);
        tug.Kind = BodyKind.Kinematic;
        var load = Ball("load", -2, 0);
        (load.Mass, load.Drag) = (0.01f, 60);
        var joint = load.SceneObject.Add(
            new DistanceJoint
            {
                ConnectedBody = tug,
                Distance = 5,
                IsRope = isRope,
            }
        );

        Drive(tug, new(5, 0), steps: 120);
        Assert.Equal(5, At(load).X, tolerance: 0.05f);

        Drive(tug, new(-4, 0), steps: 30);
        // The tug returns from 10 to 8. A rod keeps 5 units between them and pushes the load to 3;
        // a rope goes slack and leaves it at 5.
        Assert.Equal(endsAt, At(load).X, tolerance: 0.15f);

        // Stepping with the connected body gone, and then disabling the joint, has no result to
        // compare. It passes if neither throws.
        tug.SceneObject.Destroy();
        Steps(2);
        joint.Enabled = false;
    }

    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 0, 0)]
    public void A_joint_copes_with_two_bodies_in_one_place(bool isRope, float distance, float endsApart)
    {
        // Neither object has a collider, so the joint alone can part them. The tug stays at the
        // origin, which makes the load's distance from there the distance between the two.
        var tug = Scenes.Spawn("tug").Add(new RigidBody { Kind = BodyKind.Kinematic });
        var load = Scenes.Spawn("load").Add<RigidBody>();
        load.SceneObject.Add(
            new DistanceJoint
            {
                ConnectedBody = tug,
                Distance = distance,
                IsRope = isRope,
            }
        );

        Steps(60);

        // From one shared point there is no direction to push in, so only the length is checked
        // and not which way the load went.
        Assert.Equal(endsApart, At(load).Length(), tolerance: 0.02f);
    }

    [Fact]
    public void A_copy_of_a_template_collides_as_authored()
    {
        Wall(3);
        var template = new SceneObject("ball");
        template.Add(new RigidBody { Velocity = new(5, 0) });
        template.Add(new PolygonCollider { Points = [new(0, -1), new(1, 0), new(0, 1)], Offset = new(1, 0) });

        var copy = template.Instantiate();
        Steps(60);

        // The offset puts the polygon's tip 2 ahead of the body, which therefore stops at 3 - 2 =
        // 1. That needs the velocity, points and offset to have been copied.
        Assert.Equal(1, copy.Transform.Position.X, tolerance: 0.03f);
    }

    [Fact]
    public void A_solid_that_its_parent_squeezes_flat_is_still_a_wall()
    {
        var door = Scenes.Spawn("door", new Vector3(2, 0, 0));
        var leaf = door.AddChild("leaf").Add(new BoxCollider { Size = new(2, 3) });
        door.Transform.LocalScale = new Vector3(0, 1, 1);
        // Goes through many combinations of turn and flattening, because the box collapses into a
        // different sliver in each. The last pose leaves it nearly upright at x = 2, where the
        // ball then meets it.
        for (var degrees = 0; degrees < 360; degrees++)
        {
            door.Transform.Rotation = Quaternion.AboutZ(degrees);
            leaf.Transform.LocalRotation = Quaternion.AboutZ(7 * degrees);
            Steps();
        }

        var ball = Ball("ball", 0, 0);
        Drive(ball, new(3, 0), steps: 60);

        Assert.Equal(1.5f, At(ball).X, tolerance: 0.05f);
    }

    [Fact]
    public void A_pose_that_is_not_a_number_harms_nobody_else()
    {
        var wall = Wall(2);
        var lost = Ball("lost", 0, 9);
        var ball = Ball("ball", 0, 0);
        Steps();

        // The bad pose goes in through the transform, whereas a velocity that is not a number is
        // refused with an exception. The other ball and the raycast must still work with the lost
        // body in the scene.
        lost.Transform.Position = new Vector3(float.NaN);
        Assert.Throws<ArgumentException>(() => ball.Velocity = new(float.NaN));
        Drive(ball, new(5, 0), steps: 60);

        Assert.Equal(1.5f, At(ball).X, tolerance: 0.03f);
        Assert.Same(wall, Physics.Raycast(At(ball), Vector2.UnitX, 5, Everything)?.Collider);
    }
}

/*
 * Checks how single movement contributors change a velocity record, without a mover or a body
 * between them. After Start, a test calls ProcessVelocity by hand with a fixed step, and the same
 * record carries speed and direction from one call to the next. As nothing applies that velocity,
 * distances change only when a test moves a transform. The patrol tests differ: they step frames
 * and watch which waypoint is the target.
 */
using Sorvel.Content;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The contributors of creatures and followers, each asked directly for one tick at a time.</summary>
public sealed class FollowerMovementTests : FlowTest
{
    /// <summary>
    /// Seconds per hand-made tick; an acceleration of 10 therefore changes the speed by 1 in each
    /// call.
    /// </summary>
    private const float Step = 0.1f;

    /// <summary>
    /// The top speed is 8 * min(1, distance / 4): at 2 units that is 8 * 0.5 = 4, and from 4 units
    /// outwards it stays 8.
    /// </summary>
    [Theory]
    [InlineData(6, 8)]
    [InlineData(4, 8)]
    [InlineData(2, 4)]
    [InlineData(1, 2)]
    public void A_follower_eases_its_top_speed_inside_four_units_and_coasts_once_there(float distance, float topSpeed)
    {
        var follow = Contributor(new FollowMovementInput());
        follow.m_followActive.Is(true);
        var target = Root.AddChild("Target", new Vector3(0, distance, 0)).Transform;
        follow.m_followTarget.Is(target);
        Start();

        var record = new MovementInputState();
        // Twenty ticks are enough to settle at the top speed, and the follower never gets nearer
        // since nothing moves it.
        for (var i = 0; i < 20; i++)
            follow.ProcessVelocity(record, Step);
        Assert.Equal((topSpeed, Vector3.UnitY), (record.speed, record.direction));

        // Within reach it slows along its last heading; an override is followed only while it lives.
        target.Position = new Vector3(0.005f, 0, 0);
        follow.ProcessVelocity(record, Step);
        // One tick takes off 1.6, a slowing of 16 a second. The target now lies to the right, yet
        // the direction stays up.
        Assert.Equal((topSpeed - 1.6f, Vector3.UnitY), (record.speed, record.direction), new NearPair());
        var lure = Root.AddChild("Lure", new Vector3(-3, 0, 0));
        follow.OverrideTarget(lure.Transform);
        follow.ProcessVelocity(record, Step);
        Assert.Equal(-3, follow.m_vectorToTarget.X);
        lure.Destroy();
        Frames();
        follow.ProcessVelocity(record, Step);
        Assert.Equal(0.005f, follow.m_vectorToTarget.X);
    }

    [Fact]
    public void A_follower_of_a_point_eases_in_as_on_a_transform_and_leaves_the_velocity_alone_while_off()
    {
        var follow = Contributor(new FollowByPositionMovementInput());
        follow.m_followActive.Is(true);
        // The z of 5 must not count: the flat distance is 2, giving 8 * 2 / 4 = 4 straight to the
        // left. With z the distance would be about 5.4 and the speed 8.
        follow.m_followTarget.Is(new Vector3(-2, 0, 5));
        Start();

        var record = new MovementInputState();
        for (var i = 0; i < 20; i++)
            follow.ProcessVelocity(record, Step);
        Assert.Equal((4f, -Vector3.UnitX, true), (record.speed, record.direction, follow.m_hasInput.value));

        follow.m_followActive.value = false;
        follow.m_followTarget.value = new Vector3(0, 3, 0);
        follow.ProcessVelocity(record, Step);
        // Switched off, it reports no input but keeps its hands off the record, although the
        // target has moved elsewhere.
        Assert.Equal((4f, -Vector3.UnitX, false), (record.speed, record.direction, follow.m_hasInput.value));
    }

    [Fact]
    public void A_varuva_matches_its_place_when_close_behind_catches_up_when_far_and_settles_on_a_still_one()
    {
        var (rorev, place) = RorevFollow(new Vector3(5, 0, 0));
        // The twin has a place of its own at the same spot, so it can show what a still place
        // gives while the first one's place creeps.
        var (twin, _) = RorevFollow(new Vector3(5, 0, 0));
        Start();
        var record = new MovementInputState();

        // The first look sees the place leap from the origin: the target is taken as moving, and it speeds up.
        rorev.ProcessVelocity(record, Step);
        // From rest the speed gains 10 * 0.1 = 1.
        Assert.Equal((1f, Vector3.UnitX, 5f), (record.speed, record.direction, rorev.m_distanceToTarget.value));

        // Creeping at 0.04 a second, under the 0.05 of a moving place, is standing still: it settles, by the same spring as for a still place.
        var still = new MovementInputState { speed = 1 };
        var creeping = new MovementInputState { speed = 1 };
        // Presetting the last position spares the twin the leap from the origin, so its first tick
        // already sees a still place.
        twin.m_targetLastPosition = new Vector3(5, 0, 0);
        twin.ProcessVelocity(still, Step);
        place.Position += new Vector3(0.004f, 0, 0);
        rorev.ProcessVelocity(creeping, Step);
        Assert.Equal(still.speed, creeping.speed, 1e-4f);
        Assert.InRange(creeping.speed, 1.5f, 4.8f);

        // Far behind a moving place it gathers speed up to its top; close behind and faster, it takes the place's.
        record.speed = 3.5f;
        // The place moves 0.2 / 0.1 = 2 a second, more than 2 units ahead. 3.5 + 1 would be 4.5,
        // so the top speed of 4 cuts it off.
        place.Position += new Vector3(0.2f, 0, 0);
        rorev.ProcessVelocity(record, Step);
        Assert.Equal(4, record.speed);
        place.Position = new Vector3(0.4f, 0, 0);
        rorev.ProcessVelocity(record, Step);
        // The last position is set by hand to make the place appear to move 0.1 in this tick, or 1
        // a second. That is the speed the follower must take over.
        rorev.m_targetLastPosition = place.Position - new Vector3(0.1f, 0, 0);
        rorev.ProcessVelocity(record, Step);
        Assert.Equal(1, record.speed, 1e-4f);

        // Stopped while its spring was still falling fast, it waits rather than backing away from its place.
        place.Position = new Vector3(0.5f, 0, 0);
        rorev.m_targetLastPosition = place.Position;
        (record.speed, rorev.m_smoothDampVelocity) = (0, -50);
        rorev.ProcessVelocity(record, 1f / 60);
        // The spring's own velocity is cleared along with the speed; left at -50 it would go on
        // pulling the speed down in later ticks.
        Assert.Equal((0f, 0f), (record.speed, rorev.m_smoothDampVelocity));

        // What it would pass in this tick, it stops on; without a place it slows down.
        place.Position = new Vector3(0.02f, 0, 0);
        rorev.m_targetLastPosition = place.Position;
        // At speed 2 a tick covers 0.2, ten times the 0.02 that is left, so moving on would
        // overshoot.
        record.speed = 2;
        rorev.ProcessVelocity(record, Step);
        Assert.Equal((0f, Vector3.Zero), (record.speed, record.direction));
        record.speed = 2;
        rorev.m_target.value = null;
        rorev.ProcessVelocity(record, Step);
        // Slowing uses the same rate as speeding up: 2 - 10 * 0.1 = 1.
        Assert.Equal(1, record.speed);
    }

    [Fact]
    public void An_attractor_turns_the_eyes_stops_the_creature_at_its_least_distance_and_asks_it_to_leave_when_far()
    {
        var attractor = Root.AddChild("Attractor", new Vector3(3, 0, 0));
        attractor.Add(new CircleCollider { Radius = 0.8f });
        var lure = attractor.AddChild("Lure").Add(new Lure());
        var pupils = Node(new RorevPupilController());
        var drawn = Contributor(
            new AttractorMovementInput
            {
                rorevPupils = pupils,
                m_useMinDistance = true,
                m_minDistance = 1,
            }
        );
        drawn.m_maxSpeed.Is(4);
        drawn.m_acceleration.Is(10);
        drawn.m_maxDistance.Is(0.5f);
        Listen(drawn.m_onAttractorFollow, drawn.m_onAttractorLeave, drawn.m_shouldLeave);
        Start();

        var record = new MovementInputState { speed = 2 };
        // Before an attractor is followed, the record passes through unchanged.
        drawn.ProcessVelocity(record, Step);
        Assert.Equal(2, record.speed);

        drawn.OnFollowAttractor(lure);
        // The radius of 0.8 belongs to the collider on the lure's parent, while the eyes are aimed
        // at the lure itself.
        Assert.Equal((lure.Transform, 0.8f, "m_onAttractorFollow"), (pupils.eyeTarget, drawn.m_targetRadius, Heard()));
        drawn.ProcessVelocity(record, Step);
        // A distance of 3 is beyond the maximum of 0.5, so leaving is requested. Heard also
        // empties the list of events, which is why each check names just the new ones.
        Assert.Equal((3, "m_shouldLeave"), (drawn.m_distanceToTarget.value, Heard()));

        // At 0.9 the creature is inside the least distance of 1: the distance is reported as 0,
        // the speed drops to 0 and no request to leave follows. Setting the last position too
        // keeps the move from looking like a moving target.
        attractor.Transform.Position = new Vector3(0.9f, 0, 0);
        drawn.m_targetLastPosition = attractor.Transform.Position;
        drawn.ProcessVelocity(record, Step);
        Assert.Equal((0f, 0f, ""), (drawn.m_distanceToTarget.value, record.speed, Heard()));

        record.speed = 2;
        // Leaving takes no record as argument, yet the speed falls to 0, so the contributor must
        // still hold the record from its last tick and writes to it here.
        drawn.OnLeaveAttractor();
        Assert.Equal((null, 0f, "m_onAttractorLeave"), (pupils.eyeTarget, record.speed, Heard()));
        record.speed = 2;
        drawn.ProcessVelocity(record, Step);
        Assert.Equal(2, record.speed);
    }

    [Theory]
    [InlineData(0.09f, 0f)]
    [InlineData(1f, 0.25f)]
    [InlineData(3f, 1f)]
    public void An_egg_drifts_back_to_where_it_was_laid_slower_when_close_and_is_set_on_it_within_a_tenth(
        float pushed,
        float share
    )
    {
        var rorev = Root.AddChild("Rorev", new Vector3(10, 10, 0));
        var egg = rorev.AddChild("Mover").Add(new RorevEggMovementInput());
        // One tick may add 100 * 0.1 = 10, more than the top speed of 4, so the eased speed is
        // reached at once and can be checked after a single call.
        egg.m_movementSettings = new MovementSettings { maxSpeed = 4, acceleration = 100 };
        egg.m_rorevState.Is(State.Egg);
        Start();

        rorev.Transform.Position = new Vector3(10 - pushed, 10, 0);
        var record = new MovementInputState { speed = 1 };
        egg.ProcessVelocity(record, Step);
        // Within a tenth the contributor moves the root object itself onto the laid position and
        // clears the record, rather than steering there.
        if (share == 0)
            Assert.Equal(
                (new Vector3(10, 10, 0), 0f, Vector3.Zero),
                (rorev.Transform.Position, record.speed, record.direction)
            );
        else
            Assert.Equal((4 * share, Vector3.UnitX), (record.speed, record.direction), new NearPair());

        // A minion swims by other means.
        egg.m_rorevState.value = State.Minion;
        record.speed = 1;
        // Only 0.05 away, an egg would be set back on its place; as a minion it must stay where it
        // is, with its speed untouched.
        rorev.Transform.Position = new Vector3(9.95f, 10, 0);
        egg.ProcessVelocity(record, Step);
        Assert.Equal((1f, 9.95f), (record.speed, rorev.Transform.Position.X));
    }

    [Fact]
    public void A_flight_is_pushed_away_from_the_threat_in_its_own_channel_and_dies_away_without_one()
    {
        var threat = Root.AddChild("Obscure", new Vector3(0, -1, 0)).Transform;
        var flee = Contributor(new ObscureFleeMovementInput());
        flee.m_fleeFrom.Is(threat);
        flee.m_maxSpeed.Is(3);
        flee.m_acceleration.Is(30);
        Start();

        var record = new MovementInputState { speed = 1, direction = Vector3.UnitX };
        flee.ProcessVelocity(record, Step);
        // The threat is below, so the push is up: 30 * 0.1 = 3, exactly the cap.
        Assert.Equal(new Vector3(0, 3, 0), record.GetVelocity(ObscureFleeMovementInput.VelocityId));

        // Over the cap it points along the flight, not along the sum.
        threat.Position = new Vector3(-1, 0, 0);
        flee.ProcessVelocity(record, Step);
        // Adding a push of 3 to the right gives (3, 3), about 4.24 long and over the cap.
        // Shortening that sum would give about (2.1, 2.1); the result has to be (3, 0) instead.
        Near.Equal(new Vector3(3, 0, 0), record.GetVelocity(ObscureFleeMovementInput.VelocityId));

        flee.m_fleeFrom.value = null;
        var left = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            flee.ProcessVelocity(record, Step);
            left.Add(record.GetVelocity(ObscureFleeMovementInput.VelocityId).Length());
        }
        // The flight loses 1 a tick, 10 a second, and rests at zero. The record's main speed and
        // direction stay as they were, since the flight lives in its own channel.
        Assert.Equal([2, 1, 0, 0, 0], left.Select(each => MathF.Round(each, 4)));
        Assert.Equal((1f, Vector3.UnitX), (record.speed, record.direction));
    }

    [Fact]
    public void The_mini_bubble_takes_verirs_velocity_while_he_is_inside_and_it_lives()
    {
        var bubble = Contributor(new BubbleMovementInput());
        bubble.m_isVerirInside.Is(true);
        bubble.m_bubbleDied.Is(false);
        bubble.m_playerDirection.Is(Vector2.UnitY);
        bubble.m_playerSpeed.Is(5);
        Start();

        var record = new MovementInputState();
        bubble.ProcessVelocity(record, Step);
        // Speed and direction are copied in one tick, without acceleration. Death then overrides
        // the inside flag, which is still true.
        Assert.Equal((Vector3.UnitY, 5f), (record.direction, record.speed));
        bubble.m_bubbleDied.value = true;
        bubble.ProcessVelocity(record, Step);
        Assert.Equal((Vector3.Zero, 0f), (record.direction, record.speed));
    }

    [Fact]
    public void A_patrol_resumes_at_the_closest_waypoint_and_moves_on_as_the_creature_arrives_after_its_pause()
    {
        var creature = Root.AddChild("Creature", new Vector3(9, 1, 0)).Transform;
        var holder = Root.AddChild("Holder", new Vector3(1, 0, 0));
        // Waypoints are relative to the patrol, which stands at 1 + 1 = 2 on x, so they lie at (2,
        // 0), (10, 0) and (10, 8) in the world. The creature at (9, 1) is nearest to the second,
        // index 1.
        var patrol = holder
            .AddChild("Patrol", new Vector3(1, 0, 0))
            .Add(
                new PatrolTarget { m_wayPoints = [new(0, 0, 0), new(8, 0, 0), new(8, 8, 0)], m_delayBetweenPoints = 1 }
            );
        patrol.m_objectTransform.Is(creature);
        Start();
        Assert.Null(patrol.m_target.value);

        patrol.Activate();
        var target = patrol.m_target.value!;
        Assert.Equal((1, new Vector3(10, 0, 0)), (patrol.m_targetIndex.value, target.Position));
        // Activating also takes the patrol out of its holder.
        Assert.Null(patrol.SceneObject.Parent);

        // It waits on the waypoint, in unscaled seconds, then loops round.
        creature.Position = target.Position;
        Seconds(0.9f);
        Assert.Equal(1, patrol.m_targetIndex.value);
        // The wait is now 0.9 + 0.3 = 1.2 seconds, past the delay of 1.
        Seconds(0.3f);
        Assert.Equal((2, new Vector3(10, 8, 0)), (patrol.m_targetIndex.value, target.Position));
        patrol.m_delayBetweenPoints = 0;
        creature.Position = target.Position;
        Frames(3);
        Assert.Equal(0, patrol.m_targetIndex.value);

        patrol.Deactivate();
        Assert.Equal((null, 0, false), (patrol.m_target.value, patrol.m_targetIndex.value, patrol.active));
    }

    [Fact]
    public void A_patrol_of_one_waypoint_keeps_its_target_on_it()
    {
        // The creature stands on the only waypoint from the start, so it has arrived at once and
        // the next waypoint is the same one again.
        var creature = Root.AddChild("Creature", new Vector3(3, 3, 0)).Transform;
        var patrol = Node(new PatrolTarget { m_wayPoints = [new(3, 3, 0)], m_activateOnStart = true });
        patrol.m_objectTransform.Is(creature);
        Start();
        Frames(6);
        Assert.Equal((0, new Vector3(3, 3, 0)), (patrol.m_targetIndex.value, patrol.m_target.value!.Position));
    }

    private T Contributor<T>(T input)
        where T : AbstractMovementInput => Node(input);

    /// <summary>
    /// Builds a follower with a separate place at the given spot. The numbers in the test rest on
    /// these settings: top speed 4, acceleration 10, and 2 units as the limit between close and
    /// far.
    /// </summary>
    private (RorevFollowMovementInput, Transform) RorevFollow(Vector3 at)
    {
        var place = Root.AddChild("Place", at).Transform;
        var rorev = Contributor(new RorevFollowMovementInput());
        rorev.m_target.Is(place);
        rorev.m_targetRadius.Is(0.01f);
        rorev.m_maxSpeed.Is(4);
        rorev.m_acceleration.Is(10);
        rorev.m_maxDistance.Is(2);
        return (rorev, place);
    }

    private sealed class Lure : Component, IFollowAttractor
    {
        public Transform attractor => Transform;
    }

    /// <summary>
    /// Compares speed and direction within 1e-4, for results of float arithmetic such as 8 - 1.6.
    /// </summary>
    private sealed class NearPair : IEqualityComparer<(float, Vector3)>
    {
        public bool Equals((float, Vector3) x, (float, Vector3) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-4f && Vector3.Distance(x.Item2, y.Item2) < 1e-4f;

        /// <summary>
        /// Nearly equal pairs must not get different hashes, so they share a constant one.
        /// </summary>
        public int GetHashCode((float, Vector3) obj) => 0;
    }
}

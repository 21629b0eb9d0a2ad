/*
 * Checks which contact notices listeners hear, in what order, and when they end. Tests attach a
 * ContactProbe to one or both objects, let physics advance, and compare the journal's text
 * exactly, so a missing, repeated or reordered notice fails. Reading the journal empties it,
 * including entries the filter left out, and some tests use this to discard the opening notices
 * before the change they are about.
 */
namespace Sorvel.Tests;

public sealed class ContactTests : PhysicsTest
{
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, BodyKind.Kinematic)]
    [InlineData(BodyKind.Static, BodyKind.Static)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic)]
    [InlineData(BodyKind.Dynamic, BodyKind.Dynamic)]
    public void Triggers_reach_both_objects_whatever_their_bodies(BodyKind? zoneKind, BodyKind? guestKind)
    {
        var zone = ContactProbe.On(Zone("zone", 0));
        // The two overlap at 1.4 and no longer at 1.6, so the later move by 0.2 is enough to end
        // the contact.
        var guest = ContactProbe.On(Place("guest", 1.4f, 0, new BoxCollider()));
        if (zoneKind is { } first)
            zone.SceneObject.Add(new RigidBody { Kind = first });
        if (guestKind is { } second)
            guest.SceneObject.Add(new RigidBody { Kind = second });

        Steps(2);
        guest.Transform.Position = new Vector3(1.6f, 0, 0);
        // The exit comes in the first of these steps. The second must add nothing.
        Steps(2);

        Assert.Equal(
            "zone>guest.Enter guest>zone.Enter zone>guest.Stay guest>zone.Stay zone>guest.Exit guest>zone.Exit",
            Probe.Take()
        );
    }

    [Fact]
    public void Notices_follow_each_physics_tick_and_stand_still_in_a_pause()
    {
        var zone = ContactProbe.On(Zone("zone", 0));
        zone.SceneObject.Probe("zone");
        var ball = Ball("ball", 0, 0, new(3, 0));

        // One frame holds two physics ticks here, and each sends its notice directly after its own
        // Physics call. The paused frame adds only a Tick.
        Frames();
        Time.Scale = 0;
        Frames();

        Assert.Equal(
            "zone.Physics zone>ball.Enter zone.Physics zone>ball.Stay zone.Tick zone.Tick",
            Probe.Take("Physics", "Enter", "Stay", "Tick")
        );
        // Two ticks of 1/60 second at speed 3 make 0.1, so the paused frame moved nothing.
        Near.Equal(new Vector2(0.1f, 0), At(ball));
    }

    [Fact]
    public void A_concave_trigger_is_not_its_hull()
    {
        var band = new PolygonCollider { Points = [new(-5, 5), new(0, 0), new(5, 5), new(0, -9)], IsTrigger = true };
        ContactProbe.On(Place("band", 0, 0, band));
        // At (0, 3) the ball lies in the notch, about 2.1 from either slanted side but well inside
        // the convex hull. Silence here shows that the hull is not used.
        var ball = Ball("ball", 0, 3);

        Steps();
        Assert.Equal("", Probe.Take());

        // One second takes the ball to y = -3, inside the band, whose lowest point is at -9.
        Drive(ball, new(0, -6), steps: 60);
        Assert.Equal("band>ball.Enter", ContactProbe.TakeChanges());
    }

    [Fact]
    public void A_collision_reaches_both_objects_with_its_point_and_normal_and_lasts_through_sleep()
    {
        var wall = ContactProbe.On(Wall(1));
        var ball = Ball("ball", 0, 2, new(3, 0));
        var probe = ContactProbe.On(ball);

        Seconds(2);
        Assert.Equal("wall>ball.Hit ball>wall.Hit", ContactProbe.TakeChanges());
        Near.Equal(new Vector2(1, 2), probe.LastCollision.Point, within: 0.05f);
        // The normal points from the other collider towards the listener, so the two sides get
        // opposite ones.
        Near.Equal(-Vector2.UnitX, probe.LastCollision.Normal);
        Near.Equal(Vector2.UnitX, wall.LastCollision.Normal);

        Steps();
        Assert.False(ball.IsAwake);
        // A sleeping body still gets its stay in each step, and no exit is sent when it falls
        // asleep.
        Assert.Equal("wall>ball.Touch ball>wall.Touch", Probe.Take());

        Drive(ball, new(-3, 0), steps: 3);
        Assert.Equal("wall>ball.Part ball>wall.Part", ContactProbe.TakeChanges());
    }

    [Fact]
    public void Sliding_along_a_ring_that_is_reshaped_is_one_contact()
    {
        var ring = Place("ring", 0, 0, new EdgeCollider { Points = [.. Ring(5)] });
        var ball = Ball("ball", 4.5f, 0);
        ContactProbe.On(ball);

        for (var step = 0; step < 90; step++)
        {
            // Every third change alters the number of sides, and so replaces the fixtures.
            ring.Points = [.. Ring(5 - step * 0.01f).SkipLast(step / 3 % 2)];
            // Heads halfway between outwards and along the ring, so the ball keeps pressing on it
            // while it slides.
            Drive(ball, At(ball).Normalized.Rotated(45) * 4, steps: 1);
        }

        Assert.Equal("ball>ring.Hit", ContactProbe.TakeChanges());
        // The last radius is 5 - 0.89 = 4.11, less the ball's 0.5. The ball has followed the
        // shrinking ring inwards.
        Assert.Equal(3.6f, At(ball).Length(), tolerance: 0.1f);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    [InlineData("not simulated")]
    [InlineData("destroyed")]
    public void Both_hear_the_exit_when_a_collider_is(string fate)
    {
        ContactProbe.On(Zone("zone", 0));
        ContactProbe.On(Wall(0.5f));
        var ball = Ball("ball", 0, 0);
        ContactProbe.On(ball);
        Steps();
        Probe.Take();

        if (fate == "disabled")
            ball.SceneObject.Require<Collider>().Enabled = false;
        // For the other fates this and the next line assign true, which is the value already in
        // place.
        ball.SceneObject.Active = fate != "deactivated";
        ball.Simulated = fate != "not simulated";
        if (fate == "destroyed")
            ball.SceneObject.Destroy();
        // No time passes in this frame, so the exits must not wait for the next physics step. The
        // removed ball hears them as well.
        Runtime.Frame(seconds: 0);

        Assert.Equal("wall>ball.Part ball>wall.Part zone>ball.Exit ball>zone.Exit", Probe.Take());
    }

    [Fact]
    public void A_listener_may_deactivate_move_and_destroy_and_every_enter_still_has_its_exit()
    {
        var ball = Ball("ball", 0, 0);
        ContactProbe.On(ball);
        var wall = ContactProbe.On(Wall(0.5f));
        wall.OnEnter = () =>
        {
            wall.SceneObject.Destroy();
            // The ball leaves while notices are still being handed out. Its Enter with the pickup,
            // found in the same step, is still delivered, and the matching exits follow.
            ball.Transform.Position = new Vector3(0, 10, 0);
        };
        var pickup = ContactProbe.On(Zone("pickup", -1));
        pickup.OnEnter = () => pickup.SceneObject.Active = false;

        Steps(3);

        Assert.Equal(
            "ball>wall.Hit wall>ball.Hit ball>pickup.Enter pickup>ball.Enter ball>pickup.Exit pickup>ball.Exit "
                + "ball>wall.Part wall>ball.Part",
            Probe.Take()
        );
        // An exact comparison: the position written by the listener must not be overwritten by the
        // step it was written in.
        Assert.Equal(10, At(ball).Y);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_a_disabled_one_hears_nothing()
    {
        var zone = Zone("zone", 0);
        // The first probe writes its Enter before it throws, and the ball's notice must still
        // follow. The second probe on the same object is disabled, so the zone appears only once.
        ContactProbe.On(zone).OnEnter = () => throw new InvalidOperationException("broken");
        ContactProbe.On(zone).Enabled = false;
        ContactProbe.On(Ball("ball", 0, 0));

        Steps();

        Assert.Equal("zone>ball.Enter ball>zone.Enter", Probe.Take());
        Assert.Contains("zone (ContactProbe)", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_body_hears_the_colliders_below_it_and_they_do_not_trigger_each_other()
    {
        Zone("zone", 3);
        var ball = Ball("ball", 0, 0);
        ContactProbe.On(ball);
        // The ear reaches 2.2 and so touches the zone, which the ball's own collider does not. The
        // ball hears of it because its body owns the ear. Ear and ball overlap too, but belong to
        // one body.
        ContactProbe.On(ball.SceneObject.AddChild("ear").Add(new CircleCollider { Radius = 2.2f, IsTrigger = true }));

        Steps();

        Assert.Equal("ear>zone.Enter ball>zone.Enter", Probe.Take());
    }

    [Theory]
    [InlineData(true, "Enter", "Exit")]
    [InlineData(false, "Hit", "Part")]
    public void Layers_and_ignored_pairs_part_and_rejoin_colliders_that_touch(bool isTrigger, string enter, string exit)
    {
        var wall = Wall(0.5f);
        (wall.IsTrigger, wall.SceneObject.Layer) = (isTrigger, Rock);
        // The ball overlaps the wall by 0.001 and stays there, so each notice below comes from a
        // change of rule and not from movement.
        var ball = ContactProbe.On(Ball("ball", 0.001f, 0)).SceneObject.Require<Collider>();

        Expect(enter, () => ball.SceneObject.Layer = Fish);
        Expect(exit, () => ball.SceneObject.Layer = Ghost);
        Expect(enter, () => ball.SceneObject.Layer = 31);
        Expect(exit, () => Physics.IgnoreCollision(wall, ball));
        ball.Enabled = false;
        // An ignored pair stays ignored when one of its colliders is switched off and on again.
        Expect(null, () => ball.Enabled = true);
        // The colliders are named in the opposite order here, which must lift the same pair's
        // rule.
        Expect(enter, () => Physics.IgnoreCollision(ball, wall, ignore: false));

        // Makes one change, lets physics notice it, and expects exactly one notice, or none for
        // null. Each call builds on the state the previous one left, so their order matters.
        void Expect(string? notice, Action change)
        {
            change();
            Steps();
            Assert.Equal(notice is null ? "" : $"ball>wall.{notice}", ContactProbe.TakeChanges());
        }
    }

    [Fact]
    public void The_end_of_a_scene_sets_off_no_exits()
    {
        ContactProbe.On(Zone("zone", 0));
        ContactProbe.On(Ball("ball", 0, 0));
        Steps();
        // Drops the opening Enter notices, so that what is read after unloading can only come from
        // the unloading.
        Probe.Take();

        Scenes.UnloadAll();

        Assert.Equal("", Probe.Take());
    }
}

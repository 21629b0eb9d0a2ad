/*
 * Drives a swimming body into walls, a bubble's rim, open space and death, and checks the velocity
 * it ends up with. A Helm supplies the steering, and tests chain further movement contributors
 * after it before the scene starts. Settings are given with Is or linked with Reads, events are
 * raised through the delegates that Lever returns, and frames are then stepped while the helm is
 * turned.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class EnvironmentMovementTests : MovementTest
{
    private readonly Helm helm;

    public EnvironmentMovementTests() => helm = Chain(new Helm());

    [Fact]
    public void ABounceMirrorsTheSwimOffAWallFadesAndHandsBack()
    {
        var bounce = BounceOffWhatIsTouched();
        Bumper(new BoxCollider { Size = new(1, 60) }, at: new(8, 0));
        helm.Heading = Vectors.Direction(45);
        Start();
        for (var frame = 0; frame < 90 && bounce.calcSpeed == 0; frame++)
            Frames();
        // The wall stands to the right, so only the x part of the velocity flips: 45 degrees
        // becomes 180 - 45 = 135.
        Near.Equal(Vectors.Direction(135), Body.Velocity.Normalized);
        Assert.InRange(Speed, 12, 15);

        // Steering down must not bend the bounce while it still has force; the helm gets its full
        // 8 back only after the push has faded.
        helm.Heading = -Vector2.UnitY;
        Frames(3);
        Near.Equal(Vectors.Direction(135), Body.Velocity.Normalized);
        Assert.InRange(Speed, 4, 7);
        Seconds(1.5f);
        Near.Equal(new(0, -8), Body.Velocity);
    }

    [Fact]
    public void ABodyAtRestIsThrownAwayFromASolidButNotFromATrigger()
    {
        var bounce = BounceOffWhatIsTouched();
        // The trigger carries the same bounce flag as the rock, so IsTrigger alone must keep the
        // body at rest.
        Bumper(new CircleCollider { Radius = 1, IsTrigger = true }, at: new(1, 0));
        var rock = Bumper(new CircleCollider { Radius = 1 }, at: new(0, 5));
        Start();
        Seconds(0.5f);
        Assert.Equal((Vector2.Zero, 0), (Position, bounce.calcSpeed));

        rock.Position = new(0, 1.45f, 0);
        Frames(2);
        Near.Equal(-Vector2.UnitY, Body.Velocity.Normalized);
        Assert.True(Speed > 8);
    }

    [Fact]
    public void TheRimSlowsOnlyBeyondTheMembraneGoingInAndComingOut()
    {
        var cortex = Chain(new CortexMovementInput());
        cortex.m_playerMaxSpeed.Is(8);
        cortex.m_playerAcceleration.Is(8);
        cortex.m_cortexSize.Is(1);
        cortex.m_maxSpeed.Is(0.25f);
        cortex.m_deceleration.Is(60);
        cortex.m_bubbleRadius.Is(5);
        cortex.m_bubbleOffset.Is(new Vector3(20, 0, 0));
        cortex.m_bubbleId.Is(BubbleId.Bubble_2);
        var (enter, resize) = (Lever(cortex.m_onBubbleEnter), Lever(cortex.m_onBubbleRadiusUpdated));
        helm.Heading = Vector2.UnitX;
        Start();
        enter();
        // The bubble entered was Bubble_2 with radius 5, so a resize announced for Bubble_3 must
        // be ignored. The membrane stays at 20 - 5 = 15 and 20 + 5 = 25, with one unit of rim
        // after each on the way right, where the speed is 8 * 0.25 = 2.
        cortex.m_bubbleId.Is(BubbleId.Bubble_3);
        cortex.m_bubbleRadius.Is(9);
        resize();

        Assert.Equal(8, SpeedAt(14.6f));
        Assert.Equal((2, true), (SpeedAt(15.8f), cortex.m_onCortexZone.value));
        Assert.Equal((8, false), (SpeedAt(24.6f), cortex.m_onCortexZone.value));
        Assert.Equal(2, SpeedAt(25.8f));
        Assert.Equal(8, SpeedAt(31));

        // With the entered bubble's id back, the new radius counts and the far membrane moves to
        // 20 + 15 = 35.
        cortex.m_bubbleId.Is(BubbleId.Bubble_2);
        cortex.m_bubbleRadius.Is(15);
        resize();
        Assert.Equal(2, SpeedAt(35.8f));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("mini bubble")]
    [InlineData("rim")]
    public void InSpaceTheDriftGoesOnAndTurnsSlowlyUntilThereIsShelter(string shelter)
    {
        var space = Space();
        var exit = Lever(space.m_onSpaceExit);
        DriftRight(space);
        Near.Equal(new(8, 0), Body.Velocity);

        helm.Heading = Vector2.UnitY;
        Seconds(0.2f);
        Assert.InRange(Body.Velocity.Heading, 10, 30);

        helm.Heading = Vector2.Zero;
        if (shelter == "exit")
            exit();
        else
            (shelter == "rim" ? space.m_onCortexZone : space.m_insideMiniBubble).Is(true);
        Seconds(0.6f);
        Assert.Equal(0, Speed);
    }

    [Fact]
    public void SteeringDeadAgainstTheDriftBrakesAndTurnsBack()
    {
        DriftRight(Space());
        helm.Heading = -Vector2.UnitX;
        Seconds(0.5f);
        // Braking takes 8 a second: 8 - 8 * 0.5 = 4. That rate alone would only reach -4 a second
        // later, so the way back is quicker than the braking.
        Near.Equal(new(4, 0), Body.Velocity);
        Seconds(1);
        Near.Equal(new(-8, 0), Body.Velocity);
    }

    [Fact]
    public void TheDeadCoastStraightToAStopAndSwimAgainWhenRevived()
    {
        var death = Chain(new DeathMovementInput());
        death.m_deceleration.Is(12);
        var (die, revive) = (Lever(death.m_death), Lever(death.m_revive));
        (helm.Heading, helm.Ratio) = (Vector2.UnitX, 0.75f);
        Start();
        Seconds(1);
        die();
        helm.Heading = Vector2.UnitY;
        Seconds(0.4f);
        // The swim was 0.75 * 8 = 6, and 6 - 12 * 0.4 = 1.2, still along x despite the new
        // heading. The next 0.2 seconds would take off 2.4, so the speed has to stop at zero.
        Near.Equal(new(1.2f, 0), Body.Velocity);
        Seconds(0.2f);
        Assert.Equal(0, Speed);

        revive();
        Seconds(1);
        Near.Equal(new(0, 6), Body.Velocity);
    }

    [Fact]
    public void APauseInMidBounceAndDriftLeavesAnUpdateMoverSound()
    {
        Mover.m_updateType = UpdateType.Update;
        var space = Space();
        var bounce = BounceOffWhatIsTouched();
        Bumper(new CircleCollider { Radius = 1 }, at: new(16, 0));
        DriftRight(space);
        for (var frame = 0; frame < 90 && bounce.calcSpeed == 0; frame++)
            Frames();

        // Frames at scale zero have no duration, so a division by the frame time would leave NaN
        // or infinity in the position or the filtered speed.
        Time.Scale = 0;
        Seconds(2);
        Time.Scale = 1;
        Seconds(1);
        Assert.True(bounce.calcSpeed > 0 && Position.IsAllFinite && float.IsFinite(Mover.m_FilteredSpeed));
    }

    /// <summary>
    /// The detector sits on the swimmer's own object; its event starts the bounce, which then reads
    /// the collision from the detector's data.
    /// </summary>
    private BounceMovementInput BounceOffWhatIsTouched()
    {
        var feeler = Body.SceneObject.Add<CollisionDetector>();
        var bounce = Chain(new BounceMovementInput());
        bounce.m_collisionData.Reads(feeler.m_collisionData);
        feeler.m_onBounce.Fires(bounce.m_activateBounce);
        return bounce;
    }

    private Transform Bumper(Collider shape, Vector2 at)
    {
        Node(shape).SceneObject.Add(new CollisionEntity { m_effectFlags = CollisionEffect.Bounce });
        shape.Transform.Position = at.WithZ(0);
        return shape.Transform;
    }

    private SpaceMovementInput Space()
    {
        var space = Chain(new SpaceMovementInput { m_speedIntegration = 0.05f });
        space.m_playerMaxSpeed.Is(8);
        space.m_playerAcceleration.Is(8);
        // Speed and direction come from the mover's own output, so the drift carries on from the
        // motion the body already has.
        space.m_playerSpeed.Reads(Mover.m_speed);
        space.m_playerDirection.Reads(Mover.m_direction);
        space.m_insideMiniBubble.Is(false);
        space.m_onCortexZone.Is(false);
        return space;
    }

    /// <summary>
    /// Starts the scene itself, so contributors and bumpers must be in place before the call. The
    /// body gathers speed before space is entered, then the helm is released to leave pure drift.
    /// </summary>
    private void DriftRight(SpaceMovementInput space)
    {
        var enter = Lever(space.m_onSpaceEnter);
        helm.Heading = Vector2.UnitX;
        Start();
        Seconds(0.3f);
        enter();
        helm.Heading = Vector2.Zero;
        Seconds(1);
    }

    /// <summary>
    /// Works only for a body moving right, with x growing from call to call. The frame limit turns
    /// a stuck body into a failed assertion instead of an endless loop.
    /// </summary>
    private float SpeedAt(float x)
    {
        for (var frame = 0; frame < 300 && Position.X < x; frame++)
            Frames();
        return Speed;
    }
}

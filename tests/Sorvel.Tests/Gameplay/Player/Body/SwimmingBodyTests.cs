/*
 * Tests how the swimming body shows its movement: animator values, the turn of body and eyes, the
 * choice of direction vector, strain in the wind, sprint particles and a swaying part. The tests
 * set input values, run frames and read gauges, transforms or particle settings. Turn and Toggle
 * build the parts that several tests share and must be called before Start, as the other parts
 * are.
 */
using Sorvel.Content;
using Sorvel.Game;
using static Sorvel.Game._VerirDirectionInput;

namespace Sorvel.Tests;

public sealed class SwimmingBodyTests()
    : BodyTest(["movementSwitch", "bounce"], ["forward", "direction", "AgainstWind", "strain"])
{
    [Fact]
    public void TheAnimatorHearsEachStartStopAndBounceOnce()
    {
        var animator = Body.Add(new VerirAnimator { anim = Anim });
        var bounce = Lever(animator.bounceEvent);
        Start();
        Assert.Equal("", Played());

        foreach (var isMoving in new[] { true, false })
        {
            animator.isMoving.Is(isMoving);
            Frames(5);
            Assert.Equal("movementSwitch", Played());
        }

        bounce();
        Assert.Equal("bounce", Played());
    }

    [Fact]
    public void SteeringIsFeltFromTheBodysSideAndStraightBackKeepsTheLean()
    {
        var animator = Body.Add(new VerirAnimator { anim = Anim });
        // Turned by -90, the body's up points along +X. Heading 0 is therefore straight ahead, 90
        // is its left and -90 its right.
        Body.Transform.Rotation = Quaternion.AboutZ(-90);
        Start();

        // The order matters. Heading 179 is almost straight back and a touch to the left, yet
        // direction is expected to stay at the 1 that the case before it left behind.
        foreach (var (heading, forward, direction) in new[] { (0, 1, 0), (90, 0, -1), (-90, 0, 1), (179, -1, 1) })
        {
            animator.inputVector.Is(Vectors.Direction(heading));
            Seconds(2);
            Near.Equal(new Vector2(forward, direction), new Vector2(Gauge("forward"), Gauge("direction")), 0.01f);
        }
    }

    /// <summary>
    /// The eyes' share of the turn grows with the angle: half of 60, three quarters of -110, and
    /// the whole of 150.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(-110, -82.5f)]
    [InlineData(150, 150)]
    public void TheBodyEarnsItsTurnAndTheEyesFollowPartWay(float steered, float eyesTurn)
    {
        var turn = Turn(rotationDelay: 1);
        Start();

        // The input has half its full length. With a delay of 1 the body has made half its turn
        // after one second, such as 30 of 60 degrees, and the whole of it by 2.5.
        turn.inputVector.Is(Vector2.UnitY.Rotated(steered) * 0.5f);
        Seconds(1);
        AssertTurned(steered / 2, Body.Transform);
        Seconds(1.5f);
        AssertTurned(steered, Body.Transform);
        AssertTurned(eyesTurn, turn.eyes);

        turn.inputVector.Is(Vector2.Zero);
        Frames();
        AssertTurned(0, Body.Transform);
    }

    [Fact]
    public void UprightFollowsGravityAndDeathHoldsTheBodyThere()
    {
        var gravity = Root.AddChild("Gravity").Transform;
        var turn = Turn(rotationDelay: 0);
        turn._gTransform.Is(gravity);
        Start();

        gravity.Rotation = Quaternion.AboutZ(40);
        Frames();
        AssertTurned(40, Body.Transform);

        turn.inputVector.Is(-Vector2.UnitX);
        // Frames with no elapsed time must not spoil the turn while the delay is zero too, where
        // dividing one by the other would give NaN. The body still reaches 90, which is left, once
        // time runs again.
        Time.Scale = 0;
        Frames(2);
        Time.Scale = 1;
        Frames(2);
        AssertTurned(90, Body.Transform);

        turn.deadWeight = 1;
        Frames();
        AssertTurned(40, Body.Transform);
    }

    [Fact]
    public void AHastySwitchOfVectorWaitsButASetterDoesNot()
    {
        var toggle = Toggle();
        // Null is a member of _VerirDirectionInput, brought in by the static using, and not a null
        // reference.
        var setter = Node(new InputVectorSetter { verirToggleComponent = toggle, selectedDirectionInput = Null });
        var freeze = Lever(setter.SetVerirVisualsDirectionInput);
        Start();

        toggle.SwitchInputTo(RawInput);
        // Asked for right after another switch, this one has to wait: the raw vector still holds
        // after 5 frames and has given way after 8.
        toggle.SwitchInputTo(Rigidbody);
        Frames(5);
        Assert.Equal((Vector2.UnitY, false), (toggle.InputVector.value, toggle.m_RigidbodyInput.value));
        Frames(3);
        Assert.Equal((Vector2.UnitX * 3, true), (toggle.InputVector.value, toggle.m_RigidbodyInput.value));

        toggle.SwitchInputTo(RawInput);
        // Takes effect within one frame, although a switch has only just been asked for. The
        // vector keeps its last value of (3, 0) while the rigidbody flag drops.
        freeze();
        Frames();
        Assert.Equal((Vector2.UnitX * 3, false), (toggle.InputVector.value, toggle.m_RigidbodyInput.value));
    }

    [Fact]
    public void TheStrainOfAHeadwindOutlastsASlightOneButDoesNotBeginInIt()
    {
        var toggle = Toggle();
        var wind = Body.Add(new WindDetection { inputToggle = toggle, anim = Anim });
        Start();

        (float Speed, float Heading, _VerirDirectionInput Follows, float Against)[] weather =
        [
            (0.5f, 180, RawInput, 0),
            (2, 92, Rigidbody, 0),
            (2, 180, Rigidbody, 1),
            (2, 92, Rigidbody, 1),
            (2, 88, Rigidbody, 0),
            (2, 120, Rigidbody, 1),
            (0.5f, 120, RawInput, 0),
        ];
        // The rows share one state, so their order is part of the test. The body is carried along
        // +X, which makes 180 a full headwind, 92 a slight one and 88 a slight tailwind. At 92 the
        // value is 0 before the full headwind and 1 after it, until 88 ends it. A wind of 0.5 is
        // too weak to count and hands control back to the raw input.
        foreach (var (speed, heading, follows, against) in weather)
        {
            wind.windVelocity.Is(Vectors.Direction(heading).WithZ(0) * speed);
            Frames(2);
            Assert.Equal(follows, toggle.currentInput);
            Assert.Equal(against, Gauge("AgainstWind"), 0.001f);
        }
        Assert.Equal(0.5f, Gauge("strain"), 0.001f);
    }

    [Fact]
    public void ASprintBurstsOnceAndThickensTheWake()
    {
        var burst = Node(new ParticleSystem { Duration = 0.2f });
        var wake = Node(new ParticleSystem());
        var sprint = Node(
            new VerirSprintParticleManager
            {
                m_VerirSprintParticles = burst,
                m_VerirTrailParticles = wake,
                m_TrailParticlesEmissionRate = new(2, 7),
            }
        );
        Start();

        sprint.m_VerirSprint.Is(true);
        Frames(3);
        Assert.Equal((true, 7), (burst.IsPlaying, wake.RateOverDistance.Max));
        // Outlasts the 0.2 s burst while the sprint goes on, so a burst that was started again
        // would still be playing.
        Seconds(1);
        Assert.False(burst.IsPlaying);

        sprint.m_VerirSprint.Is(false);
        Frames(3);
        Assert.Equal((false, 2), (burst.IsPlaying, wake.RateOverDistance.Max));
    }

    /// <summary>
    /// The expected sway is the direction of travel with X and Y swapped: (0.3, -0.4) has the
    /// direction (0.6, -0.8) and gives (-0.8, 0.6). The stride of 0.05 is too slow to turn the
    /// sway, which stays along Y.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, 0, 1)]
    [InlineData(0, -0.5f, -1, 0)]
    [InlineData(0.3f, -0.4f, -0.8f, 0.6f)]
    public void APartSwaysAcrossTheWayThatItsBodyTravels(float strideX, float strideY, float swayX, float swayY)
    {
        var home = new Vector3(1, 2, 3);
        var part = Body.AddChild("Part", home);
        part.Add(
            new RorevWobble
            {
                waveAmplitude = 2,
                waveFrequency = 0.25f,
                directionChangeSpeed = 30,
            }
        );
        Start();

        // At 0.25 waves a second the crest comes after 1 s, where the offset equals the amplitude
        // of 2. Stopping at 0.99 keeps a rounding error in the clock from adding a frame.
        while (Time.Now < 0.99f)
        {
            Body.Transform.Position += new Vector3(strideX, strideY, 0);
            Frames();
        }
        Near.Equal(home + 2 * new Vector3(swayX, swayY, 0), part.Transform.LocalPosition);
    }

    [Fact]
    public void SwimmingAllocatesNothing()
    {
        var animator = Body.Add(new VerirAnimator { anim = Anim });
        animator.inputVector.Is(Vector2.UnitX);
        Turn(rotationDelay: 1).inputVector.Is(Vector2.UnitX);
        Body.Add(new WindDetection { inputToggle = Toggle(), anim = Anim }).windVelocity.Is(new Vector3(-2, 0, 0));
        Start();
        // A first second lets one-time allocations happen before the measured one.
        Seconds(1);

        Assert.Equal(0, AllocatedBy(() => Seconds(1)));
    }

    /// <summary>
    /// Degrees run anticlockwise from up, so 90 points to the left.
    /// </summary>
    private static void AssertTurned(float degrees, Transform part) =>
        Near.Equal(Vector2.UnitY.Rotated(degrees), part.Up.XY);

    /// <summary>Fast enough to reach its aim within each frame.</summary>
    private VerirRotate Turn(float rotationDelay) =>
        Body.Add(
            new VerirRotate
            {
                rotationDelay = rotationDelay,
                rotationSpeed = 100,
                eyes = Body.AddChild("Eyes").Transform,
            }
        );

    /// <summary>Steered up and carried to the right.</summary>
    private InputVectorToggle Toggle()
    {
        // The two vectors differ in both direction and length, so InputVector shows which of them
        // is being followed.
        var toggle = Body.Add<InputVectorToggle>();
        toggle.rawInputVector.Is(Vector2.UnitY);
        toggle.rigidbodyVector.Is(Vector2.UnitX * 3);
        return toggle;
    }
}

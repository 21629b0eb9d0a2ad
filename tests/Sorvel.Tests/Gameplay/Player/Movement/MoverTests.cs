/*
 * Tests how movers turn a chain of contributors into motion, on a rigid body and on a plain
 * transform. Helm supplies the steering and Draught a velocity on a separate named channel. The
 * checks cover speeding up, coasting, turning, the speed cap and what remains when contributors
 * fall silent.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class MoverTests : MovementTest
{
    [Fact]
    public void ABodySpeedsUpToItsShareOfTheTopSpeedAndCoastsToAStop()
    {
        // The top speed is 8, so a ratio of 0.75 aims at 6. Speed grows by about 8 a second, which
        // gives about 4 after half a second.
        var helm = Chain(new Helm { Heading = Vector2.UnitX, Ratio = 0.75f });
        Start();
        Seconds(0.5f);
        Assert.InRange(Speed, 4, 4.3f);
        Seconds(1);
        Near.Equal(new(6, 0), Body.Velocity);
        Assert.Equal(6, Mover.m_FilteredSpeed, 0.05f);

        var released = Position;
        helm.Heading = Vector2.Zero;
        Seconds(1);
        // Braking at 16 a second from 6 covers v² / 2a = 36 / 32 = 1.125 units.
        Near.Equal(released + new Vector2(6f * 6 / (2 * 16), 0), Position, 0.1f);
        Assert.False(helm.m_hasInput);

        // Having stopped, it has no old heading to turn out of.
        helm.Heading = Vector2.UnitY;
        Frames();
        Near.Equal(Vector2.UnitY, Body.Velocity.Normalized);
    }

    /// <summary>
    /// A frame holds two physics steps, so a 90 degree turn goes to 45 and then 67.5. A full
    /// reversal is not halved but taken at once.
    /// </summary>
    [Theory]
    [InlineData(90, 67.5f)]
    [InlineData(180, 180)]
    public void EachStepHalvesTheRestOfATurn(float wanted, float afterOneFrame)
    {
        var helm = Chain(new Helm { Heading = Vector2.UnitX });
        Start();
        Seconds(1);
        helm.Heading = Vectors.Direction(wanted);
        Frames();
        Near.Equal(Vectors.Direction(afterOneFrame) * 8, Body.Velocity);
    }

    [Fact]
    public void TheCapSparesChannelsAndASilentContributorLeavesItsLastWord()
    {
        Mover.m_capSpeed = 2;
        var helm = Chain(new Helm { Heading = Vector2.UnitX });
        var draught = Chain(new Draught());
        Start();
        Seconds(1);
        // The cap cuts the helm's 8 to 2, while the 3 on the wind channel is added uncut.
        Near.Equal(new(2, 3), Body.Velocity);

        (helm.Heading, helm.IsPrepared, draught.Enabled, draught.Strength) = (-Vector2.UnitX, false, false, 0);
        Mover.Enabled = false;
        Frames();
        Mover.Enabled = true;
        Seconds(1);
        Near.Equal(new(2, 3), Body.Velocity);
        // The helm still reports its raw heading while unprepared, though that heading no longer
        // reaches the velocity.
        Assert.Equal((-Vector2.UnitX, false), (helm.m_rawInputValues.value, helm.m_hasInput.value));
    }

    [Fact]
    public void ABodyFarFromTheOriginStartsWithNoMeasuredSpeed()
    {
        Position = new(300, 0);
        Start();
        Frames();
        // Measuring the first step from the origin would give an enormous speed here.
        Assert.Equal(0, Mover.m_FilteredSpeed.value);
    }

    [Theory]
    [InlineData(UpdateType.Update)]
    [InlineData(UpdateType.LateUpdate)]
    [InlineData(UpdateType.FixedUpdate)]
    public void ATransformMovesOnceAPassIgnoresChannelsAndMayBeDestroyed(UpdateType pass)
    {
        var target = Root.AddChild("Target").Transform;
        var mover = Node(
            new TransformMovement
            {
                m_updateType = pass,
                updateFrequently = true,
                m_targetTransfom = target,
            }
        );
        mover.m_inputs.items = [Node(new Helm { Heading = Vector2.UnitX }), Node(new Draught())];
        Start();
        Seconds(2);
        var before = target.Position.XY;
        Seconds(1);
        // The first two seconds bring it to top speed, so the next one must cover exactly 8. A
        // second move in a pass would add to that, and the wind channel would show on the y axis.
        Near.Equal(before + new Vector2(8, 0), target.Position.XY);
        Assert.Equal(8, mover.m_speed.value);

        target.SceneObject.Destroy();
        // The mover outlives its target and must get through further passes without throwing.
        Frames(3);
    }

    private sealed class Draught : AbstractMovementInput
    {
        public float Strength { get; set; } = 3;

        public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
        {
            _input.SetVelocity("Wind", Vector3.UnitY * Strength);
            return _input;
        }
    }
}

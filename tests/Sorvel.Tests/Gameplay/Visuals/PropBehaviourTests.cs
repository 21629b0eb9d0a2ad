/*
 * Checks three props that move by themselves or move Verir: a propeller that spins up when hit and
 * winds down, a slope that sets Verir's depth from his place along it, and a prop that jumps about
 * its position. Each test sets the speeds, ends or inputs before Start and then reads the result
 * after a set time or number of frames.
 */
using Sorvel.Core.Flow;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class PropBehaviourTests : FlowTest
{
    [Fact]
    public void APropellerHitAgainWindsDownFromTheTopOnceMore()
    {
        var propeller = Root.AddChild("Propeller").Transform;
        var obstacle = Node(
            new SoftObstacleController
            {
                m_Propeller = propeller,
                m_IdleSpeed = 10,
                m_CollisionSpeed = 100,
                m_SpeedDecayMultiplier = 1,
            }
        );
        var hit = Lever(obstacle.m_CollisionEvent);
        Listen(obstacle.m_OnSpin);
        Start();
        hit();
        Seconds(0.5f);
        // The speed falls evenly from 100 to 10 over one second, so half a second leaves 100 - 90
        // * 0.5 = 55.
        Assert.InRange(obstacle.m_TargetSpeed, 50, 60);

        hit();
        Frames();
        // A second hit sets the speed back to the top; it neither adds to what is left nor waits
        // for the first to end.
        Assert.InRange(obstacle.m_TargetSpeed, 95, 100);
        Assert.Equal("m_OnSpin m_OnSpin", Heard());

        Seconds(1);
        // The decay ends exactly on the idle speed and does not fall below it.
        Assert.Equal((10, false), (obstacle.m_TargetSpeed, obstacle.m_FluctuatingSpeed));
        Assert.NotEqual(Quaternion.Identity, propeller.Rotation);
    }

    /// <summary>
    /// The slope is 6 long and rises from -2 to 6. At 0.3, 5% along, he is still at the bottom; at
    /// 5.5, about 92%, he is already at the top; at 3 he is halfway, at 2. Beyond the end, at 9,
    /// the height is held.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -2)]
    [InlineData(5.5f, 6)]
    [InlineData(9, 6)]
    [InlineData(3, 2)]
    public void VerirRisesAlongASlopeEasedAtBothEnds(float along, float z)
    {
        var player = Root.AddChild("Verir").Transform;
        var slope = Node(
            new MoveVerirOnZ
            {
                playerTransform = player,
                lowestPoint = Root.AddChild("Low").Transform,
                highestPoint = Root.AddChild("High", new Vector3(6, 0, 0)).Transform,
                lowestZ = -2,
                highestZ = 6,
            }
        );
        var enter = Lever(slope.polygonCollisionEnter);
        Start();
        enter();
        player.Position = new Vector3(along, 0, 0);
        Frames(3);
        Assert.Equal(z, player.Position.Z, 1e-4f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AWigglingPropJumpsOrHoldsByItsBlend(float blend, bool moves)
    {
        var prop = new PropWiggling();
        foreach (
            var (input, value) in new[]
            {
                (prop.m_RetargetFrequency, 10f),
                (prop.m_MaximumDistance, 1),
                (prop.m_WiggleBlend, blend),
            }
        )
            (input.m_sourceType, input.m_localValue) = (SourceType.Local, value);
        var node = Node(prop);
        node.Transform.Position = new Vector3(3, 3, 1);
        Start();
        Frames(3);
        // With a blend of 1 the prop is exactly on its target; with 0 it keeps its place although
        // a target is still chosen.
        Assert.Equal(moves ? node.m_TargetPosition : new Vector3(3, 3, 1), node.Transform.Position);
        // The target is moved in the plane only, so the prop keeps its depth.
        Assert.Equal(1, node.m_TargetPosition.Z);
    }
}

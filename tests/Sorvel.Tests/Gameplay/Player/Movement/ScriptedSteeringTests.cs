/*
 * Tests nodes that steer Verir to a target by script. Aimed gives a node its target and listens
 * for its arrival event; a lever then starts or stops it. The goal is 10 units from where Verir
 * starts, which sets the waiting times.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ScriptedSteeringTests : SteeredPlayerTest
{
    private static readonly Vector2 Goal = new(6, -8);

    [Fact]
    public void VerirWaitsWhileScriptsAreMaskedAndThenEasesOntoTheTarget()
    {
        var start = Lever(Aimed(new MoveVerirToPosition()).m_start);
        Start();
        // Only the keyboard is let through, so the start is accepted but has no effect yet. It
        // stays pending and goes on once scripts are allowed, without a second start.
        InputService.activeSourceMask = InputSource.Keyboard;
        start();
        Seconds(1);
        Assert.Equal((Vector2.Zero, ""), (Position, Heard()));

        InputService.activeSourceMask = InputSource.Script;
        Seconds(3);
        Near.Equal(Goal, Position, within: 0.1f);
        Assert.Equal((0, "m_targetReached"), (Speed, Heard()));
    }

    [Fact]
    public void TheEvenPacedNodePutsVerirExactlyOnTheTarget()
    {
        var node = Aimed(new N_MoveVerirToPosition { m_speedMultiplier = 0.5f, m_minDistance = 0.3f });
        var start = Lever(node.m_start);
        Vector2? arrival = null;
        // Keeps the position at the moment of the event, since a later reading could hide an
        // arrival announced too early.
        node.m_targetReached.Subscribe(_ => arrival = Position);
        Start();
        start();
        Seconds(1);
        Assert.Equal(4, Speed, 0.01f);
        Seconds(3);
        // No tolerance is allowed: despite the minimum distance of 0.3, he must be exactly on the
        // goal when the event is raised.
        Assert.Equal((Goal, "m_targetReached"), (arrival, Heard()));
        Assert.Equal(0, Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStopOrALostTargetLetsGoOfTheStickWithoutArriving(bool loseTarget)
    {
        var node = Aimed(new MoveVerirToPosition());
        var (start, stop) = (Lever(node.m_start), Lever(node.m_stop));
        Start();
        start();
        Seconds(0.5f);
        if (loseTarget)
            node.m_target.value!.SceneObject.Destroy();
        else
            stop();
        Seconds(1);
        Assert.Equal((0, ""), (Speed, Heard()));

        // An idle node leaves the player's own input alone.
        node.m_target.Is(null);
        Push(Vector2.UnitX);
        stop();
        start();
        Seconds(1);
        Near.Equal(new(8, 0), Body.Velocity);
    }

    private T Aimed<T>(T node)
        where T : ScriptedSteering
    {
        node.m_target.Is(Marker(Goal));
        Listen(node.m_targetReached);
        return Node(node);
    }
}

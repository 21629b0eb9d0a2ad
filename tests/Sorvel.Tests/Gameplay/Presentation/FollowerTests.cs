/*
 * Checks objects that trail a moving point: FixedToPoint, FollowPoint and the particle puff of a
 * pressed note. Targets are given after Start, a few frames pass, and the distance covered shows
 * the pace.
 */
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class FollowerTests : FlowTest
{
    [Fact]
    public void FollowersCloseInAtTheirOwnPaceAndStopWhenTheTargetIsGone()
    {
        var spot = Root.AddChild("Spot", new Vector3(6, 0, 0)).Transform;
        var soft = Node(new FixedToPoint());
        var slow = Node(new FollowPoint { targets = [Root.Transform, spot], speed = 15 });
        var snapping = Node(new FollowPoint { targets = [spot], speed = 100 });
        Start();

        soft.SetTargetTransform(spot);
        slow.SetTarget(1);
        // Index 2 lies past the two targets and must be ignored, leaving index 1 as the goal.
        slow.SetTarget(2);
        snapping.SetTarget(0);
        spot.SceneObject.Destroy();
        Frames(3);

        // From a spot six units away, slow gets halfway and snapping arrives without overshooting.
        // These are the places reached before the destroyed target stopped them, and the remaining
        // frames must neither move them nor fail.
        Near.Equal(new Vector3(1, 0, 0), soft.Transform.Position);
        Near.Equal(new Vector3(3, 0, 0), slow.Transform.Position);
        Near.Equal(new Vector3(6, 0, 0), snapping.Transform.Position);
    }

    [Fact]
    public void ANotesPuffFollowsItsPivotEveryThirdFrameAndPlaysOnThePress()
    {
        var particles = Node(new ParticleSystem());
        var puff = Node(
            new OnNoteEmittedParticles { m_NotePressedParticles = particles, m_ParticleTransform = particles.Transform }
        );
        var press = Lever(puff.m_OnNotePressed);
        Start();
        Frames(3);
        Assert.False(particles.IsPlaying);

        puff.SetParticleTransform(Root.AddChild("Fin", new Vector3(10, 0, 0)).Transform);
        press();
        Frames(3);
        Assert.True(particles.IsPlaying);
        // The three frames hold a single follow step, which covers nine of the ten units.
        Near.Equal(new Vector3(9, 0, 0), particles.Transform.Position);
    }
}

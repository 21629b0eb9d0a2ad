/*
 * Sends Verir through a portal and checks when the outputs fire, where he ends up and when
 * unplugMovement holds him. The constructor builds Verir, the target and a portal with no delays
 * set; a test changes delays or speed before Start. Visit places a swimmer and lets half a second
 * pass, enough for the portal to notice him.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderPortalTests : FlowTest
{
    private static readonly Vector3 Centre = new(10, 0, 0);
    /// <summary>
    /// Two units from the centre, on the edge of the trigger circle of radius 2.
    /// </summary>
    private static readonly Vector3 Rim = new(8, 0, 0);
    private static readonly Vector3 Target = new(-20, 5, 0);

    private readonly Transform verir;
    private readonly VerirGlobals globals;
    private readonly ElderPortal portal;

    public ElderPortalTests()
    {
        verir = Swimmer();
        globals = verir.SceneObject.Add(new VerirGlobals { m_variablesPrefix = "player" });
        portal = Node(new ElderPortal { m_speedCenterAlign = 2 });
        portal.Transform.Position = Centre;
        portal.SceneObject.Add(new CircleCollider { IsTrigger = true, Radius = 2 });
        var target = Root.AddChild("Target").Transform;
        target.Position = Target;
        portal.m_target.Is(target);
        portal.m_verirTransform.Is(verir);
        Listen(portal.m_onTeleportStart, portal.m_onTeleport, portal.m_onTeleportFinish);
    }

    private static INodesService Nodes => Service<INodesService>();

    [Fact]
    public void Without_delays_Verir_his_anchors_and_five_followers_jump_at_once_and_only_Verir_sets_it_off()
    {
        var anchor = Root.AddChild("Node").Transform;
        Nodes.AddNode(anchor);
        var followers = Enumerable.Range(0, 5).Select(_ => Nodes.CreateFollower(Swimmer(), 0.5f)).ToList();
        followers.ForEach(Nodes.AddFollower);
        var stranger = Swimmer();
        stranger.Position = -Centre;
        Start();

        Visit(stranger, Centre);
        Assert.Equal("", Heard());

        Visit(verir, Rim);
        // With no delays the jump and its finish run before the start output fires, hence the
        // order.
        Assert.Equal("m_onTeleport m_onTeleportFinish m_onTeleportStart", Heard());
        Assert.Equal((Target, Target, false), (verir.Position, anchor.Position, globals.unplugMovement.value));
        // Followers land on a ring of radius 2 around the target, a quarter turn apart, so the
        // fifth shares the place of the first.
        Assert.Equal(
            [new(2, 0), new(0, 2), new(-2, 0), new(0, -2), new(2, 0)],
            followers.Select(each => (each.@object.Position - Target).XY)
        );
    }

    [Fact]
    public void With_delays_Verir_is_drawn_in_and_held_and_the_jump_ends_a_pull_that_has_not_finished()
    {
        (portal.m_teleportStartDelay, portal.m_teleportFinishDelay) = (1, 1);
        Start();

        // The grouped clock runs at a third of real time: about 0.33 of the 2 units in half a second.
        Visit(verir, Rim);
        Assert.Equal(("m_onTeleportStart", true), (Heard(), globals.unplugMovement.value));
        Assert.Equal(Rim.X + 0.33f, verir.Position.X, tolerance: 0.05f);
        Assert.Equal(0, verir.Position.Y);
        Visit(verir, verir.Position);
        Assert.Equal("", Heard());

        // About 1.1 seconds have now passed, just over the start delay. The pull needs 1 second of
        // grouped time for its 2 units, 3 in real time, so the jump comes before it ends.
        Seconds(0.1f);
        Assert.Equal("m_onTeleport", Heard());
        Seconds(0.8f);
        Assert.Equal((Target, true), (verir.Position, globals.unplugMovement.value));
        Seconds(0.2f);
        Assert.Equal(("m_onTeleportFinish", Target, false), (Heard(), verir.Position, globals.unplugMovement.value));
    }

    [Fact]
    public void A_pull_snaps_Verir_onto_the_centre_and_a_portal_switched_off_meanwhile_gives_him_his_steering_back()
    {
        (portal.m_teleportStartDelay, portal.m_speedCenterAlign) = (10, 30);
        // In half a second, a sixth of a second of grouped time, speed 30 would carry him 5 units;
        // the pull stops at the centre 2 units away. The delay of 10 keeps the jump out of the
        // way.
        Start();
        Visit(verir, Rim);
        Assert.Equal((Centre, true), (verir.Position, globals.unplugMovement.value));
        Visit(verir, Centre + Vector3.UnitY);
        Assert.Equal(Centre + Vector3.UnitY, verir.Position);

        portal.Enabled = false;
        Assert.False(globals.unplugMovement.value);
        // Long enough for the delay to run out, which shows that switching off cancelled the jump.
        Seconds(10);
        Assert.Equal("m_onTeleportStart", Heard());
    }

    private Transform Swimmer() => Node(new RigidBody()).SceneObject.Add<CircleCollider>().Transform;

    private void Visit(Transform swimmer, Vector3 place)
    {
        swimmer.Position = place;
        Seconds(0.5f);
    }
}

/*
 * Checks passages that move or hold Verir: a VerirTeleport gate and a VerirLockMovement switch.
 * The constructor makes a swimmer with VerirGlobals and a gate at (10, 0, 0) whose trigger circle
 * has radius 2, and tells the gate which transform is Verir. Tests place a swimmer with Visit,
 * which leaves half a second for the gate to react, and read the gate's events and the teleport
 * message from Heard.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class VerirPassageTests : FlowTest
{
    private static readonly Vector3 Centre = new(10, 0, 0);
    private static readonly Vector3 Rim = new(8, 0, 0);
    private static readonly Vector3 Destination = new(-20, 5, 0);

    private readonly Transform verir;
    private readonly VerirGlobals globals;
    private readonly VerirTeleport gate;

    public VerirPassageTests()
    {
        verir = Swimmer();
        globals = verir.SceneObject.Add(new VerirGlobals { m_variablesPrefix = "player" });
        gate = Node(
            new VerirTeleport
            {
                m_teleportPoint = Destination.XY,
                teleportPointObject = Root.AddChild("Exit").Transform,
                m_speedCenterAlign = 2,
                updateEveryFrame = true,
            }
        );
        gate.Transform.Position = Centre;
        gate.SceneObject.Add(new CircleCollider { IsTrigger = true, Radius = 2 });
        gate.m_inputVerirTransform.Is(verir);
        Listen(gate.m_onWillTeleport, gate.m_onTeleport);
        Listen(GameMessageId.VerirTeleported);
    }

    [Fact]
    public void An_activated_gate_holds_Verir_draws_it_in_and_sets_it_down_at_its_destination()
    {
        gate.m_delay = 2;
        var activate = Lever(gate.m_activateTeleport);
        Start();
        // Start has moved the exit object to m_teleportPoint.
        Assert.Equal(Destination, gate.teleportPointObject.Position);
        Visit(verir, Rim);
        // Taking Verir back out of the circle makes the visit after activation a fresh entry.
        Visit(verir, default);
        Assert.Equal("", Heard());

        activate();
        Visit(verir, Rim);
        Assert.Equal(("m_onWillTeleport", true), (Heard(), globals.unplugMovement.value));
        // Half a second at speed 2 draws it from 8 to 9; the centre is reached after one second
        // and held until the 2 second delay ends.
        Assert.Equal(9, verir.Position.X, tolerance: 0.1f);
        Seconds(1.4f);
        Assert.Equal(("", Centre), (Heard(), verir.Position));

        Seconds(0.3f);
        Assert.Equal("VerirTeleported:VerirTeleport m_onTeleport", Heard());
        Assert.Equal((Destination, false), (verir.Position, globals.unplugMovement.value));
    }

    [Fact]
    public void A_gate_without_delay_takes_only_Verir_every_time_and_needs_no_global()
    {
        gate.m_activeTeleport = true;
        // With VerirGlobals disabled the gate has no published global to hold movement through,
        // and must teleport all the same.
        globals.Enabled = false;
        var stranger = Swimmer();
        stranger.Position = -Centre;
        Start();

        Visit(stranger, Centre);
        Assert.Equal("", Heard());
        // The first teleport carries Verir out of the circle, so the second visit enters anew and
        // shows that the gate stays active.
        for (var visit = 0; visit < 2; visit++)
        {
            Visit(verir, Rim);
            Assert.Equal("m_onWillTeleport VerirTeleported:VerirTeleport m_onTeleport", Heard());
            Assert.Equal(Destination, verir.Position);
        }
    }

    [Fact]
    public void A_lock_names_its_side_and_is_lifted_by_naming_none()
    {
        var passage = Node(new VerirLockMovement { m_LockDirection = VerirLockMessage.Direction.Left });
        // Joined levers run in order, so the lock message precedes the one that lifts it.
        var lockAndLift = Lever(passage.m_activate) + Lever(passage.m_deactivate);
        List<VerirLockMessage.Direction> sides = [];
        Service<IGlobalDataService>()
            .AddMessageListener(
                GameMessageId.LockVerirAngleMovement,
                new BusListener(message => sides.Add(((VerirLockMessage)message).direction))
            );
        Start();
        lockAndLift();

        Assert.Equal([VerirLockMessage.Direction.Left, VerirLockMessage.Direction.None], sides);
    }

    private Transform Swimmer() => Node(new RigidBody()).SceneObject.Add<CircleCollider>().Transform;

    private void Visit(Transform swimmer, Vector3 place)
    {
        swimmer.Position = place;
        Seconds(0.5f);
    }
}

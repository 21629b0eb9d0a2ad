/*
 * Runs a whole formation through one long swim and checks that followers stay near their places
 * and do not swing to and fro. The constructor builds Verir with four nodes, a teleporting gate
 * and eight followers. Within a follower, the condition decides whether to follow, the target
 * component picks a place, and the swim contributor steers towards it through the mover. Swim
 * plays the part of Verir's mover by publishing his velocity, direction and speed before every
 * frame.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>
/// Eight Varuva wired as the template wires them, behind a Verir that swims, turns and goes through a teleporter.
/// </summary>
public sealed class FollowerFormationTests : FlowTest
{
    /// <summary>
    /// Also given to the formation as his maximum speed, so he is at full speed whenever he swims.
    /// Followers can do 9, which leaves them 4 to catch up with.
    /// </summary>
    private const float VerirSpeed = 5;
    private static readonly Vector3 Gate = new(20, 0, 0);
    private static readonly Vector2 Destination = new(-10, 25);

    private readonly RigidBody verir;
    private readonly RorevVirtualNodeRoot formation;
    private readonly List<Varuva> varuva = [];

    public FollowerFormationTests()
    {
        verir = Node(new RigidBody());
        verir.SceneObject.Name = "Verir";
        verir.SceneObject.Add(new CircleCollider { Radius = 0.5f });
        formation = verir.SceneObject.Add(new RorevVirtualNodeRoot());
        // Two rows of two, mirrored left and right and with negative y, so they trail him when he
        // heads up.
        Vector3[] offsets = [new(-1.2f, -1.2f, 0), new(1.2f, -1.2f, 0), new(-0.7f, -2.6f, 0), new(0.7f, -2.6f, 0)];
        formation.m_nodes.items =
        [
            .. offsets.Select(
                (at, i) =>
                {
                    // Nodes hang under the root, not under Verir, so he does not carry them along:
                    // they have to travel to their places themselves.
                    var node = Root.AddChild($"Node {i}").Add(new RorevVirtualNode());
                    node.m_speed.Is(45);
                    return new RorevVirtualNodeRoot.Node { node = node, targetPosition = at };
                }
            ),
        ];
        formation.m_playerCurrentSpeed.Is(0);
        formation.m_playerMaximumSpeed.Is(VerirSpeed);
        formation.m_playerDirection.Is(Vector2.Zero);
        formation.m_isPlayerSprinting.Is(false);

        var gate = Node(
            new VerirTeleport
            {
                m_teleportPoint = Destination,
                teleportPointObject = Root.AddChild("Exit").Transform,
                m_activeTeleport = true,
                updateEveryFrame = true,
            }
        );
        gate.Transform.Position = Gate;
        // As a trigger the gate lets Verir swim into it instead of stopping him at its edge.
        gate.SceneObject.Add(new CircleCollider { IsTrigger = true, Radius = 1 });
        gate.m_inputVerirTransform.Is(verir.Transform);
        Listen(GameMessageId.VerirTeleported);

        for (var i = 0; i < 8; i++)
            varuva.Add(new Varuva(this, i, new Vector3(-3 + i % 4 * 2, i < 4 ? 3 : -3, 0)));
    }

    [Fact]
    public void Eight_varuva_keep_formation_behind_a_moving_verir_through_a_teleport_without_one_left_behind_or_swinging()
    {
        Start();
        // Longer than the follow delay of 1 second, so places have been handed out by now.
        Seconds(2);
        Assert.Equal(8, Service<INodesService>().totalFollowers);
        // Eight followers on four nodes make two for each. The count includes the follower itself,
        // and followers without a target would all match each other and give 8, so that fails too.
        Assert.All(varuva, each => Assert.Equal(2, varuva.Count(other => other.Target == each.Target)));

        // Up, then right towards the gate: a turn of a quarter, taken while swimming.
        Swim(Vector2.UnitY, seconds: 3);
        Assert.All(varuva, each => Assert.InRange(each.Lag, 0, 1.5f));
        Swim(Vector2.UnitX, seconds: 1);
        Assert.All(varuva, each => Assert.InRange(each.Lag, 0, 1.5f));
        // The heading is aimed afresh at the gate before each single frame. From about (5, 15) the
        // gate is some 21 units away, roughly four seconds at speed 5; the limit of 300 frames
        // ends the loop if the teleport never happens.
        for (var frame = 0; frame < 300 && Heard() == ""; frame++)
            Swim((Gate.XY - verir.Transform.Position.XY).Normalized, seconds: 0);
        Near.Equal(Destination, verir.Transform.Position.XY, 0.2f);

        // Verir swims on at once. The nodes gathered on him, and every Varuva crosses the gap by itself.
        var swings = new int[8];
        // The jump opens a gap of about 39 units. A follower at speed 9 starting near the gate,
        // chasing Verir going up at 5, needs about eight seconds even on the straightest course,
        // so ten leave little to spare.
        Swim(Vector2.UnitY, seconds: 10, swings);
        Assert.All(varuva, each => Assert.InRange(each.Lag, 0, 1.5f));
        Assert.All(
            varuva,
            each => Assert.InRange(Vector3.Distance(each.Body.Transform.Position, verir.Transform.Position), 0.5f, 7.5f)
        );
        Assert.All(
            formation.m_nodes.items,
            each => Assert.InRange(Vector3.Distance(each.node.Transform.Position, each.node.targetPosition), 0, 2.5f)
        );
        Assert.Equal(new int[8], swings);

        // He stops: they gather on him and come to rest, without hunting to and fro.
        Swim(Vector2.Zero, seconds: 4, swings);
        // The same array goes on counting, so this covers both the swim after the teleport and the
        // stop.
        Assert.Equal(new int[8], swings);
        Assert.All(varuva, each => Assert.InRange(each.Body.Velocity.Length(), 0, 0.2f));
        Assert.All(
            varuva,
            each => Assert.InRange(Vector3.Distance(each.Body.Transform.Position, verir.Transform.Position), 0, 1)
        );
        Assert.All(varuva, each => Assert.NotNull(each.Target));
    }

    /// <summary>
    /// Verir at his cruising speed, as his own mover would publish it. A follower swings when its velocity turns back
    /// against the way it was going while it is near its place: catching up after a jump does not count.
    /// </summary>
    private void Swim(Vector2 heading, float seconds, int[]? swings = null)
    {
        // Zero seconds still gives one frame, which the approach to the gate relies on.
        var frames = Math.Max(1, (int)MathF.Round(seconds / Clock.FrameStep));
        var before = varuva.Select(each => each.Body.Velocity).ToArray();
        for (var frame = 0; frame < frames; frame++)
        {
            // Set again each frame and before stepping, so the formation sees a velocity,
            // direction and speed that agree.
            verir.Velocity = heading * VerirSpeed;
            formation.m_playerDirection.value = heading;
            formation.m_playerCurrentSpeed.value = heading.IsNearZero ? 0 : VerirSpeed;
            Frames();
            for (var i = 0; i < varuva.Count; i++)
            {
                var now = varuva[i].Body.Velocity;
                // A negative product means a turn of more than 90 degrees, and the small margin
                // leaves out jitter near rest: 0.05 turning to -0.05 gives -0.0025 and does not
                // count, while 1 turning to -1 does.
                if (swings is not null && varuva[i].Lag < 1.5f && Vector2.Dot(before[i], now) < -0.01f)
                    swings[i]++;
                before[i] = now;
            }
        }
    }

    private sealed class Varuva
    {
        public Varuva(FollowerFormationTests test, int index, Vector3 at)
        {
            var root = test.Root.AddChild($"Varuva {index}", at);
            Body = root.Add(new RigidBody());
            var mover = root.Add(
                new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true }
            );
            Swim = root.Add(new RorevFollowMovementInput());
            mover.m_inputs.items = [Swim];
            Condition = root.Add(new RorevFollowCondition { m_followDelay = 1 });
            Condition.m_follow.Is(true);
            Condition.m_rorevState.Is(State.Minion);
            Condition.m_isInTransitionAnimation.Is(false);
            Place = root.Add(new RorevTarget { m_rorevRoot = root.Transform });
            // Reads links one component's input to another's output, so a change of condition or
            // of place travels on to the swim without the test passing it along.
            Place.m_follow.Reads(Condition.m_shouldFollowVerir);
            Swim.m_target.Reads(Place.m_target);
            Swim.m_targetRadius.Reads(Place.m_targetRadius);
            Swim.m_maxSpeed.Is(9);
            Swim.m_acceleration.Is(12);
            Swim.m_maxDistance.Is(2);
        }

        public RigidBody Body { get; }
        public RorevFollowMovementInput Swim { get; }
        public RorevFollowCondition Condition { get; }
        public RorevTarget Place { get; }
        public Transform? Target => Place.CurrentTarget;

        /// <summary>How far it is from the place that it has been given.</summary>
        public float Lag =>
            Target is null ? float.PositiveInfinity : Vector2.Distance(Body.Transform.Position.XY, Target.Position.XY);
    }
}

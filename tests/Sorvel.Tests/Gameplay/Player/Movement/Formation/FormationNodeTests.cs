/*
 * Tests the nodes that followers trail behind. A free node glides to its target position, a root
 * on Verir's object sets those targets for three nodes, and a player node leads ahead of a
 * reference transform. The tests bind the inputs with Is, call Start, then run frames and compare
 * positions. Frames come in threes because one grouped update covers three frames but advances by
 * one frame's step, a thirtieth of a second.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class FormationNodeTests : FlowTest
{
    private static readonly Vector3[] Offsets = [new(-1, -2, 0), new(1, -2, 0), new(0, -3, 0)];

    private static INodesService Nodes => Service<INodesService>();

    /// <summary>
    /// Below 4 units the step is the full step times distance squared over 16. At speed 30 the full
    /// step is 1, so from 2 it moves 4/16 = 0.25 and leaves 1.75, and from 0.3 it moves 0.005625.
    /// At speed 300 the step from 2 would be 2.5, more than the distance, so nothing is left.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 0)]
    [InlineData(4, 30, 3)]
    [InlineData(2, 30, 1.75f)]
    [InlineData(0.3f, 30, 0.294375f)]
    [InlineData(2, 300, 0)]
    public void A_node_glides_at_a_speed_that_falls_with_the_square_of_the_distance_and_jumps_from_ten_units(
        float away,
        float speed,
        float left
    )
    {
        var node = FreeNode(speed);
        Start();
        node.targetPosition = new Vector3(away, 0, 0);

        // One grouped update moves it one frame's step: a unit at full speed, a quarter at 2. A step that would pass
        // its place lands on it, or the node would swing about it.
        Frames(3);
        Assert.Equal(left, away - node.Transform.Position.X, 1e-4f);
        Assert.Equal(0, node.Transform.Position.Y);
        Assert.Contains(Nodes.nodes, each => each.transform == node.Transform);
        // Deactivating the object must also take its node out of the service's list, or followers
        // could still be given it.
        node.SceneObject.Active = false;
        Assert.DoesNotContain(Nodes.nodes, each => each.transform == node.Transform);
    }

    /// <summary>
    /// The spread is 1.1 plus 0.1 for each full three followers: 2 give 1.1, 3 give 1.2, and 8 hold
    /// two full threes and give 1.3.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1f)]
    [InlineData(2, 1.1f)]
    [InlineData(3, 1.2f)]
    [InlineData(8, 1.3f)]
    public void The_formation_spreads_with_speed_and_widens_every_three_followers(int followers, float spread)
    {
        var (root, nodes) = Formation();
        root.m_playerCurrentSpeed.Is(4);
        Start();
        for (var i = 0; i < followers; i++)
            Nodes.AddFollower(Nodes.CreateFollower(Root.AddChild($"Varuva {i}").Transform, 0.5f));
        Frames(3);

        // Half speed, facing up: half the designed offsets, times the spread.
        Near.Equal(new Vector3(10, 10, 0) + Offsets[0] * spread * 0.5f, nodes[0].targetPosition);
        Near.Equal(new Vector3(10, 10, 0) + Offsets[2] * spread * 0.5f, nodes[2].targetPosition);
        // The offsets scale with current over maximum speed, so at zero every target falls exactly
        // on Verir.
        root.m_playerCurrentSpeed.value = 0;
        Frames(3);
        Assert.All(nodes, node => Assert.Equal(new Vector3(10, 10, 0), node.targetPosition));
    }

    [Fact]
    public void The_formation_turns_the_short_way_with_verir_keeps_its_heading_when_he_stops_and_gathers_on_a_teleport()
    {
        var (root, nodes) = Formation();
        root.m_playerCurrentSpeed.Is(8);
        root.m_playerDirection.Is(new Vector2(1, 0));
        Start();

        // Heading right is 270 degrees: the way from 0 through 360, not through 180.
        Frames(3);
        Assert.InRange(root.Transform.EulerAngles.Z, 300, 359.9f);
        Seconds(6);
        Assert.Equal(270, root.Transform.EulerAngles.Z, 0.01f);
        // At full speed with no followers the offset (-1, -2) is only scaled by 1.1. Turned by 270
        // degrees it becomes (-2, 1) times 1.1, hence the swapped axes and the changed sign.
        Near.Equal(new Vector3(10 - 2 * 1.1f, 10 + 1.1f, 0), nodes[0].targetPosition);
        root.m_playerDirection.value = Vector2.Zero;
        Seconds(1);
        Assert.Equal(270, root.Transform.EulerAngles.Z, 0.01f);

        // The nodes glide; a teleport puts them all on Verir in the same update.
        Assert.All(nodes, node => Assert.NotEqual(root.Transform.Position, node.Transform.Position));
        root.Transform.Position = new Vector3(-30, 5, 0);
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.VerirTeleported, null));
        // No frame is run after the broadcast, so the message handler itself must move the nodes;
        // waiting for the next grouped update would fail here.
        Assert.All(nodes, node => Assert.Equal(root.Transform.Position, node.Transform.Position));
    }

    [Fact]
    public void A_player_node_leads_by_the_curve_drifting_out_fast_and_back_slowly_and_keeps_the_last_direction()
    {
        var player = Root.AddChild("Verir", new Vector3(2, 3, 1)).Transform;
        var lead = Node(new PlayerVirtualNode { m_separationSpeed = 3, m_rewindSpeed = 1.5f });
        lead.m_separationCurve.Is(Curve.Linear());
        lead.m_referenceTransform.Is(player);
        lead.m_movementDirection.Is(Vector2.Zero);
        lead.m_movementSpeed.Is(8);
        lead.m_maximumSpeed.Is(0);
        lead.Transform.Position = new Vector3(7, 7, 7);
        Start();
        // A maximum speed of 0 leaves no speed ratio to lead by, so two grouped updates must leave
        // the node where it was put.
        Frames(6);
        Assert.Equal(new Vector3(7, 7, 7), lead.Transform.Position);

        // With no direction ever given it sits on Verir, at his depth.
        lead.m_maximumSpeed.value = 8;
        Frames(3);
        Assert.Equal(new Vector3(2, 3, 1), lead.Transform.Position);
        // One grouped update adds 3 / 30 = 0.1 to the ratio, even while there is no direction to
        // lead in.
        Assert.Equal(0.1f, lead.m_ratio, 1e-5f);
        lead.m_movementDirection.value = Vector2.UnitX;
        Frames(9);
        // Nine frames are three more updates, which take the ratio from 0.1 to 0.4 along the new
        // direction.
        Near.Equal(new Vector3(2 + 3 * 0.4f, 3, 1), lead.Transform.Position);

        lead.m_movementSpeed.value = 0;
        lead.m_movementDirection.value = Vector2.Zero;
        Frames(3);
        // Rewinding takes 1.5 / 30 = 0.05 off the ratio. The lead still points right although the
        // direction is now zero, so it shrinks back along the last heading.
        Near.Equal(new Vector3(2 + 3 * 0.35f, 3, 1), lead.Transform.Position);
    }

    private RorevVirtualNode FreeNode(float speed)
    {
        var node = Node(new RorevVirtualNode());
        node.m_speed.Is(speed);
        return node;
    }

    /// <summary>
    /// Puts the root on Verir at (10, 10, 0) and pairs each node with the offset of the same index,
    /// so nodes[i] answers to Offsets[i] in the tests. Verir starts still and without a direction;
    /// tests rebind the speed or direction they need before Start.
    /// </summary>
    private (RorevVirtualNodeRoot, RorevVirtualNode[]) Formation()
    {
        var verir = Root.AddChild("Verir", new Vector3(10, 10, 0));
        var nodes = Offsets.Select(_ => FreeNode(speed: 10)).ToArray();
        var root = verir.Add(new RorevVirtualNodeRoot());
        root.m_nodes.items =
        [
            .. nodes.Zip(Offsets, (node, at) => new RorevVirtualNodeRoot.Node { node = node, targetPosition = at }),
        ];
        root.m_playerCurrentSpeed.Is(0);
        root.m_playerMaximumSpeed.Is(8);
        root.m_playerDirection.Is(Vector2.Zero);
        root.m_isPlayerSprinting.Is(false);
        return (root, nodes);
    }
}

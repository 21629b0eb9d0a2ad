/*
 * Checks how the node service assigns followers to anchors, counts them and, in chain mode,
 * strings them out behind the player one per frame. A follower is created first and is counted
 * only once it has been added to an anchor. Anchors and followers are plain transforms made by
 * Thing, set along the x axis and left there, so the distances that decide a link can be read off
 * their x values.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class NodesServiceTests : FlowTest
{
    private static NodesService Nodes => (NodesService)Service<INodesService>();

    [Fact]
    public void Anchors_are_kept_in_the_text_order_of_their_names_and_a_follower_goes_to_the_first_least_loaded()
    {
        var follower = Nodes.CreateFollower(Thing("Varuva"), 0.5f);
        Nodes.AddFollower(follower);
        // With no anchor to go to, adding leaves the follower uncounted and without a target.
        Assert.Equal((0, null), (Nodes.totalFollowers, follower.target));

        // Names are text: "Node 10" comes before "Node 2". One anchor named twice is one anchor.
        foreach (var name in new[] { "Node 3", "Node 2", "Node 10", "Node 1" })
            Nodes.AddNode(Thing(name));
        Nodes.AddNode(Nodes.nodes[0].transform);
        Assert.Equal(["Node 1", "Node 10", "Node 2", "Node 3"], Nodes.nodes.Select(Name));

        // Held 2, 1, 1 and 3: the tie of the second and third goes to the second.
        int[] loads = [2, 1, 1, 3];
        // The lists are filled directly, with the same follower repeated, merely to set the loads.
        // This bypasses the service's own count: afterwards the nodes hold 2 + 2 + 1 + 3 = 8
        // entries while totalFollowers is 1.
        for (var i = 0; i < loads.Length; i++)
        {
            for (var k = 0; k < loads[i]; k++)
                Nodes.nodes[i].followers.Add(follower);
        }
        Nodes.AddFollower(follower);
        Assert.Equal(Nodes.nodes[1], follower.node);
        Assert.Equal((Nodes.nodes[1].transform, 0.01f), (follower.target, follower.targetRadius));
        Assert.Equal([2, 2, 1, 3], Nodes.nodes.Select(node => node.count));
        Assert.Equal(1, Nodes.totalFollowers);
    }

    [Fact]
    public void A_follower_is_counted_from_its_adding_found_by_its_object_and_heard_of_at_creation_and_destruction()
    {
        List<string> heard = [];
        Nodes.OnFollowerCreated += args => heard.Add($"+{args.follower.@object.SceneObject.Name}");
        Nodes.OnFollowerDestroyed += args => heard.Add($"-{args.follower.@object.SceneObject.Name}");
        var anchor = Thing("Node");
        Nodes.AddNode(anchor);
        var (leaf, moon) = (Thing("Leaf"), Thing("Moon"));
        var first = Nodes.CreateFollower(leaf, 0.5f);
        var second = Nodes.CreateFollower(moon, 0.5f);
        Assert.Equal((0, null), (Nodes.totalFollowers, Nodes.FindFollower(leaf)));

        // Adding twice lists it twice; each removal takes one entry.
        Nodes.AddFollower(first);
        Nodes.AddFollower(first);
        Nodes.AddFollower(second);
        Assert.Equal((3, 3), (Nodes.totalFollowers, Nodes.nodes[0].count));
        Assert.Same(second, Nodes.FindFollower(moon));

        // Pointed elsewhere, it counts no more and is not found, but remembers its anchor.
        var partner = Thing("Partner");
        Nodes.SetCustomTarget(second, partner, 0.01f);
        Assert.Equal((2, null), (Nodes.totalFollowers, Nodes.FindFollower(moon)));
        Assert.Equal((partner, Nodes.nodes[0]), (second.target, second.node));

        // A removed anchor hands its followers to nobody: they still aim at it.
        Nodes.RemoveNode(anchor);
        Assert.Empty(Nodes.nodes);
        Assert.Equal(anchor, first.target);

        // The first was listed twice, so destroying it lowers the count from 2 to 1; the second
        // stopped counting when it got its custom target and takes nothing more off.
        Nodes.DestroyFollower(first);
        Nodes.DestroyFollower(second);
        Assert.Equal(1, Nodes.totalFollowers);
        Assert.Equal(["+Leaf", "+Moon", "-Leaf", "-Moon"], heard);
    }

    [Fact]
    public void In_chain_mode_each_frame_links_the_follower_nearest_the_end_of_the_chain_and_normal_mode_undoes_it()
    {
        Nodes.SetOneToOneFollow();
        var player = Thing("Verir", 0);
        Nodes.SetPlayer(player, 1);
        Nodes.AddNode(Thing("Node", 0));
        // Made out of order, so that a link by distance cannot be mistaken for a link by order of
        // creation.
        var followers = new[] { 9, 3, 6 }.Select(x => Follower($"At {x}", x)).ToArray();
        var (far, near, middle) = (followers[0], followers[1], followers[2]);
        Start();
        Assert.Equal(Nodes.nodes[0].transform, near.target);

        // After Start the nearest follower still aims at the anchor despite the request made
        // earlier, so chain mode is asked for again.
        Nodes.SetOneToOneFollow();
        Frames();
        Assert.Equal((player, 1f), (near.target, near.targetRadius));
        Assert.Equal(Nodes.nodes[0].transform, middle.target);
        // The chain now ends at x = 3, so the follower at 6 is next. It keeps the radius of 0.5
        // given at creation instead of the anchor's 0.01.
        Frames();
        Assert.Equal((near.@object, 0.5f), (middle.target, middle.targetRadius));
        var late = Follower("At 1", 1);
        // The chain ends at x = 6: the follower at 9 is 3 away and the late one at 1 is 5 away, so
        // the far one is linked and the late one keeps the anchor.
        Frames();
        Assert.Equal(middle.@object, far.target);
        Assert.Equal(Nodes.nodes[0].transform, late.target);

        // Begun again from Verir, the newcomer is now the nearest.
        Frames();
        Assert.Equal(player, late.target);

        // Links are made one per frame, but a single frame undoes all four.
        Nodes.SetNormalFollow();
        Frames();
        Assert.All(
            followers.Append(late),
            each => Assert.Equal((Nodes.nodes[0].transform, 0.01f), (each.target, each.targetRadius))
        );
    }

    private static string Name(VerirNode node) => node.transform.SceneObject.Name;

    private Transform Thing(string name, float x = 0)
    {
        var thing = Root.AddChild(name).Transform;
        thing.Position = new Vector3(x, 0, 0);
        return thing;
    }

    private INodeFollower Follower(string name, float x)
    {
        var follower = Nodes.CreateFollower(Thing(name, x), 0.5f);
        Nodes.AddFollower(follower);
        return follower;
    }
}

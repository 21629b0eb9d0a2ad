/*
 * Checks how a Rorev starts and stops following, where its target comes from, and how two
 * followers fuse. Varuva puts three components on one scene object: the follow condition's output
 * feeds the target, which joins the formation of the nodes service and gets its anchor there,
 * while a fusion takes both partners out of the formation until it ends or is called off. The
 * distance to a fusion partner is written by hand, so nothing has to move. A change needs frames
 * to pass from the condition to the target, which is why the tests run some before they compare.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>A Varuva's root with its follow condition wired to its target, as the template has them.</summary>
public sealed class RorevFollowingTests : FlowTest
{
    private readonly Transform anchor;

    public RorevFollowingTests()
    {
        // This is the formation's one anchor, added before any follower exists, so a Rorev that
        // joins is expected to get it.
        anchor = Root.AddChild("Node 1", new Vector3(0, 2, 0)).Transform;
        Nodes.AddNode(anchor);
    }

    private static INodesService Nodes => Service<INodesService>();

    [Fact]
    public void A_wish_to_follow_waits_for_a_minion_out_of_its_transition_and_a_stop_while_following_waits_the_delay()
    {
        var varuva = Varuva("Varuva", State.Larva, followDelay: 2);
        Start();

        // The wish alone does not make a Larva follow, nor a Minion still in its transition.
        varuva.condition.ShouldFollowVerir(true);
        // Six frames are two updates, enough for a Minion to reach its anchor in the mixer test,
        // so a Larva that still does not follow is being held back by its state.
        Frames(6);
        Assert.False(varuva.condition.m_shouldFollowVerir.value);

        // A stop heard while not following leaves the wish alone.
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.StopFollowingVerir, null));
        Assert.True(varuva.condition.follow);
        varuva.condition.m_rorevState.value = State.Minion;
        varuva.condition.m_isInTransitionAnimation.value = true;
        Check(varuva);
        Assert.False(varuva.condition.m_shouldFollowVerir.value);

        // Starting to follow waits for nothing but the next update, delay or not.
        varuva.condition.m_isInTransitionAnimation.value = false;
        Check(varuva);
        Assert.True(varuva.condition.m_shouldFollowVerir.value);
        // The target reads the condition's output, so it takes up the anchor in an update after
        // the one that changed the condition.
        Frames(3);
        Assert.Equal((anchor, 0.01f), (varuva.target.CurrentTarget, varuva.target.CurrentRadius));
        Assert.Equal(1, Nodes.totalFollowers);

        // Letting go while following takes the delay, in game time.
        Service<IGlobalDataService>().BroadcastMessage(new GameMessage(GameMessageId.StopFollowingVerir, null));
        // The wish drops at once, but the output m_shouldFollowVerir lags behind it by the delay
        // of 2 s: still true after 1.8 s, false after 2.2 s.
        Assert.False(varuva.condition.follow);
        Seconds(1.8f);
        Assert.True(varuva.condition.m_shouldFollowVerir.value);
        Seconds(0.4f);
        Assert.False(varuva.condition.m_shouldFollowVerir.value);
        Frames(3);
        Assert.Equal((null, 0f, 0), (varuva.target.CurrentTarget, varuva.target.CurrentRadius, Nodes.totalFollowers));
    }

    [Fact]
    public void A_mixer_takes_the_target_over_until_it_gives_it_back_and_a_disabled_target_leaves_the_formation()
    {
        var varuva = Varuva("Varuva", State.Minion);
        varuva.condition.ShouldFollowVerir(true);
        Start();
        Frames(6);
        Assert.Equal(anchor, varuva.target.CurrentTarget);

        var bowl = Root.AddChild("Mixer").Transform;
        varuva.target.OverrideTarget(bowl);
        // No frame has run since the call, so the override must take effect inside it.
        Assert.Equal((bowl, 0.01f), (varuva.target.CurrentTarget, varuva.target.CurrentRadius));

        // While overridden, the follower may be moved to another anchor without taking the target back.
        var other = Root.AddChild("Node 0").Transform;
        Nodes.RemoveNode(anchor);
        Nodes.AddNode(other);
        var follower = Nodes.FindFollower(varuva.root)!;
        ((NodesService)Nodes).RemoveFollower(follower);
        // Joining again assigns the follower to the new anchor. That change has to stay hidden
        // behind the bowl while the override lasts.
        Nodes.AddFollower(follower);
        Frames(6);
        Assert.Equal(bowl, varuva.target.CurrentTarget);

        varuva.target.OverrideTarget(null);
        // Giving the target back leads to the anchor the follower has now, not the one it had when
        // the override began.
        Assert.Equal((other, 0.01f), (varuva.target.CurrentTarget, varuva.target.CurrentRadius));

        // Disabling acts at once as well: target, radius and place in the formation are gone
        // before another frame runs.
        varuva.target.Enabled = false;
        Assert.Equal(
            (null, 0f, null),
            (varuva.target.CurrentTarget, varuva.target.CurrentRadius, Nodes.FindFollower(varuva.root))
        );
    }

    /// <summary>
    /// The fixture sets a fusion distance of 2 and the first Rorev has identifier 3. So 3 at a gap
    /// of 1.5 fuses, 4 at the same gap fails on the identifier, and 3 at a gap of 3.5 fails on the
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, true)]
    [InlineData(4, 1.5f, false)]
    [InlineData(3, 3.5f, false)]
    public void Two_followers_of_one_identifier_within_reach_pair_up_and_only_the_finder_survives(
        int secondId,
        float gap,
        bool fuse
    )
    {
        var first = Varuva("First", State.Minion, id: 3, notes: 2);
        var second = Varuva("Second", State.Minion, id: secondId, notes: 5);
        second.root.Position = new Vector3(gap, 0, 0);
        Listen(first.fusion.m_onFusionStarted, first.fusion.m_onFusionSurvived, first.fusion.m_onFusionDeath);
        Listen(second.fusion.m_onFusionStarted, second.fusion.m_onFusionSurvived, second.fusion.m_onFusionDeath);
        first.condition.ShouldFollowVerir(true);
        second.condition.ShouldFollowVerir(true);
        Start();
        Seconds(1);

        // In a fusion both partners report a target found; m_fusionSurvivor tells the finder from
        // the one that dies.
        var found = new[] { first, second }.Where(each => each.fusion.m_fusionTargetFound.value).ToArray();
        if (!fuse)
        {
            Assert.Empty(found);
            Assert.Equal((anchor, anchor), (first.target.CurrentTarget, second.target.CurrentTarget));
            return;
        }

        // Each homes in on the other, out of the formation; the finder takes the other's notes.
        var survivor = Assert.Single(found, each => each.fusion.m_fusionSurvivor.value);
        // Either Rorev may be the finder, so the lines below go by role. If the first dies the
        // survivor is due its 2 notes, if the second dies its 5.
        var dying = survivor == first ? second : first;
        Assert.Equal((survivor.root, dying.root), (dying.target.CurrentTarget, survivor.target.CurrentTarget));
        Assert.Equal(dying == first ? 2 : 5, survivor.fusion.m_notesToAdd.value);
        Assert.Equal(0, Nodes.totalFollowers);

        // Nothing starts before both are close.
        survivor.fusion.m_distanceToTarget.value = 0;
        Seconds(0.5f);
        dying.fusion.m_distanceToTarget.value = 0;
        Seconds(0.5f);
        Assert.Equal("m_onFusionStarted m_onFusionStarted", Heard());

        // Fusion lasts 1 s of the grouped clock, about 3 s of play.
        Seconds(3.2f);
        Assert.Equal("m_onFusionSurvived m_onFusionDeath", Heard());
        // The survivor rejoins the formation and gets the anchor back, while the dying one is no
        // longer a follower.
        Assert.Equal((anchor, null), (survivor.target.CurrentTarget, Nodes.FindFollower(dying.root)));
        Assert.Equal(1, Nodes.totalFollowers);
        Assert.False(survivor.fusion.m_fusionTargetFound.value || dying.fusion.m_fusionTargetFound.value);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("lets go")]
    public void A_fusion_whose_partner_is_lost_is_called_off_and_the_one_still_following_rejoins(string loss)
    {
        var (first, second) = Fusing();

        // Whichever survives, the lost one is taken to be the second.
        if (loss == "destroyed")
            second.root.SceneObject.Destroy();
        else
            second.condition.ShouldFollowVerir(false);
        // Four seconds outlast a fusion of about 3 s, so one that had not been called off would
        // have been heard ending.
        Seconds(4);

        Assert.Equal("", Heard());
        Assert.False(first.fusion.m_fusionTargetFound.value);
        Assert.Equal((anchor, 0.01f), (first.target.CurrentTarget, first.target.CurrentRadius));
        Assert.Same(Nodes.FindFollower(first.root), Assert.Single(Nodes.followers));
        // After a destruction there is no second Rorev left to ask, so its state is checked just
        // in the case where it let go.
        if (loss == "lets go")
            Assert.Equal((false, null), (second.fusion.m_fusionTargetFound.value, second.target.CurrentTarget));
    }

    [Fact]
    public void A_partner_switched_off_during_a_fusion_calls_its_half_off_too_and_never_ends_it_alone()
    {
        var (first, second) = Fusing();

        second.fusion.Enabled = false;
        Seconds(1);
        second.fusion.Enabled = true;
        // The distances still read 0, so six seconds leave room for a complete new fusion of about
        // 3 s.
        Seconds(6);

        // They may fuse again from the start, but a survivor always has a partner that dies.
        var heard = Heard().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Equal counts are the rule here: no ending at all passes, and so does one of each, but a
        // survivor without a death does not.
        Assert.Equal(heard.Count(name => name == "m_onFusionDeath"), heard.Count(name => name == "m_onFusionSurvived"));
    }

    /// <summary>Two following Minions of one identifier, a unit apart, paired and at their targets.</summary>
    private (Fixture First, Fixture Second) Fusing()
    {
        var first = Varuva("First", State.Minion, id: 3);
        var second = Varuva("Second", State.Minion, id: 3);
        second.root.Position = new Vector3(1, 0, 0);
        // The start event is left out, so for the callers Heard stays empty until a fusion ends.
        Listen(first.fusion.m_onFusionSurvived, first.fusion.m_onFusionDeath);
        Listen(second.fusion.m_onFusionSurvived, second.fusion.m_onFusionDeath);
        first.condition.ShouldFollowVerir(true);
        second.condition.ShouldFollowVerir(true);
        Start();
        // Pairing gets its second first, while the distances still read 5; the fusion can start
        // once both are 0.
        Seconds(1);
        first.fusion.m_distanceToTarget.value = 0;
        second.fusion.m_distanceToTarget.value = 0;
        // After this second the fusion is under way but well short of its 3 s. The assertion below
        // makes sure that callers really start from a running fusion.
        Seconds(1);
        Assert.True(first.fusion.m_fusionTargetFound.value && second.fusion.m_fusionTargetFound.value);
        return (first, second);
    }

    /// <summary>
    /// Fires the condition's check event, as a test does after changing the state or the transition
    /// flag, and then gives the condition one update of three frames to act on it.
    /// </summary>
    private void Check(Fixture varuva)
    {
        varuva.check();
        Frames(3);
    }

    private Fixture Varuva(string name, State state, float followDelay = 0, int id = 3, int notes = 0)
    {
        var root = Root.AddChild(name).Transform;
        var condition = root.SceneObject.Add(new RorevFollowCondition { m_followDelay = followDelay });
        // This input stays false, so a wish to follow comes from a test's call of
        // ShouldFollowVerir.
        condition.m_follow.Is(false);
        condition.m_rorevState.Is(state);
        condition.m_isInTransitionAnimation.Is(false);
        var target = root.SceneObject.Add(new RorevTarget { m_rorevRoot = root });
        // This link makes the target depend on the condition's delayed output and not on the bare
        // wish.
        target.m_follow.Reads(condition.m_shouldFollowVerir);
        var fusion = root.SceneObject.Add(
            new RorevFusionCondition { m_rorevRoot = root, m_rorevCollider = root.SceneObject.Add<CircleCollider>() }
        );
        fusion.m_rorevId.Is(id);
        fusion.m_fusionDistance.Is(2);
        fusion.m_fusionDuration.Is(1);
        // Five is beyond the fusion distance of 2, so a pair that has found each other waits until
        // a test lowers it.
        fusion.m_distanceToTarget.Is(5);
        fusion.m_remainingNotes.Is(notes);
        // The condition's check is an input event. A SingleEvent node supplies an output to wire
        // to it, and that output's Trigger becomes the fixture's check.
        var check = Node(new SingleEvent()).outEvent;
        check.Fires(condition.m_checkFollowCondition);
        return new Fixture(root, condition, target, fusion, check.Trigger);
    }

    private sealed record Fixture(
        Transform root,
        RorevFollowCondition condition,
        RorevTarget target,
        RorevFusionCondition fusion,
        Action check
    );
}

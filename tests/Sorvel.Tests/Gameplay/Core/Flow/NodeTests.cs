/*
 * Checks single nodes for timing, gating, spawning, distance and visibility. A test places nodes,
 * takes Lever delegates for their input events, names the outputs to record with Listen, and calls
 * Start. It then lets frames or seconds pass and compares either a node's state or the text from
 * Heard, which gives the recorded names in order and starts afresh after each call. Delays are
 * bracketed by one check shortly before they are due and one at or after that time.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class NodeTests : FlowTest
{
    [Fact]
    public void Relays_wait_side_by_side_and_through_a_pause_and_a_separator_starts_with_on_to_off()
    {
        var (relay, separator) = (Node(new FlowEventTimedRelays { delay = 2 }), Node(new ToggleEventSeparator()));
        var pause = Node(new GamePauseController { Enabled = false });
        var trigger = Lever(relay.triggerEvent);
        relay.delayedEvent.Fires(separator.m_OnTriggered);
        Listen(separator.m_OnOnToOff, separator.m_OnOffToOn);
        Start();

        // The requests are made at 0 and 1 seconds with a delay of 2. The five paused seconds do
        // not count, so after the pause the first comes out one second later and the second one
        // second after that, each with its own countdown.
        trigger();
        Seconds(1);
        trigger();
        pause.Enabled = true;
        Seconds(5);
        Assert.Equal("", Heard());
        pause.Enabled = false;
        Seconds(1);
        // The separator takes its first trigger as a change from on to off, and the next as the
        // opposite.
        Assert.Equal("m_OnOnToOff", Heard());
        Seconds(1);
        Assert.Equal("m_OnOffToOn", Heard());
    }

    [Fact]
    public void A_flag_is_reported_at_first_and_when_it_changes_and_gates_pass_only_what_they_expect()
    {
        var wish = Node(new FollowCondition());
        var (watch, unless, all) = (
            Node(new BoolFlowToEvent()),
            Node(new TriggerWithBoolCondition()),
            Node(new TripleFlagTrigger())
        );
        watch.m_InputBool.Reads(wish.m_shouldFollow);
        unless.m_condition.Reads(wish.m_shouldFollow);
        all.m_Flag0.Is(true);
        all.m_Flag1.Is(true);
        all.m_Flag2.Reads(wish.m_shouldFollow);
        // The two delegates are added together, so one call to ask questions both gates, first
        // unless and then all.
        var (follow, ask) = (
            Lever(wish.m_startFollow),
            Lever(unless.m_evaluateConditions) + Lever(all.m_ValidationEvent)
        );
        Listen(watch.m_OnTurnedTrue, watch.m_OnTurnedFalse, unless.m_OnValidateTriggered, all.m_OnTrigger);
        Start();

        // The flag is still false here, so only the gate that expects false answers. The second
        // ask finds it true, and then only the triple gate, whose other two flags are fixed at
        // true, lets the request through.
        ask();
        follow();
        Frames(9);
        ask();

        Assert.Equal("m_OnTurnedFalse m_OnValidateTriggered m_OnTurnedTrue m_OnTrigger", Heard());
    }

    [Fact]
    public void A_time_filter_delays_one_event_drops_the_next_and_forgets_both_when_deactivated()
    {
        var filter = Node(
            new EventTimeFilter
            {
                m_delay = 0.99f,
                m_interval = 1,
                updateEveryFrame = true,
            }
        );
        var send = Lever(filter.m_event);
        Listen(filter.m_onEvent, filter.m_onReady);
        Start();

        send();
        Seconds(1.5f);
        // At 1.5 seconds the first event has come out after its 0.99 delay, but the filter is not
        // ready again, so this one is dropped. The next two seconds bring only m_onReady, which
        // shows that it was not merely postponed.
        send();
        Assert.Equal(("m_onEvent", false), (Heard(), filter.m_ready.value));
        Assert.Equal(1.5f, filter.m_normalizedTime, 0.05f);
        Seconds(2);
        Assert.Equal(("m_onReady", 1), (Heard(), filter.m_normalizedTime.value));

        // Switching the node off forgets the waiting event as well as the interval: nothing is
        // heard in three seconds, and the filter is ready.
        send();
        filter.Enabled = false;
        filter.Enabled = true;
        Seconds(3);
        Assert.Equal(("", true), (Heard(), filter.m_ready.value));
    }

    [Fact]
    public void A_state_listener_hears_only_its_own_state()
    {
        var node = Node(new GameStateMessageListener { m_stateId = GameStateId.InGame });
        Listen(node.m_onStateEnter, node.m_onStateExit);
        Start();

        // The messages for the other state go out first and must leave no trace in the recorded
        // text.
        foreach (var state in new[] { GameStateId.LevelStart, GameStateId.InGame })
        {
            Service<IGlobalDataService>().BroadcastMessage(new GameStateEnterMessage(state, null));
            Service<IGlobalDataService>().BroadcastMessage(new GameStateExitMessage(state, null));
        }

        Assert.Equal("m_onStateEnter m_onStateExit", Heard());
    }

    [Fact]
    public void A_deferred_switch_never_acts_inside_its_input_and_passes_over_the_dead()
    {
        var (dead, alive) = (Node(new Probe()), Node(new Probe()));
        // The list holds a null, a destroyed component and a live one, so the node has to pass
        // over the first two to reach the third.
        var disable = Lever(Node(new DisableComponents { m_components = [null, dead, alive] }).m_disable);
        dead.Destroy();
        Start();

        disable();
        // The change waits for the next frame, so the component is still enabled right after the
        // input. The destroyed one keeps its enabled flag, which shows that it was not touched.
        Assert.True(alive.Enabled);
        Frames();

        Assert.Equal((true, false), (dead.Enabled, alive.Enabled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_request_spawns_a_copy_at_the_node_after_its_own_delay(bool pooled)
    {
        var parent = Scenes.Spawn("Parent").Transform;
        var node = Node(new SpawnObject { m_delay = 0.5f, m_createPool = pooled });
        node.Transform.Position = Vector3.UnitY;
        node.m_template.Is(new SceneObject("Seed"));
        node.m_parent.Is(parent);
        var spawn = Lever(node.m_spawn);
        Start();

        // Two requests are made before time passes. Both copies must appear, so the second request
        // neither replaces the first nor restarts its delay. Nothing may be there at 0.4 seconds,
        // and both must be there at 0.5.
        spawn();
        spawn();
        Seconds(0.4f);
        Assert.Empty(parent.Children);
        Seconds(0.1f);

        Assert.Equal([Vector3.UnitY, Vector3.UnitY], parent.Children.Select(copy => copy.Position));
    }

    [Fact]
    public void The_closest_transform_is_the_first_of_equals_and_never_a_destroyed_one()
    {
        // The points at 2 and -2 are equally far from the node, so the order in the array decides.
        // When the first is destroyed, the other takes its place within 0.4 seconds.
        var (far, first, second) = (Place(5), Place(2), Place(-2));
        var node = Node(new FindClosestTransform());
        node.m_transformArray.Is([far, first, second]);
        Start();
        Assert.Same(first, node.m_closestTransform.value);

        first.SceneObject.Destroy();
        Seconds(0.4f);

        Assert.Same(second, node.m_closestTransform.value);
    }

    [Fact]
    public void A_measured_speed_holds_through_a_pause()
    {
        var node = Node(new DeltaMovementSpeed { trackedObject = Place(3) });
        Start();

        node.trackedObject.Position += Vector3.UnitX;
        Frames();
        Time.Scale = 0;
        Frames();

        // One unit covered in a step of a thirtieth of a second gives 30. The frame with time
        // scale zero must keep that value instead of dividing by an empty step or falling to zero.
        Assert.Equal(30, node.deltaMovementSpeed, 0.01f);
    }

    [Fact]
    public void Proximity_takes_its_setting_as_a_plain_distance()
    {
        var (player, visits) = (Place(30), "");
        // The trigger is not handed the player directly; it gets it through the transform that
        // this node provides.
        Node(new VerirGlobals()).transform.value = player;
        Node(
            new PlayerProximityTrigger { OnProximityEnter = () => visits += "+", OnProximityExit = () => visits += "-" }
        );
        Start();

        // The player starts outside at 30, is inside at 19.9 and 5, outside by 25, and inside
        // again at 0. The expected text does not tell on which side 20 itself falls.
        foreach (var x in new[] { 19.9f, 5, 20, 25, 0 })
        {
            player.Position = new Vector3(x, 0, 0);
            Frames();
        }

        Assert.Equal("+-+", visits);
    }

    [Fact]
    public void An_object_hidden_after_two_frames_is_shown_in_exactly_two()
    {
        var node = Node(new HideOnStart { m_FramesToHide = 2 });
        Start();
        // The object is checked after each of the two frames, so hiding it one frame early or late
        // fails.
        Frames();
        Assert.True(node.SceneObject.Active);
        Frames();
        Assert.False(node.SceneObject.Active);
    }

    [Theory]
    [InlineData(9.999999747e-06f, true)] // squared, exactly the smallest move that counts
    [InlineData(9.999998838e-06f, false)] // one step of a float shorter
    public void The_camera_is_republished_after_the_smallest_move_that_counts(float move, bool told)
    {
        var eye = Node(new CameraReferences { m_variablesPrefix = "camera" });
        eye.SceneObject.Add(new Camera());
        Start();
        // These frames let the starting position be published first. A move that is too small then
        // leaves the old 0 in place.
        Frames(3);

        eye.Transform.Position = new Vector3(move, 0, 0);
        Frames(3);
        Assert.Equal(told ? move : 0, eye.position.value.X);
    }

    private static Transform Place(float x) => Scenes.Spawn("Place", new Vector3(x, 0, 0)).Transform;
}

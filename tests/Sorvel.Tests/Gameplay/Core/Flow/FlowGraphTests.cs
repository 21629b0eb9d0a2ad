/*
 * Pins down how ports are found, wired, resolved and copied in the flow graph. Most tests place
 * Gauge nodes, connect ports with Fires, Reads or Is, call Start, and then trigger events or
 * switch nodes on and off. Gauge counts its pokes and how often its inputs were reported resolved,
 * so a test can tell a missing delivery from a repeated one. Global names are published by other
 * nodes while these are enabled.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

public sealed class FlowGraphTests : FlowTest
{
    /// <summary>
    /// The name is the prefix "level" that the tests give LevelGlobals, followed by the name of its
    /// port, index.
    /// </summary>
    private static readonly GlobalName<int> LevelIndex = new("level/index");

    [Fact]
    public void Ports_come_in_declaration_order_own_class_first_without_what_a_base_keeps_private()
    {
        var node = new Gauge();

        // The names are not in alphabetical order, so sorting would fail here. The private port of
        // the base class is missing from the list, and wiring it is refused with an exception.
        Assert.Equal(["zulu", "alpha", "inherited"], node.outputEvents.Keys);
        Assert.Throws<InvalidOperationException>(() => node.Hidden.Fires(node.poke));
    }

    [Fact]
    public void Each_wire_delivers_once_and_only_while_the_receiver_is_active()
    {
        var (receiver, source) = (Node(new Gauge()), Node(new Gauge()));
        // The same input is wired twice, so one trigger makes two deliveries. The first trigger is
        // lost because the receiver is disabled and the second gives the two pokes, even though
        // the source's own object is inactive.
        source.alpha.Fires(receiver.poke, receiver.poke);
        source.SceneObject.Active = false;
        Start();

        receiver.Enabled = false;
        source.alpha.Trigger();
        receiver.Enabled = true;
        source.alpha.Trigger();

        Assert.Equal(2, receiver.Pokes);
    }

    [Fact]
    public void A_delivery_reaches_who_was_subscribed_when_it_began_and_a_failure_ends_it()
    {
        var (source, first, second) = (Node(new Gauge()), Node(new Gauge()), Node(new Gauge()));
        source.alpha.Fires(first.poke, second.poke);
        Start();

        // Gauge counts before it runs the callback, so the failing delivery still adds a poke to
        // first, while second gets none because the exception ends the round.
        first.OnPoke = () => throw new InvalidOperationException();
        Assert.Throws<InvalidOperationException>(source.alpha.Trigger);
        // Second is switched off in the middle of the delivery but was subscribed when it began,
        // so it is still poked. That makes two pokes for first and one for second.
        first.OnPoke = () => second.Enabled = false;
        source.alpha.Trigger();

        Assert.Equal((2, 1), (first.Pokes, second.Pokes));
    }

    [Fact]
    public void A_global_resolves_when_it_is_published_later_is_read_live_and_outlasts_its_name()
    {
        var (reader, level) = (Node(new Gauge()), Node(new LevelGlobals { m_variablesPrefix = "level" }));
        reader.reading.Reads(LevelIndex);
        level.Enabled = false;
        Start();
        Assert.Equal((0, 0), (reader.Resolutions, reader.reading.value));

        // Enabling the publisher resolves the reader, and disabling it withdraws the name. The
        // reader keeps its link to the port itself, so it sees the 7 written afterwards, and
        // switching the reader off and on does not count as a second resolution.
        level.Enabled = true;
        level.Enabled = false;
        level.index.value = 7;
        reader.Enabled = false;
        reader.Enabled = true;

        Assert.Equal((1, 7), (reader.Resolutions, reader.reading.value));
        Assert.False(Service<IGlobalDataService>().TryGetVariable(LevelIndex.Name, out _));
        // An input that reads from elsewhere cannot be assigned directly.
        Assert.Throws<InvalidOperationException>(() => reader.reading.value = 1);
    }

    [Fact]
    public void A_publication_does_not_spend_the_set_up_of_a_component_that_has_not_been_activated()
    {
        var reader = Node(new Gauge { Enabled = false });
        reader.reading.Reads(LevelIndex);
        Node(new LevelGlobals { m_variablesPrefix = "level", index = { value = 3 } });
        Start();
        // The value is already published, but a component that was never active must not have its
        // one resolution used up before it can run.
        Assert.Equal(0, reader.Resolutions);

        reader.Enabled = true;

        Assert.Equal((1, 3), (reader.Resolutions, reader.ReadingWhenResolved));
    }

    [Fact]
    public void A_wire_that_leads_nowhere_is_silent_and_one_of_the_wrong_type_is_refused()
    {
        var (reader, level) = (Node(new Gauge()), Node(new LevelGlobals { index = { value = 4 } }));
        reader.reading.Refer(level, "misspelt");
        Start();
        Assert.False(reader.reading.isResolved);

        // A missing port name leaves the input unresolved without an error, whereas a port of
        // another type throws. The later valid Bind supplies the value 4 but does not run
        // OnAllInputsResolved, so the count stays at zero.
        Assert.Throws<InvalidCastException>(() => reader.Bind("reading", level, "respawnDelay"));
        reader.Bind("reading", level, "index");

        Assert.Equal((4, 0), (reader.reading.value, reader.Resolutions));
    }

    [Fact]
    public void A_copy_of_a_live_graph_is_wired_within_itself()
    {
        var (receiver, source, level) = (Node(new Gauge()), Node(new SingleEvent()), Node(new LevelGlobals()));
        source.outEvent.Fires(receiver.poke);
        receiver.reading.Reads(level.index);
        level.index.value = 1;
        Start();

        var copy = Root.Instantiate();
        // The original level changes after the copy is made. The copied gauge still reads 1, which
        // shows that it listens to the copied level, and the copied event pokes the copied gauge
        // instead of the original.
        level.index.value = 2;
        copy.GetInChildren<SingleEvent>()!.outEvent.Trigger();

        var copied = copy.GetInChildren<Gauge>()!;
        Assert.Equal((0, 1, 1, 1), (receiver.Pokes, copied.Pokes, copied.Resolutions, copied.reading.value));
    }

    [Fact]
    public void A_call_bound_to_a_port_follows_it_into_a_copy_or_stays_with_it_outside()
    {
        var (outside, caller) = (Node(new Gauge()), Node(new Gauge()));
        outside.alpha.Fires(outside.poke);
        caller.alpha.Fires(caller.poke);
        var template = caller.SceneObject.Add(new PlayerProximityTrigger { OnProximityEnter = outside.alpha.Trigger });
        // The delegate now holds one call to a port outside the copied object and one to a port on
        // it. In the copy the first keeps its target and the second moves to the copy's own port,
        // so the original caller is not poked.
        template.OnProximityEnter += caller.alpha.Trigger;
        Start();

        var copy = caller.SceneObject.Instantiate();
        copy.Require<PlayerProximityTrigger>().OnProximityEnter!();

        Assert.Equal((1, 0, 1), (outside.Pokes, caller.Pokes, copy.Require<Gauge>().Pokes));
    }

    [Fact]
    public void A_node_that_its_own_publication_switches_off_is_left_unwired()
    {
        var (flag, publisher) = (Node(new BoolFlowToEvent()), Node(new FollowCondition()));
        var published = new GlobalName<bool>("follows");
        publisher.m_shouldFollow.PublishAs(published);
        flag.m_InputBool.Reads(published);
        // The flag reports false as soon as the publisher's value reaches it, which disables the
        // publisher while it is still being switched on. Its start input must then stay unwired,
        // so only the request after it is enabled again is heard.
        flag.m_OnTurnedFalse.Subscribe(_ => publisher.Enabled = false);
        var follow = Lever(publisher.m_startFollow);
        Listen(publisher.m_onStartFollow);
        Start();

        follow();
        publisher.Enabled = true;
        follow();

        Assert.Equal("m_onStartFollow", Heard());
    }

    [Fact]
    public void Events_messages_and_updates_allocate_nothing()
    {
        var (relay, receiver) = (Node(new GameMessageListener()), Node(new Gauge()));
        relay.m_onMessageReceived.Fires(receiver.poke);
        Node(new BoolFlowToEvent()).m_InputBool.Is(true);
        Start();
        var (bus, message) = (Service<IGlobalDataService>(), new GameMessage(relay.m_messageId, null));
        // One unmeasured run comes first so that one-time set-up costs are not counted. The
        // message is also created beforehand, because creating it inside Work would be measured.
        Work();

        Assert.Equal(0, AllocatedBy(Work));

        void Work()
        {
            bus.BroadcastMessage(message);
            Frames(6);
        }
    }

    private abstract class GaugeBase : FlowBehaviour
    {
        public readonly OutputEvent inherited = new();
        private readonly OutputEvent hidden = new();

        public OutputEvent Hidden => hidden;
    }

    private sealed class Gauge : GaugeBase
    {
        /// <summary>
        /// Zulu is declared before alpha on purpose of the order test: do not sort these fields.
        /// </summary>
        public readonly OutputEvent zulu = new();
        public readonly OutputEvent alpha = new();
        public readonly InputEvent poke = new();
        public readonly InputInt reading = new();
        public Action? OnPoke;

        public int Pokes { get; private set; }
        public int Resolutions { get; private set; }
        public int ReadingWhenResolved { get; private set; }

        /// <summary>
        /// The count goes up before the callback runs, so a poke whose callback throws is still
        /// counted.
        /// </summary>
        public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
        {
            Assert.Equal(nameof(poke), input.name);
            Pokes++;
            OnPoke?.Invoke();
        }

        /// <summary>
        /// The reading is captured at this moment, which lets a test prove that the value was
        /// already available when the inputs were reported resolved.
        /// </summary>
        protected override void OnAllInputsResolved() =>
            (Resolutions, ReadingWhenResolved) = (Resolutions + 1, reading);
    }
}

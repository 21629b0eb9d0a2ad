/*
 * Sets up small components that serve a Rorev, one per test, feeds their inputs and checks the
 * events, selections, saved data or positions that come out. Inputs and listeners are wired before
 * Start; Lever turns an input event into a call, and Heard returns the names of the output events
 * since it was last asked. Minion places ready Rorevs for the teleporter test, and LoadSlot takes
 * the save system through its loading before a secret is unlocked.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Save;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>The small components around a Rorev: its note filter, gamepad, secret, teleporter and follow node.</summary>
public sealed class RorevAidTests : FlowTest
{
    /// <summary>
    /// Saves go to a folder in memory, where the secret test can read the written bytes back.
    /// </summary>
    public RorevAidTests()
        : base(platform: new Platform { DataFolder = new MemoryFolder() }) { }

    /// <summary>
    /// The note and the branch are separate results. For a Tadpole no branch fires, yet
    /// m_filteredNote still becomes Leaf; with the filter disabled an Egg gets neither a branch nor
    /// a note.
    /// </summary>
    [Theory]
    [InlineData(false, State.Egg, "m_filterEggState")]
    [InlineData(false, State.Larva, "m_filterLarvaState")]
    [InlineData(false, State.Minion, "m_filterMinionState")]
    [InlineData(false, State.Tadpole, "")]
    [InlineData(false, State.Dead, "")]
    [InlineData(false, State.Grounded, "")]
    [InlineData(true, State.Egg, "")]
    public void The_note_filter_sends_a_note_down_the_branch_of_the_Rorevs_life(
        bool disabled,
        State state,
        string heard
    )
    {
        var filter = Node(new RorevNoteFilter());
        filter.m_filterDisabled.Is(disabled);
        filter.m_rorevState.Is(state);
        filter.m_inputNote.Is(Notes.Leaf);
        var note = Lever(filter.m_filterNote);
        Listen(filter.m_filterEggState, filter.m_filterLarvaState, filter.m_filterMinionState);
        Start();

        note();

        Assert.Equal((heard, disabled ? null : Notes.Leaf), (Heard(), filter.m_filteredNote.value));
    }

    [Fact]
    public void Only_an_enabled_Minion_can_be_selected_and_only_a_press_on_its_target_is_heard()
    {
        var target = Root.AddChild("Press target");
        var listener = Node(new RorevGamepadListener { m_inputButtonObject = target, m_radius = 2 });
        listener.m_rorevState.Is(State.Tadpole);
        Listen(listener.m_onRorevPressed);
        Start();
        var input = Service<IInputService>();
        // The listener is registered while its state is Tadpole: being in the list does not depend
        // on being selectable at the moment.
        Assert.Contains(listener, input.selectables);

        Assert.Equal(
            [false, false, false, true, false, false],
            new[] { State.Egg, State.Larva, State.Tadpole, State.Minion, State.Dead, State.Grounded }.Select(state =>
            {
                // The state is set just before the property is read, so canBeSelected has to
                // follow the current state with no frame in between.
                listener.m_rorevState.Is(state);
                return listener.canBeSelected;
            })
        );
        Assert.Equal(
            (target, 2f, InputClickeableType.Rorev),
            (listener.gameObject, listener.radius, listener.clickeableType)
        );

        // The loop above ended on Grounded, so the press is heard although the Rorev cannot be
        // selected then. Of the two presses, the one elsewhere is filtered out by its target.
        input.SendPressInput(InputSource.Gamepad, InputClickeableType.Rorev, new(Root.AddChild("Elsewhere"), default));
        input.SendPressInput(InputSource.Gamepad, InputClickeableType.Rorev, new(target, default));
        Assert.Equal("m_onRorevPressed", Heard());

        // Disabling both silences the listener and takes it out of the selectable list, again
        // without a frame passing.
        listener.Enabled = false;
        input.SendPressInput(InputSource.Gamepad, InputClickeableType.Rorev, new(target, default));
        Assert.Equal(("", false), (Heard(), listener.canBeSelected));
        Assert.DoesNotContain(listener, input.selectables);
    }

    [Fact]
    public void Each_selection_of_the_Rorev_is_reported_and_a_selection_elsewhere_only_once()
    {
        var target = Root.AddChild("Press target");
        var selection = Node(new RorevSelection { m_inputButtonObject = target });
        Listen(selection.m_onSelect, selection.m_onDeselect);
        Start();
        var bus = Service<IGlobalDataService>();
        void Select(SceneObject? what) => bus.BroadcastMessage(new GamepadSelectionChangedMessage(Root, what, 1));

        // Traced in order: nothing selected at first gives no event, the target twice gives two
        // selects, Root gives the deselect, null after Root gives nothing more, and the target
        // selects again.
        Select(null);
        Select(target);
        Select(target);
        Select(Root);
        Select(null);
        Select(target);

        Assert.Equal("m_onSelect m_onSelect m_onDeselect m_onSelect", Heard());
    }

    [Theory]
    [InlineData(0, "m_onDiscoverComplete m_onDiscoverDelayed", "")]
    [InlineData(1, "m_onDiscoverComplete", "m_onDiscoverDelayed")]
    public void A_found_secret_is_written_at_once_and_reported_now_and_after_its_delay(
        float delay,
        string now,
        string later
    )
    {
        var folder = Runtime.Platform.DataFolder;
        // The slot is loaded before the unlock, so that the secret goes into a loaded save.
        LoadSlot();
        var secret = Node(new RorevSecret { m_delay = delay });
        secret.m_rorevId.Is(21);
        Listen(secret.m_onDiscoverComplete, secret.m_onDiscoverDelayed);
        Start();

        secret.UnlockSecret();
        // No frame has run since the unlock. With a delay of 0 both events must therefore come
        // from inside the call, and with a delay of 1 the second is still due.
        Assert.Equal(now, Heard());
        Assert.True(SaveSystem.Instance.IsRorevDiscovered(21));
        Seconds(1.5f);
        Assert.Equal(later, Heard());
        // The slot's file is decoded again, which shows that the identifier reached the folder and
        // not just the save system's memory.
        Assert.Equal([21], SlotBytes.Decode(folder.Read("GooglePlay/GameSave_1.save")).secretIDs);
    }

    [Fact]
    public void The_teleporter_gathers_far_Minions_that_may_teleport_and_can_work_once()
    {
        var teleporter = Root.AddChild("Teleporter", new Vector3(10, 0, 0));
        teleporter.Add<BoxCollider>();
        var gather = teleporter.Add(new RorevTeleporter { m_DistanceThreshold = 5, m_DeactivateAfterUse = true });
        var far = Minion(new Vector3(-20, 0, 0), canTeleport: true);
        // At x = 3 this one is 7 units from the teleporter but 3 from the visitor at x = 0. It
        // stays put with a threshold of 5, so the distance is not measured from the teleporter.
        var near = Minion(new Vector3(3, 0, 0), canTeleport: true);
        var unbound = Minion(new Vector3(-20, 0, 0), canTeleport: false);
        var visitor = Root.AddChild("Verir").Add<CircleCollider>();
        Start();

        gather.OnTriggerEnter(visitor);

        Assert.Equal(
            [new Vector3(10, 0, 0), new Vector3(3, 0, 0), new Vector3(-20, 0, 0)],
            new[] { far, near, unbound }.Select(rorev => rorev.SceneObject.Parent!.Transform.Position)
        );
        // With m_DeactivateAfterUse set, one use switches the collider off.
        Assert.False(teleporter.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_follow_node_tracks_the_seen_place_of_the_spawn_points_Minion()
    {
        var template = RorevFixture.Template();
        // The pivot stands 1 above the root, which lets the assertions tell the seen place from
        // the root's own position.
        var pivot = template.AddChild("Pivot", new Vector3(0, 1, 0));
        template.Add(
            new TeleportAnimationController { pivot = pivot.Transform, rootObjectReference = template.Transform }
        );
        var point = Node(
            new RorevSpawnPoint
            {
                m_id = "nest",
                m_rorevTemplate = template,
                m_spawnAtStart = true,
            }
        );
        var follower = Root.AddChild("Tutorial");
        var follow = Node(new FollowRorev { m_SpawnPoint = point, m_Follower = follower.Transform });
        follow.m_RorevState.Is(State.Larva);
        var changed = Lever(follow.m_RorevStateChanged);
        Listen(follow.onStartTuto);
        Start();

        // A change to Larva must neither raise the event nor move the follower.
        changed();
        Frames();
        Assert.Equal(("", Vector3.Zero), (Heard(), follower.Transform.Position));

        follow.m_RorevState.Is(State.Minion);
        changed();
        // The Rorev moves after the change was reported, so the follower must read the place as
        // frames pass, not just once. Root (4, 0, 0) plus the pivot's offset gives (4, 1, 0).
        point.outputRorev!.Transform.Position = new Vector3(4, 0, 0);
        Frames();
        Assert.Equal(("onStartTuto", new Vector3(4, 1, 0)), (Heard(), follower.Transform.Position));

        // Restored as a Minion, the Rorev never changes state: the forced settings tell the node to follow.
        var restored = Node(new FollowRorev { m_SpawnPoint = point, m_Follower = Root.AddChild("Other").Transform });
        // This node's own state input says Egg and its change event is not fired, so neither can
        // be what makes it follow.
        restored.m_RorevState.Is(State.Egg);
        Restore(point, [1, 0, 0, 0xA0, 0x40, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0]);
        Frames(2);
        Assert.Equal(new Vector3(5, 1, 0), restored.m_Follower!.Position);
    }

    /// <summary>
    /// The position is set on the copy's root before it joins the scene; the returned Rorev is the
    /// component on its child.
    /// </summary>
    private Rorev Minion(Vector3 at, bool canTeleport)
    {
        var copy = RorevFixture.Template(state: State.Minion);
        copy.Transform.Position = at;
        var rorev = Root.AddChild(copy).Creature();
        rorev.canTeleport = canTeleport;
        return rorev;
    }

    private void LoadSlot()
    {
        _ = SaveSystem.Instance;
        Frames();
        var done = false;
        // Loading finishes over several frames and reports through the callback. The loop stops at
        // that report or after 20 frames, so a callback that never comes cannot hang the test.
        SaveSystem.Instance.StartPipeline_Reception(() => done = true);
        for (var frame = 0; frame < 20 && !done; frame++)
            Frames();
    }
}

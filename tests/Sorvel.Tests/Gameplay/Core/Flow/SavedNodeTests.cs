/*
 * Checks the nodes whose state can be saved, reset and restored, together with their timers and
 * messages. Save returns a node's record as bytes and Restore feeds one back, while
 * RestoreInitialState on the save service resets the registered nodes to how they began. Several
 * tests depend on when a node first becomes active or ticks, since inputs and resets that arrive
 * earlier are treated differently.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

public sealed class SavedNodeTests : FlowTest
{
    [Fact]
    public void A_delayed_switch_restarts_its_countdown_and_fires_before_it_broadcasts()
    {
        var door = Scenes.Spawn("Door");
        var node = Node(new DeactivateObject { m_delay = 0.99f });
        node.m_target.Is(door);
        var request = Lever(node.m_deactivate);
        Listen(node.m_onDeactivate);
        Listen(GameMessageId.ObjectDeactivated);
        Start();

        // The second request, at 0.5 seconds, restarts the countdown. At 1.4 seconds the door is
        // therefore still active, with 0.9 of 0.99 seconds gone, which is the 0.91 checked below.
        request();
        Seconds(0.5f);
        request();
        Seconds(0.9f);
        Assert.Equal(("", true, true), (Heard(), door.Active, node.m_timerActive.value));
        Assert.Equal(0.91f, node.m_normalizedDelayTimer, 0.01f);

        Seconds(2);
        // The node's own event comes before the broadcast. The finished timer keeps its end
        // values, 0.99 and 1, and does not go back to zero.
        Assert.Equal(("m_onDeactivate ObjectDeactivated:Door", false), (Heard(), door.Active));
        Assert.Equal(
            (0.99f, 1, false),
            (node.m_delayTimer.value, node.m_normalizedDelayTimer.value, node.m_timerActive.value)
        );
    }

    [Fact]
    public void A_two_way_switch_is_deaf_until_its_first_tick_and_restores_quietly()
    {
        var door = Scenes.Spawn("Door");
        var node = Node(new ActivateDeactivateObject { m_id = "door" });
        node.m_target.Is(door);
        var close = Lever(node.m_deactivate);
        Listen(node.m_onActivate, node.m_onDeactivate);
        // The root is activated directly instead of through Start, so that close arrives before
        // the node's first tick and is ignored.
        Root.Active = true;
        close();
        Assert.True(door.Active);

        Frames();
        close();
        var record = Save(node);
        // The reset opens the door again and the record, a single 0 byte, closes it. Only the
        // earlier real request is heard, so neither step fires an event.
        Service<IGameSaveService>().RestoreInitialState();
        Assert.True(door.Active);
        Restore(node, record);

        Assert.Equal([0], record);
        Assert.Equal(("m_onDeactivate", false), (Heard(), door.Active));
        node.m_save = false;
        Assert.Empty(Save(node));
    }

    [Fact]
    public void A_reset_leaves_things_alone_until_the_node_has_seen_how_they_started()
    {
        var wheel = Scenes.Spawn("Wheel");
        wheel.Transform.Rotation = Quaternion.AboutZ(30);
        wheel.Add(new ActivateObject { m_id = "a", Enabled = false }).m_target.Is(wheel);
        wheel.Add(
            new RotateObjectOnEvent
            {
                m_id = "b",
                Enabled = false,
                objectToRotate = wheel.Transform,
            }
        );
        wheel.Add(new FollowMasterRotator { m_id = "c", Enabled = false });
        Frames();

        // The three nodes were added disabled and have not recorded a starting state. A reset that
        // applied their empty defaults could hide the wheel or turn it away from 30 degrees.
        Service<IGameSaveService>().RestoreInitialState();

        Assert.True(wheel.Active);
        Assert.Equal(30, wheel.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_reset_may_bring_a_saved_object_to_life_for_the_first_time()
    {
        var room = Scenes.Spawn("Room");
        Node(new ActivateObject { m_id = "room" }).m_target.Is(room);
        Start();
        room.Active = false;
        // The newcomer joins a room that is already inactive, so it has not been active before.
        // The reset reactivates the room and so wakes another saved component while it is still at
        // work.
        var newcomer = room.Add(new ToggleSurface { m_id = "plate" });

        Service<IGameSaveService>().RestoreInitialState();

        Assert.True(newcomer.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(true, 2.1f)]
    [InlineData(false, 6.2f)]
    public void Each_activation_turns_once_and_the_record_is_the_rotation_with_w_first(bool everyFrame, float seconds)
    {
        var wheel = Scenes.Spawn("Wheel").Transform;
        var node = Node(
            new RotateObjectOnEvent
            {
                objectToRotate = wheel,
                updateEveryFrame = everyFrame,
                m_BroadcastMessages = true,
            }
        );
        // Finishing disables the node, so enabling it again below counts as a new activation.
        node.rotationFinished.Subscribe(_ => node.Enabled = false);
        Listen(GameMessageId.ObjectRotateFinish);
        Start();

        // The finish must fall in the last 0.4 seconds of the given time: between 1.7 and 2.1
        // seconds with updates every frame, and between 5.8 and 6.2 without.
        Seconds(seconds - 0.4f);
        Assert.Equal("", Heard());
        Seconds(0.4f);
        Assert.Equal("ObjectRotateFinish:Wheel", Heard());
        node.Enabled = true;
        Seconds(seconds);
        Assert.Equal(270, wheel.EulerAngles.Z, 0.01f);

        var (rotation, record) = (wheel.Rotation, Save(node));
        // The record is four floats of 4 bytes, 16 in all, with W at offset 0 and Z at offset 12.
        Assert.Equal(
            (16, rotation.W, rotation.Z),
            (record.Length, BitConverter.ToSingle(record), BitConverter.ToSingle(record, 12))
        );
        // The reset clears the rotation first, so the match afterwards can only come from the
        // record.
        node.ResetToInitialState();
        Assert.Equal(Quaternion.Identity, wheel.Rotation);
        Restore(node, record);
        Assert.Equal(rotation, wheel.Rotation);
    }

    [Fact]
    public void A_follower_copies_only_the_masters_z_angle_and_only_while_allowed()
    {
        var master = Scenes.Spawn("Master").Transform;
        var node = Node(new FollowMasterRotator());
        node.rotationTransform.Is(master);
        var (start, finish) = (Lever(node.startRotation), Lever(node.finishRotation));
        Start();

        master.EulerAngles = new Vector3(10, 20, 30);
        start();
        Frames();
        finish();
        // The master moves after the finish, so the 30 degrees that remain show that the follower
        // has let go. The 10 and 20 about the other axes were not copied.
        master.EulerAngles = Vector3.Zero;
        Frames();

        Near.Equal(new Vector3(0, 0, 30), node.Transform.EulerAngles);
    }

    [Fact]
    public void A_restored_toggle_goes_on_from_its_record_and_hears_only_its_own_edge()
    {
        var node = Node(new ToggleSurface { m_activableOnEnter = false });
        var (enter, exit) = (Lever(node.m_onTriggerEnter), Lever(node.m_onTriggerExit));
        Listen(node.OnToggleOn, node.OnToggleOff);
        Start();

        // The 1 means on, so the first toggle heard is off, and the restore itself is silent. The
        // enter edge does nothing because the node is set to react on exit.
        Restore(node, [1]);
        enter();
        exit();
        exit();

        Assert.Equal("OnToggleOff OnToggleOn", Heard());
    }
}

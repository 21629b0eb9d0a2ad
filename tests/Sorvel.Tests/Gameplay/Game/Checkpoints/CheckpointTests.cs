/*
 * Drives checkpoints and the nodes that ask for saves without a level around them. Levers fire a
 * node's input events, Listen picks the messages to log, and Heard returns that log and empties
 * it. Start must follow the wiring and come before the first lever is pulled. Save and Restore
 * pass a node's state as bytes, where a checkpoint writes 1 once used and 0 while unused.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class CheckpointTests : FlowTest
{
    [Fact]
    public void A_checkpoint_asks_once_and_never_while_the_player_is_dying()
    {
        var calm = Node(new Checkpoint { m_id = "calm" });
        calm.m_IsDying.Is(false);
        var dying = Node(new Checkpoint { m_id = "dying" });
        dying.m_IsDying.Is(true);
        var (reachCalm, reachDying) = (Lever(calm.m_activateCheckpoint), Lever(dying.m_activateCheckpoint));
        Listen(GameMessageId.RequestSave);
        Start();

        reachCalm();
        reachCalm();
        // Being reached while dying uses the checkpoint up silently, so the later reach, with the
        // player well again, asks for nothing either.
        reachDying();
        dying.m_IsDying.Is(false);
        reachDying();

        Assert.Equal("RequestSave:Checkpoint", Heard());
        Assert.Equal([1], Save(calm));
        Assert.Equal([1], Save(dying));
    }

    [Fact]
    public void A_delayed_checkpoint_asks_after_its_game_seconds_unless_the_player_is_dying_by_then()
    {
        var checkpoint = Node(
            new Checkpoint
            {
                m_id = "gate",
                m_useDelay = true,
                m_delay = 1,
            }
        );
        checkpoint.m_IsDying.Is(false);
        var reach = Lever(checkpoint.m_activateCheckpoint);
        Listen(GameMessageId.RequestSave);
        Start();

        reach();
        // 0.9 seconds is short of the delay of 1, and the further 0.2 passes it.
        Seconds(0.9f);
        Assert.Equal("", Heard());
        Seconds(0.2f);
        Assert.Equal("RequestSave:Checkpoint", Heard());

        // Makes the same checkpoint unused again. Dying is then switched on after the reach, which
        // shows that it is checked when the delay ends.
        Restore(checkpoint, [0]);
        reach();
        checkpoint.m_IsDying.Is(true);
        Seconds(1.2f);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_reset_makes_a_used_checkpoint_ask_again_and_a_restore_keeps_it_used()
    {
        var checkpoint = Node(new Checkpoint { m_id = "gate" });
        checkpoint.m_IsDying.Is(false);
        var reach = Lever(checkpoint.m_activateCheckpoint);
        Listen(GameMessageId.RequestSave);
        Start();
        reach();
        Heard();

        checkpoint.ResetToInitialState();
        Assert.Equal([0], Save(checkpoint));
        reach();
        Assert.Equal("RequestSave:Checkpoint", Heard());

        checkpoint.ResetToInitialState();
        Restore(checkpoint, [1]);
        reach();
        Assert.Equal("", Heard());
        // With m_save off the node writes no bytes at all, rather than a 0.
        checkpoint.m_save = false;
        Assert.Empty(Save(checkpoint));
    }

    [Fact]
    public void A_controller_asks_for_saves_and_restores_and_its_clear_touches_nothing()
    {
        var controller = Node(new CheckpointController());
        controller.m_levelIndex.Is(2);
        var (save, restore, clear) = (Lever(controller.m_save), Lever(controller.m_restore), Lever(controller.m_clear));
        Listen(GameMessageId.RequestSave);
        Listen(GameMessageId.RequestRestore);
        Start();

        save();
        restore();
        clear();

        Assert.Equal("RequestSave:CheckpointController RequestRestore:CheckpointController", Heard());
        Assert.False(Service<IProgressionService>().IsSaveAvailable(2));
    }

    [Fact]
    public void A_delayed_save_counts_in_slow_steps_and_ignores_requests_while_it_waits()
    {
        var node = Node(new SaveGameOnEvent { m_delay = 0.5f });
        var request = Lever(node.m_saveGame);
        Listen(GameMessageId.RequestSave);
        Start();

        request();
        Seconds(1);
        // The delay of 0.5 has not run out after a full second, because the timer counts more
        // slowly than the clock. Had this request restarted it, the save would not come within the
        // next 0.6 seconds.
        request();
        Assert.Equal(("", true), (Heard(), node.m_timerActive.value));
        Seconds(0.6f);

        Assert.Equal("RequestSave:SaveGameOnEvent", Heard());
        Assert.Equal((0.5f, false), (node.m_delayTimer.value, node.m_timerActive.value));
        // Without a delay the request goes out within the call, with no frame in between.
        node.m_delay = 0;
        request();
        Assert.Equal("RequestSave:SaveGameOnEvent", Heard());
    }
}

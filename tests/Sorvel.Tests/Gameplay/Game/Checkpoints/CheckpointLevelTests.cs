/*
 * Runs a checkpoint through saving, death and respawn. LoadSlot supplies the save and Begin starts
 * the level, after the nodes, levers and listeners are in place. Heard returns the messages logged
 * since it was last called, so its position in a test decides which stretch it covers.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A checkpoint in a whole level, with the real save services behind it.</summary>
public sealed class CheckpointLevelTests : LevelTest
{
    [Fact]
    public void A_used_checkpoint_is_saved_with_the_level_and_stays_used_after_a_death()
    {
        var checkpoint = Node(new Checkpoint { m_id = "gate" });
        checkpoint.m_IsDying.Is(false);
        var reach = Lever(checkpoint.m_activateCheckpoint);
        Listen(GameMessageId.RequestSave);
        Listen(GameMessageId.GameRestored);
        var slot = LoadSlot();
        Begin();

        reach();
        Frames(5);
        Assert.Equal(("RequestSave:Checkpoint", true, true), (Heard(), slot.IsStageOngoing(2), slot.LastSaveSucceeded));

        // Forgotten on the spot, so that only the respawn's restore can bring it back.
        checkpoint.ResetToInitialState();
        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        Seconds(1.2f);
        Updates(2);
        Assert.Equal((GameStateId.InGame, "GameRestored:GameStateRespawn"), (manager.currentStateId, Heard()));
        reach();
        Assert.Equal(("", true), (Heard(), checkpoint.activated));
    }

    [Fact]
    public void A_death_before_any_save_makes_every_checkpoint_ask_again()
    {
        var checkpoint = Node(new Checkpoint { m_id = "gate" });
        // A checkpoint reached while the player is dying is used up without asking for a save.
        // With nothing saved, the death returns it to unused, and the one request heard at the end
        // comes from the second reach.
        checkpoint.m_IsDying.Is(true);
        var reach = Lever(checkpoint.m_activateCheckpoint);
        Listen(GameMessageId.RequestSave);
        LoadSlot();
        Begin();
        reach();

        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        Seconds(1.2f);
        Updates(2);
        checkpoint.m_IsDying.Is(false);
        reach();

        Assert.Equal("RequestSave:Checkpoint", Heard());
    }
}

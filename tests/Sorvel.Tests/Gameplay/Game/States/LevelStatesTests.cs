/*
 * Follows the level's real states from start to scene load, with messages on the bus as the only
 * input. The save and scene services are fakes that log requests, while the slot tests also use
 * the real SaveSystem. Begin brings the level to InGame; after that a test sends messages, lets
 * updates or seconds pass, and compares the current state with what was asked and heard. Asked and
 * Heard are read in step with the events, so their order within a test matters.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.LoadIntermediary;
using Sorvel.Save;

namespace Sorvel.Tests;

/// <summary>The level's road, driven by nothing but the messages that its scene would send.</summary>
public sealed class LevelStatesTests : LevelTest
{
    private readonly FakeGameSaveService save;
    private readonly FakeSceneService scenes;

    /// <summary>
    /// FakeGameSaveService reports success inside the call itself, so waits in these tests come
    /// from the states' delays and from the slot's own writing, not from saving or restoring the
    /// level.
    /// </summary>
    public LevelStatesTests()
    {
        (save, scenes) = (FakeGameSaveService.Install(), FakeSceneService.Install());
        // Heard gives each message with the state that sent it, which tells a restore at level
        // start from one at a respawn.
        foreach (var id in new[] { GameMessageId.GameFreshStart, GameMessageId.GameRestored })
            Listen(id);
    }

    private bool InputEnabled => Service<IInputService>().isInputEnabled;

    [Fact]
    public void A_level_goes_from_a_fresh_start_through_a_death_and_a_save_to_the_loading_scene()
    {
        Begin();
        Assert.Equal((GameStateId.InGame, "GameFreshStart:GameStateLevelStart"), (manager.currentStateId, Heard()));
        Assert.False(manager.Get<bool>(GameStateDataId.GameRestored));

        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
        // The respawn delay is 1 second: after 0.8 the player is still dead, and 0.3 more makes
        // 1.1. The two updates that follow leave room to pass through the respawn state into
        // InGame.
        Seconds(0.8f);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
        Seconds(0.3f);
        Updates(2);

        // Nothing was saved, so the level goes back to how it began, without a word on the bus.
        Assert.Equal((GameStateId.InGame, "RestoreInitialState", ""), (manager.currentStateId, save.Asked(), Heard()));

        Send(new GameMessage(GameMessageId.RequestSave, null));
        // Stages count from zero and levels from one, so level index 3 saves as stage 2.
        Assert.Equal("SaveState 2", save.Asked());

        Send(new LevelCompleteMessage("Scene_Level4", null));
        Updates(1);
        Assert.Equal((GameStateId.LevelComplete, false), (manager.currentStateId, InputEnabled));
        Assert.Equal("Scene_Level4", LoadIntermediarySystem.Instance.SceneToLoad);
        // LevelTest sets a delay of 2 seconds before the load. At 1.8 nothing may be queued yet;
        // at 2.1 the delay is over.
        Seconds(1.8f);
        Assert.Empty(scenes.enqueued);

        Seconds(0.3f);
        Updates(1);
        Assert.Equal(GameStateId.LoadScene, manager.currentStateId);
        // The scene queued is the intermediary one. The real target, Scene_Level4, travels
        // separately in LoadIntermediarySystem.SceneToLoad.
        Assert.Equal(["Scene_LoadIntermediary Single True"], scenes.enqueued);
    }

    [Fact]
    public void A_cinematic_holds_input_and_death_but_still_saves_and_can_end_the_level()
    {
        Begin();
        Send(new GameMessage(GameMessageId.CinematicStart, null));
        Updates(1);
        Assert.Equal((GameStateId.Cinematic, false), (manager.currentStateId, InputEnabled));

        // Both messages go out before one update. The Cinematic state acts on the save and ignores
        // the death, so the level stays where it is.
        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Send(new GameMessage(GameMessageId.RequestSave, null));
        Updates(1);
        Assert.Equal((GameStateId.Cinematic, "SaveState 2"), (manager.currentStateId, save.Asked()));

        Send(new GameMessage(GameMessageId.CinematicEnd, null));
        Updates(1);
        Assert.Equal((GameStateId.InGame, true), (manager.currentStateId, InputEnabled));

        // A second cinematic is begun so that the leave message reaches the Cinematic state and
        // not InGame.
        Send(new GameMessage(GameMessageId.CinematicStart, null));
        Updates(1);
        Send(new LeaveLevelMessage("Scene_Menu", null));
        Updates(1);
        Assert.Equal((GameStateId.LeaveLevel, false), (manager.currentStateId, InputEnabled));
        // The delay for leaving is 2 seconds too, so 2.2 is enough for the load state to be
        // requested.
        Seconds(2.2f);
        Updates(1);

        Assert.Equal(
            (GameStateId.LoadScene, "", "Scene_Menu"),
            (manager.currentStateId, save.Asked(), LoadIntermediarySystem.Instance.SceneToLoad)
        );
        Assert.Equal(["Scene_LoadIntermediary Single True"], scenes.enqueued);
    }

    [Fact]
    public void A_forced_restore_counts_as_restored_and_the_last_request_before_an_update_wins()
    {
        // No stage data exists in this test, so only this flag can make the session ask for a
        // restore. Both settings are made before Begin, which already runs the restoring state.
        restore.m_forceLoadSave = true;
        death.m_respawnDelay.Is(0f);
        Begin();
        Assert.Equal(("RestoreState 2", "GameRestored:GameStateLevelStart"), (save.Asked(), Heard()));
        Assert.True(manager.Get<bool>(GameStateDataId.GameRestored));

        // A death right after the end of the level takes the level to its respawn, though the way out stays noted.
        Send(new LevelCompleteMessage("Scene_Level4", null));
        // InGame is still the running state until the next update, so it hears both messages, and
        // the death's request replaces the one for the completed level.
        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
        Assert.Equal("Scene_LoadIntermediary", manager.Get<string>(GameStateDataId.ScenePath));

        // With no delay the respawn is asked for on entry, and follows at the next update.
        Updates(2);
        // The flag acts on the start of the session only: the respawn asks for the initial state,
        // not for stage 2.
        Assert.Equal((GameStateId.InGame, "RestoreInitialState"), (manager.currentStateId, save.Asked()));
    }

    [Fact]
    public void Requests_sent_while_no_state_hears_them_are_lost()
    {
        Begin();
        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        // PlayerDead is running now and listens to neither message. Nothing keeps them for later,
        // so after the respawn there is no save and no change to LevelComplete.
        Send(new GameMessage(GameMessageId.RequestSave, null));
        Send(new LevelCompleteMessage("Scene_Level4", null));
        Seconds(1.2f);
        Updates(2);

        Assert.Equal((GameStateId.InGame, "RestoreInitialState"), (manager.currentStateId, save.Asked()));
        Assert.Equal("", LoadIntermediarySystem.Instance.SceneToLoad);
    }

    [Fact]
    public void A_level_with_a_saved_stage_starts_from_it_and_respawns_into_it()
    {
        // The data must be in the slot before Begin, since the choice between a fresh start and a
        // restore is made on the way to InGame. Index 2 is the stage of level 3.
        LoadSlot().SetStageData(2, [1, 2, 3]);
        Begin();
        Assert.Equal(("RestoreState 2", "GameRestored:GameStateLevelStart"), (save.Asked(), Heard()));

        // A requested restore takes the same way as a death, through PlayerDead and its 1 second
        // delay.
        Send(new GameMessage(GameMessageId.RequestRestore, null));
        Updates(1);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
        Seconds(1.2f);
        Updates(2);
        Assert.Equal(GameStateId.InGame, manager.currentStateId);
        Assert.Equal(("RestoreState 2", "GameRestored:GameStateRespawn"), (save.Asked(), Heard()));
    }

    /// <summary>
    /// Each digit is one stage, 1 meaning still ongoing. Completing level 3 clears its own stage 2
    /// and also stage 3, so the next level starts afresh. Level 7 is the last: only stage 6 is
    /// cleared, and the story counts as complete.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false, "1 1 0 0 1 1 1")]
    [InlineData(7, 1, true, "1 1 1 1 1 1 0")]
    public void A_completed_level_moves_the_slot_on_ends_the_speed_run_saves_and_then_loads(
        int level,
        int unlocked,
        bool storyComplete,
        string stagesLeft
    )
    {
        var slot = LoadSlot();
        for (var stage = 0; stage < SaveSystemGlobals.StoryStageCount; stage++)
            slot.SetStageData(stage, [1]);
        // The slot is written once up front, and the five frames give that write time to finish
        // before the level's own save.
        slot.SaveGame();
        Frames(5);
        // Only the completing state and the speedrun system take the level under test; the other
        // states keep index 3 from LevelTest.
        complete.m_levelIndex.Is(level);
        Node(new SpeedrunSystem()).m_levelIndex.Is(level);
        var lines = new List<string>();
        Runtime.Platform.Log.Written += entry => lines.Add(entry.Message);
        Begin();

        Send(new LevelCompleteMessage("Scene_Next", null));
        Updates(1);
        var stages = Enumerable.Range(0, SaveSystemGlobals.StoryStageCount).Select(slot.IsStageOngoing);
        Assert.Equal(stagesLeft, string.Join(' ', stages.Select(ongoing => ongoing ? 1 : 0)));
        Assert.Equal((unlocked, storyComplete), (slot.GetUnlockProgress(), slot.IsStoryComplete()));
        // After the last level the slot points back to level 1, since there is no level 8 to go on
        // to.
        Assert.Equal(level == 7 ? 1 : level + 1, slot.GetLastStagePlayed());
        // No speedrun is started here, so this log line is the sign that the completion reached
        // SpeedrunSystem.
        Assert.Contains("[SPEEDRUN] Last Level completed but speedrun wasn't active!", lines);

        // The pause before the loading scene starts once the slot is written, which takes a frame or two.
        Seconds(2.3f);
        Updates(1);
        Assert.Equal((GameStateId.LoadScene, true), (manager.currentStateId, slot.LastSaveSucceeded));
        Assert.Equal(["Scene_LoadIntermediary Single True"], scenes.enqueued);
    }
}

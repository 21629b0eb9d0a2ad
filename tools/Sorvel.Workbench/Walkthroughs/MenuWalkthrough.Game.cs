using DRAVO.Language;
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

internal sealed partial class MenuWalkthrough
{
    private static string SlotFile(int number) => $"GooglePlay/GameSave_{number}.save";

    /// <summary>A new game in the empty second slot, which becomes current; then the first slot is deleted.</summary>
    private static void Slots(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_Slots, "the slots");
        pilot.UntilScreen(eMenuState.Slots);
        pilot.Milestone("The slots");

        // The slots screen's buttons are back, then the three slots, then their three deletes.
        pilot.Press(
            pilot.ButtonShowing(bubble => bubble.m_IR_SlotSelection, "the second slot", id: 2),
            "the second slot"
        );
        pilot.Until(
            () => SaveSystem.Instance.CurrentSlot == 2 && Files.Exists(SlotFile(2)),
            "the empty second slot gets a new game and becomes current",
            within: 2
        );
        pilot.UntilScreen(eMenuState.Slots);
        pilot.Milestone("A new game in the second slot");

        pilot.Press(pilot.ButtonShowing(bubble => bubble.m_IR_DeleteSlot, "delete the first slot", id: 4), "delete");
        pilot.Until(() => pilot.Popup == CPS_PopupSystem.Instance.m_DeleteSlot_Phase1, "the game asks once", within: 2);
        pilot.ExpectCentred(CPS_PopupSystem.Instance.m_DeleteSlot_Phase1!, "the question");
        Shown(pilot, "Delete the first slot?");
        pilot.Answer(1, "confirm");
        pilot.Until(() => pilot.Popup == CPS_PopupSystem.Instance.m_DeleteSlot_Phase2, "and asks again", within: 2);
        Shown(pilot, "Really delete it?");
        pilot.Answer(1, "confirm");
        pilot.Until(
            () => pilot.Popup is null && !Files.Exists(SlotFile(1)),
            "the first slot is deleted and the questions go",
            within: 3
        );
        pilot.UntilScreen(eMenuState.Slots);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 2, "the second slot stays current");
        pilot.Milestone("The first slot, deleted");

        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
    }

    /// <summary>Continue, through the loading scene into the first level, awake, and on into the drift, which saves.</summary>
    private static void BeginAGame(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_Continue, "continue");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the loading scene comes", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("Loading the first level");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level opens", within: 10);

        var level = pilot.Layout<DawnLevel>();
        var manager = level.Flow.Manager;
        pilot.Until(
            () => level.Waking is not null && manager.currentStateId == GameStateId.Cinematic,
            "the opening plays"
        );
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "the opening ends", within: 12);
        pilot.Wait(1);
        var woken = new Tally(level.Woken);
        pilot.Steer(new Vector2(1, 0));
        pilot.Until(() => level.Waking.IsPlaying, "any input wakes Verir", within: 1);
        pilot.Steer(Vector2.Zero);
        pilot.Until(() => woken.Count == 1, "he is awake", within: 6);
        pilot.Until(() => manager.currentStateId == GameStateId.InGame, "play begins", within: 1);
        // The on-screen controls slide back in after the cutscene.
        pilot.Wait(1);
        pilot.Milestone("The first level");

        var way = level.Drift.Entrance!;
        pilot.SwimTo(way.NearSide);
        pilot.SwimTo(way.FarSide);
        var checkpoint = level.Checkpoints.Single(each => level.Drift.Holds(each.Transform.Position.XY));
        pilot.SwimTo(checkpoint.Transform.Position.XY);
        pilot.Until(() => SaveSystem.Instance.IsStageOngoing(0), "the drift's checkpoint saves the level", within: 3);
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.5f);
    }

    /// <summary>
    /// The overlay over the saved level: the restart warning and back, a close with continue, and where the device can,
    /// a quit from a second opening.
    /// </summary>
    private static void Overlay(Pilot pilot)
    {
        var level = pilot.Layout<DawnLevel>();
        var opener = Scenes.Find<LevelMenuButton>(includeInactive: true)!;
        pilot.OpenOverlay();
        pilot.Expect(Time.Scale == 0, "the overlay pauses the level");
        Cleared(pilot, "The overlay");

        pilot.Press(bubble => bubble.m_IR_LevelSelector, "the level selector");
        pilot.UntilScreen(eMenuState.LevelSelector);
        pilot.Press(bubble => bubble.m_IR_Levels[0], "the first level");
        pilot.UntilScreen(eMenuState.LevelOptions);
        Cleared(pilot, "The first level's options, with its save");
        pilot.Press(bubble => bubble.m_IR_Reboot, "restart");
        pilot.UntilScreen(eMenuState.LevelConfirmation);
        Shown(pilot, "The restart warning");
        pilot.Back();
        pilot.UntilScreen(eMenuState.LevelOptions);
        pilot.Back();
        pilot.UntilScreen(eMenuState.LevelSelector);
        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
        pilot.Expect(SaveSystem.Instance.IsStageOngoing(0), "going back from the warning keeps the save");

        pilot.Press(bubble => bubble.m_IR_Continue, "continue");
        pilot.Until(() => !opener.IsMenuVisible, "continue closes the overlay", within: 2);
        pilot.Until(() => level.Flow.Manager.currentStateId == GameStateId.InGame, "play goes on", within: 2);
        pilot.Expect(Time.Scale > 0, "the level runs again");
        pilot.Wait(0.5f);
        pilot.Milestone("Back in the level");

        if (!CanQuit(pilot))
            return;
        pilot.OpenOverlay();
        AskToQuit(pilot);
        Shown(pilot, "The quit question, over the level");
        pilot.Answer(1, "quit");
        pilot.Until(() => Runtime.Current.IsQuitRequested, "the game quits", within: 2);
    }

    /// <summary>From the boot scene, as a player starts the game again, to the main screen.</summary>
    private static void StartAgain(Pilot pilot, eSupportedLanguage language)
    {
        pilot.Restart(BootScene.Definition);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Menu, "the splash film leads to the menu", within: 15);
        pilot.UntilScreen(eMenuState.Main, within: 20);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 2, "the second slot, the only one left, is current");
        ExpectVolumes(pilot, "the game starts again");
        ExpectLabelsIn(pilot, language);
        Cleared(pilot, "Started again, as it was set");
    }

    /// <summary>
    /// The empty third slot, as the device's player starts a game in it: Enter over the slot that the mouse points at,
    /// the pad's confirm on the slot that the stick selects, or a tap. The first press writes a new game and the screen
    /// stays; the second, with the hand where it was, starts it, and the first level comes.
    /// </summary>
    private static void NewGameConfirmedTwice(Pilot pilot)
    {
        pilot.Press(bubble => bubble.m_IR_Slots, "the slots");
        pilot.UntilScreen(eMenuState.Slots);
        var third = pilot.ButtonShowing(bubble => bubble.m_IR_SlotSelection, "the third slot", id: 3);
        pilot.Confirm(third, "the third slot");
        pilot.Until(
            () => SaveSystem.Instance.CurrentSlot == 3 && Files.Exists(SlotFile(3)),
            "the empty third slot gets a new game and becomes current",
            within: 2
        );
        pilot.UntilScreen(eMenuState.Slots);
        // Enter and the pad's confirm go to the focused button; a tap goes to the button under the finger.
        pilot.Expect(
            pilot.Device == InputDevice.Touch || pilot.Menu.m_ButtonManager.m_LastFocusIdx == third.m_ButtonID,
            "the third slot keeps the focus once its new game is written"
        );
        pilot.Milestone("A new game in the third slot");

        pilot.ConfirmAgain(third, "the third slot");
        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "a second press starts the new game", within: 3);
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, "the first level opens", within: 10);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 3, "the third slot is the one played");
        var level = pilot.Layout<DawnLevel>();
        pilot.Until(() => level.Waking is not null, "the opening plays", within: 5);
        pilot.Wait(1);
        pilot.Milestone("The first level, from the third slot");
    }
}

using Sorvel.Content;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// Works the flow-graph menu: its lamp, the swap to the slots desk and back, the swap to the bubble menu and back, a
/// new game without the loading scene, and leaving. On the desk, a copy of a filled slot and then of an empty one
/// arrive, and each play in that slot asks which copy goes on: first this run's progress is kept, then the slot's own
/// copy. Over the bubble menu, its two notices and its own conflict question are raised and answered. Plain buttons
/// answer the pointer only, so a pad player uses the mouse for them, and the pad for the bubble menu's popups.
/// </summary>
internal sealed class PopupsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => PopupsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<PopupsTrial>();
        pilot.WaitFrames(2);
        pilot.Expect(!Shows(trial.Conflict), "the conflict panel hides until there is a conflict");
        pilot.Milestone("The flow-graph menu");

        Press(pilot, trial.RingButton, "the lamp's button");
        pilot.Until(() => trial.Lamp.Active, "the button's event lights the lamp", within: 0.5f);
        Press(pilot, trial.RingButton, "the lamp's button");
        pilot.Until(() => !trial.Lamp.Active, "a second press puts it out", within: 0.5f);

        Press(pilot, trial.DeskButton, "the slots desk's button");
        pilot.Expect(!trial.Home.Active && trial.Desk.Active, "the desk takes the menu's place");
        pilot.Milestone("The slots desk");

        Press(pilot, trial.PlayIn[1], "play in slot 2");
        pilot.Until(() => Files.Exists(SlotFile(2)), "an empty slot gets a new game", within: 2);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 2, "slot 2 is played in");
        Press(pilot, trial.PlayIn[0], "play in slot 1");
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 1, "slot 1 is played in again");

        Press(pilot, trial.CopyArrives[1], "a copy of slot 2 arrives");
        pilot.Expect(!Shows(trial.Conflict), "a copy alone asks nothing");
        Press(pilot, trial.PlayIn[1], "play in slot 2");
        pilot.Until(() => Shows(trial.Conflict), "playing in slot 2 asks which copy goes on", within: 1);
        var local = trial.Conflict.m_Option_Local!;
        pilot.Expect(Shows(local) && Shows(trial.Conflict.m_Option_Remote!), "both copies are offered");
        pilot.Expect(
            local.m_Text!.Text.StartsWith("Date: ", StringComparison.Ordinal)
                && local.m_Text.Text.Contains("\nStage: 1\n", StringComparison.Ordinal),
            $"the slot's copy shows its date and then its stage, not \"{local.m_Text.Text}\""
        );
        pilot.Milestone("A copy of slot 2 has arrived");

        Press(pilot, trial.Conflict.m_Option_Remote!.m_Button!, "this run's progress");
        pilot.Until(() => !Shows(trial.Conflict), "the answer ends the conflict", within: 1);
        pilot.Expect(
            !Shows(local) && !Shows(trial.Conflict.m_Option_Remote),
            "both options stay hidden after an answer"
        );
        pilot.Expect(!SaveSystem.Instance.GetLocalSlotData(1).m_Outdated, "slot 2 is no longer in conflict");

        Press(pilot, trial.CopyArrives[2], "a copy of slot 3 arrives");
        Press(pilot, trial.PlayIn[2], "play in slot 3");
        pilot.Until(() => Shows(trial.Conflict), "playing in slot 3 asks again", within: 1);
        pilot.Expect(
            local.m_Text.Text == "EMPTY!",
            $"an empty slot's copy reads \"EMPTY!\", not \"{local.m_Text.Text}\""
        );
        pilot.Expect(
            !Shows(trial.Conflict.m_Option_Remote),
            "this run's progress is offered only until the first answer"
        );
        pilot.Milestone("A copy of the empty slot 3 has arrived");
        Press(pilot, local.m_Button!, "the slot's copy");
        pilot.Until(() => !Shows(trial.Conflict), "the slot's copy ends the conflict", within: 1);
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 3, "slot 3 is played in");

        Press(pilot, trial.BackButton, "back");
        pilot.Expect(trial.Home.Active && !trial.Desk.Active, "the menu comes back");

        BubbleMenu(pilot, trial);
        Press(pilot, trial.LeaveButton, "leave the game");
        pilot.Expect(Runtime.Current.IsQuitRequested, "the game is asked to quit");

        trial = Restarted(pilot);
        Press(pilot, trial.NewGameButton, "a new game");
        FirstLevelOpens(
            pilot,
            "the first level opens at once",
            within: 5,
            "The first level, without the loading scene"
        );

        trial = Restarted(pilot);
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(PadButton.Back);
        else
            pilot.Tap(Key.Home);
        pilot.Until(
            () => Scenes.Active.Path == ScenePaths.Loading,
            "the home key leaves through the loading scene",
            within: 2
        );
        pilot.Expect(trial.HomeKey.m_loading, "the home key has acted");
        FirstLevelOpens(pilot, "and the first level follows", within: 6, "The first level, through the loading scene");

        trial = Restarted(pilot);
        Press(pilot, trial.FlowNodeButton, "the flow node's button");
        FirstLevelOpens(pilot, "a flow node opens the first level", within: 5, "The first level, by a flow node");
    }

    /// <summary>The game quit and started again on the trial, which has had two frames to settle.</summary>
    private static PopupsTrial Restarted(Pilot pilot)
    {
        pilot.Restart(PopupsTrial.Definition);
        var trial = pilot.Layout<PopupsTrial>();
        pilot.WaitFrames(2);
        return trial;
    }

    /// <summary>The first level is waited for, watched a second and marked.</summary>
    private static void FirstLevelOpens(Pilot pilot, string how, float within, string milestone)
    {
        pilot.Until(() => Scenes.Active.Path == ScenePaths.FirstLevel, how, within);
        pilot.Wait(1);
        pilot.Milestone(milestone);
    }

    /// <summary>
    /// The bubble menu opens on its slots screen, since the current slot is empty. Its notices are each confirmed, and
    /// a copy of the second slot makes playing in it ask which copy goes on, until the current game's copy is kept.
    /// </summary>
    private static void BubbleMenu(Pilot pilot, PopupsTrial trial)
    {
        Press(pilot, trial.BubbleMenuButton, "the bubble menu's button");
        pilot.Expect(!trial.FlowMenu.Active && trial.BubbleMenu.Active, "the bubble menu takes the flow menu's place");
        pilot.UntilScreen(eMenuState.Slots);
        pilot.Milestone("The bubble menu, on its slots");

        var popups = CPS_PopupSystem.Instance;
        foreach (
            var (button, screen, name) in new[]
            {
                (trial.NoConnectionButton, popups.m_NoInternet_Regular, "no connection"),
                (trial.LockedLobbyButton, popups.m_LobbyLocked, "the locked lobby"),
            }
        )
        {
            Press(pilot, button, $"the notice of {name}");
            pilot.Until(() => pilot.Popup == screen, $"the menu tells of {name}", within: 1);
            pilot.Milestone($"The notice of {name}");
            pilot.Answer(0, "ok");
            pilot.Until(() => pilot.Popup is null, "ok takes the notice away", within: 2);
        }

        Press(pilot, trial.CopyOfSlot2Button, "a copy of slot 2 arrives");
        pilot.Press(
            pilot.ButtonShowing(bubble => bubble.m_IR_SlotSelection, "the second slot", id: 2),
            "the second slot"
        );
        pilot.Until(
            () => pilot.Popup == popups.m_ConflictResolution,
            "the slots screen asks which copy goes on",
            within: 2
        );
        pilot.Expect(
            popups.m_ConflictResolution!.m_Slots[1].m_Canvas_SlotEmpty is { Alpha: 1 },
            "the second card shows the empty look"
        );
        pilot.Milestone("The slots screen's conflict");
        pilot.Answer(0, "the current game's copy");
        pilot.Until(
            () => pilot.Popup is null && !SaveSystem.Instance.GetLocalSlotData(1).m_Outdated,
            "the answer ends the conflict",
            within: 3
        );
        pilot.Expect(SaveSystem.Instance.CurrentSlot == 2, "the second slot is played in");

        var looks = VBS_Visuals.Instance;
        pilot.Expect(looks.m_Slots.Any(SlotShows), "the slot bubbles are out");
        Press(pilot, trial.SlotLooksButton, "the slot looks alone");
        pilot.Until(() => !looks.m_Slots.Any(SlotShows), "the slot bubbles step aside", within: 1);
        pilot.Expect(looks.m_MainSlot.m_MeshRenderers.All(each => each.Enabled), "the main bubble is shown instead");
        pilot.Milestone("The slot looks alone");

        Press(pilot, trial.BackToFlowButton, "back to the flow menu");
        pilot.Expect(trial.FlowMenu.Active && !trial.BubbleMenu.Active, "the flow menu comes back");
    }

    private static bool SlotShows(VBS_VisualSlotComponents slot) =>
        slot.m_MeshRenderers.Concat(slot.m_SpriteRenderers).Any(each => each.Enabled);

    private static string SlotFile(int number) => $"GooglePlay/GameSave_{number}.save";

    private static bool Shows(Component part) => part.SceneObject.Get<CanvasGroup>() is { Alpha: > 0.5f };

    private static void Press(Pilot pilot, Button button, string what)
    {
        pilot.Click(pilot.PixelOf(button.SceneObject, what));
        pilot.WaitFrames(2);
    }
}

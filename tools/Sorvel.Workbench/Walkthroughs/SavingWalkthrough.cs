using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.LoadIntermediary;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Workbench;

/// <summary>
/// Plays the saving trial as a level. It opens the way, reaches the checkpoint, dies in space and comes back at the
/// checkpoint with the way still open; quits and starts again, to find the world as it was saved; and ends the level,
/// through the loading scene and the menu, where continue goes on to the next level. On the way it tries the last room's
/// developer pads: the level written into its own file, sent back to its last save, and read back from its file.
/// </summary>
internal sealed class SavingWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => SavingTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = Begin(pilot);
        pilot.Expect(!trial.Ledge.Entrance!.IsOpen, "the way into the ledge starts shut");
        pilot.Milestone("A fresh level");

        pilot.SwimTo(trial.Plate.Centre, within: trial.Plate.Radius * 0.5f);
        pilot.Until(() => trial.Ledge.Entrance.IsOpen, "the plate opens the way", within: 1);
        pilot.SwimTo(trial.Ledge.Entrance.NearSide);
        pilot.SwimTo(trial.Ledge.Entrance.FarSide);
        pilot.SwimTo(trial.Checkpoint.Transform.Position.XY);
        pilot.Until(() => SaveSystem.Instance.IsStageOngoing(0), "the checkpoint saves the level", within: 2);
        pilot.Expect(trial.Checkpoint.activated, "the checkpoint is used");
        pilot.Expect(AnalyticsManager.Instance?.Timer > 1, "the level's timer runs from the first analytics zone");
        pilot.Milestone("At the checkpoint");

        pilot.DieInSpace(trial.Verir, trial.Flow, trial.Opening);
        pilot.Expect(NearCheckpoint(trial), "he comes back at the checkpoint");
        pilot.Expect(trial.Ledge.Entrance.IsOpen, "the way stays open after the death");
        pilot.Milestone("Back at the checkpoint");

        pilot.Restart(SavingTrial.Definition);
        trial = Begin(pilot);
        pilot.Until(() => trial.Ledge.Entrance!.IsOpen, "the saved way opens again", within: 1);
        pilot.Expect(NearCheckpoint(trial), "Verir is where the save left him");
        pilot.Expect(trial.Checkpoint.activated, "the checkpoint is still used");
        pilot.Milestone("Started again, as saved");

        EndTheLevel(pilot, trial);
    }

    private static SavingTrial Begin(Pilot pilot)
    {
        var trial = pilot.Layout<SavingTrial>();
        pilot.UntilUnderWay(trial.Flow);
        return trial;
    }

    private static bool NearCheckpoint(SavingTrial trial) =>
        Vector2.Distance(trial.Verir.Transform.Position.XY, trial.Checkpoint.Transform.Position.XY)
        < Checkpoints.Radius + 1;

    private static void DeveloperPads(Pilot pilot, SavingTrial trial)
    {
        // The developer makes the folder of the levels' own files, which the game never does, and clears it of earlier runs.
        var file = SaveUtility.GetLocalSaveFilePath(SavingTrial.FileName);
        Files.CreateFolder(SaveUtility.LocalSaveFolder);
        if (Files.Exists(file))
            Files.Delete(file);
        pilot.Until(() => !Files.Exists(file), "the developers' folder starts empty", within: 1);

        // Each pad is reached from the room's middle, so that the way to one never crosses another.
        var last = trial.Last;
        pilot.SwimTo(last.Centre);
        pilot.SwimTo(trial.FileSavePad, within: 0.5f);
        pilot.Until(() => Files.Exists(file), "the first pad writes the level into its own file", within: 1);
        pilot.Milestone("The level in a file of its own");

        pilot.SwimTo(last.Centre);
        pilot.SwimTo(trial.GoBackPad, within: 0.5f);
        pilot.Until(() => NearCheckpoint(trial), "the second pad sends the level back to its last save", within: 3);
        pilot.Expect(trial.Ledge.Entrance!.IsOpen, "the way stays open");
        pilot.Milestone("Back at the last save");

        pilot.SwimTo(trial.Ledge.Centre);
        pilot.SwimTo(last.Entrance!.NearSide);
        pilot.SwimTo(last.Entrance.FarSide);
        pilot.SwimTo(last.Centre);
        pilot.SwimTo(trial.FileRestorePad, within: 0.5f);
        pilot.Until(
            () => Vector2.Distance(trial.Verir.Transform.Position.XY, trial.FileSavePad) < SavingTrial.PadRadius + 0.5f,
            "the third pad reads the level back from its file",
            within: 1
        );
        pilot.Milestone("The level from its own file");
        pilot.SwimTo(last.Centre);
    }

    private static void EndTheLevel(Pilot pilot, SavingTrial trial)
    {
        var last = trial.Last;
        pilot.SwimTo(trial.Ledge.Centre);
        pilot.SwimTo(last.Entrance!.NearSide);
        pilot.SwimTo(last.Entrance.FarSide);
        DeveloperPads(pilot, trial);
        pilot.SwimTo(trial.End.Transform.Position.XY);
        pilot.Until(
            () => trial.Flow.Manager.currentStateId == GameStateId.LevelComplete,
            "the level is completed",
            within: 2
        );
        pilot.Milestone("The level is completed");

        pilot.Until(() => Scenes.Active.Path == ScenePaths.Loading, "the loading scene comes", within: 5);
        pilot.Expect(SaveSystem.Instance.IsLevelUnlocked(2), "the next level is unlocked");
        pilot.Expect(!SaveSystem.Instance.IsStageOngoing(0), "the finished level's save is cleared");
        pilot.Wait(0.6f);
        pilot.Milestone("The loading scene");

        pilot.Until(() => Scenes.Active.Path == ScenePaths.Menu, "the menu comes", within: 5);
        // The first level started a run through the story, which goes on into the second: its slot shows its time.
        var menu = pilot.Layout<MenuTemplate.Built>().Menu;
        pilot.Until(
            () => MenuWalkthrough.IsSettled(menu) && menu.MenuFSM.CurrentState == eMenuState.Main,
            "the menu opens",
            within: 10
        );
        pilot.Press(bubble => bubble.m_IR_Slots, "the slots");
        pilot.UntilScreen(eMenuState.Slots);
        var run = SaveSystem.Instance.GetSpeedRunState()!;
        pilot.Expect(run is { m_SpeedRunActive: true, m_ValidSceneId: 2 }, "the speed run goes on into the next level");
        var firstSlot = Scenes.FindAll<VBS_SlotInfoView>().Single(view => view.m_Index == 0);
        pilot.Until(
            () => firstSlot.m_SpeedRun?.m_Timer?.Text == run.ToTimeFormat(),
            $"the first slot shows the run's time, {run.ToTimeFormat()}",
            within: 3
        );
        pilot.Milestone("The slot's speed run");
        pilot.Back();
        pilot.UntilScreen(eMenuState.Main);
        MenuWalkthrough.StartGame(pilot, menu);
        pilot.Until(
            () => Scenes.Active.Path == ScenePaths.SecondLevel,
            "continue goes on to the next level",
            within: 10
        );
        pilot.Wait(1);
        pilot.Milestone("The next level, on its way in");
        pilot.Until(() => Scenes.Find<LoadIntermediaryController>() is null, "the loading screen goes", within: 6);
        pilot.Expect(!SaveSystem.Instance.IsStageOngoing(1), "the next level starts fresh");
        pilot.Milestone("The next level");

        // The level's menu holds the run still, and shows where it stands while it is open. By keys or pad: on a touch
        // screen the second level, come to from this trial, has not yet shown its on-screen menu button.
        if (pilot.Device == InputDevice.Touch)
            return;
        pilot.OpenOverlay();
        var view = Scenes.Find<SpeedRunView>()!;
        var held = SaveSystem.Instance.GetSpeedRunState()!;
        pilot.Until(
            () => view.m_Timer?.Text == held.ToTimeFormat() && view.m_Icon is { Enabled: true },
            $"the level's menu shows the run's time, {held.ToTimeFormat()}",
            within: 2
        );
        pilot.Milestone("The run's time in the level's menu");
    }
}

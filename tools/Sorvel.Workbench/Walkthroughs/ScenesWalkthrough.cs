/*
 * Drives the scenes trial through key taps, in one run where the state left by a step is the start
 * of the next. The annex is added and dropped by door, plates and scene services, then the stand's
 * moods, a log line and the move to the menu are checked. AnnexCount looks the annex up by name
 * among the loaded scenes, and Press pairs a tap with the mood it must bring. Steps can't be
 * reordered freely: plates work once, unload counts add up, and a hurt stand refuses sadness.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Workbench;

internal sealed class ScenesWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => ScenesTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<ScenesTrial>();
        pilot.Wait(0.3f);
        pilot.Expect(!AnnexLoaded(), "the trial starts alone");

        pilot.Tap(Key.O);
        pilot.Until(AnnexLoaded, "O opens the door, which adds the annex as it is made", within: 1);
        pilot.Expect(Scenes.Active.Name == ScenesTrial.Definition.Name, "the trial stays the active scene");
        pilot.Milestone("The door adds the annex");

        pilot.Tap(Key.U);
        pilot.Until(() => !AnnexLoaded(), "U drops the annex through its plate", within: 1);
        pilot.Expect(!trial.UnloadNode.trigger!.Enabled, "and the plate is spent");
        pilot.Tap(Key.L);
        pilot.Until(AnnexLoaded, "L adds it back through the other plate", within: 1);
        pilot.Expect(!trial.LoadNode.trigger!.Enabled, "which is spent too");
        // Both plates are spent, so neither tap may act. With no change to wait for, a few frames
        // give a wrong one time to show. The count must be exactly 1: a working U alone would
        // leave 0, a working L alone 2, which AnnexLoaded would let pass.
        pilot.Tap(Key.U);
        pilot.Tap(Key.L);
        pilot.WaitFrames(5);
        pilot.Expect(AnnexCount() == 1, "spent plates do nothing more: the annex is there once");
        pilot.Milestone("The plates drop and add it");

        pilot.Expect(
            trial.Desk.UnloadsDone == 1 && !trial.UnloadLamp.Active,
            "the plain scene service saw the plate's unload, which it did not start"
        );
        pilot.Tap(Key.S);
        pilot.Until(() => !AnnexLoaded(), "S has the plain scene service drop the annex", within: 1);
        pilot.Expect(trial.Desk.UnloadsStarted == 1, "an unload of its own");
        // Done counts unloads from elsewhere too: one from the plate plus this one makes 2, while
        // started stands at 1.
        pilot.Until(() => trial.Desk.UnloadsDone == 2, "and it says when the unload is done", within: 1);
        pilot.Expect(trial.UnloadLamp.Active, "which lights its lamp");
        pilot.Milestone("The plain service unloads");

        pilot.Tap(Key.P);
        // The prefix fits any percentage, so a load that finishes quickly still passes.
        pilot.Until(
            () => trial.Loading.Text.StartsWith("Loading ", StringComparison.Ordinal),
            "P has the game's service add the annex, and the loading screen shows its progress",
            within: 1
        );
        pilot.Until(AnnexLoaded, "the annex comes back", within: 2);
        pilot.Until(() => trial.Loading.Text == "Loading 100%", "the load ends at a hundred percent", within: 1);
        pilot.ExpectThroughout(
            2,
            () => trial.Loading.Text == "Loading 100%",
            "and the text stays up until the next load"
        );
        pilot.Milestone("The loading screen");

        Press(pilot, Key.H, trial, "Happy", VerirEmotion.happy, "H makes the old-style stand glad");
        pilot.Until(() => trial.Stand.GetState() == "Calm", "and it calms down again", within: 2);
        pilot.Expect(trial.Emotions.emotion == VerirEmotion.idle, "back to idle");
        pilot.Tap(Key.Z);
        pilot.Wait(0.3f);
        pilot.Expect(trial.Stand.GetState() == "Calm", "a knock with nothing soft against it does not hurt");
        // What C brings against the stand stays until X, so the hurt lasts through the J below.
        pilot.Tap(Key.C);
        Press(pilot, Key.Z, trial, "Hurt", VerirEmotion.damaged, "pressed against something soft, Z hurts it");
        pilot.Tap(Key.J);
        pilot.Wait(0.4f);
        pilot.Expect(trial.Emotions.emotion == VerirEmotion.damaged, "a hurt stand is not made sad");
        Press(pilot, Key.X, trial, "Calm", VerirEmotion.idle, "let go, X, it is at ease again");
        Press(pilot, Key.J, trial, "Sad", VerirEmotion.sad, "J makes it sad");
        pilot.Until(() => trial.Stand.GetState() == "Calm", "for a while", within: 2);
        pilot.Milestone("The old-style stand's moods");

        // Listening starts before the tap so the line can't be missed, and ends before the check.
        // Other entries may be caught too, hence the search for one match.
        var said = new List<LogEntry>();
        void Listen(LogEntry entry) => said.Add(entry);
        Log.Written += Listen;
        pilot.Tap(Key.A);
        pilot.WaitFrames(2);
        Log.Written -= Listen;
        pilot.Expect(
            said.Any(each =>
                each.Level == LogLevel.Info
                && each.Message == "[DEPRECATED] AchievementTrigger -> OnInputEventTriggered"
            ),
            "A has the retired achievement node say that it was asked"
        );
        pilot.Milestone("The retired achievement node");

        pilot.Tap(Key.R);
        pilot.Until(() => Scenes.Active.Name == MenuScene.Definition.Name, "R has the plain service open the menu");
        // The trial and the annex were both loaded until now, so an added menu would make at least
        // three.
        pilot.Expect(Scenes.Loaded.Count == 1, "in place of every scene, though it was asked to add it");
        pilot.Milestone("Off to the menu");
    }

    private static int AnnexCount() => Scenes.Loaded.Count(each => each.Name == ScenesTrial.AnnexName);

    private static bool AnnexLoaded() => AnnexCount() > 0;

    /// <summary>
    /// State and emotion must match at the same moment; one without the other keeps it waiting.
    /// </summary>
    private static void Press(Pilot pilot, Key key, ScenesTrial trial, string state, VerirEmotion emotion, string what)
    {
        pilot.Tap(key);
        pilot.Until(() => trial.Stand.GetState() == state && trial.Emotions.emotion == emotion, what, within: 1);
        pilot.Wait(0.4f);
    }
}

/*
 * Drives the cinematics trial from its opening to its last fade with key presses and a click,
 * checking the scene after each step. Play runs the stages in a fixed order: the tour, the ending,
 * the blurs, the cutscene tools, and last the fade that leaves the trial black. During the tour
 * and the ending a frame handler records whether the start screen was up when the last level first
 * counted as finished, and the ending reads that record. The stages share the trial's layout and
 * the pilot, so each one starts from the scene as the stage before left it.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Social;

namespace Sorvel.Workbench;

/// <summary>
/// Watches the scripted tour take the swimmer through its three rocks and hand it back, swims it with the arrows, then
/// plays the closing chain by its keys up to the start screen, which alone finishes the last level, and fades that
/// away.
/// </summary>
internal sealed class CinematicsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => CinematicsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<CinematicsTrial>();
        var canvas = trial.StartScreen.splashCanvas!;

        // Whether the start screen was up on the frame on which the last level was first found finished.
        bool? finishedUnderScreen = null;
        // The value stays null while the level is unfinished, so ??= tries again each frame. The
        // first frame that finds it finished stores true or false, and either then stays, since
        // ??= replaces nothing but null. An achievement earned one frame before the screen comes
        // up is therefore kept as false.
        void Watch() => finishedUnderScreen ??= LastLevelFinished ? canvas.Active : null;
        // Attached before the tour, so that an achievement earned too early, say at the second
        // rock, is recorded as false and fails the ending's check.
        pilot.FrameEnded += Watch;
        try
        {
            TakeTheTour(pilot, trial);
            // Passed as a function because the record is still to be filled: the ending has to
            // read the variable as it stands when it asks, not as it is now.
            PlayTheEnding(pilot, trial, () => finishedUnderScreen);
        }
        finally
        {
            // A step that throws must not leave the handler attached to the pilot.
            pilot.FrameEnded -= Watch;
        }
        LookAtTheBlurs(pilot, trial);
        UseTheCutsceneTools(pilot, trial);
        EndInBlack(pilot, trial);
    }

    /// <summary>The trial came up out of black; the start screen's button takes it back to black.</summary>
    private static void EndInBlack(Pilot pilot, CinematicsTrial trial)
    {
        var cover = trial.SceneFade.m_Fade;
        pilot.Expect(!cover.Enabled, "the trial came up out of black");
        pilot.Tap(Key.Digit3);
        var button = trial.StartScreen.reloadButton!;
        pilot.Until(() => trial.StartScreen.splashCanvas!.Active, "the start screen comes up again", within: 10);
        // The button comes later than the screen itself, as PlayTheEnding checks, so it is given
        // time before it is looked for and clicked.
        pilot.Wait(0.6f);
        pilot.Expect(button.Active, "with its button");
        pilot.Click(pilot.PixelOf(button.GetInChildren<Image>()!.SceneObject, "the start screen's button"));
        // The cover has to be enabled as well as dark, and an alpha of 0.99 is enough, so the end
        // of the fade need not land on exactly 1.
        pilot.Until(
            () => cover is { Enabled: true, Color.A: >= 0.99f },
            "the button takes the trial to black",
            within: 3
        );
        pilot.Milestone("To black");
    }

    /// <summary>
    /// Looked up anew at each use, so the masks and the enabled flag are read as they stand at that
    /// moment.
    /// </summary>
    private static IInputService InputService => ContainerGameScene.Instance.GetService<IInputService>();

    private static void TakeTheTour(Pilot pilot, CinematicsTrial trial)
    {
        var swimmer = trial.Swimmer.Transform;
        var start = swimmer.Position;
        pilot.Wait(0.9f);
        // The comparison is exact and comes a tenth of a second before the tour is due, so the
        // slightest drift fails it.
        pilot.Expect(swimmer.Position == start, "the tour waits a second before it starts");
        pilot.Until(() => trial.NoteLamp.Active, "at the first rock the tour presses a creation note", within: 8);
        pilot.Expect(Near(swimmer, trial.Points[0]), "which it does at the first rock");
        pilot.Milestone("The first rock");

        // Phase 2 already means the way to the third rock, so the swimmer has to be caught still
        // near the second, which is Points[1], as the phase changes.
        pilot.Until(() => trial.Tour.phase == 2, "the second rock sends it on to the third", within: 8);
        pilot.Expect(Near(swimmer, trial.Points[1]), "from the second rock");
        pilot.Until(() => trial.ZoomRing.Active, "the third rock plays the zoom-out", within: 8);
        pilot.Expect(Near(swimmer, trial.Points[2]), "at the third rock");
        pilot.WaitFrames(2);
        // Both masks are compared for equality, so one source or control too many fails just as
        // one too few does.
        pilot.Expect(
            InputService.activeSourceMask == CinematicsTrial.ZoomSources
                && InputService.activeControlMask == CinematicsTrial.ZoomControls,
            "the zoom-out lets only the pointer's presses through"
        );
        pilot.Milestone("Through three rocks");

        var adapters = trial.Swimmer.m_adapters;
        pilot.Expect(!adapters[1].Enabled, "the arrows wait for the zoom-out to end");
        pilot.Until(() => !trial.ZoomRing.Active, "the zoom-out ends", within: 3);
        pilot.WaitFrames(2);
        // Adapter 0 stays off while 1 and 2 come on; 1 is the one that the check during the
        // zoom-out ties to the arrows.
        pilot.Expect(!adapters[0].Enabled && adapters[1].Enabled && adapters[2].Enabled, "and hands the controls back");
        pilot.Expect(
            InputService.activeSourceMask == InputSource.All && InputService.activeControlMask == InputControl.All,
            "with every input let through again"
        );
        // Measured from where the controls were handed back, not from the tour's start: half a
        // second of the arrow has to carry the swimmer more than one unit to the right.
        var handed = swimmer.Position;
        pilot.Hold(Key.Right);
        pilot.Wait(0.5f);
        pilot.Release(Key.Right);
        pilot.Expect(swimmer.Position.X > handed.X + 1, "the arrows swim the swimmer now");
        pilot.Milestone("The controls handed back");
    }

    /// <summary>The last level's achievement, which only the trial's start screen earns here.</summary>
    private static bool LastLevelFinished =>
        AchievementsManager.Instance.controller.client.Unlocked.Contains(
            AchievementsManager.LevelFinishedIds[CrownLevel.LevelNumber - 1]
        );

    /// <summary>
    /// The lamps tell which part is playing: 0 the Elder's zoom-out, 1 the phase's, 2 and 3 the
    /// final zoom-out and its music, 4 the fade-in. Keys 1 and 2 are pressed for one zoom-out each,
    /// while 3 starts a chain that runs on to the start screen with no further key, so the checks
    /// after it must keep to the chain's order.
    /// </summary>
    private static void PlayTheEnding(Pilot pilot, CinematicsTrial trial, Func<bool?> finishedUnderScreen)
    {
        var lamps = trial.EndingLamps;
        pilot.Tap(Key.Digit1);
        pilot.WaitFrames(2);
        pilot.Expect(lamps[0].Active && !lamps[1].Active, "1 plays the Elder's zoom-out alone");
        pilot.Tap(Key.Digit2);
        pilot.WaitFrames(2);
        pilot.Expect(lamps[1].Active, "2 plays the phase's zoom-out");
        pilot.Wait(1.2f);
        pilot.Milestone("Two zoom-outs");

        var canvas = trial.StartScreen.splashCanvas!;
        pilot.Tap(Key.Digit3);
        pilot.WaitFrames(2);
        pilot.Expect(
            lamps[2].Active && lamps[3].Active && !lamps[4].Active,
            "3 plays the final zoom-out and its music"
        );
        pilot.Until(() => lamps[4].Active, "the fade-in follows the final zoom-out", within: 2.5f);
        pilot.Expect(!canvas.Active, "before the start screen");
        pilot.Until(() => canvas.Active, "the start screen comes up", within: 3);
        pilot.Expect(lamps[4].Active, "a little before the fade-in ends");
        // The record is filled at the end of a frame and may come just after the screen does. This
        // accepts either value; the next check tells true from false.
        pilot.Until(
            () => finishedUnderScreen() is not null,
            "the start screen, as it comes up, finishes the last level and earns its achievement",
            within: 0.1f
        );
        pilot.Expect(finishedUnderScreen() == true, "and nothing before it had finished the last level");
        pilot.Expect(!trial.StartScreen.reloadButton!.Active, "its button comes later");
        pilot.Until(() => trial.StartScreen.reloadButton!.Active, "the reload button comes", within: 3);
        pilot.Milestone("The start screen");

        pilot.Tap(Key.X);
        pilot.Until(() => !canvas.Active, "X fades the start screen away", within: 1);
        pilot.Milestone("The end");
    }

    private static void LookAtTheBlurs(Pilot pilot, CinematicsTrial trial)
    {
        var blurred = trial.Blurred;
        // A shift by three divides by eight and drops the remainder: a screen 1920 wide gives 240.
        // The camera must also draw into that very target.
        pilot.Expect(
            blurred.m_RT is { } small && blurred.m_Camera!.Target == small && small.Width == Screen.Width >> 3,
            "the star is drawn an eighth the size of the screen"
        );
        // A screen of 1920 by 1080 asks for an X scale of about 1.778.
        pilot.Expect(
            MathF.Abs(blurred.m_Canvas!.LocalScale.X - Screen.Aspect) < 1e-4f,
            "on a quad of the screen's shape"
        );

        var stack = trial.Stack;
        pilot.Tap(Key.T);
        pilot.WaitFrames(2);
        var read = stack.m_CurrentTotalVisualStorage!;
        pilot.Expect(
            read.Width == Screen.Width && read.Height == Screen.Height,
            "the stack reads at the screen's size"
        );
        var corner = read.Pixels[..4].ToArray();
        var expected = CinematicsTrial.StackBackground;
        // The colour's red runs from 0 to 1 and the pixel's from 0 to 255. A red of 0.5 becomes
        // 127.5, and 126 to 129 pass, which leaves room for rounding; alpha has to be exactly 255.
        pilot.Expect(
            MathF.Abs(corner[0] - expected.R * 255) < 2 && corner[3] == 255,
            $"T has its camera's picture read back, not {string.Join(' ', corner)}"
        );
        pilot.Milestone("The stack reads its camera back");

        var blur = trial.CpuBlur;
        pilot.Tap(Key.B);
        pilot.WaitFrames(2);
        pilot.Expect(
            blur.m_CurrentVisualStorage is { } whole && whole.Width == Screen.Width && whole.Height == Screen.Height,
            "B has the CPU blur read the stack's picture"
        );
        // Each step of m_DownSample halves the width, so 1920 with a step of 2 gives 480. The copy
        // must also have the size that the blur itself reports.
        pilot.Expect(
            blur.m_FXVisualStorage is { } part
                && (part.Width, part.Height) == (blur.m_Width, blur.m_Height)
                && blur.m_Width == Screen.Width >> blur.m_DownSample,
            "and its small blurred copy"
        );
        pilot.Tap(Key.B);
        pilot.WaitFrames(2);
        pilot.Milestone("The CPU blur");
    }

    private static void UseTheCutsceneTools(Pilot pilot, CinematicsTrial trial)
    {
        // Checked before S is pressed, or a beacon that had never lit would pass for one that was
        // stopped.
        pilot.Expect(trial.Beacon.Active && trial.BeaconPulse.IsPlaying, "the beacon's cutscene plays");
        pilot.Tap(Key.S);
        pilot.WaitFrames(3);
        pilot.Expect(!trial.BeaconPulse.IsPlaying && !trial.Beacon.Active, "S stops it, and the beacon goes out");
        pilot.Milestone("A cutscene stopped");

        var camera = trial.CloseUp.cameraObject!;
        pilot.Tap(Key.C);
        pilot.WaitFrames(2);
        pilot.Expect(camera.Active && !InputService.isInputEnabled, "C shows the close-up and holds the input");
        // Together with the limit below, this brackets the two seconds: the close-up must still be
        // there after 1.7 and be gone by about 2.3.
        pilot.Wait(1.7f);
        pilot.Expect(camera.Active, "for two seconds");
        pilot.Until(() => !camera.Active, "then the close-up goes", within: 0.6f);
        pilot.Expect(InputService.isInputEnabled, "and the input comes back");
        pilot.Milestone("A close-up for a while");

        var orbit = trial.Orbit;
        var post = orbit.Transform.Position.XY;
        var marker = orbit.m_LookedTransform.Position.XY;
        var toSwimmer = Vector2.Normalize(trial.Swimmer.Transform.Position.XY - post);
        pilot.Expect(
            MathF.Abs(Vector2.Distance(marker, post) - orbit.m_radius) < 0.05f,
            "the marker keeps to its circle round the post"
        );
        // Both directions have length one, so the dot product is the cosine of the angle between
        // them, and above 0.99 means within about 8 degrees.
        pilot.Expect(Vector2.Dot(Vector2.Normalize(marker - post), toSwimmer) > 0.99f, "on the swimmer's side");
        pilot.Milestone("The marker circles its post");
    }

    /// <summary>
    /// Measured in X and Y alone, so a difference in depth does not count.
    /// </summary>
    private static bool Near(Transform swimmer, Transform point) =>
        Vector2.Distance(swimmer.Position.XY, point.Position.XY) < 1;
}

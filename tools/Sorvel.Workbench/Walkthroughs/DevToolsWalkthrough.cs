/*
 * Plays a scene of developer tools by simulated input and checks what each tool shows or changes.
 * Play runs four parts in turn on one shared layout: the overlay of updated classes, the hunter
 * that switches objects and components off and on, the desk of small test buttons, and the stick
 * calibrator. Nothing is reset between or within the parts, so each check builds on the clicks
 * before it. Buttons are clicked at their pixel on screen, found either from a component already
 * in hand or by the name of an active scene object.
 */
using Sorvel.Content;
using Sorvel.DevTools;

namespace Sorvel.Workbench;

internal sealed class DevToolsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => DevToolsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<DevToolsTrial>();
        pilot.Wait(0.5f);
        WalkTheOverlay(pilot, trial);
        HuntByName(pilot, trial);
        TryTheDesk(pilot, trial);
        Calibrate(pilot, trial);
    }

    private static void WalkTheOverlay(Pilot pilot, DevToolsTrial trial)
    {
        var overlay = trial.Overlay;
        var list = overlay.updatableList!;
        pilot.Expect(list.Count >= 3, $"the overlay lists the three movers, not only {list.Count} classes");
        pilot.Expect(overlay.index == 0 && Shown(overlay) == list[0].GetType().Name, "it starts at its first entry");

        // Back from index 0 tries the wrap at one end, and next from the last entry tries the
        // other; together they return to index 0.
        Click(pilot, overlay.previousBtn!, "the previous button");
        pilot.Expect(overlay.index == list.Count - 1, "back from the first entry is the last");
        Click(pilot, overlay.nextBtn!, "the next button");
        pilot.Expect(overlay.index == 0 && Shown(overlay) == list[0].GetType().Name, "on from the last is the first");
        pilot.Milestone("The overlay wraps round");

        // One round of the list at most: if the spinner's class is missing, the loop ends and the
        // check below fails instead of clicking on for ever.
        for (var i = 0; i < list.Count && Shown(overlay) != nameof(Spinner); i++)
            Click(pilot, overlay.nextBtn!, "the next button");
        pilot.Expect(Shown(overlay) == nameof(Spinner), "the spinner's class is on the list");
        // The list is the overlay's own, changed in place by the delete button, so its length has
        // to be read before the click.
        var count = list.Count;
        Click(pilot, overlay.deleteBtn!, "the delete button");
        pilot.Expect(list.Count == count - 1 && list.All(each => each is not Spinner), "its class leaves the list");
        var turned = trial.Star.EulerAngles.Z;
        pilot.ExpectThroughout(1, () => trial.Star.EulerAngles.Z == turned, "the star stops turning");
        // Indexing with the overlay's own index also proves that the deletion did not leave it
        // past the end of the shortened list.
        pilot.Expect(Shown(overlay) == list[overlay.index].GetType().Name, "the overlay shows a class still listed");
        pilot.Milestone("A class is taken off the loop");
    }

    private static void HuntByName(Pilot pilot, DevToolsTrial trial)
    {
        var hunter = trial.Hunter;
        Press(pilot, "Bobbing pearl");
        // A mode button is pressed under the name of the mode being left: this one leads to scene
        // objects, and "Mode: scene objects" further down leads back to components.
        Press(pilot, "Mode: components");
        pilot.Expect(hunter.SceneObjectMode, "the hunter works on scene objects");
        Press(pilot, "Disable");
        pilot.Expect(!trial.Pearl.SceneObject.Active, "the pearl is switched off");
        pilot.Expect(Result(hunter) == "<color=green>Found: Bobbing pearl.</color>", "the hunter says it found it");
        Press(pilot, "Enable");
        pilot.Expect(trial.Pearl.SceneObject.Active, "the pearl is back");
        // The first Enable used up what was disabled, so a second has nothing to bring back.
        Press(pilot, "Enable");
        pilot.Expect(Result(hunter).StartsWith("<color=red>", StringComparison.Ordinal), "the empty pool is red");
        pilot.Milestone("A scene object off and on");

        Press(pilot, "Mode: scene objects");
        Press(pilot, "Sorvel.Content.Pulser");
        Press(pilot, "Disable");
        var pulser = trial.Pulse.SceneObject.Get<Pulser>()!;
        pilot.Expect(!pulser.Enabled, "the pulser is switched off");
        pilot.Expect(Result(hunter) == "<color=green>Found Sorvel.Content.Pulser: 1.</color>", "one pulser was hunted");
        var size = trial.Pulse.LocalScale;
        pilot.ExpectThroughout(0.5f, () => trial.Pulse.LocalScale == size, "the stone stops pulsing");

        // A class with no match must add nothing to the disabled components. The count stays at 1,
        // the pulser's, so the next Enable brings back the pulser and not an empty find.
        Press(pilot, "Sorvel.Engine.RowLayout");
        Press(pilot, "Disable");
        pilot.Expect(Result(hunter) == "<color=green>Found Sorvel.Engine.RowLayout: 0.</color>", "no row is found");
        pilot.Expect(hunter.DisabledComponents.Count == 1, "and nothing more is pushed");
        Press(pilot, "Enable");
        pilot.Expect(pulser.Enabled && Result(hunter) == "Enabled Pulsing stone: 1", "the pulser is back");
        Press(pilot, "Enable");
        pilot.Expect(Result(hunter) == "<color=red>EMPTY Component POOL </color>", "the pool is empty");
        pilot.Milestone("A class off and on");

        Press(pilot, "Find duplicate ids");
        pilot.Expect(hunter.duplicateIDsObjs.Count == 0, "the shelf's ids are all its own");
        Press(pilot, "Copy the twin");
        Press(pilot, "Find duplicate ids");
        // The copy is taken to be the shelf's last child. The comparison is ordered: the hunter
        // has to list the copy before the first entity.
        var (first, copy) = (trial.Entities[0].SceneObject, trial.Shelf.Transform.Children[^1].SceneObject);
        pilot.Expect(hunter.duplicateIDsObjs.SequenceEqual([copy, first]), "the copy and the twin share an id");
        pilot.Milestone("Duplicate ids");
    }

    private static void TryTheDesk(Pilot pilot, DevToolsTrial trial)
    {
        Press(pilot, "Save test record");
        Press(pilot, "Fetch test record");
        pilot.Expect(
            trial.Cloud is { saveAttempts: 1, fetchAttempts: 1, fileCreatedString: "True" },
            "one save and one fetch were tried, and the record was written"
        );
        // Nine clicks have to leave the step at 1, not 9, which shows that the count wraps.
        for (var i = 0; i < 9; i++)
            Press(pilot, "Access point");
        pilot.Expect(trial.AccessPoint.step == 1, "the ninth click starts the count again");

        Press(pilot, "Light the lamp");
        pilot.Until(() => trial.Lamp.Active, "the debug button lights the lamp", within: 1);
        pilot.Milestone("The desk");
    }

    private static void Calibrate(Pilot pilot, DevToolsTrial trial)
    {
        var calibrator = trial.Calibrator;
        pilot.Steer(Vector2.UnitX);
        pilot.Wait(0.3f);
        // The stick held fully right puts the dot 5.7 units from the middle, give or take 0.01;
        // the return to the middle below is checked exactly.
        pilot.Expect(
            Vector2.Distance(calibrator.m_Point_Input!.AnchoredPosition, new Vector2(5.7f, 0)) < 0.01f,
            $"the dot follows the stick, at {calibrator.m_Point_Input.AnchoredPosition}"
        );
        pilot.Steer(Vector2.Zero);
        pilot.Wait(0.3f);
        pilot.Expect(calibrator.m_Point_Input.AnchoredPosition == Vector2.Zero, "and comes back to the middle");
        pilot.Milestone("The stick");

        if (pilot.Device == InputDevice.Gamepad)
        {
            pilot.Tap(PadButton.North);
            pilot.Expect(
                trial.Monitor.configButton == $"joystick 1 button {(int)PadButton.North}",
                $"the monitor names the button last pressed, not \"{trial.Monitor.configButton}\""
            );
        }

        Press(pilot, "Calibration mode");
        pilot.Until(
            () => trial.Calibrator.m_Text!.Text.StartsWith("Volume: ", StringComparison.Ordinal),
            "the volume shows"
        );
        // The second press also leaves the volume mode off. Were it still on, the wait for the
        // sprints to turn it on would pass at once and prove nothing.
        Press(pilot, "Calibration mode");
        pilot.Expect(!calibrator.m_AudioMode, "the button switches the mode both ways");
        pilot.Milestone("Two modes");

        // On a touch screen the sprint button shows Verir's own sprint, and there is no Verir here to show it.
        if (pilot.Device == InputDevice.Touch)
            return;
        // Starting from a count of zero makes the four sprints below the only ones counted.
        pilot.Until(() => calibrator.m_SprintCount == 0, "the sprints of before are forgotten", within: 6);
        for (var i = 0; i < 4; i++)
        {
            pilot.Sprint(true);
            pilot.Sprint(false);
        }
        pilot.Until(() => calibrator.m_AudioMode, "four quick sprints turn the screen to the volume", within: 2);
        pilot.Milestone("Sprints switch the mode");
    }

    private static string Shown(DebugGlobal overlay) => overlay.description!.Text;

    /// <summary>
    /// The raw text, colour tags included, so expected strings must match the markup and spaces
    /// exactly.
    /// </summary>
    private static string Result(ComponentHunter hunter) => hunter.m_TextField!.Text;

    private static void Click(Pilot pilot, Component button, string what) =>
        pilot.Click(pilot.PixelOf(button.SceneObject, what));

    /// <summary>
    /// Searches all objects afresh on each call and takes the first active one with the name, so a
    /// hidden button is not found and a missing one throws. The two frames afterwards let the click
    /// take effect before the caller checks its result.
    /// </summary>
    private static void Press(Pilot pilot, string text)
    {
        var button =
            Scenes.AllObjects().FirstOrDefault(each => each.IsActiveInHierarchy && each.Name == $"Button {text}")
            ?? throw new InvalidOperationException($"no button reads {text}");
        pilot.Click(pilot.PixelOf(button, text));
        pilot.WaitFrames(2);
    }
}

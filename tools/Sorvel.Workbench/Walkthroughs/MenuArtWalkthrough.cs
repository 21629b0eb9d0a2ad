/*
 * Checks what is taken off the main screen, pictures it at each window shape, then clicks back and
 * forth between it and the gallery. Play waits on the trial's live objects, and BadgeHasComeIn,
 * through Close, tells it when the badge's entrance has ended. The clicks come after the window
 * has its first size back, because their point is worked out from that size.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// Pictures the menu's art: the main screen, at a wide, a narrow and a very wide window, and the gallery of the rest,
/// whose badge comes in tinted, turned, grown and lifted each time the gallery is turned to.
/// </summary>
internal sealed class MenuArtWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => MenuArtTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<MenuArtTrial>();
        pilot.Wait(1);
        pilot.Expect(!trial.SetTopBoxHint.Active, "the set-top box's hint is taken off the main screen");
        pilot.Expect(!trial.SetTopBoxReceiver.Active, "and so is its receiver");
        pilot.Milestone("The main screen");

        var (width, height) = (Screen.Width, Screen.Height);
        // Only the width changes: a height of 1080 gives 1440 here and 2520 at 21:9.
        Screen.Resize(height * 4 / 3, height);
        pilot.Wait(0.5f);
        pilot.Milestone("The main screen at 4:3");
        Screen.Resize(height * 21 / 9, height);
        pilot.Wait(0.5f);
        pilot.Milestone("The main screen at 21:9");
        Screen.Resize(width, height);
        pilot.Wait(0.5f);

        pilot.Click(new Vector2(width / 2, height / 2));
        pilot.Until(() => trial.Gallery.IsActiveInHierarchy, "a click turns to the gallery", within: 1);
        pilot.Until(() => BadgeHasComeIn(trial.Badge), "the gallery's badge comes in", within: 1.5f);
        pilot.Milestone("The gallery");

        pilot.Click(new Vector2(width / 2, height / 2));
        pilot.Until(() => trial.Main.IsActiveInHierarchy, "a second click turns back", within: 1);
        pilot.Click(new Vector2(width / 2, height / 2));
        pilot.Until(() => trial.Gallery.IsActiveInHierarchy, "a third click turns to the gallery again", within: 1);
        // Checked as soon as the gallery is back: a badge still in its end pose would let the next
        // wait pass at once, without a second entrance.
        pilot.Expect(!BadgeHasComeIn(trial.Badge), "the badge's entrance starts over");
        pilot.Until(() => BadgeHasComeIn(trial.Badge), "and comes in again", within: 1.5f);
    }

    /// <summary>
    /// True only once tint, turn, size and place have all arrived, so one that lags keeps the wait
    /// going.
    /// </summary>
    private static bool BadgeHasComeIn(Image badge)
    {
        var end = MenuArtTrial.BadgeEnd;
        return Close(badge.Color.R, end.Tint.R)
            && Close(badge.Color.G, end.Tint.G)
            && Close(badge.Transform.LocalEulerAngles.Z, end.Turn)
            && badge.Rect.SizeDelta == end.Size
            && Vector3.Distance(badge.Transform.LocalPosition, end.Lift) < 0.5f;
    }

    private static bool Close(float a, float b) => MathF.Abs(a - b) < 0.01f;
}

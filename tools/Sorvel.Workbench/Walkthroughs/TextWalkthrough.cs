/*
 * Clicks through the language beads, checking after each that the sentence fits its bubble and the
 * seal carries the matching logo. It then narrows the Japanese text with the slider, and turns the
 * page with Arabic chosen. The closing glyph and fit checks cover the labels in the active scene
 * as those steps leave it, so they depend on the page turn having finished.
 */
using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class TextWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => TextTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<TextTrial>();
        pilot.Wait(0.5f);
        pilot.Milestone("Fifteen languages");

        foreach (var (code, bead) in trial.Ring.Beads)
        {
            pilot.Click(bead.Transform);
            pilot.Expect(bead.IsChosen, $"the bubble shows {code}");
            pilot.Expect(!trial.Ring.Sentence.Block!.Overflows, $"the sentence in {code} fits the bubble");
            // The index into the seal's sprites: "JA" gives 3, while a code not listed, such as
            // "AR", falls to 0.
            var script = code switch
            {
                "ZH_CN" => 1,
                "ZH_TW" => 2,
                "JA" => 3,
                "RU" => 4,
                "KO" => 5,
                _ => 0,
            };
            pilot.Expect(
                trial.Seal.m_logoImage.Sprite == trial.Seal.m_logos.m_Sprites[script],
                $"the seal shows logo {script} for {code}"
            );
            pilot.Wait(0.5f);
        }

        // Chosen before the lines are counted, so that both counts are of the same sentence.
        pilot.Click(trial.Ring.Beads["JA"].Transform);
        var lines = trial.Ring.Sentence.Block!.Lines.Count();
        var thumb = trial.Slider.Filled.Transform.Children[0].Position.XY;
        pilot.Drag(thumb, thumb + new Vector2(-0.17f, 0.08f) * Screen.Size);
        pilot.Expect(
            trial.Ring.Sentence.Block.Lines.Count() > lines,
            "a drag that strays off the slider narrows the text"
        );
        pilot.Milestone("Japanese wraps");

        pilot.Click(trial.Ring.Beads["AR"].Transform);
        // Taken before the click, because Shown moves on to the second page and the fading one
        // must still be watched.
        var first = trial.Pages.Shown;
        pilot.Click(CenterOf(trial.TurnButton));
        pilot.Until(() => first.Alpha is > 0 and < 0.6f, "the first page fades");
        pilot.Milestone("The page fades");
        pilot.Until(() => first.Alpha == 0 && trial.Pages.Shown.Alpha == 1, "the second page is shown");
        pilot.Milestone("Sizes and directions");

        foreach (var label in Scenes.Active.Roots.SelectMany(root => root.GetAllInChildren<Label>()))
        {
            pilot.Expect((label.Font ?? Fonts.Latin).Missing(label.Text) == "", $"{label} has every glyph");
            // The pattern also fails a label whose Block is null.
            pilot.Expect(label.Block is { Overflows: false }, $"{label} fits its rectangle");
        }
    }

    private static Vector2 CenterOf(Component widget) =>
        widget.Transform.TransformPoint(widget.SceneObject.Require<AnchoredRect>().Bounds.Center.WithZ(0)).XY;
}

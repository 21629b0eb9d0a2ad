/*
 * Builds the two pages that PageTurner fades between, each returned as the CanvasGroup whose alpha
 * it moves. Both get their inset rectangle from Page and their labels from Write. Typography
 * starts at alpha 0 because it is the page hidden first.
 */
namespace Sorvel.Content;

/// <summary>The text trial's two pages. Each fills its parent.</summary>
internal static class Specimens
{
    private const float Margin = 22;

    public static CanvasGroup Languages(SceneObject parent)
    {
        const float RowHeight = 34;
        var page = Page(parent, "Languages");
        foreach (var (index, sample) in TextSamples.All.Index())
        {
            // Fifteen rows of 34 take 510 units, exactly what the 532-unit panel leaves once Page
            // has taken off 22; another sample would need lower rows.
            var row = page.AddRect(sample.Code, new(0, RowHeight), new(0, -index * RowHeight), Anchors.TopEdge);
            if (index > 0)
            {
                row.AddRect("Rule", new(0, 1), anchors: Anchors.TopEdge)
                    .Add(new Image { Color = WidgetArt.Violet.WithAlpha(0.1f) });
            }

            var name = Write(row.AddRect("Name", new(96, 0), anchors: Anchors.Left), sample.Language, 15, sample.Font);
            (name.Color, name.Alignment) = (Hues.Creation, TextAlignment.Left);
            // With the name's 96 units this fills the row: 640 less two margins of 22 is 596.
            var sentence = row.AddRect("Sentence", new(500, RowHeight), anchors: Anchors.Right);
            Write(sentence, sample.Sentence, 16, sample.Font).MinFontSize = 13;
        }
        return page.Add<CanvasGroup>();
    }

    public static CanvasGroup Typography(SceneObject parent)
    {
        var page = Page(parent, "Typography");
        var top = 8f;
        // Lowers the cursor but places the line at its old value. The first heading sits at 8 and
        // moves top to -32, where the 63.4-unit line for size 48 begins, so the order of calls is
        // the order on the page.
        SceneObject Line(float height) =>
            page.AddRect("Line", new(0, height), new(0, (top -= height) + height), Anchors.TopEdge);
        // The text takes the lower 24 of 40 units, which leaves a gap of 16 above it.
        void Heading(string text) =>
            Write(Line(40).AddRect("Heading", new(0, 24), anchors: Anchors.BottomEdge), text, 15).Color = Hues.Creation;

        Heading("Sizes");
        foreach (var size in (int[])[48, 32, 21, 15, 11])
            Write(Line(size * 1.3f + 1), "Every note opens a door", size);

        Heading("Wrapping and colour");
        Write(
            Line(78),
            "Verir knows three notes. <color=yellow>Creation</color> wakes what sleeps, "
                + "<color=green>conservation</color> holds it as it is, and <color=red>destruction</color> "
                + "clears the way for something new. Sung in the right order, they carry from the reef to the stars.",
            18
        );

        Heading("Right to left, with digits and Latin words");
        foreach (var text in TextSamples.MixedDirections)
            Write(Line(32), text, 20, Fonts.Arabic);
        return page.Add(new CanvasGroup { Alpha = 0 });
    }

    /// <summary>
    /// Under Fill anchors the size is added to the parent's, so negative values inset the page.
    /// </summary>
    private static SceneObject Page(SceneObject parent, string name) =>
        parent.AddRect(name, new(-2 * Margin, -Margin), anchors: Anchors.Fill);

    private static Label Write(SceneObject rect, string text, float size, Font? font = null) =>
        rect.Add(
            new Label
            {
                Text = text,
                Font = font,
                FontSize = size,
                Color = WidgetArt.Lavender,
                Alignment = TextAlignment.Start,
            }
        );
}

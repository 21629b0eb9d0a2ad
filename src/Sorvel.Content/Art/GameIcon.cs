/*
 * Paints a rounded tile in layers, back to front: the night sky, the bubble, then the three signs.
 * Paint does all the drawing and takes positions, shapes and hues from the Notes and Stars tables,
 * so a note can be moved by its entry alone. Later layers cover earlier ones, so the order of the
 * steps matters.
 */
namespace Sorvel.Content;

/// <summary>
/// The game's icon, for the executable, the desktop and the dock: a bubble adrift in the dark that holds the three
/// notes, each in its own hue.
/// </summary>
public static class GameIcon
{
    /// <summary>
    /// Paint is handed over uncalled. It reads Notes and Stars, whose initialisers come after this
    /// one, so running it at this point would find both null.
    /// </summary>
    public static readonly Artwork Picture = new(2, Paint) { Detail = 4 };

    private static readonly (Outline Sign, Color Hue, Vector2 At)[] Notes =
    [
        (Shapes.Sparkle, Hues.Creation, new(0, 0.24f)),
        (Shapes.RingedDot, Hues.Conservation, new(-0.23f, -0.16f)),
        (Shapes.SplitPeak, Hues.Destruction, new(0.23f, -0.16f)),
    ];

    private static readonly Vector2[] Stars =
    [
        new(-0.72f, 0.7f),
        new(0.66f, 0.78f),
        new(0.8f, -0.5f),
        new(-0.82f, -0.3f),
        new(-0.5f, -0.82f),
        new(0.38f, -0.84f),
    ];

    private static void Paint(ArtCanvas canvas)
    {
        var tile = Outline.Box(new Rect(new(-0.96f, -0.96f), new(0.96f, 0.96f)), 0.36f);
        canvas.Fill(
            tile,
            Brush.Radial(new(0, 0.2f), 1.5f, (0, Hues.VioletNebula.Toward(Hues.Space, 0.35f)), (1, Hues.Space))
        );
        // The nebula's glow reaches x = 1.3, past the tile's edge at 0.96, so it needs this clip.
        using (canvas.Inside(tile))
        {
            canvas.Glow(new(0.4f, -0.5f), 0.9f, Hues.BlueNebula.WithAlpha(0.5f));
            for (var i = 0; i < Stars.Length; i++)
            {
                var hue = i % 2 == 0 ? Hues.ColdStar : Hues.WarmStar;
                canvas.Glow(Stars[i], 0.09f, hue.WithAlpha(0.7f));
                using (canvas.At(Stars[i], 0, 0.05f + 0.015f * (i % 3)))
                    canvas.Fill(Shapes.Star, hue);
            }
        }

        const float Radius = 0.66f;
        canvas.Dot(default, Radius, Brush.Radial(default, Radius, (0, Hues.Ink), (1, Hues.Shade)));
        canvas.Dot(
            default,
            Radius,
            Brush.Radial(
                default,
                Radius,
                (0.45f, Hues.Rim.WithAlpha(0)),
                (0.86f, Hues.Rim.WithAlpha(0.12f)),
                (1, Hues.Rim.WithAlpha(0.5f))
            )
        );
        canvas.Stroke(Outline.Circle(Radius), Hues.Rim, 0.045f);
        canvas.Stroke(Outline.Arc(default, 0.5f, 105, 160), Hues.Pearl.WithAlpha(0.9f), 0.06f);

        foreach (var (sign, hue, at) in Notes)
        {
            // The glow goes under its sign. A lower note lies 0.28 from the centre, so its glow
            // ends near 0.58, within the bubble's 0.66.
            canvas.Glow(at, 0.3f, hue.WithAlpha(0.8f));
            using (canvas.At(at, 0, 0.17f))
                canvas.Fill(sign, hue.Toward(Hues.Pearl, 0.2f));
        }
    }
}

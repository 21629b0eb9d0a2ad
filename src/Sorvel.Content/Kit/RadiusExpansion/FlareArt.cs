/*
 * Paints the two artworks that Flares.AddFlare stacks as sprites; the lantern keeps its size,
 * while FlareReach scales the ring to the flare's radius, so the ring's line has to stay close to
 * one unit out.
 */
namespace Sorvel.Content;

/// <summary>The flare's lantern, a small caged star, and the ring of its light, drawn a unit in radius.</summary>
internal static class FlareArt
{
    public static readonly Artwork Lantern = new(2.2f, PaintLantern) { Name = "Flare lantern", Detail = 2 };

    public static readonly Artwork Ring = new(2.2f, PaintRing) { Name = "Flare ring", Detail = 3 };

    private static void PaintLantern(ArtCanvas canvas)
    {
        var (cage, star) = (Color.Hex(0x6A4A30), Hues.Lamplight);
        canvas.Glow(default, 0.9f, star.WithAlpha(0.4f));
        // Six bars, 60 degrees apart, each ending at 0.62, where the hoop drawn next covers their
        // tips.
        for (var i = 0; i < 6; i++)
        {
            using (canvas.At(default, i * 60))
                canvas.Stroke(Outline.Line([new(0, 0.25f), new(0, 0.62f)]), cage, 0.07f);
        }
        canvas.Stroke(Outline.Circle(0.62f), cage, 0.08f);
        using (canvas.At(default, 0, 0.42f))
            canvas.Fill(Shapes.Star, Brush.Radial(default, 1, Color.White, star));
    }

    private static void PaintRing(ArtCanvas canvas)
    {
        // White, so that the sprite's colour tints it.
        canvas.Stroke(Outline.Circle(0.97f), Color.White.WithAlpha(0.25f), 0.12f);
        canvas.Stroke(Outline.Circle(0.97f), Color.White.WithAlpha(0.9f), 0.035f);
    }
}

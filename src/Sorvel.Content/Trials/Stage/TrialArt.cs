/*
 * Draws trial props as artworks, each pairing a canvas size with a callback that paints around the
 * origin, later strokes over earlier ones. The pearl and the rock are shared static pictures of
 * unit radius built on one shaded ball, so a caller sets the real size through the transform's
 * scale, as the boulders of the strings trial do. Water and slabs are made anew on each call,
 * because they depend on a palette or a size, and are drawn at full size.
 */
namespace Sorvel.Content;

/// <summary>Props for the trials. The white ones take their colour from the renderer.</summary>
internal static class TrialArt
{
    /// <summary>Of radius 1.</summary>
    public static readonly Artwork Pearl = new(
        2.1f,
        canvas =>
        {
            Ball(canvas, Color.White, Color.Hex(0xDDD6F5), Color.Hex(0xA9A2E0));
            canvas.Dot(new Vector2(-0.35f, 0.4f), 0.18f, Color.White);
        }
    );

    /// <summary>Of radius 1.</summary>
    public static readonly Artwork Rock = new(
        2.1f,
        canvas =>
        {
            Ball(canvas, Color.Hex(0x8478AE), Color.Hex(0x5C508C), Color.Hex(0x3F3370));
            foreach (
                var (x, y, size) in new[]
                {
                    (-0.4f, 0.3f, 0.16f),
                    (0.25f, 0.5f, 0.1f),
                    (0.2f, -0.2f, 0.22f),
                    (-0.3f, -0.5f, 0.1f),
                }
            )
            {
                // The pale dot goes first and slightly off centre, so the darker pit covers all
                // but a thin edge of it.
                canvas.Dot(new Vector2(x + 0.02f, y - 0.03f), size, Color.White.WithAlpha(0.12f));
                canvas.Dot(new Vector2(x, y), size, Hues.Shade.WithAlpha(0.55f));
            }
        }
    )
    {
        Detail = 1.5f,
    };

    /// <summary>The inside of a bubble: one low glow behind three ridges.</summary>
    public static Artwork Water(Palette palette) =>
        new(
            2 * TrialStage.BubbleRadius,
            canvas =>
            {
                // AddBubble builds the membrane's line and collider from the same constant, so
                // water and wall stay in step.
                const float Radius = TrialStage.BubbleRadius;
                using var inside = canvas.Inside(Outline.Circle(Radius));
                // Centred 2.5 below the middle with a reach of 10.4, it gets to the deep colour
                // only at the very top, 10.5 away.
                canvas.Fill(
                    Brush.Radial(
                        new Vector2(0, -2.5f),
                        1.3f * Radius,
                        (0, Color.Lerp(palette.Mid, palette.Light, 0.6f)),
                        (0.5f, palette.Mid),
                        (1, palette.Deep)
                    )
                );
                for (var row = 0; row < 3; row++)
                {
                    // 81 points from x = -8 to 8, 0.2 apart; at x = 0 the first ridge stands at
                    // -3.2.
                    var crest = Enumerable
                        .Range(-40, 81)
                        .Select(i => i * Radius / 40)
                        .Select(x => new Vector2(
                            x,
                            -3.2f - 1.3f * row + 0.03f * x * x + 0.4f * MathF.Sin(x * (0.7f + 0.3f * row) + 2 * row)
                        ));
                    // The two bottom corners close the shape and lie outside the circle, where the
                    // clip cuts them off. Ridges overlap, so the water darkens downwards.
                    canvas.Fill(
                        Outline.Polygon([.. crest, new(Radius, -Radius), new(-Radius, -Radius)]),
                        palette.Deep.WithAlpha(0.28f)
                    );
                }
                canvas.Fill(
                    Brush.Radial(
                        Vector2.Zero,
                        Radius,
                        (0.88f, palette.Light.WithAlpha(0)),
                        (1, palette.Light.WithAlpha(0.35f))
                    )
                );
            }
        )
        {
            Detail = 0.7f,
        };

    /// <summary>
    /// The extra 0.1 leaves 0.05 on each side, so the outline's stroke is not cut off.
    /// </summary>
    public static Artwork Slab(Vector2 size) =>
        new(
            size.X + 0.1f,
            size.Y + 0.1f,
            canvas =>
            {
                var slab = Outline.Box(Rect.Around(Vector2.Zero, size), cornerRadius: 0.15f);
                canvas.Fill(
                    slab,
                    Brush.Linear(new(0, size.Y / 2), new(0, -size.Y / 2), Color.Hex(0x8478AE), Color.Hex(0x3F3370))
                );
                canvas.Stroke(slab, Color.Hex(0xBDB2E8, 0.7f), 0.04f);
            }
        );

    private static void Ball(ArtCanvas canvas, Color lit, Color band, Color shade)
    {
        const float Light = 130;
        canvas.Banded(Outline.Circle(1), Light, lit, (0.45f, band), (1.1f, shade));
        canvas.Rim(Outline.Circle(1), Light, Hues.Rim.WithAlpha(0.6f), width: 0.06f);
    }
}

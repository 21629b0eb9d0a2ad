namespace Sorvel.Content;

internal static partial class MenuArt
{
    private const float PanelCorner = 30;

    /// <summary>
    /// Dark violet glass with a light rim. Everything that is not flat lies within <see cref="PanelBorder"/> of the edge,
    /// so that the middle can stretch: the fill darkens toward the bottom only inside the corners' band.
    /// </summary>
    private static void DrawPanel(ArtCanvas canvas)
    {
        var half = ButtonSize;
        var inset = 8f;
        var box = Rect.Around(default, new Vector2(2 * (half - inset)));
        var panel = Outline.Box(box, PanelCorner);

        // A shadow that spreads past the edge.
        using (canvas.Layer(alpha: 0.6f, blur: 4))
            canvas.Fill(Outline.Box(Rect.Around(new Vector2(0, -2), box.Size), PanelCorner), Hues.Ink);
        canvas.Fill(panel, Color.Hex(0x1A1538, 0.86f));
        using (canvas.Inside(panel))
        {
            var band = half - PanelBorder;
            canvas.Fill(
                Outline.Box(Rect.Spanning(new(-half, half - PanelBorder), new(half, half))),
                Brush.Linear(
                    new Vector2(0, band),
                    new Vector2(0, half - inset),
                    Color.Hex(0x3A3070, 0),
                    Color.Hex(0x3A3070, 0.45f)
                )
            );
        }
        canvas.Stroke(panel, Lilac.WithAlpha(0.55f), 1.6f);
        canvas.Stroke(
            Outline.Box(Rect.Around(default, box.Size - new Vector2(7)), PanelCorner - 3.5f),
            Lilac.WithAlpha(0.12f),
            1
        );
    }

    /// <summary>A secret is one of the little ones: a faint outline until found, then lit, and glowing when just found.</summary>
    private static void DrawSecret(ArtCanvas canvas, SecretMark mark)
    {
        const float Size = ButtonSize / 6;
        if (mark == SecretMark.Missing)
        {
            using (canvas.At(default, scale: Size * 0.9f))
                DrawLittleOne(canvas, Lilac.WithAlpha(0.45f), 0.13f);
            return;
        }
        var shine = mark == SecretMark.JustFound;
        canvas.Glow(default, ButtonSize / 4, (shine ? Gold : Hues.Leaf).WithAlpha(shine ? 0.7f : 0.35f));
        using (canvas.At(default, scale: Size * 0.9f))
        {
            var body = Outline.Ellipse(new Vector2(0, -0.25f), 0.72f, 0.62f);
            var color = shine ? Gold : Hues.Leaf;
            canvas.Banded(
                body,
                Light,
                color.Toward(Color.White, 0.35f),
                (0.08f, color),
                (0.4f, color.Toward(Hues.Shade, 0.35f))
            );
            DrawLittleOne(canvas, Hues.Eye, 0.12f);
        }
        if (!shine)
            return;
        foreach (
            var (at, size) in new[]
            {
                (new Vector2(16, 14), 4.5f),
                (new Vector2(-17, 8), 3.2f),
                (new Vector2(12, -17), 2.8f),
            }
        )
            canvas.Stamp(Shapes.Sparkle, at, 0, size, Color.Hex(0xFFF0C0));
    }

    /// <summary>A bead of a volume bar: gold and glowing when lit, an empty glass ring when not.</summary>
    private static void DrawAudioStep(ArtCanvas canvas, bool lit)
    {
        const float Radius = ButtonSize / 12;
        if (!lit)
        {
            canvas.Dot(default, Radius, Color.Hex(0x211D52, 0.85f));
            canvas.Stroke(Outline.Circle(Radius), Lilac.WithAlpha(0.5f), 1.2f);
            return;
        }
        canvas.Glow(default, ButtonSize / 8, Gold.WithAlpha(0.55f));
        canvas.Banded(
            Outline.Circle(Radius),
            Light,
            Color.Hex(0xFFF8DC),
            (Radius * 0.15f, Color.Hex(0xFFDC84)),
            (Radius * 0.6f, Gold)
        );
    }

    /// <summary>Eight small bubbles round a ring, the brightest moving on a place with each picture.</summary>
    private static void DrawSaveIndicator(ArtCanvas canvas, int frame)
    {
        const float Ring = 13;
        canvas.Haze(default, ButtonSize / 4, Hues.Ink.WithAlpha(0.5f));
        for (var i = 0; i < SaveIndicatorFrames; i++)
        {
            // Clockwise from the top, with the lead at this frame's place and a fading tail behind it.
            var behind = ((frame - i) % SaveIndicatorFrames + SaveIndicatorFrames) % SaveIndicatorFrames;
            var strength = 1 - behind / (float)SaveIndicatorFrames;
            var at = Vectors.Direction(90 - i * 360f / SaveIndicatorFrames) * Ring;
            var color = Color.Lerp(Lilac, Gold, strength * strength);
            if (behind == 0)
                canvas.Glow(at, 8, Gold.WithAlpha(0.6f));
            canvas.Dot(at, 1.6f + 2 * strength, color.WithAlpha(0.35f + 0.65f * strength));
        }
        canvas.Stamp(Shapes.Sparkle, default, 0, 4.5f, Color.Hex(0xFFF0C0).WithAlpha(0.8f));
    }

    /// <summary>An amber drop with a dark bar and point: this stage is not finished, and starting anew loses it.</summary>
    private static void DrawSlotWarning(ArtCanvas canvas)
    {
        const float Radius = ButtonSize / 7.5f;
        canvas.Glow(default, ButtonSize / 6, Hues.Fuse.WithAlpha(0.6f));
        canvas.Banded(
            Outline.Circle(Radius),
            Light,
            Color.Hex(0xFFE2B0),
            (Radius * 0.12f, Hues.Fuse),
            (Radius * 0.6f, Hues.Fuse.Toward(Hues.Wrong, 0.35f))
        );
        canvas.Stroke(
            Outline.Line(new Vector2(0, Radius * 0.55f), new Vector2(0, -Radius * 0.1f)),
            IconInk,
            Radius * 0.24f
        );
        canvas.Dot(new Vector2(0, -Radius * 0.5f), Radius * 0.14f, IconInk);
    }
}

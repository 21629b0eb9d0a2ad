namespace Sorvel.Content;

internal static partial class MenuArt
{
    /// <summary>
    /// The pictures are laid out in a circle of this radius with y down, as a horizon is easiest to think of: the
    /// horizon is a little below the middle, at y = 60.
    /// </summary>
    private const float Scene = 172;

    private const float Horizon = 60;

    private static readonly Color FrameViolet = Color.Hex(0xD6B8F4);

    /// <summary>The glass ring round the picture: a violet line of light in a soft halo, with a glint and a beaded edge.</summary>
    private static void DrawFrame(ArtCanvas canvas)
    {
        var (core, ring) = (CoreSize / 2, CoreSize / 2 + 12);

        // A warm halo outside, as though the picture's light spilt through the glass.
        using (canvas.Outside(Outline.Circle(ring)))
        {
            canvas.Glow(default, FrameSize / 2, Color.Hex(0xFF9AB0).WithAlpha(0.28f));
            canvas.Glow(default, FrameSize / 2, FrameViolet.WithAlpha(0.22f));
        }

        // The glass itself: a band of violet that darkens the picture's edge and is thickest at the rim.
        var band = Outline.Circle(ring).Without(Outline.Circle(core - 14));
        canvas.Fill(
            band,
            Brush.Radial(
                default,
                ring,
                (0, Color.Hex(0x2A1846, 0)),
                ((core - 14) / ring, Color.Hex(0x2A1846, 0)),
                (core / ring, Color.Hex(0x3A2470, 0.55f)),
                ((core + 1) / ring, Color.Hex(0x4A3480, 0.82f)),
                (1, Color.Hex(0x6A52A8, 0.9f))
            )
        );
        canvas.Stroke(Outline.Circle(core), Color.Hex(0xFFD8F0, 0.5f), 1.2f);

        var glass = Brush.Linear(
            new Vector2(-ring, ring),
            new Vector2(ring, -ring),
            (0, FrameViolet.Toward(Color.White, 0.5f)),
            (0.35f, FrameViolet),
            (0.65f, FrameViolet.Toward(Hues.Ripple, 0.6f).WithAlpha(0.8f)),
            (1, FrameViolet.Toward(Color.Hex(0xFF9AD0), 0.5f))
        );
        using (canvas.Additive())
        {
            foreach (var (width, alpha) in new[] { (15f, 0.05f), (9f, 0.08f), (5f, 0.14f), (3f, 0.3f) })
            {
                using (canvas.Layer(alpha))
                    canvas.Stroke(Outline.Circle(ring), glass, width);
            }
        }
        canvas.Stroke(Outline.Circle(ring), glass, 2.6f);
        canvas.Stroke(Outline.Circle(ring), Color.Hex(0xFFE8F6, 0.55f), 1);

        // Faint wavering lines in the glass, and beads of light just outside it.
        foreach (var (depth, waves, phase, alpha) in new[] { (4f, 9, 1f, 0.28f), (5.5f, 7, 3f, 0.16f) })
        {
            var wave = Spine.Of(
                t => Vectors.Direction(360 * t) * (ring - depth + 2.5f * MathF.Sin(waves * MathF.Tau * t + phase)),
                180
            );
            canvas.Stroke(Outline.Polygon(wave), FrameViolet.WithAlpha(alpha), 0.9f);
        }
        for (var i = 0; i < 110; i++)
            canvas.Dot(
                Vectors.Direction(i * 360f / 110) * (ring + 5),
                i % 5 == 0 ? 1.3f : 0.6f,
                FrameViolet.WithAlpha(0.45f)
            );
        foreach (var (from, length) in new[] { (97f, 40f), (145f, 10f) })
        {
            var glint = Spine.Of(t => Vectors.Direction(from + length * t) * (ring - 7), 20);
            canvas.Fill(Outline.Ribbon(glint, t => 2.4f * MathF.Sin(MathF.PI * t)), Color.White.WithAlpha(0.35f));
        }
    }

    /// <summary>A thread of light, brighter and gold near the top, where the first button stands.</summary>
    private static void DrawOrbit(ArtCanvas canvas, float radius)
    {
        canvas.Stroke(Outline.Circle(radius), Color.Hex(0xC0B8FF, 0.4f), 1.1f);
        using var light = canvas.Additive();
        for (var i = 1; i <= 20; i++)
        {
            var fade = 1 - (i - 1) / 20f;
            foreach (var side in new[] { -1, 1 })
            {
                var at = 90 + side * i * 2.3f;
                canvas.Stroke(Outline.Arc(default, radius, at - 1.1f, at + 1.1f), Gold.WithAlpha(0.6f * fade), 1.6f);
            }
        }
    }

    private static void DrawLevelPicture(ArtCanvas canvas, int level)
    {
        var radius = CoreSize / 2;
        if (level is < 1 or > 7)
        {
            canvas.Dot(default, radius, Color.Black);
            return;
        }
        using var clip = canvas.Inside(Outline.Circle(radius));
        using var frame = canvas.At(default, 0, new Vector2(radius / Scene, -radius / Scene));
        Views[level - 1].Paint(canvas);
    }

    private static void DrawSlotIcon(ArtCanvas canvas, int level, bool selected)
    {
        const float Radius = ButtonSize * 0.5f;
        if (selected)
            RimGlow(canvas, Radius, ButtonSize * 0.7f, Color.Hex(0xFFA040).WithAlpha(0.5f));
        else
            canvas.Haze(default, ButtonSize * 0.7f, Hues.Ink.WithAlpha(0.6f));
        using (canvas.At(default, scale: Radius / (CoreSize / 2)))
            DrawLevelPicture(canvas, level);
        canvas.Dot(
            default,
            Radius,
            Brush.Radial(default, Radius, (0.7f, Color.Hex(0x2A1846, 0)), (1, Color.Hex(0x2A1846, 0.6f)))
        );
        DrawGlassRim(canvas, Radius, selected ? Gold : Lilac);
        if (!selected)
            return;
        var ring = Radius + 7;
        canvas.Stroke(Outline.Circle(ring), Gold.WithAlpha(0.85f), 1.8f);
        foreach (var degrees in new[] { 45f, 160f, 290f })
        {
            var tip = Vectors.Direction(degrees) * ring;
            canvas.Glow(tip, 8, Gold.WithAlpha(0.6f));
            canvas.Stamp(Shapes.Sparkle, tip, 0, 5.5f, Color.Hex(0xFFF0C0));
        }
    }
}

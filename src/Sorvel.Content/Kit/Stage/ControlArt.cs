namespace Sorvel.Content;

/// <summary>
/// The on-screen controls and the letterbox, in the units of a screen canvas. Every button is a disc of dark glass in a
/// ring of light; what it does is written in its light, and no edge is drawn in black.
/// </summary>
internal static class ControlArt
{
    /// <summary>A button's whole picture, halo included, and so also the area that a finger may hit.</summary>
    public const float ButtonSize = 140;

    public const float StickSize = 150;
    public const float ThumbSize = 64;

    /// <summary>The frame of a letterbox bar that keeps its shape while the rest stretches.</summary>
    public const float BarBorder = 24;

    private const float Disc = 46;
    private const float BarArt = 64;

    public static Artwork NoteButton(Color color, Outline glyph) =>
        Piece(
            ButtonSize,
            canvas =>
            {
                PaintGlass(canvas, color, lit: false);
                canvas.Glow(default, 32, color.WithAlpha(0.4f));
                canvas.Fill(glyph.Scaled(22), color.Toward(Color.White, 0.25f));
            }
        );

    /// <summary>At rest: an outline of light.</summary>
    public static Artwork SprintIdle { get; } =
        Piece(
            ButtonSize,
            canvas =>
            {
                PaintGlass(canvas, Hues.Rim, lit: false);
                PaintChevrons(canvas, Hues.Rim.WithAlpha(0.9f));
            }
        );

    /// <summary>Sprinting: the disc itself is lit, and the sign is cut out of it in the dark.</summary>
    public static Artwork SprintLit { get; } =
        Piece(
            ButtonSize,
            canvas =>
            {
                PaintGlass(canvas, Hues.Rim, lit: true);
                PaintChevrons(canvas, Hues.Eye);
            }
        );

    /// <summary>Pale, so that the stick's tint (green beyond its reach) reads as the colour of its light.</summary>
    public static Artwork StickBase { get; } =
        Piece(
            StickSize,
            canvas =>
            {
                var rim = Hues.Rim.Toward(Color.White, 0.4f);
                canvas.Dot(
                    default,
                    62,
                    Brush.Radial(default, 62, (0, rim.WithAlpha(0.04f)), (1, rim.WithAlpha(0.16f)))
                );
                canvas.GlowingLine(Outline.Circle(62), rim, 2);
                canvas.Stroke(Outline.Circle(36), rim.WithAlpha(0.25f), 1.5f);
            }
        );

    /// <summary>A pearl, lit from the top left like everything else.</summary>
    public static Artwork Thumb { get; } =
        Piece(
            ThumbSize,
            canvas =>
            {
                var pearl = Outline.Circle(26);
                canvas.Glow(default, 32, Hues.Rim.WithAlpha(0.45f));
                canvas.Banded(pearl, 130, Hues.Pearl, (10, Color.Hex(0xDDD6F5)), (22, Color.Hex(0xA9A2E0)));
                canvas.Rim(pearl, 130, Hues.Rim.WithAlpha(0.8f), 2);
                canvas.Dot(new Vector2(-8, 9), 4, Color.White.WithAlpha(0.85f));
            }
        );

    public static Artwork TopBar { get; } = Bar(edgeY: -BarArt / 2);
    public static Artwork BottomBar { get; } = Bar(edgeY: BarArt / 2);

    /// <summary>The night itself, with a faint line of light along the edge that faces the middle of the screen.</summary>
    private static Artwork Bar(float edgeY) =>
        Piece(
            BarArt,
            canvas =>
            {
                var inward = -MathF.Sign(edgeY);
                var edge = new Vector2(0, edgeY);
                canvas.Fill(Hues.Space.WithAlpha(0.97f));
                canvas.Fill(
                    Brush.Linear(
                        edge,
                        edge + new Vector2(0, inward * 18),
                        Hues.VioletNebula.WithAlpha(0.3f),
                        Hues.VioletNebula.WithAlpha(0)
                    )
                );
                var line = Outline.Line(edge + new Vector2(-BarArt, inward), edge + new Vector2(BarArt, inward));
                canvas.Stroke(line, Color.Hex(0xD9C2FF, 0.55f), 1.2f);
            }
        );

    /// <summary>A disc of dark glass in a glowing ring, or, when lit, a disc of the colour's own light.</summary>
    private static void PaintGlass(ArtCanvas canvas, Color color, bool lit)
    {
        var disc = Outline.Circle(Disc);
        canvas.Glow(default, ButtonSize / 2, color.WithAlpha(lit ? 0.55f : 0.3f));
        if (lit)
        {
            canvas.Banded(
                disc,
                126,
                color.Toward(Color.White, 0.6f),
                (7, color),
                (18, color.Toward(Hues.Shade, 0.25f))
            );
        }
        else
        {
            var glass = Hues.Ink.Toward(color, 0.1f);
            canvas.Fill(
                disc,
                Brush.Radial(
                    new Vector2(-10, 14),
                    2 * Disc,
                    (0, glass.Toward(color, 0.12f)),
                    (1, glass.WithAlpha(0.8f))
                )
            );
        }
        canvas.GlowingLine(disc, color, 2.2f);
        canvas.Stroke(Outline.Arc(default, Disc - 6, 110, 160), Color.White.WithAlpha(lit ? 0.6f : 0.3f), 2);
    }

    /// <summary>Two chevrons pointing ahead: more speed.</summary>
    private static void PaintChevrons(ArtCanvas canvas, Color color)
    {
        foreach (var x in (float[])[-9, 7])
        {
            var chevron = Outline.Line(new Vector2(x - 6, 13), new Vector2(x + 7, 0), new Vector2(x - 6, -13));
            canvas.Stroke(chevron, color, 6.5f);
        }
    }

    /// <summary>Drawn in canvas units on a sprite that is measured in the world's.</summary>
    private static Artwork Piece(float size, Action<ArtCanvas> paint) =>
        new(
            Rect.Around(default, new Vector2(size) / Image.UnitsPerWorldUnit),
            canvas =>
            {
                using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
                    paint(canvas);
            }
        )
        {
            Detail = 2.5f,
        };
}

/*
 * Holds the colours and artworks that the trial's widgets share. Each artwork goes through Piece,
 * which lets its painter work in canvas units about a centre at the origin. Static fields
 * initialise from top to bottom, so the colours stand before the artworks that use them.
 */
namespace Sorvel.Content;

/// <summary>The text trial's buttons and panels, in the units of a canvas.</summary>
internal static class WidgetArt
{
    /// <summary>
    /// Has to contain the whole rounded corner: Panel's outline is inset by 1 and has a radius of
    /// 18, so its curve ends at 19.
    /// </summary>
    public const float PanelBorder = 20;
    /// <summary>
    /// Pill's inset of 1 and radius of 20 come to exactly this.
    /// </summary>
    public const float PillBorder = 21;

    public static readonly Color Lavender = Color.Hex(0xDDD6F5);
    public static readonly Color Violet = Color.Hex(0xA9A2E0);
    public static readonly Color Glass = Color.Hex(0x2B2670);

    public static readonly Artwork Bead = Piece(
        new(52),
        canvas => PaintBead(canvas, Color.Hex(0x4A449C), Glass, Color.Hex(0x1C1850), Violet)
    );

    public static readonly Artwork GoldBead = Piece(
        new(52),
        canvas => PaintBead(canvas, Color.Hex(0xFFE9A8), Hues.Creation, Color.Hex(0xF0A23C), Hues.Pearl)
    );

    /// <summary>
    /// The arcs run at radius 31, clear of the bead's 24.5. Each spans 62 degrees and leaves gaps
    /// of 28 centred on 0, 90, 180 and 270, where the sparkles go.
    /// </summary>
    public static readonly Artwork Halo = Piece(
        new(140),
        canvas =>
        {
            canvas.Haze(default, 70, Hues.Creation.WithAlpha(0.75f));
            for (var degrees = 0; degrees < 360; degrees += 90)
            {
                canvas.Stroke(Outline.Arc(default, 31, degrees + 14, degrees + 76), Hues.Creation, 1.3f);
                canvas.Stamp(Shapes.Sparkle, Vectors.Direction(degrees) * 31, 0, 5, Hues.WarmStar);
            }
        }
    );

    public static readonly Artwork Panel = Piece(
        new(48),
        canvas =>
        {
            var pane = Outline.Box(Rect.Around(default, new(46)), cornerRadius: 18);
            canvas.Fill(pane, Color.Hex(0x110E30, 0.96f));
            canvas.Stroke(pane, Violet.WithAlpha(0.35f), 1);
        }
    );

    public static readonly Artwork Pill = Piece(
        new(48, 44),
        canvas =>
        {
            var pill = Outline.Box(Rect.Around(default, new(46, 42)), cornerRadius: 20);
            canvas.Fill(pill, Brush.Linear(new(0, 21), new(0, -21), Color.Hex(0x4A449C), Color.Hex(0x1C1850)));
            canvas.Stroke(pill, Violet, 1.3f);
        }
    );

    public static readonly Artwork Ornament = Piece(
        new(330, 24),
        canvas =>
        {
            // Mirrors one line to both sides, fading outwards and ending at 164, just inside the
            // half-width of 165.
            foreach (var side in (int[])[-1, 1])
            {
                var (near, far) = (new Vector2(side * 56, 0), new Vector2(side * 164, 0));
                canvas.Stroke(Outline.Line(near, far), Brush.Linear(near, far, Violet, Violet.WithAlpha(0)), 1.3f);
            }
            canvas.Stamp(Shapes.Sparkle, new(-30, 0), 0, 11, Hues.Creation);
            canvas.Stamp(Shapes.RingedDot, default, 0, 9, Hues.Conservation);
            canvas.Stamp(Shapes.SplitPeak, new(30, 0), 0, 10, Hues.Destruction);
        }
    );

    /// <summary>
    /// Bounds and drawing scale are divided by the same constant, so they must change together or
    /// the drawing no longer fits its piece.
    /// </summary>
    private static Artwork Piece(Vector2 size, Action<ArtCanvas> draw) =>
        new(
            Rect.Around(default, size / Image.UnitsPerWorldUnit),
            canvas =>
            {
                using (canvas.At(default, scale: 1 / Image.UnitsPerWorldUnit))
                    draw(canvas);
            }
        )
        {
            Detail = 2.5f,
        };

    /// <summary>
    /// The gradient's centre is up and to the left, about 14.4 from the middle, so the far rim lies
    /// 38.9 away and almost reaches the shade stop at 40. The white arc lies on that same lit side.
    /// </summary>
    private static void PaintBead(ArtCanvas canvas, Color lit, Color band, Color shade, Color rim)
    {
        var disc = Outline.Circle(24.5f);
        canvas.Fill(disc, Brush.Radial(new(-8, 12), 40, (0, lit), (0.55f, band), (1, shade)));
        canvas.Stroke(disc, rim, 1.3f);
        canvas.Stroke(Outline.Arc(default, 20.5f, 108, 152), Color.White.WithAlpha(0.45f), 1.5f);
    }
}

namespace Sorvel.Content;

/// <summary>
/// The layers of a note's icon. Its state shows in its form: hollow while it waits, in brackets while it is asked for,
/// solid once it has been played.
/// </summary>
internal static class NoteIconArt
{
    public const float Radius = 0.45f;

    private const float Detail = 1.6f;

    /// <summary>In white.</summary>
    public static Artwork Brackets { get; } = Layer(1.6f, canvas => PaintBrackets(canvas, Color.White));

    /// <summary>Laid over an icon whose note was missed.</summary>
    public static Artwork Crack { get; } = Layer(1.3f, PaintCrack);

    public static Artwork Symbol(Outline glyph, Color color) =>
        Layer(0.8f, canvas => canvas.Fill(glyph.Scaled(0.62f), color));

    public static Artwork HollowPlate(Color color) =>
        Layer(
            1.1f,
            canvas =>
            {
                canvas.Dot(default, 1, Hues.Ink.Toward(color, 0.08f).WithAlpha(0.92f));
                canvas.Stroke(Outline.Circle(1), color.WithAlpha(0.75f), 0.075f);
            }
        );

    public static Artwork SolidPlate(Color color) => Layer(1.5f, canvas => PaintSolid(canvas, color));

    public static Artwork CrownedPlate(Color color) =>
        Layer(
            1.6f,
            canvas =>
            {
                PaintBrackets(canvas, color);
                PaintSolid(canvas, color);
            }
        );

    /// <summary>Both the reach and the drawing are in radii of the icon.</summary>
    private static Artwork Layer(float reach, Action<ArtCanvas> paint) =>
        new(
            2 * reach * Radius,
            canvas =>
            {
                using (canvas.At(default, scale: Radius))
                    paint(canvas);
            }
        )
        {
            Detail = Detail,
        };

    private static void PaintSolid(ArtCanvas canvas, Color color)
    {
        var face = color.Toward(Hues.Shade, 0.16f);
        canvas.Banded(Outline.Circle(1.04f), light: 126, color.Toward(Color.White, 0.65f), (0.13f, face));
        canvas.Stamp(Shapes.Sparkle, new Vector2(0.82f), 0, 0.42f, color.Toward(Color.White, 0.8f));
    }

    private static void PaintCrack(ArtCanvas canvas)
    {
        var split = Outline.Svg("M.2 1.15L.15 .5L-.17 .1L.14 -.25L-.2 -1.15");
        canvas.Dot(default, 1, Hues.Ink.Toward(Hues.Wrong, 0.15f).WithAlpha(0.5f));
        canvas.Stroke(Outline.Circle(1), Hues.Wrong, 0.16f);
        canvas.Stroke(split, Hues.Ink, 0.26f, roundEnds: false);
        canvas.Stroke(split, Hues.Wrong, 0.07f);
    }

    private static void PaintBrackets(ArtCanvas canvas, Color color)
    {
        canvas.Stroke(Outline.Circle(1), color, 0.11f);
        for (var quarter = 0; quarter < 360; quarter += 90)
            canvas.Stroke(Outline.Arc(default, 1.36f, quarter + 16, quarter + 74), color.WithAlpha(0.85f), 0.08f);
    }
}

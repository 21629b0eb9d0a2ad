namespace Sorvel.Content;

/// <summary>The notes' signs, of radius 1. No two are alike in silhouette, so that no puzzle depends on colour.</summary>
public static class Glyphs
{
    public const int SheetColumns = 8;

    private const int CellPixels = 64;
    private const float CellSize = 2.5f;

    public static IReadOnlyList<Outline> ByNoteId { get; } =
    [Shapes.Sparkle.Scaled(1.15f), Shapes.RingedDot, Shapes.SplitPeak, Trefoil(), Ripples(), Crescent(), Coil()];

    public static int SheetRows => (ByNoteId.Count + SheetColumns - 1) / SheetColumns;

    /// <summary>All of them in white, row by row from the top, for particles.</summary>
    public static Texture Sheet { get; } = PaintSheet();

    /// <summary>The sign in white, in a halo.</summary>
    public static Texture Glowing(Outline glyph) =>
        new Artwork(
            2 * CellSize,
            canvas =>
            {
                canvas.Haze(default, CellSize, Color.White.WithAlpha(0.4f));
                canvas.Fill(glyph, Color.White);
            }
        ).ToTexture(2 * CellPixels, 2 * CellPixels);

    private static Texture PaintSheet()
    {
        var rows = SheetRows;
        var cells = new Rect(Vector2.Zero, new Vector2(SheetColumns, rows) * CellSize);
        return new Artwork(cells, Paint).ToTexture(SheetColumns * CellPixels, rows * CellPixels);

        void Paint(ArtCanvas canvas)
        {
            foreach (var (id, glyph) in ByNoteId.Index())
            {
                var cell = new Vector2(id % SheetColumns + 0.5f, rows - id / SheetColumns - 0.5f);
                canvas.Fill(glyph.Moved(cell * CellSize), Color.White);
            }
        }
    }

    /// <summary>The sign split from top to bottom by a jagged crack: the sign of a note that cannot be sung whole.</summary>
    public static Outline Cracked(Outline glyph)
    {
        Vector2[] path =
        [
            new(0.26f, 1.3f),
            new(0.1f, 0.45f),
            new(-0.2f, 0.08f),
            new(0.14f, -0.32f),
            new(-0.14f, -1.3f),
        ];
        var width = new Vector2(0.12f, 0);
        return glyph.Without(
            Outline.Polygon([.. path.Select(at => at - width), .. path.Reverse().Select(at => at + width)])
        );
    }

    private static Outline Trefoil()
    {
        var leaf = Shapes.Leaf.Scaled(1.1f, 1.5f);
        return leaf.Rotated(90).Union(leaf.Rotated(210)).Union(leaf.Rotated(330)).Moved(new Vector2(0, -0.12f));
    }

    private static Outline Ripples()
    {
        var ripple = PenStroke(t => new Vector2(1.6f * t - 0.8f, -0.19f * MathF.Sin(t * MathF.Tau)), 0.14f);
        return ripple.Moved(new Vector2(0, 0.36f)).Union(ripple.Moved(new Vector2(0, -0.36f)));
    }

    private static Outline Crescent() =>
        Outline.Circle(new Vector2(0.05f, 0), 0.92f).Without(Outline.Circle(new Vector2(0.5f, 0.26f), 0.72f));

    private static Outline Coil() => PenStroke(t => Vectors.Direction(-570 * t) * (0.1f + 0.78f * t), 0.115f);

    /// <summary>A line of even width with round ends.</summary>
    private static Outline PenStroke(Func<float, Vector2> pointAt, float halfWidth) =>
        Outline
            .Ribbon(Spine.Of(pointAt, count: 72), _ => halfWidth)
            .Union(Outline.Circle(pointAt(0), halfWidth))
            .Union(Outline.Circle(pointAt(1), halfWidth));
}

namespace Sorvel.Content;

/// <summary>
/// The border's sheet: nine rows, one for each step as Verir closes on the edge, each an upright arc of the membrane
/// that is longer and brighter than the last.
/// </summary>
internal static class BorderArt
{
    private const int CellPixels = 48;

    public static Texture Sheet { get; } = Paint();

    private static Texture Paint()
    {
        var rows = Visuals.OnBorderParticle.SheetRows;
        var cells = new Rect(Vector2.Zero, new Vector2(1, rows));
        return new Artwork(cells, canvas => PaintRows(canvas, rows)).ToTexture(CellPixels, rows * CellPixels);
    }

    private static void PaintRows(ArtCanvas canvas, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            var share = (row + 1f) / rows;
            var centre = new Vector2(0.5f, rows - row - 0.5f);

            // Curved as the membrane is, bulging outward, which is +x at the spot.
            var half = 0.15f + 0.3f * share;
            var arc = Outline.Line([
                .. Enumerable
                    .Range(0, 9)
                    .Select(i => -half + 2 * half * i / 8)
                    .Select(y => centre + new Vector2(0.1f - 0.5f * y * y, y)),
            ]);
            canvas.Stroke(arc, Color.White.WithAlpha(0.2f + 0.25f * share), 0.16f);
            canvas.Stroke(arc, Color.White.WithAlpha(0.4f + 0.6f * share), 0.05f + 0.03f * share);
        }
    }
}

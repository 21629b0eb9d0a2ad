namespace Sorvel.Engine;

/// <summary>
/// The parts of a painted piece that show anything, as a few rectangles. A software rasteriser pays for every pixel of a
/// quad, clear or not, and a piece such as a bank of plants along a curve is mostly clear.
/// </summary>
internal static class ArtCover
{
    /// <summary>Finer cells find more of what is clear, but cost more quads.</summary>
    private const int CellPixels = 8;

    private const int MostRows = 64;
    private const int MostColumns = 96;

    /// <summary>Less than this share of the whole saved is not worth the quads.</summary>
    private const float LeastSaving = 0.15f;

    /// <summary>How far, in pixels, a cell is kept around what shows.</summary>
    private const int SparePixels = 4;

    /// <summary>A pixel with less alpha than this, of 255, is taken for clear.</summary>
    private const uint Faintest = 2;

    /// <summary>
    /// Rectangles in the piece's own terms, (0, 0) its bottom left and (1, 1) its top right, that do not overlap and hold
    /// every pixel that is not clear, with a few pixels to spare all round for filtering and the next two mipmaps. Null when
    /// the whole is little worse.
    /// </summary>
    /// <param name="pixels">Four bytes each, alpha last, rows top first.</param>
    public static Rect[]? Of(ReadOnlySpan<uint> pixels, int stride, int left, int top, int width, int height)
    {
        var rows = Math.Clamp((height + CellPixels - 1) / CellPixels, 1, MostRows);
        var columns = Math.Clamp((width + CellPixels - 1) / CellPixels, 1, MostColumns);
        if (rows * columns < 4)
            return null;

        // A pixel that shows marks every cell within a few pixels of it, which is what filtering and the smaller
        // mipmaps can smear it over.
        var spared = new bool[rows, columns];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((top + y) * stride + left, width);
            var (above, below) = (CellOf(y - SparePixels, height, rows), CellOf(y + SparePixels, height, rows));
            for (var x = 0; x < width; x++)
            {
                if (row[x] >> 24 < Faintest)
                    continue;
                var (before, after) = (
                    CellOf(x - SparePixels, width, columns),
                    CellOf(x + SparePixels, width, columns)
                );
                for (var r = above; r <= below; r++)
                for (var c = before; c <= after; c++)
                    spared[r, c] = true;
            }
        }

        var rects = new List<Rect>();
        var covered = 0;
        for (var r = 0; r < rows; )
        {
            // Rows with the same runs are one band.
            var end = r + 1;
            while (end < rows && SameRow(spared, r, end, columns))
                end++;
            for (var c = 0; c < columns; c++)
            {
                if (!spared[r, c])
                    continue;
                var start = c;
                while (c < columns && spared[r, c])
                    c++;
                covered += (c - start) * (end - r);
                // Rows are counted from the top, and the piece's terms from the bottom.
                rects.Add(
                    new Rect(
                        new Vector2((float)start / columns, 1 - (float)end / rows),
                        new Vector2((float)c / columns, 1 - (float)r / rows)
                    )
                );
            }
            r = end;
        }
        return covered > (1 - LeastSaving) * rows * columns ? null : [.. rects];
    }

    private static int CellOf(int pixel, int pixels, int cells) => Math.Clamp(pixel, 0, pixels - 1) * cells / pixels;

    private static bool SameRow(bool[,] cells, int a, int b, int columns)
    {
        for (var c = 0; c < columns; c++)
        {
            if (cells[a, c] != cells[b, c])
                return false;
        }
        return true;
    }
}

using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>Pieces of art that share a texture, in rows.</summary>
internal sealed class AtlasPage
{
    /// <summary>
    /// Cells lie on a grid of this many pixels and have half as many of margin, so down to a sixteenth of the size no
    /// texel mixes two pieces and no sample reaches a neighbour.
    /// </summary>
    public const int Grid = 1 << MipLevels;
    public const int Margin = Grid / 2;

    private const int MipLevels = 4;
    private const int Side = 2048;

    /// <summary>
    /// As many painters as cores. Left unbounded, a page's painting asks the thread pool for one more worker after
    /// another while the cores are busy with it, and the pool keeps each one it adds, with the C heap it has its own.
    /// </summary>
    private static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = Environment.ProcessorCount };

    private readonly List<(Artwork Piece, SKRectI Cell)> cells = [];
    private SKRectI used;

    /// <summary>Shares the pieces out among pages. One that is larger than a page has its own.</summary>
    /// <param name="pieces">With the size of each one's cell, margins included.</param>
    public static List<AtlasPage> Pack(IEnumerable<(Artwork Piece, SKSizeI Cell)> pieces)
    {
        var pages = new List<AtlasPage>();
        var rows = new List<Row>();
        foreach (var (piece, size) in pieces.OrderByDescending(each => each.Cell.Height))
        {
            var row = rows.Find(each => each.Right + size.Width <= Side);
            if (row is null)
            {
                var page = pages.Find(each => Math.Max(each.used.Bottom + size.Height, each.used.Right) <= Side);
                if (page is null || size.Width > Side)
                    pages.Add(page = new AtlasPage());
                rows.Add(row = new Row(page, page.used.Bottom));
            }

            var cell = SKRectI.Create(new SKPointI(row.Right, row.Top), size);
            row.Page.cells.Add((piece, cell));
            row.Page.used = SKRectI.Union(row.Page.used, cell);
            row.Right = cell.Right;
        }
        return pages;
    }

    /// <summary>Where each piece lies in the page's texture.</summary>
    public IEnumerable<(Artwork Piece, Sprite Place)> Places()
    {
        var texture = new PaintedTexture(used.Width, used.Height, Paint) { Name = "Art", MipLevels = MipLevels };
        foreach (var (piece, cell) in cells)
        {
            var block = Inner(cell);
            var region = texture.Region(block.Left, block.Top, block.Width, block.Height);
            yield return (piece, new Sprite(texture) { Region = region });
        }
    }

    private static SKRectI Inner(SKRectI cell) => SKRectI.Inflate(cell, -Margin, -Margin);

    private void Paint(SKBitmap picture)
    {
        var failures = new ConcurrentQueue<string>();
        Parallel.ForEach(
            Partitioner.Create(cells, loadBalance: true),
            Painters,
            each =>
            {
                try
                {
                    var block = Inner(each.Cell);
                    each.Piece.Paint(picture, block);
                    var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
                    each.Piece.Cover = ArtCover.Of(
                        pixels,
                        used.Width,
                        block.Left,
                        block.Top,
                        block.Width,
                        block.Height
                    );
                    FillMargin(pixels, each.Cell);
                }
                catch (Exception exception)
                {
                    failures.Enqueue($"{each.Piece} could not be painted: {exception}");
                }
            }
        );
        foreach (var failure in failures)
            Log.Error(failure);
    }

    /// <summary>Repeats the outermost pixels, so that art which reaches its edge does not fade there.</summary>
    private void FillMargin(Span<uint> pixels, SKRectI cell)
    {
        var block = Inner(cell);
        for (var y = block.Top; y < block.Bottom; y++)
        {
            var row = pixels.Slice(y * used.Width + cell.Left, cell.Width);
            row[..Margin].Fill(row[Margin]);
            row[^Margin..].Fill(row[^(Margin + 1)]);
        }
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            var nearest = Math.Clamp(y, block.Top, block.Bottom - 1);
            if (nearest != y)
                pixels
                    .Slice(nearest * used.Width + cell.Left, cell.Width)
                    .CopyTo(pixels[(y * used.Width + cell.Left)..]);
        }
    }

    /// <summary>The tallest pieces are packed first, so a row is high enough for any that follows.</summary>
    private sealed record Row(AtlasPage Page, int Top)
    {
        public int Right { get; set; }
    }
}

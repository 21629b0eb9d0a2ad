using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>
/// One game's page of art or line of text. It keeps no pixels: the host's renderer has it painted for its own copy, so
/// the picture is in memory once, and never on the collected heap.
/// </summary>
public sealed class PaintedTexture : Texture
{
    private readonly Action<SKBitmap> paint;

    internal PaintedTexture(int width, int height, Action<SKBitmap> paint)
        : base(width, height) => this.paint = paint;

    /// <summary>How often the picture may be halved for drawing small.</summary>
    public int MipLevels { get; internal init; }

    /// <summary>The game has done with it, and the renderer can free its copy.</summary>
    public bool IsRetired { get; internal set; }

    /// <summary>The caller disposes of the picture.</summary>
    public SKBitmap Paint()
    {
        var picture = ArtCanvas.Blank(Width, Height);
        paint(picture);
        return picture;
    }
}

namespace Sorvel.Engine;

/// <summary>
/// A picture for shaders to read. Pixels are premultiplied RGBA with the top row first, as Skia makes them, and pixel
/// positions count from the top left. Texture coordinates have y up like everything else: (0, 0) is the bottom left.
/// </summary>
public abstract class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public static StillTexture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public int Width { get; }
    public int Height { get; }

    /// <summary>Tiles beyond its edges, where it would otherwise repeat the edge's pixels.</summary>
    public bool Repeats { get; init; }

    /// <summary>The texture coordinates of a block of pixels.</summary>
    public Rect Region(int left, int top, int width, int height)
    {
        var size = new Vector2(Width, Height);
        return new Rect(
            new Vector2(left, Height - top - height) / size,
            new Vector2(left + width, Height - top) / size
        );
    }
}

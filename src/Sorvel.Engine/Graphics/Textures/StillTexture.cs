namespace Sorvel.Engine;

/// <summary>A texture that never changes, so games on different threads can share it.</summary>
public sealed class StillTexture : Texture
{
    private readonly Lazy<byte[]> pixels;

    /// <summary>Takes the array over.</summary>
    public StillTexture(int width, int height, byte[] pixels)
        : base(width, height) => this.pixels = new Lazy<byte[]>(Checked(pixels));

    /// <summary>Paints when the pixels are first read, which a game with no window never does.</summary>
    public StillTexture(int width, int height, Func<byte[]> paint)
        : base(width, height) => pixels = new Lazy<byte[]>(() => Checked(paint()));

    /// <summary>Keeps the picture from sparkling when it is drawn small. What is only ever enlarged can do without.</summary>
    public bool HasMipmaps { get; init; } = true;

    public ReadOnlySpan<byte> Pixels => pixels.Value;

    private byte[] Checked(byte[] bytes) =>
        bytes.Length == Width * Height * BytesPerPixel
            ? bytes
            : throw new ArgumentException($"{bytes.Length} bytes are not {Width} by {Height} pixels.");
}

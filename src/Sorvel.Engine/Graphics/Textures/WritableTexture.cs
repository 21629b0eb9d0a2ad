namespace Sorvel.Engine;

/// <summary>A texture that changes while it is in use, such as an atlas or a video's frame. It starts transparent.</summary>
public sealed class WritableTexture(int width, int height) : Texture(width, height)
{
    private readonly byte[] pixels = new byte[width * height * BytesPerPixel];
    private readonly long[] rowVersions = new long[height];

    /// <summary>Keeps the picture from sparkling when it is drawn small, and makes each change dearer.</summary>
    public bool HasMipmaps { get; init; }

    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>Counts the writes.</summary>
    public long Version { get; private set; }

    public void Write(ReadOnlySpan<byte> source) => Write(0, 0, Width, Height, source);

    /// <summary>Replaces a block with tightly packed rows.</summary>
    public void Write(int left, int top, int width, int height, ReadOnlySpan<byte> source)
    {
        if (left < 0 || top < 0 || left + width > Width || top + height > Height)
            throw new ArgumentException($"The block does not lie inside {this}.");

        Version++;
        var rowLength = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
        {
            var start = ((top + row) * Width + left) * BytesPerPixel;
            source.Slice(row * rowLength, rowLength).CopyTo(pixels.AsSpan(start));
            rowVersions[top + row] = Version;
        }
    }

    /// <summary>The run of rows that a copy made at an earlier <see cref="Version"/> has to fetch again.</summary>
    public (int Top, int Count) RowsChangedSince(long version)
    {
        var (top, end) = (0, Height);
        while (top < end && rowVersions[top] <= version)
            top++;
        while (top < end && rowVersions[end - 1] <= version)
            end--;
        return (top, end - top);
    }
}

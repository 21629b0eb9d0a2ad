namespace Sorvel.Engine;

/// <summary>Lays out texts and makes sprites of them. Asking again for the same allocates nothing.</summary>
public sealed class TextSystem
{
    private const int KeptBlocks = 256;
    private const int KeptPixels = 2 << 20;
    private const int LongestSide = 4096;

    /// <summary>Clear pixels round the ink, so that the quad's edge never cuts a glyph's.</summary>
    private const int Margin = 2;

    private readonly RecentCache<TextRequest, TextBlock> blocks = new(KeptBlocks);
    private readonly RecentCache<(TextBlock, float Density), Sprite> sprites = new(
        KeptPixels,
        sprite => ((PaintedTexture)sprite.Texture).IsRetired = true
    );

    internal TextSystem() { }

    public TextBlock Lay(in TextRequest request) =>
        blocks.Find(request) ?? blocks.Add(request, new TextBlock(request), 1);

    /// <summary>
    /// The block in white, with its pivot at the middle of the box; null if there is nothing to see. Ask in every frame
    /// that draws it. Its pixels are painted only when a renderer reads them.
    /// </summary>
    /// <param name="pixelsPerUnit">How large it appears on the screen.</param>
    public Sprite? SpriteOf(TextBlock block, float pixelsPerUnit)
    {
        if (block.Ink.Width <= 0 || !(pixelsPerUnit > 0))
            return null;

        var key = (block, Density: DensityFor(block, pixelsPerUnit));
        if (sprites.Find(key) is { } known)
            return known;
        var sprite = Picture(block, key.Density);
        return sprites.Add(key, sprite, sprite.Texture.Width * sprite.Texture.Height);
    }

    /// <summary>
    /// Between 1.4 and 2 texels to a pixel: crisp at any offset or angle without mipmaps, and in steps, so that a text
    /// which swells or shrinks is not repainted in every frame.
    /// </summary>
    private static float DensityFor(TextBlock block, float pixelsPerUnit)
    {
        var stepped = MathF.Pow(2, MathF.Floor(2 * MathF.Log2(pixelsPerUnit)) / 2 + 1);
        var most = (LongestSide - 2 * Margin - 1) / MathF.Max(block.Ink.Width, block.Ink.Height);
        return MathF.Min(stepped, most);
    }

    private static Sprite Picture(TextBlock block, float density)
    {
        var width = (int)MathF.Ceiling(block.Ink.Width * density) + 2 * Margin;
        var height = (int)MathF.Ceiling(block.Ink.Height * density) + 2 * Margin;
        var area = Rect.Around(block.Ink.Center, new Vector2(width, height) / density);
        var texture = new PaintedTexture(width, height, picture => ArtCanvas.Paint(picture, area, block.Draw))
        {
            Name = "Text",
        };
        return new Sprite(texture) { PixelsPerUnit = density, Pivot = -area.Min / area.Size };
    }
}

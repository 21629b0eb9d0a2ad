namespace Sorvel.Engine;

/// <summary>Fills its rectangle with a sprite, or with plain colour when it has none.</summary>
/// <remarks>A screen canvas is 7.2 world units high, so art for it needs an <see cref="Artwork.Detail"/> of 2.5.</remarks>
public sealed class Image : Graphic
{
    /// <summary>How many units of a canvas make one unit of the world, in which sprites are measured.</summary>
    public const float UnitsPerWorldUnit = 100;

    private static readonly Sprite Plain = new(Texture.White);

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// The width of a frame round the sprite, at its native size, that keeps its shape while the middle stretches: for
    /// panels and bars with rounded corners.
    /// </summary>
    public float Border { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size * UnitsPerWorldUnit;
    }

    private protected override void Draw(Painter painter, Color color)
    {
        var (sprite, area) = (Sprite ?? Plain, Rect.Bounds);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        painter.Use(sprite.Texture, Material);
        if (Border > 0)
            DrawFramed(painter, sprite, area, color);
        else
            painter.Quad(Transform.LocalToWorld, area, sprite.Region, color);
    }

    private void DrawFramed(Painter painter, Sprite sprite, Rect area, Color color)
    {
        var (toWorld, region) = (Transform.LocalToWorld, sprite.Region);
        var border = Vector2.Min(new Vector2(Border), area.Size / 2);
        var borderInTexture = region.Size * Border / (sprite.Size * UnitsPerWorldUnit);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + border, area.Max - border, area.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            region.Min,
            region.Min + borderInTexture,
            region.Max - borderInTexture,
            region.Max,
        ];

        var grid = painter.Grid(cuts.Length, cuts.Length);
        for (var i = 0; i < grid.Length; i++)
        {
            var (row, column) = Math.DivRem(i, cuts.Length);
            var position = Vector3.Transform(new Vector3(cuts[column].X, cuts[row].Y, 0), toWorld);
            grid[i] = new Vertex(position, new Vector2(uvs[column].X, uvs[row].Y), color);
        }
    }
}

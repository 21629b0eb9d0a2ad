namespace Sorvel.Engine;

/// <summary>The part of a texture that a particle shows.</summary>
/// <param name="Texture">Null is the material's.</param>
/// <param name="Area">What it covers around the particle, at a size of 1.</param>
internal readonly record struct ParticlePicture(Texture? Texture, Rect Uv, Rect Area)
{
    public static ParticlePicture WholeTexture { get; } =
        new(null, new Rect(Vector2.Zero, Vector2.One), Rect.Around(Vector2.Zero, Vector2.One));

    public static ParticlePicture Of(Sprite sprite) => new(sprite.Texture, sprite.Region, AreaOf(sprite));

    public static Rect AreaOf(Sprite? sprite)
    {
        var area = sprite?.Area ?? WholeTexture.Area;
        return new Rect(area.Min / area.Width, area.Max / area.Width);
    }

    public ParticlePicture Tile(int column, int rowFromTop, int columns, int rows)
    {
        var size = Uv.Size / new Vector2(columns, rows);
        var corner = Uv.Min + size * new Vector2(column, rows - 1 - rowFromTop);

        // A bare texture has square tiles whatever its shape; a sprite's keep their proportions.
        var height = Texture is null ? 1 : Area.Height * columns / rows;
        return new(Texture, new Rect(corner, corner + size), Rect.Around(Vector2.Zero, new Vector2(1, height)));
    }
}

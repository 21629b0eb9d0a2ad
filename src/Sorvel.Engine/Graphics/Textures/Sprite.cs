namespace Sorvel.Engine;

/// <summary>A part of a texture with a size in the world. It never changes, so games can share it.</summary>
/// <remarks>An <see cref="Artwork"/> moves between atlases, so read the texture and the region anew for each frame.</remarks>
public class Sprite(Texture texture) : Asset
{
    public virtual Texture Texture { get; } = texture;

    /// <summary>In texture coordinates; see <see cref="Texture.Region"/>.</summary>
    public virtual Rect Region { get; init; } = new(Vector2.Zero, Vector2.One);

    /// <summary>The point that lies at the object's position: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100;

    public virtual Vector2 Size => Region.Size * new Vector2(Texture.Width, Texture.Height) / PixelsPerUnit;

    /// <summary>What it covers around its pivot, in units.</summary>
    public Rect Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);
}

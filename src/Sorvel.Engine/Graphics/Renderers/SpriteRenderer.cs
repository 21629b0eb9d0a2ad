/*
 * Draws a sprite as one tinted quad, or as one quad per part when its artwork has a cover, and
 * remembers which sprite it last measured so that a swap counts as a new shape.
 */
namespace Sorvel.Engine;

public sealed class SpriteRenderer : Renderer
{
    private Sprite? measured;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    protected override bool KeepsItsShape => measured == Sprite;

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        // Compared before the next statement overwrites the field, or a swap would go unnoticed
        // here.
        if (measured != Sprite)
            Reshape();
        measured = Sprite;
        return Sprite is null ? Bounds.Empty : Bounds.Of(Sprite.Area).Transformed(localToWorld);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        painter.Use(Sprite.Texture);
        var (area, region) = (Sprite.Area, Sprite.Region);
        if (Sprite is not Artwork { Cover: { } cover })
        {
            painter.Quad(Transform.LocalToWorld, area, region, Color);
            return;
        }

        // Only the parts that show anything, which is much less to fill.
        foreach (var part in cover)
            painter.Quad(Transform.LocalToWorld, Part(area, part), Part(region, part), Color);
    }

    /// <summary>
    /// The share is in fractions of the whole, so the same part cuts area and region alike: 0.5 to
    /// 1 of a span from -1 to 1 gives 0 to 1.
    /// </summary>
    private static Rect Part(Rect whole, Rect share) =>
        new(whole.Min + share.Min * whole.Size, whole.Min + share.Max * whole.Size);
}

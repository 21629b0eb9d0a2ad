namespace Sorvel.Engine;

public sealed class SpriteRenderer : Renderer
{
    private Sprite? measured;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    protected override bool KeepsItsShape => measured == Sprite;

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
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
        painter.Quad(Transform.LocalToWorld, Sprite.Area, Sprite.Region, Color);
    }
}

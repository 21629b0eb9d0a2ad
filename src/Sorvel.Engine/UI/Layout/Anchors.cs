namespace Sorvel.Engine;

/// <summary>
/// The part of its parent that a rectangle is tied to, from (0, 0) at the bottom left to (1, 1) at the top right.
/// Along an axis on which the two corners differ, the rectangle stretches with its parent.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public static Anchors Center => At(0.5f, 0.5f);
    public static Anchors Left => At(0, 0.5f);
    public static Anchors Right => At(1, 0.5f);
    public static Anchors Top => At(0.5f, 1);
    public static Anchors Bottom => At(0.5f, 0);
    public static Anchors TopLeft => At(0, 1);
    public static Anchors TopRight => At(1, 1);
    public static Anchors BottomLeft => At(0, 0);
    public static Anchors BottomRight => At(1, 0);
    public static Anchors Fill => new(Vector2.Zero, Vector2.One);
    public static Anchors TopEdge => new(Vector2.UnitY, Vector2.One);
    public static Anchors BottomEdge => new(Vector2.Zero, Vector2.UnitX);

    internal Vector2 Middle => (Min + Max) / 2;

    public static Anchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));

    internal Rect Within(Rect parent) => new(parent.Min + parent.Size * Min, parent.Min + parent.Size * Max);
}

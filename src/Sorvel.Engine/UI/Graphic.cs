namespace Sorvel.Engine;

/// <summary>Something that a <see cref="Canvas"/> draws in an <see cref="AnchoredRect"/>. An object has at most one.</summary>
public abstract class Graphic : Component
{
    private (Color From, Color To, double Start, float Seconds) fade = (Color.White, Color.White, 0, 0);

    public Color Color { get; set; } = Color.White;

    /// <summary>Null draws with the canvas's material.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether its rectangle stops pointers, even where it is transparent.</summary>
    public bool IsPointerTarget { get; set; }

    public AnchoredRect Rect => field ??= SceneObject.Require<AnchoredRect>();

    /// <summary>A second colour, multiplied in, so that a button's state and an animation of <see cref="Color"/> do not fight.</summary>
    public Color Tint =>
        fade.Seconds > 0
            ? Color.Lerp(fade.From, fade.To, (float)(Time.PreciseUnscaledNow - fade.Start) / fade.Seconds)
            : fade.To;

    /// <summary>In the object's own space.</summary>
    internal virtual Rect PaintedArea => Rect.Bounds;

    private protected MotionTrace Trace { get; } = new();

    /// <summary>Takes real seconds, so it also runs in a paused game.</summary>
    public void FadeTint(Color to, float seconds) => fade = (Tint, to, Time.PreciseUnscaledNow, seconds);

    internal void Paint(Painter painter, float groupAlpha)
    {
        var color = Color * Tint;
        color.A *= groupAlpha;
        if (color.A <= 0)
            return;

        painter.Follow(Trace, Transform.Position);
        Draw(painter, color);
    }

    /// <summary>Works from the rectangle's two axes alone, because flat things are often scaled to nothing in z.</summary>
    internal bool IsMetBy(in Ray ray)
    {
        var toWorld = Transform.LocalToWorld;
        var (across, up) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3());
        var normal = Vector3.Cross(across, up);
        var facing = Vector3.Dot(normal, ray.Direction);
        var fromPivot = ray.Origin - toWorld.Translation;
        if (facing == 0 || Vector3.Dot(normal, fromPivot) / facing > 0)
            return false;

        var x = Vector3.Dot(fromPivot, Vector3.Cross(up, ray.Direction));
        var y = Vector3.Dot(fromPivot, Vector3.Cross(ray.Direction, across));
        return Rect.Bounds.Contains(new Vector2(x, y) / facing);
    }

    protected override void OnDeactivated() => Trace.Cut();

    private protected abstract void Draw(Painter painter, Color color);
}

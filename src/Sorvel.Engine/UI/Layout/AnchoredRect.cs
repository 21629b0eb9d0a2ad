namespace Sorvel.Engine;

/// <summary>
/// A rectangle tied to that of its parent. The object's <see cref="Transform"/> sits at the pivot, and turns and scales
/// the rectangle about it. Moving the transform and writing <see cref="AnchoredPosition"/> are two ways to do the same
/// thing. When the parent is resized, or another adopts it with its local pose, the rectangle keeps its offset from the
/// anchors.
/// </summary>
public sealed class AnchoredRect : Component
{
    [Authored]
    private Vector2 offset;

    /// <summary>Where the last layout put the transform. Any difference is a move that someone else has made since.</summary>
    [Authored]
    private Vector2 placedAt;

    private Rect? bounds;

    public Anchors Anchors
    {
        get;
        set => Change(ref field, value);
    } = Anchors.Center;

    /// <summary>From (0, 0) at the rectangle's bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>How much larger the rectangle is than the area between its anchors: its size, unless it stretches.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => IsAttached ? offset + (Transform.LocalPosition.XY - placedAt) : offset;
        set
        {
            if (IsAttached)
                Place(value);
            else
                offset = value;
        }
    }

    /// <summary>In the object's own space, so the pivot is at zero.</summary>
    public Rect Bounds => bounds ?? Place(AnchoredPosition);

    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - AnchoredArea.Size;
    }

    private Rect AnchoredArea =>
        IsAttached && SceneObject.Parent?.Get<AnchoredRect>() is { } parent ? Anchors.Within(parent.Bounds) : default;

    protected override void OnCreated() => LayOut();

    internal override void OnAncestryChanged() =>
        Place(Transform.KeptWorldPose ? Transform.LocalPosition.XY - RestingPlace(AnchoredArea) : AnchoredPosition);

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        if (IsAttached)
            LayOut();
    }

    private void LayOut() => Place(AnchoredPosition);

    private Vector2 RestingPlace(Rect anchoredArea) => anchoredArea.Min + anchoredArea.Size * Pivot;

    private Rect Place(Vector2 anchoredPosition)
    {
        var area = AnchoredArea;
        offset = anchoredPosition;
        placedAt = RestingPlace(area) + offset;
        Transform.LocalPosition = placedAt.WithZ(Transform.LocalPosition.Z);

        var size = area.Size + SizeDelta;
        var placed = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        if (bounds == placed)
            return placed;

        bounds = placed;
        foreach (var child in Transform.ChildList)
            child.SceneObject.Get<AnchoredRect>()?.LayOut();
        return placed;
    }
}

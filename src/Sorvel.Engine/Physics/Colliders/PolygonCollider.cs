using System.Collections.Immutable;

namespace Sorvel.Engine;

/// <summary>
/// A filled outline, convex or not. If it is solid and is concave or has more than eight corners, it stops bodies as
/// an <see cref="EdgeCollider"/> around it would: that suits a rock, but not something that has to be stopped by edges.
/// </summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>In the object's own space, either way round.</summary>
    public ImmutableArray<Vector2> Points
    {
        get;
        set => Change(ref field, value);
    } = [];

    private protected override void Trace(ColliderOutline target, Matrix3x2 toWorld) =>
        target.SetPath(Points.AsSpan(), toWorld, isFilled: true);
}

using System.Collections.Immutable;

namespace Sorvel.Engine;

/// <summary>
/// A chain of thin walls that stop things on both sides. It has no inside, even when its ends meet, and two chains
/// do not stop each other.
/// </summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>In the object's own space. Neighbours may be equal.</summary>
    public ImmutableArray<Vector2> Points
    {
        get;
        set => Change(ref field, value);
    } = [];

    private protected override void Trace(ColliderOutline target, Matrix3x2 toWorld) =>
        target.SetPath(Points.AsSpan(), toWorld, isFilled: false);
}

/*
 * Turns two views of a camera into six inward-facing planes, then rejects a box only when it lies
 * wholly behind one of them, so a box near a corner may pass while out of sight.
 */
using System.Runtime.CompilerServices;

namespace Sorvel.Engine;

/// <summary>The space that a camera may show at some moment between two frames.</summary>
internal readonly struct Frustum
{
    /// <summary>A margin, so that what moves is already being followed when it crosses the picture's edge.</summary>
    private const float Widening = 1.1f;

    private readonly Planes planes;

    public Frustum(in View previous, in View latest)
    {
        var half = Vector2.Max(previous.HalfExtent, latest.HalfExtent) * Widening;
        // Perspective sides open with depth: a slope of 0.5 admits x from -5 to 5 at depth 10.
        var (slope, reach) = latest.IsOrthographic ? (Vector2.Zero, half) : (half, Vector2.Zero);
        ReadOnlySpan<Vector4> local =
        [
            new(1, 0, slope.X, reach.X),
            new(-1, 0, slope.X, reach.X),
            new(0, 1, slope.Y, reach.Y),
            new(0, -1, slope.Y, reach.Y),
            new(0, 0, 1, -latest.Near),
            new(0, 0, -1, latest.Far),
        ];
        for (var i = 0; i < local.Length; i++)
        {
            var inward = latest.Rotation.Rotate(local[i].AsVector3());
            // The smaller product gives the larger constant, so each plane stands at whichever
            // position takes in more.
            var hindmost = MathF.Min(Vector3.Dot(inward, previous.Position), Vector3.Dot(inward, latest.Position));
            planes[i] = new Plane(inward, local[i].W - hindmost);
        }
    }

    public bool Touches(in Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;

        var (center, half) = (bounds.Center, bounds.Size / 2);
        foreach (ref readonly var plane in planes)
        {
            // The second term is the box's reach along the normal; only the sum's sign counts, so
            // normals need not have length 1.
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), half) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Plane first;
    }
}

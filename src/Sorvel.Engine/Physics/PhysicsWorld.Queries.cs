namespace Sorvel.Engine;

// Queries see the colliders as they are at the moment of the call, and allocate nothing. Those that take a buffer fill
// it with the nearest colliders, each once and nearest first, and return how many they wrote.
public sealed partial class PhysicsWorld
{
    /// <summary>Stands in for an infinite distance, which the arithmetic cannot take.</summary>
    private const float Farthest = 1e6f;

    private readonly ColliderOutline probe = new();
    private readonly HitList found = new();

    /// <inheritdoc cref="Raycast(Vector2, Vector2, float, ContactFilter, Span{CastHit})"/>
    public CastHit? Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter)
    {
        CastHit nearest = default;
        return Raycast(origin, direction, distance, filter, new Span<CastHit>(ref nearest)) > 0 ? nearest : null;
    }

    /// <summary>
    /// A ray does not meet a collider that it starts in, so an emitter does not shadow itself. With a zero direction
    /// it finds just those colliders instead.
    /// </summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, Span<CastHit> hits)
    {
        probe.SetCircle(origin, 0);
        Cast(origin, direction, distance, filter, leavesFreely: !direction.Normalized.IsNearZero);
        return found.CopyNearest(hits);
    }

    /// <summary>
    /// A collider that the circle overlaps from the start is hit at distance 0, at its point nearest to
    /// <paramref name="center"/>, and these hits are in the order of those points. With a zero direction there are no others.
    /// </summary>
    public int CircleCast(
        Vector2 center,
        float radius,
        Vector2 direction,
        float distance,
        ContactFilter filter,
        Span<CastHit> hits
    )
    {
        probe.SetCircle(center, radius);
        Cast(center, direction, distance, filter);
        return found.CopyNearest(hits);
    }

    /// <summary>As <see cref="CircleCast"/>, for a box that is turned counter-clockwise.</summary>
    public int BoxCast(
        Vector2 center,
        Vector2 size,
        float degrees,
        Vector2 direction,
        float distance,
        ContactFilter filter,
        Span<CastHit> hits
    )
    {
        var placement = Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians);
        probe.SetBox(size, placement with { Translation = center });
        Cast(center, direction, distance, filter);
        return found.CopyNearest(hits);
    }

    /// <summary>The colliders that contain a point, oldest first.</summary>
    public int OverlapPoint(Vector2 point, ContactFilter filter, Span<Collider> colliders)
    {
        probe.SetCircle(point, 0);
        Cast(point, Vector2.Zero, 0, filter);
        return found.CopyNearest(colliders);
    }

    /// <summary>The first 2D collider that a 3D ray meets, each lying flat in the plane of its object's z.</summary>
    public CastHit? Pick(Ray ray, float distance, ContactFilter filter)
    {
        distance = MathF.Min(distance, Farthest);
        found.Clear();
        foreach (var collider in index.Near(Rect.Spanning(ray.Origin.XY, ray.At(distance).XY), filter))
        {
            var toPlane = (collider.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
            var point = ray.At(toPlane).XY;
            if (toPlane >= 0 && toPlane <= distance && collider.Contains(point))
                found.Add(new CastHit(collider, point, Vector2.Zero, toPlane));
        }

        CastHit nearest = default;
        return found.CopyNearest(new Span<CastHit>(ref nearest)) > 0 ? nearest : null;
    }

    /// <summary>The first 3D collider, of any layer, that a ray meets. It ignores those that it starts in.</summary>
    public Collider3D? Raycast3D(Ray ray, float distance)
    {
        Collider3D? nearest = null;
        foreach (var collider in Colliders3D)
        {
            if (collider.DistanceAlong(ray) is { } entry && entry <= distance)
                (nearest, distance) = (collider, entry);
        }
        return nearest;
    }

    private void Cast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        ContactFilter filter,
        bool leavesFreely = false
    )
    {
        direction = direction.Normalized;
        distance = direction.IsNearZero ? 0 : Maths.Clamp(distance, 0, Farthest);
        var sweep = new Sweep(probe, direction, distance);

        found.Clear();
        foreach (var collider in index.Near(sweep.Bounds, filter))
        {
            var outline = collider.Outline;
            if (leavesFreely && outline.Contains(origin))
                continue;

            if (!leavesFreely && probe.Overlaps(outline))
            {
                var point = outline.ClosestPoint(origin);
                found.Add(new CastHit(collider, point, -direction, 0), Vector2.DistanceSquared(origin, point));
            }
            else if (distance > 0 && sweep.Against(outline) is { } impact)
            {
                found.Add(new CastHit(collider, impact.Point, impact.Normal, impact.Distance));
            }
        }
    }
}

namespace Sorvel.Engine;

/// <summary>A shape in world space: a circle, a filled polygon or an open chain.</summary>
public sealed class ColliderOutline
{
    /// <summary>Sides are bounded in runs, so that a query looks at only a short arc of a room's long wall.</summary>
    private const int SidesPerRun = 16;

    /// <summary>The points, and then the first again where that is needed to close the shape or to give it a side.</summary>
    private Vector2[] path = [];
    private Rect[] runBounds = [];
    private int pointCount;
    private int sideCount;

    internal ColliderOutline() { }

    /// <summary>The corners in order, or a circle's centre alone.</summary>
    public ReadOnlySpan<Vector2> Points => path.AsSpan(0, pointCount);

    public bool IsCircle { get; private set; }

    /// <summary>0 unless it is a circle.</summary>
    public float Radius { get; private set; }

    /// <summary>False for a chain, which has no inside and no side from its last point back to its first.</summary>
    public bool IsFilled { get; private set; }

    public Rect Bounds { get; private set; }

    /// <summary>A chain contains nothing.</summary>
    public bool Contains(Vector2 point) =>
        IsCircle ? Vector2.DistanceSquared(point, path[0]) <= Radius * Radius : Encloses(point);

    /// <summary>The nearest point of the shape, which is the given point itself if that lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
            return point;
        if (IsCircle)
            return path[0] + (point - path[0]).Normalized * Radius;

        var closest = Bounds.Center;
        var least = float.PositiveInfinity;
        foreach (var side in SidesNear(Bounds))
        {
            var candidate = side.ClosestPoint(point);
            if (Vector2.DistanceSquared(candidate, point) is var squared && squared < least)
                (closest, least) = (candidate, squared);
        }
        return closest;
    }

    internal bool Overlaps(ColliderOutline other)
    {
        if (sideCount == 0 || other.sideCount == 0 || !Bounds.Overlaps(other.Bounds))
            return false;
        if (IsCircle)
            return other.Reaches(this);
        if (other.IsCircle)
            return Reaches(other);

        foreach (var side in SidesNear(other.Bounds))
        {
            foreach (var otherSide in other.SidesNear(Rect.Spanning(side.Start, side.End)))
            {
                if (side.Crosses(otherSide))
                    return true;
            }
        }
        return Encloses(other.path[0]) || other.Encloses(path[0]);
    }

    /// <summary>Every side that comes into the area, and some that do not. A circle has one side, of no length.</summary>
    internal SideWalk SidesNear(Rect area) => new(this, area);

    internal void SetCircle(Vector2 center, float radius) =>
        Set([Vector2.Zero], Matrix3x2.CreateTranslation(center), MathF.Max(0, radius), isCircle: true, isFilled: true);

    internal void SetBox(Vector2 size, Matrix3x2 toWorld)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        SetPath([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], toWorld, isFilled: true);
    }

    internal void SetPath(ReadOnlySpan<Vector2> points, Matrix3x2 toWorld, bool isFilled) =>
        Set(points, toWorld, radius: 0, isCircle: false, isFilled);

    private void Set(ReadOnlySpan<Vector2> points, Matrix3x2 toWorld, float radius, bool isCircle, bool isFilled)
    {
        (Radius, IsCircle, IsFilled) = (radius, isCircle, isFilled);
        pointCount = points.Length;
        sideCount = isFilled || pointCount <= 1 ? pointCount : pointCount - 1;
        if (path.Length <= pointCount)
        {
            path = new Vector2[pointCount + 1];
            runBounds = new Rect[pointCount / SidesPerRun + 1];
        }

        for (var i = 0; i < pointCount; i++)
            path[i] = Vector2.Transform(points[i], toWorld);
        path[pointCount] = pointCount > 0 ? path[0] : toWorld.Translation;

        Bounds = BoundsOf(0, sideCount);
        for (var first = 0; first < sideCount; first += SidesPerRun)
            runBounds[first / SidesPerRun] = BoundsOf(first, Math.Min(first + SidesPerRun, sideCount));
    }

    private Rect BoundsOf(int firstPoint, int lastPoint)
    {
        var (min, max) = (path[firstPoint], path[firstPoint]);
        for (var i = firstPoint + 1; i <= lastPoint; i++)
            (min, max) = (Vector2.Min(min, path[i]), Vector2.Max(max, path[i]));
        return new Rect(min - new Vector2(Radius), max + new Vector2(Radius));
    }

    private bool Reaches(ColliderOutline circle)
    {
        var (center, reach) = (circle.path[0], Radius + circle.Radius);
        foreach (var side in SidesNear(circle.Bounds))
        {
            if (Vector2.DistanceSquared(side.ClosestPoint(center), center) <= reach * reach)
                return true;
        }
        return Encloses(center);
    }

    /// <summary>Counts windings, not crossings: a band along a tight curve folds over itself, and the fold is inside.</summary>
    private bool Encloses(Vector2 point)
    {
        if (!IsFilled || !Bounds.Contains(point))
            return false;

        var windings = 0;
        foreach (var side in SidesNear(new Rect(point, point with { X = Bounds.Max.X })))
        {
            if (side.Start.Y <= point.Y && side.End.Y > point.Y && side.SideOf(point) > 0)
                windings++;
            else if (side.Start.Y > point.Y && side.End.Y <= point.Y && side.SideOf(point) < 0)
                windings--;
        }
        return windings != 0;
    }

    internal struct SideWalk(ColliderOutline outline, Rect area)
    {
        private int side = -1;

        public readonly Segment Current => new(outline.path[side], outline.path[side + 1]);

        public readonly SideWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            for (side++; side < outline.sideCount; side += SidesPerRun)
            {
                if (side % SidesPerRun != 0 || outline.runBounds[side / SidesPerRun].Overlaps(area))
                    return true;
            }
            return false;
        }
    }
}

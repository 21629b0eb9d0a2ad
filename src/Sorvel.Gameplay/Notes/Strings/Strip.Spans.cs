/*
 * Measures how far an obstacle's shape reaches along the strip, from which String draws the cross
 * lines at its two edges. ProcessRange picks the way by the collider's type: a circle centred on
 * the strip is simply its centre and radius, while other circles and outlines are cut against the
 * strip's lines. Those cuts narrow a Gaps, the bare length left at each end, and Between turns it
 * back into two points. Strip must have been measured first.
 */
namespace Sorvel.Core;

// Which stretch of the strip something covers: two points along it, in either order, or both zero for none.
internal sealed partial class Strip
{
    private const float ExtensionLength = 1000;

    /// <summary>An edge collider whose ends are closer than the root of this counts as a closed outline.</summary>
    private const float ClosingGapSquared = 2;

    /// <summary>
    /// World points of the outline in hand. It is shared scratch space, refilled by each
    /// ObstacleVertices call.
    /// </summary>
    private readonly List<Vector2> m_vertex = new(50);

    private Vector2 m_largeExtension => m_largeDirection * ExtensionLength;

    public (Vector2, Vector2) ProcessRange(Collider obstacle) =>
        obstacle switch
        {
            CircleCollider circle when box.Contains(circle.Transform.Position.XY) => Around(circle, circle.Radius),
            CircleCollider circle => ObstacleCircle(circle.Transform.Position.XY, circle.Radius),
            BoxCollider { Size: var size } => ObstacleVertices(
                obstacle,
                [-size / 2, new Vector2(-size.X, size.Y) / 2, size / 2, new Vector2(size.X, -size.Y) / 2]
            ),
            EdgeCollider edge => ObstacleVertices(edge, edge.Points.AsSpan()),
            PolygonCollider polygon => ObstacleVertices(polygon, polygon.Points.AsSpan()),
            _ => default,
        };

    public (Vector2, Vector2) Around(Collider obstacle, float radius)
    {
        var center = obstacle.Transform.Position.XY;
        return (center + m_largeDirection * radius, center - m_largeDirection * radius);
    }

    /// <summary>
    /// As <see cref="Around"/>, but on the strip's axis. Cross lines through a centre that is still outside the strip
    /// would miss the notes that run along its far side.
    /// </summary>
    public (Vector2, Vector2) Beside(Collider obstacle, float radius)
    {
        // On a strip centred at (0, 0) along X, an obstacle at (3, 1) with radius 0.5 gives (3.5,
        // 0) and (2.5, 0); Around would keep the 1 in Y.
        var along = Vector2.Dot(obstacle.Transform.Position.XY - m_center, m_largeDirection);
        return (m_center + m_largeDirection * (along + radius), m_center + m_largeDirection * (along - radius));
    }

    public bool TouchesRimOf(CircleCollider circle)
    {
        // Tries 72 points, at 1, 6 and so on to 356 degrees. Only the rim counts: a circle that
        // holds the whole strip gives false.
        for (var degrees = 1; degrees < 360; degrees += 5)
        {
            if (box.Contains(circle.Transform.Position.XY + MathDegree.GetVectorRotated(degrees) * circle.Radius))
                return true;
        }
        return false;
    }

    private (Vector2, Vector2) ObstacleCircle(Vector2 center, float radius)
    {
        var toMiddle = m_largeDirection * Vector2.Distance(m_center, center);
        // The centre lies straight out from an end. With that end at X = 0, a centre at (-1, 0)
        // and radius 3, the stretch runs from the end's middle to (2, 0).
        if (NearEnd.HasIntersection(center, center + toMiddle))
            return (NearEnd.MiddlePoint, center + m_largeDirection * radius);
        if (FarEnd.HasIntersection(center, center - toMiddle))
            return (FarEnd.MiddlePoint, center - m_largeDirection * radius);

        // Here the circle comes from the side. A corner inside it means that end is covered; the
        // spokes then find where it cuts the sides.
        var gaps = new Gaps();
        if (HoldsCornerOf(NearEnd))
            gaps.Near = 0;
        if (HoldsCornerOf(FarEnd))
            gaps.Far = 0;

        var spoke = new Line(center);
        for (var degrees = 0; degrees <= 360; degrees++)
        {
            spoke.pntB = center + MathDegree.GetVectorRotated(degrees) * radius;
            NarrowAtSides(ref gaps, spoke);
        }
        return Between(gaps);

        bool HoldsCornerOf(Line end) =>
            Vector2.Distance(center, end.pntA) <= radius || Vector2.Distance(center, end.pntB) <= radius;
    }

    private (Vector2, Vector2) ObstacleVertices(Collider obstacle, ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty)
            return default;

        m_vertex.Clear();
        foreach (var point in points)
            m_vertex.Add(InWorld(obstacle, point));
        // Repeating the first point adds the closing segment: a box's four corners become five
        // points and four edges. An open edge collider gets none.
        var isClosed =
            obstacle is not EdgeCollider || Vector2.DistanceSquared(m_vertex[0], m_vertex[^1]) < ClosingGapSquared;
        if (isClosed)
            m_vertex.Add(m_vertex[0]);

        var gaps = new Gaps();
        for (var i = m_vertex.Count - 1; i >= 0; i--)
        {
            // A corner inside counts by itself, since an outline lying wholly within the strip
            // crosses none of its lines.
            if (box.Contains(m_vertex[i]))
                NarrowAt(ref gaps, m_vertex[i]);
            if (i > 0)
                NarrowAlong(ref gaps, new Line(m_vertex[i - 1], m_vertex[i]), isClosed);
        }
        return Between(gaps);
    }

    private void NarrowAlong(ref Gaps gaps, Line segment, bool isClosed)
    {
        NarrowAtSides(ref gaps, segment);
        if (Covers(NearEnd, -m_largeExtension))
            gaps.Near = 0;
        if (Covers(FarEnd, m_largeExtension))
            gaps.Far = 0;

        // An outline that swallows an end whole crosses only the sides' extensions beyond it.
        bool Covers(Line end, Vector2 beyond) =>
            segment.HasIntersection(end)
            || (
                isClosed
                && (
                    segment.HasIntersection(end.pntA, end.pntA + beyond)
                    || segment.HasIntersection(end.pntB, end.pntB + beyond)
                )
            );
    }

    private void NarrowAtSides(ref Gaps gaps, Line segment)
    {
        // Only the two sides are cut here; the callers deal with the ends, where the gap is zero.
        for (var side = 1; side <= 3; side += 2)
        {
            if (segment.HasIntersection(m_boxLines[side], out var crossing))
                NarrowAt(ref gaps, crossing);
        }
    }

    private void NarrowAt(ref Gaps gaps, Vector2 covered)
    {
        // On a strip 10 long, points at 3 and 6 leave Near = min(3, 6) = 3 and Far = min(7, 4) =
        // 4, so Between returns the points at 3 and 6.
        gaps.Near = MathF.Min(gaps.Near, MathF.Abs(Vector2.Dot(covered - NearEnd.pntA, m_largeDirection)));
        gaps.Far = MathF.Min(gaps.Far, MathF.Abs(Vector2.Dot(covered - FarEnd.pntA, m_largeDirection)));
    }

    private (Vector2, Vector2) Between(Gaps gaps) =>
        gaps.Near == float.MaxValue || gaps.Far == float.MaxValue
            ? default
            : (NearEnd.MiddlePoint + m_largeDirection * gaps.Near, FarEnd.MiddlePoint - m_largeDirection * gaps.Far);

    /// <summary>How much of the strip is known to be left bare at each end.</summary>
    private struct Gaps()
    {
        /// <summary>
        /// The largest value means that nothing has been found. Create it with new Gaps(), because
        /// default would give zeros, which stand for a strip covered from end to end.
        /// </summary>
        public float Near = float.MaxValue;
        public float Far = float.MaxValue;
    }
}

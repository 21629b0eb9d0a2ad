namespace Sorvel.Engine;

/// <summary>A straight piece of an outline. Its ends may be equal.</summary>
internal readonly record struct Segment(Vector2 Start, Vector2 End)
{
    /// <summary>A disc that starts a hair away from a side can come out as a hair past it, and must still be stopped.</summary>
    private const float Rounding = 1e-4f;

    public Vector2 ClosestPoint(Vector2 point)
    {
        var along = End - Start;
        var lengthSquared = along.LengthSquared();
        return lengthSquared == 0 ? Start : Vectors.Lerp(Start, End, Vector2.Dot(point - Start, along) / lengthSquared);
    }

    /// <summary>Touching counts. The test of the bounds is what tells apart two segments of one line.</summary>
    public bool Crosses(Segment other) =>
        Rect.Spanning(Start, End).Overlaps(Rect.Spanning(other.Start, other.End))
        && SideOf(other.Start) * SideOf(other.End) <= 0
        && other.SideOf(Start) * other.SideOf(End) <= 0;

    /// <summary>Positive on the left, negative on the right.</summary>
    public float SideOf(Vector2 point) => Vector2.Dot((End - Start).Perpendicular, point - Start);

    /// <summary>
    /// Where a disc that starts clear of the segment first touches it; a ray is a disc of radius 0. The distance is
    /// infinite for a miss.
    /// </summary>
    public Impact Stop(Vector2 origin, float radius, Vector2 direction)
    {
        // Seen from the disc, x is ahead and y is to its left. Neighbouring segments work out the same figures for
        // the corner that they share, so no ray slips between them.
        var left = direction.Perpendicular;
        var start = new Vector2(Vector2.Dot(Start - origin, direction), Vector2.Dot(Start - origin, left));
        var end = new Vector2(Vector2.Dot(End - origin, direction), Vector2.Dot(End - origin, left));
        if (MathF.Min(start.Y, end.Y) > radius || MathF.Max(start.Y, end.Y) < -radius)
            return Impact.None;

        var seen = Impact.Earlier(
            AtFace(start, end, radius),
            Impact.Earlier(AtCorner(start, radius), AtCorner(end, radius))
        );
        return new Impact(
            seen.Distance,
            origin + direction * seen.Point.X + left * seen.Point.Y,
            direction * seen.Normal.X + left * seen.Normal.Y
        );
    }

    private static Impact AtFace(Vector2 start, Vector2 end, float radius)
    {
        if (start.Y == end.Y)
            return Impact.None;

        var normal = Vector2.Normalize(end - start).Perpendicular * MathF.Sign(end.Y - start.Y);
        var share = (-normal.Y * radius - start.Y) / (end.Y - start.Y);
        var point = Vectors.LerpUnclamped(start, end, share);
        var distance = point.X + normal.X * radius;
        return share is >= 0 and <= 1 && distance >= -Rounding
            ? new Impact(MathF.Max(0, distance), point, normal)
            : Impact.None;
    }

    private static Impact AtCorner(Vector2 corner, float radius)
    {
        if (MathF.Abs(corner.Y) > radius || corner.X < 0)
            return Impact.None;

        var lead = MathF.Sqrt(radius * radius - corner.Y * corner.Y);
        var normal = radius > 0 ? new Vector2(-lead, -corner.Y) / radius : -Vector2.UnitX;
        return new Impact(MathF.Max(0, corner.X - lead), corner, normal);
    }
}

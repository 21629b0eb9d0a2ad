namespace Sorvel.Engine;

/// <summary>
/// A shape that moves along a straight line. Two shapes first touch where a corner of one meets a side of the other,
/// and a circle is a single corner with a radius, so one calculation serves rays, circles and boxes.
/// </summary>
/// <param name="direction">Of unit length.</param>
internal readonly struct Sweep(ColliderOutline mover, Vector2 direction, float distance)
{
    public Rect Bounds { get; } =
        new(
            mover.Bounds.Min + Vector2.Min(direction * distance, Vector2.Zero),
            mover.Bounds.Max + Vector2.Max(direction * distance, Vector2.Zero)
        );

    /// <summary>The mover has to start clear of the obstacle.</summary>
    public Impact? Against(ColliderOutline obstacle)
    {
        var first = Impact.None;
        var clearance = mover.Radius + obstacle.Radius;
        foreach (var side in obstacle.SidesNear(Bounds))
        {
            foreach (var corner in mover.Points)
                first = Impact.Earlier(first, side.Stop(corner, clearance, direction));
            if (mover.IsCircle)
                continue;
            first = Impact.Earlier(first, OnCorner(side.Start, clearance));
            first = Impact.Earlier(first, OnCorner(side.End, clearance));
        }
        return first.Distance <= distance ? first with { Point = first.Point + first.Normal * obstacle.Radius } : null;
    }

    /// <summary>Seen from the mover, it is the obstacle's corner that comes flying.</summary>
    private Impact OnCorner(Vector2 corner, float clearance)
    {
        var first = Impact.None;
        foreach (var side in mover.SidesNear(mover.Bounds))
            first = Impact.Earlier(first, side.Stop(corner, clearance, -direction));
        return new Impact(first.Distance, corner, -first.Normal);
    }
}

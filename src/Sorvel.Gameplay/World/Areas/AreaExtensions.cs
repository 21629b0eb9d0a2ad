namespace Sorvel.Game;

public static class AreaExtensions
{
    public static Vector3 GetCenter(this IArea area) => area.areaTransform.Position + area.offset;

    public static Rect GetRect(this IRectArea area) =>
        Rect.Around(area.GetCenter().XY, new Vector2(area.width, area.height));

    /// <summary>A circle includes its rim. A rectangle leaves out its right and top edges, so that tiles never share a point.</summary>
    public static bool Overlaps(this IArea area, IAreaTracker tracker)
    {
        var point = tracker.transform.Position.XY;
        return area switch
        {
            ICircleArea circle => Vector2.DistanceSquared(circle.GetCenter().XY, point)
                <= circle.radius * circle.radius,
            IRectArea rectangle => rectangle.GetRect() is var rect
                && rect.Contains(point)
                && point.X < rect.Max.X
                && point.Y < rect.Max.Y,
            _ => false,
        };
    }
}

namespace Sorvel.Visuals;

/// <summary>
/// Bends a line through three handles. It draws eight points from the start and stops one step short of the end,
/// where the door's own mark covers the gap.
/// </summary>
public sealed class BezierCurves : Component
{
    private const int PointCount = 8;

    public LineRenderer? m_LineRenderer;
    public Transform p0 = null!;
    public Transform p1 = null!;
    public Transform p2 = null!;

    private readonly Vector3[] points = new Vector3[PointCount];

    public void SetLine(Vector3 start, Vector3 mid, Vector3 end)
    {
        p0.Position = start;
        p1.Position = mid;
        p2.Position = end;
    }

    protected override void OnFirstTick() => m_LineRenderer = SceneObject.Get<LineRenderer>();

    protected override void Tick()
    {
        if (m_LineRenderer is null)
            return;
        var (a, b, c) = (p0.Position, p1.Position, p2.Position);
        for (var k = 0; k < PointCount; k++)
        {
            var t = (float)k / PointCount;
            points[k] = (1 - t) * (1 - t) * a + 2 * t * (1 - t) * b + t * t * c;
        }
        m_LineRenderer.Points = points;
    }
}

namespace Sorvel.Core.Movement;

/// <summary>A spline of cubic stretches sampled into a line of points, in the object's own frame.</summary>
public class Bezier : FlowBehaviour
{
    public int segmentSlices = 10;
    public List<BezierSegment>? segments = [];
    public Color handleColor = new(1, 0, 0);
    public Color lineColor = Color.White;
    public Color tangentColor = Color.Black;

    private readonly List<Vector2> m_bezierPoints = new(100);

    public int NumSegments => segments?.Count ?? 0;

    public BezierSegment this[int i] => GetSegment(i);

    /// <summary>Every stretch's samples in order, and then the exact end of the last.</summary>
    public IReadOnlyList<Vector2> points => m_bezierPoints;

    public BezierSegment GetSegment(int i) => segments![i];

    public Vector2 GetPoint(int i) => m_bezierPoints[i];

    public static Vector2 Evaluate(BezierSegment segment, float t)
    {
        t = Maths.Clamp01(t);
        var v = 1 - t;
        return v * v * v * segment.pointA
            + 3 * v * v * t * segment.tangentA
            + 3 * v * t * t * segment.tangentB
            + t * t * t * segment.pointB;
    }

    public void CalculateBezierPoints()
    {
        m_bezierPoints.Clear();
        if (segments is null || segments.Count == 0)
            return;
        foreach (var segment in segments)
        {
            segment.CalculateSlices(segmentSlices);
            m_bezierPoints.AddRange(segment.slices);
        }
        m_bezierPoints.Add(segments[^1].pointB);
    }

    /// <summary>
    /// An authoring action: a stretch on to the anchor, joined smoothly. Its second control point is the anchor's
    /// position halved and added to the joint, not their midpoint.
    /// </summary>
    public void AddSegment(Vector2 anchor)
    {
        var last = segments![^1];
        var joint = last.pointB;
        segments.Add(
            new BezierSegment
            {
                pointA = joint,
                pointB = anchor,
                tangentA = 2 * joint - last.tangentB,
                tangentB = joint + anchor * 0.5f,
            }
        );
    }

    /// <summary>An authoring action: appends a first stretch across the origin.</summary>
    public void CreatePath()
    {
        segments ??= [];
        segments.Add(
            new BezierSegment
            {
                pointA = new Vector2(-1, 0),
                pointB = new Vector2(1, 0),
                tangentA = new Vector2(-0.5f, 0.5f),
                tangentB = new Vector2(0.5f, -0.5f),
            }
        );
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        CalculateBezierPoints();
    }
}

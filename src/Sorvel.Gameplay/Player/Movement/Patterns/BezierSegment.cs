namespace Sorvel.Core.Movement;

/// <summary>One cubic stretch of a spline, in its owner's frame, with the points it was last sampled at.</summary>
public sealed class BezierSegment
{
    public Vector2 pointA;
    public Vector2 pointB;
    public Vector2 tangentA;
    public Vector2 tangentB;
    public List<Vector2>? m_slices = new(20);

    public IReadOnlyList<Vector2> slices => m_slices ??= new List<Vector2>(20);

    /// <summary>Samples from the start on, leaving out the end, which the next stretch starts with.</summary>
    public void CalculateSlices(int count)
    {
        m_slices ??= new List<Vector2>(20);
        m_slices.Clear();
        for (var i = 0; i < count; i++)
            m_slices.Add(Bezier.Evaluate(this, (float)i / count));
    }
}

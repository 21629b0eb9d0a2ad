namespace Sorvel.Core;

/// <summary>
/// A string's box as it lay when it was last measured. Its outline runs clockwise: lines 0 and 2 are the ends, the
/// string's length pointing from 0 to 2, and lines 1 and 3 are the long sides.
/// </summary>
internal sealed partial class Strip(BoxCollider box)
{
    private const int SquareProbes = 5;
    private const float ProbeStep = 0.3f;
    private const float HandOverSlant = 0.1f;

    public readonly Line[] m_boxLines = [new(), new(), new(), new()];

    public Vector2 m_center { get; private set; }

    /// <summary>Along the string, of unit length.</summary>
    public Vector2 m_largeDirection { get; private set; }

    /// <summary>Across the string, of unit length.</summary>
    public Vector2 m_anchorDirection { get; private set; }

    /// <summary>Across the string, as long as it is wide.</summary>
    public Vector2 m_anchorDimension { get; private set; }

    public Line NearEnd => m_boxLines[0];
    public Line FarEnd => m_boxLines[2];

    public void Measure()
    {
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        for (var i = 0; i < 4; i++)
            m_boxLines[i].pntA = m_boxLines[(i + 3) % 4].pntB = InWorld(box, corners[i] * box.Size / 2);

        m_center = box.Transform.Position.XY;
        m_largeDirection = (m_boxLines[1].pntB - m_boxLines[1].pntA).Normalized;
        m_anchorDirection = (NearEnd.pntB - NearEnd.pntA).Normalized;
        m_anchorDimension = m_anchorDirection * box.Size.Y;
    }

    /// <summary>Spans the whole width from any point on the strip, and a margin more on both sides.</summary>
    public Line CrossLine(Vector2 point, float margin = 0)
    {
        var reach = m_anchorDimension + m_anchorDirection * margin;
        return new Line(point + reach, point - reach);
    }

    /// <summary>The index of the first line of the outline that a segment crosses, or -1.</summary>
    public int FirstCrossed(Line segment, out Vector2 point)
    {
        point = default;
        for (var i = 0; i < m_boxLines.Length; i++)
        {
            if (segment.HasIntersection(m_boxLines[i], out point))
                return i;
        }
        return -1;
    }

    /// <summary>The way across the strip from one of its long sides.</summary>
    public Vector2 InwardFrom(int side) => side == 1 ? -m_anchorDimension : m_anchorDimension;

    /// <summary>A note that comes in at a shallow angle enters where it is first within a width of the side.</summary>
    public Vector2? SquareEntry(Line approach, int side)
    {
        var step = (approach.pntB - approach.pntA).Normalized * ProbeStep;
        for (var i = 0; i < SquareProbes; i++)
        {
            var probe = approach.pntA + step * i;
            if (new Line(probe, probe + InwardFrom(side)).HasIntersection(m_boxLines[side], out var entry))
                return entry;
        }
        return null;
    }

    /// <summary>The point that faces a point of one long side on the other; zero when there is none.</summary>
    public Vector2 Opposite(Vector2 point)
    {
        var slant = 0.2f * m_anchorDimension;
        foreach (var candidate in (ReadOnlySpan<Vector2>)[point - m_anchorDimension, point + m_anchorDimension])
        {
            if (Meets(candidate, m_largeDirection + slant) || Meets(candidate, m_largeDirection - slant))
                return candidate;
        }
        return Vector2.Zero;

        bool Meets(Vector2 middle, Vector2 reach) => FirstCrossed(new Line(middle + reach, middle - reach), out _) >= 0;
    }

    /// <summary>Where the front of a crossing string, given by its two ends, touches the outline.</summary>
    public Vector2? TouchOf(Vector2 frontA, Vector2 frontB)
    {
        var slant = m_largeDirection * HandOverSlant;
        if (
            FirstCrossed(new Line(frontA + slant, frontB - slant), out var touch) >= 0
            || FirstCrossed(new Line(frontA - slant, frontB + slant), out touch) >= 0
        )
            return touch;

        // At a right angle the front arrives flat against a side, and parallel lines have no crossing.
        var middle = (frontA + frontB) / 2;
        var nearest = box.ClosestPoint(middle);
        return Vector2.Distance(nearest, middle) <= Line.fixedFloat ? nearest : null;
    }

    /// <summary>The point itself, or the first corner of the end that it lies on.</summary>
    public Vector2 SnappedToEnd(Vector2 point) =>
        NearEnd.IncludesPoint(point) ? NearEnd.pntA
        : FarEnd.IncludesPoint(point) ? FarEnd.pntA
        : point;

    private static Vector2 InWorld(Collider collider, Vector2 local) =>
        collider.Transform.TransformPoint(local.WithZ(0)).XY;
}

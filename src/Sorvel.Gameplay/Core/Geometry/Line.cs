namespace Sorvel.Core;

/// <summary>A segment in the plane of play.</summary>
public sealed class Line(Vector2 pntA, Vector2 pntB = default)
{
    /// <summary>How far beyond its ends a segment still counts as met.</summary>
    public const float fixedFloat = 0.02f;

    /// <summary>A crossing nearer the origin than this, squared, is taken for no crossing.</summary>
    public const float OriginSquared = 9.9999994e-11f;

    public Vector2 pntA = pntA;
    public Vector2 pntB = pntB;

    public Line()
        : this(default) { }

    public Vector2 MiddlePoint => pntA + (pntB - pntA) / 2;

    /// <summary>Where the two infinite lines cross; zero when they are parallel.</summary>
    public static Vector2 GetIntersection(Line first, Line second) => first.GetIntersection(second.pntA, second.pntB);

    /// <summary>Zero stands for no crossing, so segments that cross at the origin count as not meeting.</summary>
    public static bool HasIntersection(Line first, Line second, out Vector2 point) =>
        first.HasIntersection(second.pntA, second.pntB, out point);

    /// <summary>Tests the bounding box only, which is enough for a point that lies on the line.</summary>
    public static bool IncludesPoint(Line line, Vector2 point) => Spans(line.pntA, line.pntB, point);

    public void SetA(Vector2 point) => pntA = point;

    public void SetB(Vector2 point) => pntB = point;

    public Vector2 GetIntersection(Vector2 a, Vector2 b)
    {
        var along = pntB - pntA;
        var divisor = Vector2.Cross(b - a, along);
        return divisor == 0 ? Vector2.Zero : a + (b - a) * (Vector2.Cross(pntA - a, along) / divisor);
    }

    public bool HasIntersection(Vector2 a, Vector2 b) => HasIntersection(a, b, out _);

    public bool HasIntersection(Line other) => HasIntersection(this, other, out _);

    public bool HasIntersection(Line other, out Vector2 point) => HasIntersection(this, other, out point);

    public bool IncludesPoint(Vector2 point) => IncludesPoint(this, point);

    public override string ToString() =>
        FormattableString.Invariant($"PntA:[{pntA.X}, {pntA.Y}] - PntB:[{pntB.X}, {pntB.Y}]");

    private bool HasIntersection(Vector2 a, Vector2 b, out Vector2 point)
    {
        point = GetIntersection(a, b);
        if (point.LengthSquared() < OriginSquared)
            return false;
        if (IncludesPoint(point) && Spans(a, b, point))
            return true;
        point = Vector2.Zero;
        return false;
    }

    private static bool Spans(Vector2 a, Vector2 b, Vector2 point) =>
        new Rect(Vector2.Min(a, b) - new Vector2(fixedFloat), Vector2.Max(a, b) + new Vector2(fixedFloat)).Contains(
            point
        );
}

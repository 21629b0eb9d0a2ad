/*
 * Builds upright boxes from points or flat areas, as values that each operation replaces. Empty is
 * inverted, Min above Max, so the first point included becomes both corners.
 */
namespace Sorvel.Engine;

/// <summary>An upright box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and no camera sees it.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Of(Rect area) => new(area.Min.WithZ(0), area.Max.WithZ(0));

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = Empty;
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Grown(float margin) => IsEmpty ? this : new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The upright box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;

        // Each matrix row is where an axis goes; summing their absolute values, scaled by the half
        // size, gives the new half size without visiting eight corners. Half sizes (1, 2, 0)
        // turned 90 degrees about z become (2, 1, 0).
        var (center, half) = (Vector3.Transform(Center, matrix), Size / 2);
        var reach =
            Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return new Bounds(center - reach, center + reach);
    }
}

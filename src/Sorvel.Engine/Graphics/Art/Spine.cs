namespace Sorvel.Engine;

/// <summary>Rows of points along a curve, to stroke, to widen into a ribbon or to hang leaves on.</summary>
public static class Spine
{
    private const int DefaultCount = 40;

    /// <summary>Samples a function evenly from 0 to 1.</summary>
    public static Vector2[] Of(Func<float, Vector2> pointAt, int count = DefaultCount) =>
        [.. Enumerable.Range(0, count).Select(i => pointAt(i / (count - 1f)))];

    /// <summary>From the first control point to the last, pulled toward those between.</summary>
    public static Vector2[] Bezier(Vector2[] controls, int count = DefaultCount) =>
        Of(
            t =>
            {
                Vector2[] points = [.. controls];
                for (var last = points.Length - 1; last > 0; last--)
                {
                    for (var i = 0; i < last; i++)
                        points[i] = Vector2.Lerp(points[i], points[i + 1], t);
                }
                return points[0];
            },
            count
        );

    /// <summary>Grows like a stem, in steps of equal length.</summary>
    /// <param name="heading">The direction in degrees, from 0 at the root to 1 at the tip.</param>
    public static Vector2[] Grow(Vector2 root, float length, Func<float, float> heading, int count = DefaultCount)
    {
        var points = new Vector2[count];
        points[0] = root;
        for (var i = 1; i < count; i++)
            points[i] = points[i - 1] + Vectors.Direction(heading((i - 0.5f) / (count - 1))) * length / (count - 1);
        return points;
    }

    /// <summary>The direction in degrees in which the row runs at one of its points.</summary>
    public static float HeadingAt(Vector2[] spine, int index) =>
        (spine[Math.Min(index + 1, spine.Length - 1)] - spine[Math.Max(index - 1, 0)]).Heading;
}

/*
 * Checks clock-style angles in both directions and the intersection of two line segments, using
 * plain values without a scene.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// Straight up gives 360 and not 0, so the range leaves out zero and includes 360.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 1, 360)]
    public void Clock_degrees_run_clockwise_from_above_0_to_360(float x, float y, float degrees)
    {
        Assert.Equal(degrees, MathDegree.GetClockDegree(new Vector2(x, y)), 1e-3f);
        Near.Equal(new Vector2(x, y), MathDegree.GetVectorRotated(degrees));
    }

    /// <summary>
    /// The level segment runs from x = -2 to 2 at height y, and the upright one from -1 to top. A
    /// top of 0.99 misses height 1 by 0.01 and still meets; 0.9 misses by 0.1 and does not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(1, 1, 0.99f, true)]
    [InlineData(1, 1, 0.9f, false)]
    [InlineData(1, 3, 2, false)]
    [InlineData(0, 0, 2, false)]
    [InlineData(0, 9.999999747e-06f, 1, true)] // squared, exactly the least distance from the origin that counts
    [InlineData(0, 9.999998838e-06f, 1, false)]
    public void Segments_meet_within_a_tolerance_but_never_at_the_origin(float y, float x, float top, bool meet)
    {
        var level = new Line(new Vector2(-2, y), new Vector2(2, y));
        var upright = new Line(new Vector2(x, -1), new Vector2(x, top));

        Assert.Equal(meet, level.HasIntersection(upright, out var point));
        // Without a meeting the point comes back as zero.
        Near.Equal(meet ? new Vector2(x, y) : Vector2.Zero, point);
        Assert.False(level.HasIntersection(level));
    }
}

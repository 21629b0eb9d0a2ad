/*
 * Tests how a Bezier path is built from segments and sampled into points. CreatePath must come
 * before AddSegment, which continues from the last point.
 */
using Sorvel.Core.Movement;

namespace Sorvel.Tests;

public sealed class BezierTests : FlowTest
{
    [Fact]
    public void A_spline_samples_each_stretch_without_its_end_and_closes_on_the_exact_last_point()
    {
        var bezier = Node(new Bezier());
        bezier.CreatePath();
        bezier.AddSegment(new Vector2(3, 2));
        Start();

        Assert.Equal(2, bezier.NumSegments);
        // Two stretches give ten samples each and the closing point makes 21. Index 10 is
        // therefore the joint, stored once as the start of the second stretch.
        Assert.Equal(21, bezier.points.Count);
        Assert.Equal((new Vector2(-1, 0), new Vector2(1, 0)), (bezier.GetPoint(0), bezier.GetPoint(10)));
        Assert.Equal(new Vector2(3, 2), bezier.GetPoint(20));

        // The joint is smooth; the second control point is half the anchor added to the joint.
        var added = bezier[1];
        Assert.Equal((new Vector2(1.5f, 0.5f), new Vector2(2.5f, 1)), (added.tangentA, added.tangentB));
        Assert.Equal(Bezier.Evaluate(added, 0.5f), added.slices[5]);
        // A parameter beyond 1 is held to the end of the segment, not extrapolated.
        Assert.Equal(added.pointB, Bezier.Evaluate(added, 7));
    }
}

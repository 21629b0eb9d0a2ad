using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>
/// A strip from x = 10 to 20, between y = 9.5 and 10.5; what lies over it covers a stretch of x. A circle that
/// overlaps a side is measured by its radii at whole degrees, which the segments' tolerance lets reach a little
/// beyond its chord.
/// </summary>
public sealed class StripSpanTests : FlowTest
{
    public static TheoryData<string, float, float> Spans =>
        new()
        {
            { "circle within", 13, 15 },
            { "circle beyond the near end", 10, 10.5f },
            { "circle beyond the far end", 19.5f, 20 },
            { "circle over a side", 14.25f, 15.75f },
            { "circle beside", 0, 0 },
            { "box across", 14, 16 },
            { "box over the near end", 10, 12 },
            { "chain with a narrow gap", 10, 12 },
            { "chain with a wide gap", 12, 12 },
        };

    [Theory]
    [MemberData(nameof(Spans))]
    public void WhatLiesOverTheStripCoversTheStretchBelowIt(string shape, float from, float to)
    {
        var box = Root.AddChild("Strip", new Vector3(15, 10, 0)).Add(new BoxCollider { Size = new(10, 1) });
        var (at, collider) = shape switch
        {
            "circle within" => (new Vector2(14, 10), (Collider)new CircleCollider { Radius = 1 }),
            "circle beyond the near end" => (new(9.5f, 10), new CircleCollider { Radius = 1 }),
            "circle beyond the far end" => (new(20.5f, 10), new CircleCollider { Radius = 1 }),
            "circle over a side" => (new(15, 11.2f), new CircleCollider { Radius = 1 }),
            "circle beside" => (new(15, 11.6f), new CircleCollider { Radius = 1 }),
            "box across" => (new(15, 10), new BoxCollider { Size = new(2, 2) }),
            "box over the near end" => (new(10, 10), new BoxCollider { Size = new(4, 4) }),
            "chain with a narrow gap" => (new(0, 0), Chain(10.8f)),
            _ => (new(0, 0), Chain(10.4f)),
        };
        Root.AddChild("Obstacle", at.WithZ(0)).Add(collider);
        Start();

        var strip = new Strip(box);
        strip.Measure();
        var (a, b) = strip.ProcessRange(collider);
        var span = new[] { a.X, b.X }.Order().ToArray();
        Assert.Equal(from, span[0], 0.02f);
        Assert.Equal(to, span[1], 0.02f);
    }

    /// <summary>Around the near end, from (12, 12) back to (12, <paramref name="lastY"/>).</summary>
    private static EdgeCollider Chain(float lastY) =>
        new() { Points = [new(12, 12), new(8, 12), new(8, 8), new(12, 8), new(12, lastY)] };
}

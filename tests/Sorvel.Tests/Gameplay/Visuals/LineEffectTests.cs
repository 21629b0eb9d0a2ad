/*
 * Plays a Bézier line and a black hole's colour change for a moment and checks the points or
 * material values they leave.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class LineEffectTests : FlowTest
{
    [Fact]
    public void ACurveStopsOneStepShortOfItsEnd()
    {
        var line = Root.AddChild("Line");
        var renderer = line.Add(new LineRenderer());
        var curve = line.Add(
            new BezierCurves
            {
                p0 = Root.AddChild("P0").Transform,
                p1 = Root.AddChild("P1").Transform,
                p2 = Root.AddChild("P2").Transform,
            }
        );
        Start();
        curve.SetLine(Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 0, 0));
        Frames();
        Assert.Equal(8, renderer.PointCount);
        // The curve is x = 2t, y = 2t(1 − t), sampled in steps of 1/8 from t = 0; the eighth point
        // has t = 0.875, so x = 1.75 and y = 2 × 0.875 × 0.125 = 0.21875.
        Near.Equal(new Vector3(1.75f, 0.21875f, 0), renderer.Points[7]);
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.2f, 0.2f, 1, 0)]
    public void ABlackHoleGlowsAndThenFades(float yellow, float alpha, float yellowAmount, float transparency)
    {
        var look = Node(new MeshRenderer());
        var hole = Node(
            new Bh_BlackHole
            {
                m_Renderer = look,
                m_ChangeSpeedYellow = yellow,
                m_ChangeSpeedAlpha = alpha,
            }
        );
        // Starts at 1, so the row with zero speeds shows it left unchanged.
        look.Material.Set("_Transparency", 1);
        Start();
        hole.ChangeColor();
        Seconds(0.5f);
        Assert.Equal(yellowAmount, look.Material.GetFloat("_YellowAmount"), 0.2f);
        Assert.Equal(transparency, look.Material.GetFloat("_Transparency"), 0.2f);
    }
}

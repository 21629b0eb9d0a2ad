using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>What lines and trails share: a band whose width and colour change from its start (0) to its end (1).</summary>
public abstract class RibbonRenderer : Renderer
{
    private readonly List<RibbonPoint> points = [];

    private protected RibbonRenderer() { }

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies <see cref="Width"/>.</summary>
    public Curve WidthCurve { get; set; } = Curve.Constant(1);

    public Gradient Gradient { get; set; } = new();

    /// <summary>Multiplies <see cref="Gradient"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How far the band reaches from its middle. The curve's keys stand in for its peak, with room to spare.</summary>
    private protected float Reach
    {
        get
        {
            var widest = 0f;
            foreach (var key in WidthCurve.Keys)
                widest = MathF.Max(widest, key.Value);
            return widest * Width;
        }
    }

    private protected void AddPoint(Vector3 position, float along, Vector3 previousPosition) =>
        points.Add(
            new RibbonPoint(position, Width * WidthCurve.Evaluate(along), Gradient.Evaluate(along) * Color, along)
            {
                PreviousPosition = previousPosition,
            }
        );

    private protected void PaintPoints(Painter painter, bool loop)
    {
        painter.Ribbon(CollectionsMarshal.AsSpan(points), loop);
        points.Clear();
    }
}

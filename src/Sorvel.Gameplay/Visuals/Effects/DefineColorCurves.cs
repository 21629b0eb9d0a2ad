/*
 * Sets a two-key gradient on the line renderer of its own scene object at the first tick, so
 * colours changed after that do not reach the line; without a renderer it does nothing.
 */
namespace Sorvel.Visuals;

/// <summary>Colours a line from one end to the other, opaque throughout.</summary>
public sealed class DefineColorCurves : Component
{
    public Color startColor = new(0, 1, 0, 1);
    public Color endColor = new(1, 0.92156863f, 0.015686275f, 1);
    public LineRenderer? m_LineRenderer;

    protected override void OnFirstTick()
    {
        m_LineRenderer = SceneObject.Get<LineRenderer>();
        if (m_LineRenderer is null)
            return;
        m_LineRenderer.Gradient = new Gradient
        {
            ColorKeys = [new(0, startColor), new(1, endColor)],
            AlphaKeys = [new(0, 1), new(1, 1)],
        };
    }
}

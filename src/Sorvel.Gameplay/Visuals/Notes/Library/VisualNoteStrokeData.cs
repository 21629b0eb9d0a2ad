/*
 * Holds a stroke's colours, texture, smooth-step value and gradient, without any logic.
 */
namespace Sorvel.Visuals;

public sealed class VisualNoteStrokeData : Asset
{
    public Color m_StrokeColor;
    public Color m_PaintedColor;
    public Texture? m_StrokeTexture;
    public float m_SmoothStepValue;
    public Gradient m_StrokeGradient = new();
}

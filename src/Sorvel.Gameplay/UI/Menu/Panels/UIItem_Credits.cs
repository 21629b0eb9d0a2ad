/*
 * Shows or hides the credits by passing its canvas and animation to UIPanel.
 */
namespace VUR;

/// <summary>The credits screen's panel.</summary>
public sealed class UIItem_Credits : Component
{
    public Canvas? m_Canvas;
    public UIAnimatableComponent? m_AnimComponent;

    public void SetVisible(bool visible) => UIPanel.Show(m_Canvas, m_AnimComponent, visible);
}

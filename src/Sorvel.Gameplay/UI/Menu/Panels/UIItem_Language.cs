namespace VUR;

/// <summary>The language screen's panel, which names the current language.</summary>
public sealed class UIItem_Language : Component
{
    public Canvas? m_Canvas;
    public UIAnimatableComponent? m_AnimComponent;

    public void SetVisible(bool visible) => UIPanel.Show(m_Canvas, m_AnimComponent, visible);
}

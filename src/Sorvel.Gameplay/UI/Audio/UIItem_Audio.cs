using VUR;

namespace Sorvel.UI;

/// <summary>The audio screen's panel with its three bars.</summary>
public sealed class UIItem_Audio : Component
{
    public Canvas? m_Canvas;
    public UIAnimatableComponent? m_AnimComponent;

    public void SetVisible(bool visible)
    {
        if (m_Canvas is not null)
            m_Canvas.Enabled = visible;
    }
}

using VUR;

namespace Sorvel.Content;

/// <summary>
/// Hangs a bubble button's name under its button, or over it when the button stands at the top of the circle, where a
/// name below would lie on the bubble's frame. A button whose pivot no longer leads it, the back button in its corner,
/// has its name beside it, where the layout sets it, so that it reads as the button's.
/// </summary>
public sealed class MenuLabelHang : Component
{
    /// <summary>The pivot that the layout places the name by, in the circle's own units, and its copier.</summary>
    public CopyPosition m_Pivot = null!;

    public AnchoredRect m_Text = null!;

    /// <summary>How far the name hangs from its button, in canvas units.</summary>
    public float m_Drop;

    /// <summary>The height above the bubble's middle, in the pivots' units, from which a name goes over its button.</summary>
    public float m_TopFrom;

    protected override void LateTick()
    {
        var place =
            !m_Pivot.m_AllowCopy ? Vector2.Zero
            : m_Pivot.Transform.LocalPosition.Y > m_TopFrom ? new Vector2(0, m_Drop)
            : new Vector2(0, -m_Drop);
        if (m_Text.AnchoredPosition != place)
            m_Text.AnchoredPosition = place;
    }
}

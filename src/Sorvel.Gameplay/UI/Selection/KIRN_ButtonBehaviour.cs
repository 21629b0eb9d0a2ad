using VUR;

namespace Sorvel.UI;

/// <summary>What makes a button selectable with the pad: its place on screen and the four events of its selection.</summary>
public sealed class KIRN_ButtonBehaviour : Component, IHoverHandler
{
    public Action? m_OnSelected;
    public Action? m_OnDeselected;
    public Action? m_OnConfirmation;
    public Action? m_ButtonIsCandidate;

    public AnchoredRect? m_Rect;

    /// <summary>Its position is a canvas position, to be turned into world units.</summary>
    public bool m_IsScreenButton;

    private UIItem_BubbleButton? m_BubbleButton;
    private bool m_LookedUp;

    /// <summary>The weight of the last search in which it was a candidate.</summary>
    public float SelectionWeight { get; set; }

    /// <summary>A plain button always counts; a bubble button only while it is shown and can be pressed.</summary>
    public bool IsVisibleInteractive()
    {
        if (!m_LookedUp)
        {
            m_BubbleButton = SceneObject.Get<UIItem_BubbleButton>();
            m_LookedUp = true;
        }
        return m_BubbleButton is null || (m_BubbleButton.IsVisible && m_BubbleButton.IsInteractable);
    }

    public void OnButtonSelected() => m_OnSelected?.Invoke();

    public void OnButtonDeselected() => m_OnDeselected?.Invoke();

    public void OnButtonConfirmation() => m_OnConfirmation?.Invoke();

    public void OnCandidacy() => m_ButtonIsCandidate?.Invoke();

    public void OnPointerEnter(PointerEvent pointer)
    {
        KIRN_SelectableButtons.Instance.OverrideCurrentSelectedButton(this);
        m_OnSelected?.Invoke();
    }

    public void OnPointerExit(PointerEvent pointer) => m_OnDeselected?.Invoke();

    public Vector2 GetPosition()
    {
        if (m_IsScreenButton && m_Rect is not null)
            return m_Rect.AnchoredPosition * KIRN_PositionalHelpers.Instance.m_UnitConversion;
        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}

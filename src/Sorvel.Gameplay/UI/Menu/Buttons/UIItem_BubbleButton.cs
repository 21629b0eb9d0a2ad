using Sorvel.UI;

namespace VUR;

/// <summary>
/// One round button of the menu's pool. The layout gives it a resource, an index and a place for each screen; its
/// pointer bindings tell the menu's input handler when it is hovered or pressed.
/// </summary>
public sealed class UIItem_BubbleButton : Component
{
    public const byte Id_0_Show = (byte)eUIAnimationTag.Id_0_Show;
    public const byte Id_1_Hide = (byte)eUIAnimationTag.Id_1_Hide;
    public const byte Id_2_Select = (byte)eUIAnimationTag.Id_2_Select;
    public const byte Id_3_Unselect = (byte)eUIAnimationTag.Id_3_Unselect;
    public const byte Id_4_HideInstantly = 4;
    public const byte Id_5_StayUnselected = 5;

    public const float DEBUG_NEIGHBOUR_THRESHOLD_FACTOR = 0.5f;

    public UIAnimatableComponent? m_AnimatableComponent;
    public UIInputResource? m_InputResource;
    public Image? m_ImageComponent;
    public UIItem_BubbleButtonLabel? m_ItemLabel;

    /// <summary>Bound in the scene: what a click on this button does besides the menu's own action.</summary>
    public Action? m_OnClickEvent;

    /// <summary>Its sorting override is the layout's local sorting.</summary>
    public Canvas? m_LocalCanvas;

    public Transform? m_Particles;
    public Transform? m_Scaler;
    public MenuInputHandler? m_InputHandler;

    public int m_ButtonID;
    public bool m_Visible;
    public bool m_Highlighted;
    public bool m_Interactable;
    public Vector2 m_FocusVector;
    public float m_AngleThreshold;
    public float m_NeighbourThreshold;

    public bool m_LabelAlwaysVisible { get; set; }

    public bool m_IsFixed;

    /// <summary>Placed directly by the layout, and deaf to its pivot until a later layout releases it.</summary>
    public bool IsFixedButton
    {
        get => m_IsFixed;
        set => m_IsFixed = value;
    }

    public bool IsVisible => m_Visible;

    public bool IsInteractable => m_Interactable;

    public void SetupID(int id) => m_ButtonID = id;

    public void SetupPackage(UIInputResource? resource)
    {
        m_InputResource = resource;
        m_ItemLabel?.SetupPackage(resource);
    }

    public void SetVisible(bool visible, bool instantly)
    {
        m_Visible = visible;
        if (visible)
        {
            SetAnimationState(Id_0_Show);
            if (m_LabelAlwaysVisible)
                m_ItemLabel?.SetVisible(true, instantly);
        }
        else
        {
            SetAnimationState(instantly ? Id_4_HideInstantly : Id_1_Hide);
            if (m_ItemLabel is { m_Visible: true } label)
                label.SetVisible(false, instantly);
        }
    }

    public void SetHighlight(bool highlighted)
    {
        if (highlighted)
        {
            SetAnimationState(Id_2_Select);
            if (!m_LabelAlwaysVisible && m_ItemLabel is { m_Visible: false } label)
                label.SetVisible(true, false);
        }
        else if (m_Highlighted)
        {
            SetAnimationState(Id_3_Unselect);
            if (!m_LabelAlwaysVisible && m_ItemLabel is { m_Visible: true } label)
                label.SetVisible(false, false);
        }
        else
            SetAnimationState(Id_5_StayUnselected);
        m_Highlighted = highlighted;
    }

    public void SetInteractable(bool interactable)
    {
        m_Interactable = interactable;
        if (m_ImageComponent is not null)
            m_ImageComponent.IsPointerTarget = interactable;
    }

    public void SetManualPosition(Vector3 worldPosition) => Transform.Position = worldPosition;

    public void SetupParticleScale(Vector3 scale)
    {
        if (m_Particles is not null)
            m_Particles.LocalScale = scale;
    }

    public void SetupCustomScale(Vector3 scale)
    {
        if (m_Scaler is not null)
            m_Scaler.LocalScale = scale;
    }

    public void EnableLocalSorting(bool enable)
    {
        if (m_LocalCanvas is not null)
            m_LocalCanvas.OverridesSorting = enable;
    }

    public void SetAsFixedButton(bool isFixed) => IsFixedButton = isFixed;

    public void SetupFocusData(float x, float y, float threshold)
    {
        m_FocusVector = new Vector2(x, y);
        m_AngleThreshold = threshold;
        m_NeighbourThreshold = threshold * DEBUG_NEIGHBOUR_THRESHOLD_FACTOR;
    }

    /// <summary>Whether a stick pushed that way points at this button, more strictly for a neighbour of the focused one.</summary>
    public bool ValidateFocus(Vector2 direction, bool isNeighbour)
    {
        var lengths = direction.Length() * m_FocusVector.Length();
        var angle = 0f;
        if (lengths >= 1e-15f)
            angle = MathF.Acos(Math.Clamp(Vector2.Dot(direction, m_FocusVector) / lengths, -1, 1)) * (180 / MathF.PI);
        return angle <= (isNeighbour ? m_NeighbourThreshold : m_AngleThreshold);
    }

    public void Handle_OnHighlight()
    {
        if (!m_Interactable)
            return;
        InputHandler?.Handle_INTERACTION(m_ButtonID, pressed: false);
    }

    public void Handle_OnClick()
    {
        if (!m_Interactable)
            return;
        m_OnClickEvent?.Invoke();
        InputHandler?.Handle_INTERACTION(m_ButtonID, pressed: true);
    }

    /// <summary>A pad's confirmation plays the click's own effect; the menu runs the action itself.</summary>
    public void Handle_OnGamepadClick()
    {
        if (m_Interactable)
            m_OnClickEvent?.Invoke();
    }

    protected override void OnFirstTick() => _ = InputHandler;

    private MenuInputHandler? InputHandler => m_InputHandler ??= Scenes.Find<MenuInputHandler>(includeInactive: true);

    private void SetAnimationState(byte index)
    {
        m_AnimatableComponent?.PlayAnimation(index);
        if (m_ImageComponent is null || m_InputResource is not { m_Sprites.Length: > 0 } resource)
            return;
        var sprite = index == Id_2_Select && resource.m_Sprites.Length > 1 ? 1 : 0;
        m_ImageComponent.Sprite = resource.m_Sprites[sprite];
        m_ImageComponent.SetNativeSize();
    }
}

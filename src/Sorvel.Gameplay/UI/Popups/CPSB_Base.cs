using VUR;

namespace Sorvel.UI;

/// <summary>A popup's button: it shows when the pad or the pointer selects it, and acts when pressed.</summary>
public abstract class CPSB_Base : Component, IPressHandler
{
    private const byte Select = (byte)eUIAnimationTag.Id_2_Select;
    private const byte Unselect = (byte)eUIAnimationTag.Id_3_Unselect;

    public VUR.UIAnimatableComponent? m_Animation;
    public Image? m_Image;
    public Sprite? m_Sprite_Selected;
    public Sprite? m_Sprite_Deselected;

    /// <summary>Bound to the button's selection events.</summary>
    public void OnSelected()
    {
        Show(m_Sprite_Selected, Select);
        CPS_Manager.Instance.PlayFocus();
    }

    public void OnDeselected() => Show(m_Sprite_Deselected, Unselect);

    /// <summary>Bound to the button's confirmation, and run by a click.</summary>
    public abstract void OnClicked();

    public void OnClick(PointerEvent pointer) => OnClicked();

    private void Show(Sprite? sprite, byte animation)
    {
        if (m_Image is not null)
        {
            m_Image.Sprite = sprite;
            m_Image.SetNativeSize();
        }
        m_Animation?.PlayAnimation(animation);
    }
}

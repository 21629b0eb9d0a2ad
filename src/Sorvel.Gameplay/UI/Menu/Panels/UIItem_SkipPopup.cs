/*
 * Runs a small leave-the-game question whose changes are animated. ShowPopup and HidePopup only
 * begin a change: they set the flags and play an animation, and HandleAnimationFinished,
 * subscribed on the first tick, completes it by giving interaction back or switching the canvas
 * off. m_Animating covers the time between, during which TogglePopup does nothing. Accept quits at
 * once, while cancel plays a sound and hides the panel.
 */
using Sorvel.UI;

namespace VUR;

/// <summary>A panel that asks whether to leave the game, with accept and cancel buttons bound in the scene.</summary>
public sealed class UIItem_SkipPopup : Component
{
    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;
    private const byte Selected = (byte)eUIAnimationTag.Id_2_Select;
    private const byte Unselected = (byte)eUIAnimationTag.Id_3_Unselect;

    public Canvas? m_Canvas;
    public CanvasGroup? m_CanvasGroup;
    public UIAnimatableComponent? m_AnimComponent;
    public UIAnimatableComponent? m_AnimComponent_Accept;
    public UIAnimatableComponent? m_AnimComponent_Cancel;
    public UIInputResource? m_IR_Accept;
    public UIInputResource? m_IR_Cancel;
    public Image? m_Icon_Accept;
    public Image? m_Icon_Cancel;
    public bool m_Animating;
    public bool m_Visible;
    public MenuIntermediary? m_Intermediary;

    public void ShowPopup()
    {
        m_Animating = true;
        m_Visible = true;
        if (m_Canvas is not null)
            m_Canvas.Enabled = true;
        m_AnimComponent?.PlayAnimation(Show);
    }

    public void HidePopup()
    {
        m_Animating = true;
        m_Visible = false;
        // Interaction goes at the start of the hide, so the buttons take no presses while the
        // panel leaves; the canvas stays on until the animation ends.
        if (m_CanvasGroup is not null)
            m_CanvasGroup.IsInteractable = false;
        m_AnimComponent?.PlayAnimation(Hide);
    }

    public void TogglePopup()
    {
        if (m_Animating)
            return;
        if (m_Visible)
            HidePopup();
        else
            ShowPopup();
    }

    public void Handle_OnAcceptClick() => Runtime.Current.Quit();

    public void Handle_OnCancelClick()
    {
        Intermediary?.m_SFXController?.PlaySFX(eSFXTag.Action_Back);
        HidePopup();
    }

    public void Handle_OnAcceptFocus() => Focus(accept: true);

    public void Handle_OnCancelFocus() => Focus(accept: false);

    protected override void OnFirstTick()
    {
        if (m_AnimComponent is not null)
            m_AnimComponent.OnAnimationFinished += HandleAnimationFinished;
    }

    /// <summary>
    /// Searched for on first use, inactive objects included, and then kept. A search that finds
    /// nothing is repeated at the next use.
    /// </summary>
    private MenuIntermediary? Intermediary => m_Intermediary ??= Scenes.Find<MenuIntermediary>(includeInactive: true);

    private void Focus(bool accept)
    {
        Intermediary?.m_SFXController?.PlaySFX(eSFXTag.Focus_Common);
        Mark(m_AnimComponent_Accept, m_Icon_Accept, m_IR_Accept, accept);
        Mark(m_AnimComponent_Cancel, m_Icon_Cancel, m_IR_Cancel, !accept);
    }

    /// <summary>
    /// Picture 1 is the focused one and picture 0 the other: focus on accept gives accept picture 1
    /// and cancel picture 0.
    /// </summary>
    private static void Mark(UIAnimatableComponent? animation, Image? icon, UIInputResource? resource, bool focused)
    {
        animation?.PlayAnimation(focused ? Selected : Unselected);
        resource?.ShowPicture(icon, focused ? 1 : 0);
    }

    private void HandleAnimationFinished(byte index)
    {
        if (index == Show)
        {
            if (m_CanvasGroup is not null)
                m_CanvasGroup.IsInteractable = true;
        }
        else if (m_Canvas is not null)
            m_Canvas.Enabled = false;
        m_Animating = false;
    }
}

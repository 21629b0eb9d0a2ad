/*
 * Switches one popup's input and look together. ShowPopup sets the input at once through
 * EnablePopup, then either plays the fade or jumps to its end.
 */
using VUR;

namespace Sorvel.UI;

/// <summary>One popup screen: its selectable buttons, its slot cards if any, and its fade.</summary>
public sealed class CPS_PopupScreen : Component
{
    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;

    /// <summary>Cancel is button 0.</summary>
    public KIRN_ButtonBehaviour[] m_Buttons = [];

    public CPS_SaveSlot[] m_Slots = [];
    public CanvasGroup? m_Canvas;
    public VUR.UIAnimatableComponent? m_Animateable;

    public bool IsAnimating => m_Animateable is { IsAnimating: true };

    public void ShowPopup(bool show, bool immediate)
    {
        // Comes before the fade, so a screen on its way out can no longer be pressed.
        EnablePopup(show);
        if (!immediate)
        {
            m_Animateable?.PlayAnimation(show ? Show : Hide);
            return;
        }
        if (m_Canvas is not null)
            m_Canvas.Alpha = show ? 1 : 0;
        // A fade still running could otherwise go on changing the screen after the jump.
        if (m_Animateable is { IsAnimating: true })
            m_Animateable.StopAnimation();
    }

    public void EnablePopup(bool enable)
    {
        if (m_Canvas is null)
            return;
        m_Canvas.BlocksPointers = enable;
        m_Canvas.IsInteractable = enable;
    }
}

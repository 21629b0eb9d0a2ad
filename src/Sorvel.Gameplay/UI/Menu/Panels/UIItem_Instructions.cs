/*
 * Keeps one canvas and animation per controller mode and swaps them as the mode changes.
 * ShowControllerMode fades the old one out and the new one in, and the finished hide animation
 * then switches the old canvas off through a handler added on the first tick. HideInstrutions
 * switches them all off at once.
 */
namespace VUR;

/// <summary>How to play, shown for the way the player works the menu: mouse and keyboard, touch, or a pad.</summary>
public sealed class UIItem_Instructions : Component
{
    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;

    public Canvas? m_Canvas_MouseKeyboard;
    public UIAnimatableComponent? m_Anim_MouseKeyboard;
    public Canvas? m_Canvas_Touch;
    public UIAnimatableComponent? m_Anim_Touch;
    public Canvas? m_Canvas_Gamepad;
    public UIAnimatableComponent? m_Anim_Gamepad;
    public eControllerMode m_CurrentMode = eControllerMode.None;

    private bool m_Listening;

    /// <summary>
    /// The new canvas is enabled before its animation starts. On the first call the old mode is
    /// None, which has no animation, so nothing is hidden.
    /// </summary>
    public void ShowControllerMode(eControllerMode mode)
    {
        AnimationOf(m_CurrentMode)?.PlayAnimation(Hide);
        if (CanvasOf(mode) is { } canvas)
            canvas.Enabled = true;
        AnimationOf(mode)?.PlayAnimation(Show);
        m_CurrentMode = mode;
    }

    public void HideControllerMode(eControllerMode mode) => AnimationOf(mode)?.PlayAnimation(Hide);

    public void HideInstrutions()
    {
        foreach (var mode in Modes)
        {
            if (CanvasOf(mode) is { } canvas)
                canvas.Enabled = false;
        }
        // Back to None, so that the next ShowControllerMode does not play a hide for a canvas
        // already off.
        m_CurrentMode = eControllerMode.None;
    }

    protected override void OnFirstTick()
    {
        foreach (var mode in Modes)
        {
            // The handler captures its own loop's mode, which tells it which canvas the finished
            // animation belongs to.
            if (AnimationOf(mode) is { } animation)
                animation.OnAnimationFinished += index => SwitchOffAfterHide(mode, index);
        }
        m_Listening = true;
    }

    private static readonly eControllerMode[] Modes =
    [
        eControllerMode.MouseKeyboard,
        eControllerMode.Touch,
        eControllerMode.Gamepad,
    ];

    private void SwitchOffAfterHide(eControllerMode mode, byte index)
    {
        // From Touch to Gamepad, Touch's finished hide switches its canvas off. If Touch has
        // become current again by then, its canvas stays on.
        if (m_Listening && index == Hide && CanvasOf(mode) is { } canvas && mode != m_CurrentMode)
            canvas.Enabled = false;
    }

    private Canvas? CanvasOf(eControllerMode mode) =>
        mode switch
        {
            eControllerMode.MouseKeyboard => m_Canvas_MouseKeyboard,
            eControllerMode.Touch => m_Canvas_Touch,
            eControllerMode.Gamepad => m_Canvas_Gamepad,
            _ => null,
        };

    private UIAnimatableComponent? AnimationOf(eControllerMode mode) =>
        mode switch
        {
            eControllerMode.MouseKeyboard => m_Anim_MouseKeyboard,
            eControllerMode.Touch => m_Anim_Touch,
            eControllerMode.Gamepad => m_Anim_Gamepad,
            _ => null,
        };
}

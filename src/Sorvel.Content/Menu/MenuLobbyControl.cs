using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The level selector's way to the lobby, beside the circle of levels: it shows on that screen only, lit once the slot
/// has found a secret or has the sandbox, and with a lock before. A click or a tap presses it, and so does the home
/// action (Home, or the pad's back button), which does nothing else on that screen: the pad's selection stays on the
/// circle. Its sign shows what presses it with the device in use, as a prompt does: the Home key, the pad's back button,
/// a click or a tap. Pressed, it loads the lobby, or shows that the lobby is locked.
/// </summary>
public sealed class MenuLobbyControl : Component
{
    public const string Action = "Btn_HOME";

    /// <summary>Seconds of real time to fade in or out, as the screen's own buttons do.</summary>
    public const float FadeSeconds = 0.25f;

    public MenuIntermediary m_Menu = null!;
    public CanvasGroup m_Group = null!;
    public Image m_Icon = null!;
    public Sprite m_Open = null!;
    public Sprite m_Locked = null!;

    /// <summary>Shows the picture of <see cref="m_Signs"/> for the device in use.</summary>
    public Image m_Sign = null!;

    /// <summary>By device, in the order of the prompts: keyboard, pointer, gamepad, on-screen.</summary>
    public UIInputResource m_Signs = null!;

    /// <summary>
    /// A press waits for the next frame: the menu hears the same press too, and would close a popup that this opened
    /// in the same frame.
    /// </summary>
    private bool pressed;

    /// <summary>Once a secret is found, or once the sandbox is the slot's.</summary>
    public static bool IsLobbyOpen => SaveSystem.Instance.IsLobbyUnlocked() || SandboxGateway.IsUnlocked;

    /// <summary>The level selector stands still and takes input.</summary>
    public bool IsShown =>
        m_Menu.HasStarted
        && m_Menu.MenuFSM.CurrentState == eMenuState.LevelSelector
        && !m_Menu.MenuFSM.IsTransitioning
        && !m_Menu.IsLoading;

    /// <summary>For the face's click or tap.</summary>
    public void Press()
    {
        if (IsShown && !m_Menu.m_ButtonManager.InputBlocked())
            pressed = true;
    }

    protected override void Tick()
    {
        var shown = IsShown;
        var step = Time.UnscaledDelta / FadeSeconds;
        m_Group.Alpha = Math.Clamp(m_Group.Alpha + (shown ? step : -step), 0, 1);
        m_Group.IsInteractable = m_Group.BlocksPointers = shown;
        m_Icon.Sprite = IsLobbyOpen ? m_Open : m_Locked;
        m_Signs.ShowPicture(m_Sign, SignFor(m_Menu.m_InputController.LastControllerType, Device.IsMobile));

        if (pressed)
        {
            pressed = false;
            if (shown && !m_Menu.m_ButtonManager.InputBlocked())
                Go();
        }
        else if (shown && Input.WentDown(Action))
            Press();
    }

    /// <summary>
    /// The sign's picture for the device last used: a phone's pointer is a finger, and before anything is touched the
    /// player is taken to hold the keys, or on a phone the screen.
    /// </summary>
    public static int SignFor(ControllerType device, bool mobile) =>
        device switch
        {
            ControllerType.Pad => 2,
            ControllerType.Mouse => mobile ? 3 : 1,
            _ => mobile ? 3 : 0,
        };

    private void Go()
    {
        if (IsLobbyOpen)
        {
            m_Menu.m_SFXController?.PlaySFX(eSFXTag.Action_Continue);
            // As a level's load does, so that the menu takes nothing more under the black before the lobby.
            m_Menu.m_InputHandler.SetupInputPermissions(false, false, false);
            m_Menu.m_BubbleController.SetButtonsInteractable(false);
            m_Menu.LoadLobby();
        }
        else
        {
            m_Menu.m_SFXController?.PlaySFX(eSFXTag.Action_Common);
            CPS_Manager.Instance.ShowLockedLobby();
        }
    }
}

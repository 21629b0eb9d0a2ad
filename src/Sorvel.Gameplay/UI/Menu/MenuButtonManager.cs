/*
 * Turns the input handler's events into calls on the callback lists. Initialize has to run first,
 * since it sets the hub that the handlers read. Pointer focus stores an index and runs its focus
 * callback; a later trigger acts on that stored index, while a pointer press carries its own.
 * Back, home and skip depend on the menu state and on whether the menu overlays a level.
 */
using Sorvel.UI;

namespace VUR;

/// <summary>
/// The current screen's buttons as two lists of callbacks, one for focus and one for action, by button index. It turns
/// the menu's input into focus and actions, and refuses all of it while the menu is busy.
/// </summary>
public sealed class MenuButtonManager : Component
{
    public readonly List<Action> m_OnFocusEvents = [];
    public readonly List<Action> m_OnActionEvents = [];
    public int m_LastFocusIdx;
    public int m_LastLevelSelected;

    private MenuIntermediary m_Intermediary = null!;

    /// <summary>The level number last focused or pressed in the level selector, whose button 0 is back.</summary>
    public int LastLevelSelected => m_LastLevelSelected;

    /// <summary>
    /// Call it once: a second call would subscribe the handlers again, and one press would then run
    /// its callback twice.
    /// </summary>
    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        var input = intermediary.m_InputHandler;
        input.OnControllerTriggerAction += Handle_Trigger;
        input.OnControllerBackAction += Handle_Back;
        input.OnControllerFocusPointerChange += Handle_PointerFocus;
        input.OnControllerTriggerPointerAction += Handle_PointerTrigger;
        input.OnControllerSkipAction += Handle_Skip;
        input.OnControllerHomeAction += Handle_Home;
    }

    public void SetupFocusCallbacks(IEnumerable<Action> callbacks)
    {
        m_OnFocusEvents.Clear();
        m_OnFocusEvents.AddRange(callbacks);
    }

    public void SetupActionCallbacks(IEnumerable<Action> callbacks)
    {
        m_OnActionEvents.Clear();
        m_OnActionEvents.AddRange(callbacks);
    }

    public void SetFocus(int idx)
    {
        m_Intermediary.m_BubbleController.SetFocus(idx);
        // The index is stored before the callback runs, because the level selector's focus
        // callback reads LastLevelSelected: focusing button 3 there must preview level 3.
        Remember(idx);
        if (idx >= 0 && idx < m_OnFocusEvents.Count)
            m_OnFocusEvents[idx]();
    }

    /// <summary>A transition, the slot menu's animation, a popup, or a level load already under way.</summary>
    public bool InputBlocked()
    {
        if (m_Intermediary.IsLoading || m_Intermediary.IsStateMachineBusy())
            return true;
        if (!CPS_Manager.IsAlive)
            return false;
        var popups = CPS_Manager.Instance;
        return popups.HasPopups() || popups.IsPopupAnimating() || popups.IsInputBlocked();
    }

    private eMenuState State => m_Intermediary.MenuFSM.CurrentState;

    private bool InLevel => m_Intermediary.m_InGame;

    private void Handle_Trigger()
    {
        // The stored index outlives a change of screen and may exceed the new list, so it is
        // checked against the current count.
        if (InputBlocked() || m_LastFocusIdx < 0 || m_LastFocusIdx >= m_OnActionEvents.Count)
            return;
        m_Intermediary.m_BubbleController.SendGamepadClick(m_LastFocusIdx);
        m_OnActionEvents[m_LastFocusIdx]();
    }

    private void Handle_Back()
    {
        if (InputBlocked())
        {
            ClosePopup();
            return;
        }
        // The main screen is handled apart because its action 0 is continue; on the other screens
        // in MenuCallbackContainer, action 0 leads back.
        if (State == eMenuState.Main)
        {
            if (InLevel)
                m_Intermediary.m_leavelLevelButton?.HideMenu();
            else
                CPS_Manager.Instance.ShowExitGame();
        }
        else
            RunBackAction();
    }

    private void Handle_Home()
    {
        if (InputBlocked())
            ClosePopup();
        else if (State == eMenuState.Main && !InLevel)
            CPS_Manager.Instance.ShowExitGame();
    }

    private void Handle_Skip()
    {
        if (InputBlocked())
            ClosePopup();
        else if (InLevel && m_Intermediary.m_leavelLevelButton is { IsMenuVisible: false } button)
            button.ShowMenu();
        else if (State == eMenuState.Main)
            CPS_Manager.Instance.ShowExitGame();
        else
            RunBackAction();
    }

    private void Handle_PointerFocus(int id)
    {
        // A pointer that stays on the same button is ignored, so the focus sound does not play
        // again.
        if (!InputBlocked() && id != m_LastFocusIdx)
            SetFocus(id);
    }

    private void Handle_PointerTrigger(int id)
    {
        if (InputBlocked())
            return;
        Remember(id);
        if (id >= 0 && id < m_OnActionEvents.Count)
            m_OnActionEvents[id]();
    }

    private void RunBackAction()
    {
        if (m_OnActionEvents.Count > 0)
            m_OnActionEvents[0]();
    }

    private void Remember(int idx)
    {
        m_LastFocusIdx = idx;
        // Only the level selector changes the level, so the option and confirmation screens after
        // it keep the choice: press level 4, then focus button 1 there, and the level is still 4.
        if (State == eMenuState.LevelSelector)
            m_LastLevelSelected = idx;
    }

    private static void ClosePopup()
    {
        if (CPS_PopupSystem.IsAlive && CPS_PopupSystem.Instance.DisplayingPopup)
            CPS_Manager.Instance.OnClose();
    }
}

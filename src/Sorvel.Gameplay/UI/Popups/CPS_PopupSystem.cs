using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>
/// Shows and hides the popup screens, keeps them on a stack with the front one on top, holds the menu's input back
/// for a frame at every change, and hands the pad's selection to the front popup's buttons.
/// </summary>
public sealed class CPS_PopupSystem : SingletonAsComponent<CPS_PopupSystem>
{
    public CPS_PopupScreen? m_Loading;
    public CPS_PopupScreen? m_ConflictResolution;
    public CPS_PopupScreen? m_DeleteSlot_Phase1;
    public CPS_PopupScreen? m_DeleteSlot_Phase2;
    public CPS_PopupScreen? m_NoInternet_Regular;
    public CPS_PopupScreen? m_NoInternet_tvOS;
    public CPS_PopupScreen? m_LobbyLocked;
    public CPS_PopupScreen? m_ExternalLink;
    public CPS_PopupScreen? m_ExitGame;

    public Stack<CPS_PopupScreen> m_Popups = new();
    public bool m_StackInitialized;
    public CPS_PopupScreen? m_CurrentPopup;
    public CPS_PopupScreen? m_AuxPopup;
    public bool m_BlockInput;

    public static CPS_PopupSystem Instance => _Instance;

    protected override void OnCreated() => ClaimInstance();

    public bool DisplayingPopup => m_CurrentPopup is not null;

    /// <summary>The screen being hidden is still moving.</summary>
    public bool IsAnimating => m_AuxPopup is { IsAnimating: true };

    public void ShowLoading() => Show(m_Loading);

    public void ShowConflict(int slotIndex)
    {
        HideAllPopups(immediate: true);
        m_CurrentPopup = m_ConflictResolution;
        if (m_ConflictResolution is { m_Slots: var cards })
        {
            if (cards.Length > 0)
                cards[0].FillSlotInfo(slotIndex, SaveSystem.Instance.GetLocalSlotData(slotIndex));
            if (cards.Length > 1)
                cards[1].FillSlotInfo(slotIndex, null);
        }
        ShowCurrentPopup();
    }

    public void ShowDeletionPhase1() => Show(m_DeleteSlot_Phase1);

    /// <summary>Over the first step, which stays beneath and cannot be pressed.</summary>
    public void ShowDeletionPhase2()
    {
        m_CurrentPopup?.EnablePopup(false);
        m_CurrentPopup = m_DeleteSlot_Phase2;
        ShowCurrentPopup();
    }

    public void ShowExitGame() => Show(m_ExitGame);

    public void ShowNoInternet() => Show(m_NoInternet_Regular);

    public void ShowLockedLobby() => Show(m_LobbyLocked);

    public void ShowExternalLink() => Show(m_ExternalLink);

    public void CloseCurrentPopup()
    {
        BlockOneFrame();
        if (m_Popups.Count > 0)
            HideTop();
    }

    public void HideAllPopups(bool immediate)
    {
        BlockOneFrame();
        if (immediate)
        {
            while (m_Popups.Count > 0)
                HideTop();
        }
        else
        {
            m_CurrentPopup?.ShowPopup(false, immediate: false);
            if (m_Popups.Count > 0)
            {
                m_Popups.Pop();
                KIRN_StashedButtons.Instance.GetButtons();
                StartRoutine(HideGradually());
            }
        }
        m_CurrentPopup = null;
    }

    /// <summary>
    /// The overlay of a level is switched off with its routines, perhaps in the frame that began a gradual hide or a
    /// one-frame block; what they would have finished is finished now, or the menu would stay blocked for good.
    /// </summary>
    protected override void OnDeactivated()
    {
        while (m_Popups.Count > 0)
        {
            m_Popups.Pop().ShowPopup(false, immediate: true);
            if (KIRN_StashedButtons.IsAlive)
                KIRN_StashedButtons.Instance.GetButtons();
        }
        m_CurrentPopup = null;
        m_AuxPopup = null;
        m_BlockInput = false;
    }

    private void Show(CPS_PopupScreen? screen)
    {
        HideAllPopups(immediate: true);
        m_CurrentPopup = screen;
        ShowCurrentPopup();
    }

    private void ShowCurrentPopup()
    {
        BlockOneFrame();
        if (m_CurrentPopup is not { } screen)
            return;
        screen.ShowPopup(true, immediate: false);
        m_Popups.Push(screen);
        KIRN_StashedButtons.Instance.StashButtons(screen.m_Buttons);
    }

    private IEnumerable<Wait> HideGradually()
    {
        while (m_Popups.Count > 0)
        {
            m_AuxPopup = m_Popups.Peek();
            yield return Wait.Frame;
            m_AuxPopup.ShowPopup(false, immediate: true);
            yield return Wait.Frame;
            if (m_Popups.Count == 0)
                yield break;
            PopTop();
        }
    }

    /// <summary>The top screen fades out as it leaves the stack.</summary>
    private void HideTop()
    {
        m_AuxPopup = m_Popups.Peek();
        m_AuxPopup.ShowPopup(false, immediate: false);
        PopTop();
    }

    /// <summary>The screen beneath, if any, can be pressed again, and the selection gets back the buttons it had.</summary>
    private void PopTop()
    {
        m_Popups.Pop();
        if (m_Popups.TryPeek(out var beneath))
            beneath.EnablePopup(true);
        KIRN_StashedButtons.Instance.GetButtons();
    }

    private void BlockOneFrame() => StartRoutine(BlockInputForAFrame());

    private IEnumerable<Wait> BlockInputForAFrame()
    {
        m_BlockInput = true;
        yield return Wait.Frame;
        m_BlockInput = false;
    }
}

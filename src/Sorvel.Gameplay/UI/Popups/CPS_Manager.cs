/*
 * Ties each popup to what its buttons do. The Show methods for popups record the kind in
 * m_CurrentPopup and have the popup system bring up the screen; OnConfirm reads that kind to
 * choose the action, and OnClose sets it back to MAX. Conflicts are driven by the save system's
 * events instead: start shows the loading notice, ready asks the question, OnCloud or OnLocal
 * sends the answer, and end closes the popups. Those events are heard only between activation and
 * deactivation.
 */
using DRAVO.Language;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>
/// What the popup on screen means and what its buttons do: the loading notice while the save system works, the
/// conflict question, the two steps of a deletion, the exit question, and two notices. The menu scene and each level's
/// overlay have one; the overlay's is the in-game instance.
/// </summary>
public sealed class CPS_Manager : SingletonAsComponent<CPS_Manager>, ISlotProgressTexts
{
    public enum ePopupType
    {
        Loading = 0,
        Conflict = 1,
        Delete_Phase1 = 2,
        Delete_Phase2 = 3,
        NoInternet = 4,
        LockedLobby = 5,
        ExternalLink_Facebook = 6,
        ExternalLink_Discord = 7,

        /// <summary>No popup.</summary>
        MAX = 8,
        ExitGame = 9,
    }

    public ePopupType m_CurrentPopup = ePopupType.MAX;
    /// <summary>
    /// Set by ShowDelete and read only once the second question is confirmed, so it has to survive
    /// both steps.
    /// </summary>
    public int m_SlotToDelete;
    public bool m_KeepRemote;
    public Sprite[] m_SlotIcons = [];
    public UILanguageResource[] m_LR_Stages = [];
    public UILanguageResource? m_LR_Sandbox;
    public UILanguageResource? m_LR_Melodies;
    public UILanguageResource? m_LR_Secrets;
    public bool m_InGameInstance;

    /// <summary>Switched on after a conflict in a level that kept the copy in memory.</summary>
    public SceneObject? m_GameRestarter;

    public CPS_SoundService? m_Sound;

    /// <summary>The settings' two links, none by default. Only web addresses are opened.</summary>
    public string m_FirstLink = "";

    public string m_SecondLink = "";

    private bool m_Listening;

    // The pause that a conflict found, which it gives back: the overlay of a level keeps the world paused behind it.
    private float m_ScaleBeforeConflict = 1;

    public Delegate_EmptySignal? OnPopupNoInternetClosed;

    public static CPS_Manager Instance => _Instance;

    protected override void OnCreated() => ClaimInstance();

    private static CPS_PopupSystem Popups => CPS_PopupSystem.Instance;

    public void ShowDelete(int slotIndex)
    {
        m_CurrentPopup = ePopupType.Delete_Phase1;
        m_SlotToDelete = slotIndex;
        Popups.ShowDeletionPhase1();
    }

    public void ShowExitGame()
    {
        // A repeated request while the question is up would hide the screen and start it again.
        // OnClose resets the kind, so the question can be asked anew.
        if (m_CurrentPopup == ePopupType.ExitGame)
            return;
        m_CurrentPopup = ePopupType.ExitGame;
        Popups.ShowExitGame();
    }

    public void ShowNoInternet()
    {
        m_CurrentPopup = ePopupType.NoInternet;
        Popups.ShowNoInternet();
    }

    public void ShowLockedLobby()
    {
        m_CurrentPopup = ePopupType.LockedLobby;
        Popups.ShowLockedLobby();
    }

    public void ShowExternalLink_Facebook() => OpenLink(m_FirstLink);

    public void ShowExternalLink_Discord() => OpenLink(m_SecondLink);

    public void OnClose()
    {
        m_CurrentPopup = ePopupType.MAX;
        Popups.HideAllPopups(immediate: false);
    }

    public void OnConfirm()
    {
        PlayConfirm();
        // Loading and Conflict have no case here, so confirming them only plays the sound; a
        // conflict is answered through OnCloud and OnLocal.
        switch (m_CurrentPopup)
        {
            case ePopupType.Delete_Phase1:
                m_CurrentPopup = ePopupType.Delete_Phase2;
                // Closing takes the first question off the stack before the second goes on, so one
                // screen is stacked and not two.
                Popups.CloseCurrentPopup();
                Popups.ShowDeletionPhase2();
                break;
            case ePopupType.Delete_Phase2:
                Popups.ShowLoading();
                // The loading notice stays until the save system calls back. Slots are repainted
                // only if their manager is alive, since this popup also serves scenes without it.
                SaveSystem.Instance.DeleteSlot(
                    m_SlotToDelete,
                    () =>
                    {
                        if (VBS_Manager.IsAlive)
                            VBS_Manager.Instance.RepaintSlots();
                        OnClose();
                    }
                );
                break;
            case ePopupType.NoInternet:
                Popups.CloseCurrentPopup();
                OnPopupNoInternetClosed?.Invoke();
                break;
            case ePopupType.LockedLobby:
                Popups.CloseCurrentPopup();
                break;
            case ePopupType.ExitGame:
                OnClose();
                Log.Info("Closing Game!");
                Runtime.Current.Quit();
                break;
        }
    }

    public void OnCloud()
    {
        // Set before the answer is sent, because HandleConflictEnd reads it. The loading notice
        // also goes up first, so an end raised during SolveConflict would close it instead of
        // being covered by it.
        m_KeepRemote = true;
        Popups.ShowLoading();
        SaveSystem.Instance.SolveConflict(true);
        PlayConfirm();
    }

    public void OnLocal()
    {
        m_KeepRemote = false;
        Popups.ShowLoading();
        SaveSystem.Instance.SolveConflict(false);
        PlayConfirm();
    }

    /// <summary>
    /// A screen stops counting once it leaves the stack: after OnClose with a single popup up, this
    /// is false even while that popup is still fading out.
    /// </summary>
    public bool HasPopups() => CPS_PopupSystem.IsAlive && Popups.m_Popups.Count > 0;

    public bool IsPopupAnimating() => CPS_PopupSystem.IsAlive && Popups.IsAnimating;

    public bool IsInputBlocked() => CPS_PopupSystem.IsAlive && Popups.m_BlockInput;

    /// <summary>
    /// With three icons, index 2 gives the last one, while 3 and -1 give null.
    /// </summary>
    public Sprite? GetSlotIcon(int slotIndex) =>
        slotIndex >= 0 && slotIndex < m_SlotIcons.Length ? m_SlotIcons[slotIndex] : null;

    public string GetStageName(int stageIndex) =>
        stageIndex >= 0 && stageIndex < m_LR_Stages.Length ? Text(m_LR_Stages[stageIndex]) : "";

    public string GetSandboxName() => Text(m_LR_Sandbox);

    public string GetContext(bool sandbox) => Text(sandbox ? m_LR_Melodies : m_LR_Secrets);

    public void PlayFocus() => m_Sound?.m_PlayFocusSound.Trigger();

    public void PlayConfirm() => m_Sound?.m_PlayConfirmSound.Trigger();

    public void PlayCancel() => m_Sound?.m_PlayCancelSound.Trigger();

    protected override void OnActivated()
    {
        var saves = SaveSystem.Instance;
        saves.OnConflictStart += HandleConflictStart;
        saves.OnConflictReady += HandleConflictReady;
        saves.OnConflictEnd += HandleConflictEnd;
        m_Listening = true;
    }

    protected override void OnDeactivated()
    {
        // Unsubscribes only what OnActivated subscribed, and leaves a save system that is already
        // gone alone.
        if (m_Listening && SaveSystem.IsAlive)
        {
            var saves = SaveSystem.Instance;
            saves.OnConflictStart -= HandleConflictStart;
            saves.OnConflictReady -= HandleConflictReady;
            saves.OnConflictEnd -= HandleConflictEnd;
        }
        m_Listening = false;
    }

    /// <summary>Only an absolute web address leaves the game; anything else in the setting is refused.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void OpenLink(string address)
    {
        // A blank setting means there is no link and is passed over silently; other refused text
        // is logged.
        if (string.IsNullOrWhiteSpace(address))
            return;
        if (IsWebAddress(address))
            Device.OpenLink(address);
        else
            Log.Warning($"The link \"{address}\" is not a web address, and is not opened.");
    }

    private void HandleConflictStart(int slotIndex)
    {
        if (m_InGameInstance)
        {
            // The scale is remembered before it is zeroed. If the level was already paused at 0,
            // the end of the conflict gives back 0 and the pause holds.
            m_ScaleBeforeConflict = Time.Scale;
            Time.Scale = 0;
        }
        m_CurrentPopup = ePopupType.Loading;
        Popups.ShowLoading();
    }

    private void HandleConflictReady(int slotIndex)
    {
        m_CurrentPopup = ePopupType.Conflict;
        Popups.ShowConflict(slotIndex);
    }

    private void HandleConflictEnd(int slotIndex)
    {
        if (m_InGameInstance)
        {
            Time.Scale = m_ScaleBeforeConflict;
            // Taking the file's copy leaves the restarter as it was.
            if (m_KeepRemote && m_GameRestarter is not null)
                m_GameRestarter.Active = true;
        }
        OnClose();
    }

    /// <summary>
    /// A missing resource reads as empty text, so callers never get null for an unassigned name.
    /// </summary>
    private static string Text(UILanguageResource? resource) =>
        resource is null ? "" : LanguageSystem.Instance.GetText(resource.m_LocalizationKey);
}

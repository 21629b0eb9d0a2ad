/*
 * Follows the state machine's four events. Leaving start locks the buttons and the selection and
 * puts the old screen away; leaving end restores the cortex frame after the slots; enter start
 * installs the new screen's callbacks; enter end sets the focus and starts the unlock routine.
 * That routine, WaitForInputUnlocked, is what lifts the lock here, once the button manager reports
 * no block. m_WaitKey is shared by these routines so that only the newest acts. Initialize must
 * run before the first transition, or that screen gets neither callbacks nor focus.
 */
using Sorvel.Save;
using Sorvel.UI;

namespace VUR;

/// <summary>
/// Dresses each screen as the state machine moves: it hands the button manager the screen's lists, shows and hides
/// the screen's panels, puts the focus on the screen's first button and gives input back once nothing is busy. It is
/// initialised before the bubble, so on every event its handler runs first.
/// </summary>
public sealed class MenuStateManager : Component
{
    public MenuIntermediary m_Intermediary = null!;

    /// <summary>Names the newest unlock routine; an older one that is still waiting ends without effect.</summary>
    public byte m_WaitKey;

    /// <summary>
    /// Keeps OnActivated from touching m_Intermediary when the component is activated before
    /// Initialize.
    /// </summary>
    private bool m_Initialized;

    /// <summary>
    /// Call it once: the handlers are not removed, so a second call would run each of them twice
    /// per event.
    /// </summary>
    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        var machine = intermediary.MenuFSM;
        machine.OnStateLeavingStart += Handle_OnStateLeavingStart;
        machine.OnStateLeavingEnd += Handle_OnStateLeavingEnd;
        machine.OnStateEnterStart += Handle_OnStateEnterStart;
        machine.OnStateEnterEnd += Handle_OnStateEnterEnd;
        intermediary.m_InputHandler.OnControllerModeChange += Handle_OnControllerModeChange;
        m_Initialized = true;
    }

    /// <summary>
    /// The overlay is switched off with its routines, perhaps while an unlock waited for a popup to close; when it comes
    /// back on a settled screen, no transition would unlock it again.
    /// </summary>
    protected override void OnActivated()
    {
        // During a transition the unlock is left to Handle_OnStateEnterEnd, and in None there is
        // no screen to unlock.
        if (
            m_Initialized
            && !m_Intermediary.MenuFSM.IsTransitioning
            && m_Intermediary.MenuFSM.CurrentState != eMenuState.None
        )
            StartUnlock();
    }

    private MenuBubbleController Bubble => m_Intermediary.m_BubbleController;

    private static KIRN_SelectableButtons Selection => KIRN_SelectableButtons.Instance;

    public void Handle_OnStateLeavingStart(eMenuState state, eMenuState incomingState)
    {
        // Locked for every screen, also those without a case below, and held until the unlock
        // routine started at the end of the transition.
        Bubble.SetButtonsInteractable(false);
        Selection.SetBlockSelection(true);

        switch (state)
        {
            // On the way to the slots the core is left as it is; any other target makes it solid
            // first.
            case eMenuState.Main when incomingState != eMenuState.Slots:
                Bubble.SetupCoreAsSolid();
                break;
            case eMenuState.Settings:
                Bubble.SetupCoreAsSolid();
                Bubble.ShowVersion(false);
                break;
            // Going on to a level's options skips this, so the core is made solid only on the way
            // back to Main.
            case eMenuState.LevelSelector when incomingState == eMenuState.Main:
                Bubble.SetupCoreAsSolid();
                break;
            case eMenuState.Credits:
                m_Intermediary.m_Credits?.SetVisible(false);
                BackToCortex();
                break;
            case eMenuState.LevelConfirmation:
                m_Intermediary.m_SaveWarning?.SetVisible(false);
                break;
            case eMenuState.Instructions:
                m_Intermediary.m_Instructions?.HideInstrutions();
                BackToCortex();
                break;
            case eMenuState.Languages:
                m_Intermediary.m_Language?.SetVisible(false);
                BackToCortex();
                break;
            case eMenuState.Slots:
                Bubble.SetupCoreAsSolid();
                Bubble.SetCortexCenterVisible(true);
                Bubble.SetCoreBlackPreview(false);
                // Levels unlocked in another slot show up in the selector.
                m_Intermediary.m_CallbackContainer.RefreshLevelSelectorCallbacks();
                break;
            case eMenuState.Audio:
                m_Intermediary.m_Audio?.SetVisible(false);
                BackToCortex();
                break;
        }
    }

    /// <summary>
    /// The slots get their cortex centre back when leaving starts, but the frame only here, when
    /// the leaving time has passed.
    /// </summary>
    public void Handle_OnStateLeavingEnd(eMenuState state, eMenuState incomingState)
    {
        if (state == eMenuState.Slots)
            Bubble.SetCortexFrameVisible(true);
    }

    /// <summary>
    /// Runs between the two halves of a transition, with the buttons still locked, so the callbacks
    /// are exchanged before the new screen takes input.
    /// </summary>
    public void Handle_OnStateEnterStart(eMenuState state)
    {
        var lists = m_Intermediary.m_CallbackContainer;
        switch (state)
        {
            case eMenuState.Main:
                Install(lists.main_FocusList, lists.main_ActionList);
                break;
            case eMenuState.Settings:
                Install(lists.settings_FocusList, lists.settings_ActionList);
                Bubble.ShowVersion(true);
                break;
            case eMenuState.LevelSelector:
                Install(lists.levelSelector_FocusList, lists.levelSelector_ActionList);
                break;
            case eMenuState.Credits:
                Install(lists.credits_FocusList, lists.credits_ActionList);
                Bubble.SetCortexVisible(false);
                Bubble.SetCoreVisible(false);
                break;
            // The guarded case has to stand before the plain one. Its condition is asked again at
            // enter end, where the focused button must fit the list installed here.
            case eMenuState.LevelOptions when m_Intermediary.SelectedLevelHasSave():
                Install(lists.levelOptions_WContinue_FocusList, lists.levelOptions_WContinue_ActionList);
                break;
            case eMenuState.LevelOptions:
                Install(lists.levelOptions_FocusList, lists.levelOptions_ActionList);
                break;
            case eMenuState.LevelConfirmation:
                Install(lists.levelConfirmation_FocusList, lists.levelConfirmation_ActionList);
                // The picture is chosen before the panel is shown, so the panel does not open on
                // the level of an earlier visit.
                if (m_Intermediary.m_SaveWarning is { } warning)
                {
                    warning.SetLevelWithSave(m_Intermediary.m_ButtonManager.LastLevelSelected);
                    warning.SetVisible(true);
                    warning.SetWarningMode(true, instantly: true);
                }
                break;
            case eMenuState.Instructions:
                Install(lists.instructions_FocusList, lists.instructions_ActionList);
                break;
            case eMenuState.Languages:
                Install(lists.languages_FocusList, lists.languages_ActionList);
                break;
            case eMenuState.Slots:
                // The slots' data is fetched before they are shown, so that they do not appear
                // with what an earlier visit left.
                m_Intermediary.SlotMenu.FetchSlotInfo();
                m_Intermediary.SlotMenu.ShowSlots();
                Install(lists.slots_FocusList, lists.slots_ActionList);
                break;
            case eMenuState.Audio:
                Install(lists.sound_FocusList, lists.sound_ActionList);
                Bubble.SetCortexVisible(false);
                Bubble.SetCoreVisible(false);
                break;
        }
    }

    /// <summary>
    /// The machine has already stored the new state and cleared its transition flag, so a handler
    /// could request the next screen from here.
    /// </summary>
    public void Handle_OnStateEnterEnd(eMenuState state)
    {
        var buttons = m_Intermediary.m_ButtonManager;
        switch (state)
        {
            // None as a target means quit: a transition from Main to None ends here after its
            // longer fade.
            case eMenuState.None:
                Log.Info("[UI] The menu closes the game.");
                Runtime.Current.Quit();
                break;
            case eMenuState.Main:
                FocusAndSelect(1);
                break;
            case eMenuState.Settings:
                buttons.SetFocus(0);
                break;
            // With level 7 to continue but 5 levels unlocked, the smaller number wins and button 5
            // gets the focus.
            case eMenuState.LevelSelector:
                // A slot whose last level lies beyond its unlocked ones would focus a button the screen lacks.
                FocusAndSelect(Math.Min(m_Intermediary.GetLevelToBeContinue(), m_Intermediary.GetUnlockedLevelCount()));
                break;
            case eMenuState.Credits:
                buttons.SetFocus(0);
                m_Intermediary.m_Credits?.SetVisible(true);
                break;
            case eMenuState.LevelOptions:
                // Follows the list chosen at enter start: button 2 with a stored state, button 1
                // without.
                FocusAndSelect(m_Intermediary.SelectedLevelHasSave() ? 2 : 1);
                break;
            case eMenuState.LevelConfirmation:
                FocusAndSelect(1);
                break;
            case eMenuState.Instructions:
                buttons.SetFocus(0);
                // Shows the mode in force on entry; Handle_OnControllerModeChange follows later
                // changes while the screen stays.
                m_Intermediary.m_Instructions?.ShowControllerMode(m_Intermediary.m_InputHandler.m_ValidControllerMode);
                Bubble.SetCoreBlackPreview(true);
                Bubble.SetAtMinimumOpacity(instantly: false);
                break;
            case eMenuState.Languages:
                buttons.SetFocus(0);
                m_Intermediary.m_Language?.SetVisible(true);
                Bubble.SetCoreBlackPreview(true);
                Bubble.SetAtMinimumOpacity(instantly: false);
                break;
            case eMenuState.Slots:
                // The slot's number serves directly as the button's index.
                FocusAndSelect(SaveSystem.Instance.CurrentSlot);
                break;
            case eMenuState.Audio:
                buttons.SetFocus(0);
                m_Intermediary.m_Audio?.SetVisible(true);
                break;
        }
        // Needed after each screen, since leaving start locked the input whatever the target was.
        StartUnlock();
    }

    public void Handle_OnControllerModeChange(eControllerMode mode)
    {
        var machine = m_Intermediary.MenuFSM;
        // Both tests are needed: while Instructions is being left it is still the current state,
        // and a change of mode would bring its panel back. On entering, the mode is read at the
        // end anyway.
        if (!machine.IsTransitioning && machine.CurrentState == eMenuState.Instructions)
            m_Intermediary.m_Instructions?.ShowControllerMode(mode);
    }

    /// <summary>
    /// Both lists are exchanged together, so that an index means the same button of the same screen
    /// for focus and for action.
    /// </summary>
    private void Install(IReadOnlyList<Action> focus, IReadOnlyList<Action> actions)
    {
        m_Intermediary.m_ButtonManager.SetupFocusCallbacks(focus);
        m_Intermediary.m_ButtonManager.SetupActionCallbacks(actions);
    }

    /// <summary>
    /// The pad's list leaves out what a screen does not offer (the slot screen's back while the current slot cannot be
    /// played), so button n is found by itself, not at place n of the list.
    /// </summary>
    private void FocusAndSelect(int index)
    {
        m_Intermediary.m_ButtonManager.SetFocus(index);
        var buttons = Bubble.m_ButtonAligner.m_BubbleButtons;
        // The button is selected by itself only if the index is in range, it has a selectable part
        // and that part is in the pad's list. If the list lacks button 0, its place 1 holds button
        // 2, so selecting by place would be one off. Otherwise the plain index is the fallback.
        if (
            index >= 0
            && index < buttons.Length
            && buttons[index].SceneObject.Get<KIRN_ButtonBehaviour>() is { } entry
            && Array.IndexOf(Selection.GetButtons(), entry) >= 0
        )
            Selection.OverrideCurrentSelectedButton(entry);
        else
            Selection.OverrideCurrentSelectedButton(index);
    }

    /// <summary>
    /// Undoes the hidden cortex of the full-panel screens; called when Credits, Instructions,
    /// Languages or Audio is left.
    /// </summary>
    private void BackToCortex()
    {
        Bubble.SetCortexVisible(true);
        Bubble.SetCoreBlackPreview(true);
    }

    private void StartUnlock()
    {
        // The key may wrap from 255 to 0 even in a checked build, because it is compared only for
        // equality.
        unchecked
        {
            m_WaitKey++;
        }
        StartRoutine(WaitForInputUnlocked(m_WaitKey));
    }

    /// <summary>
    /// Takes its key by value at the start. If routine 4 is still waiting when routine 5 starts, 4
    /// finds m_WaitKey at 5 and ends without unlocking.
    /// </summary>
    private IEnumerable<Wait> WaitForInputUnlocked(byte key)
    {
        // Looks once per frame; if nothing blocks, the loop is skipped and the unlock follows
        // without a wait.
        while (m_Intermediary.m_ButtonManager.InputBlocked())
            yield return Wait.Frame;
        // Checked after the wait, not before it, because a newer routine can start while this one
        // waits.
        if (key != m_WaitKey)
            yield break;
        Bubble.SetButtonsInteractable(true);
        Selection.SetBlockSelection(false);
    }
}

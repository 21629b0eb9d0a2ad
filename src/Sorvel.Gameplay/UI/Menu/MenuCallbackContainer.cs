/*
 * Builds a pair of lists per screen, in which the same index means the same button, and
 * MenuButtonManager runs the entries by that index. Initialize fills them once the hub is known;
 * the level selector's pair depends on the unlocked levels and can be rebuilt alone. The handlers
 * reach the other menu parts through the hub when they run, and those about a level take its
 * number from the button manager, which must have stored it beforehand.
 */
using DRAVO.Language;
using Sorvel.Save;
using Sorvel.UI;

namespace VUR;

/// <summary>
/// The fixed lists of every screen, a focus and an action callback per button, and the handlers in them. A handler
/// plays its sound first, then changes the screen, the core's picture, the level, the slot, a volume or the language.
/// </summary>
public sealed class MenuCallbackContainer : Component
{
    public readonly List<Action> main_FocusList = [];
    public readonly List<Action> main_ActionList = [];
    public readonly List<Action> settings_FocusList = [];
    public readonly List<Action> settings_ActionList = [];
    public readonly List<Action> instructions_FocusList = [];
    public readonly List<Action> instructions_ActionList = [];
    public readonly List<Action> credits_FocusList = [];
    public readonly List<Action> credits_ActionList = [];
    public readonly List<Action> levelSelector_FocusList = [];
    public readonly List<Action> levelSelector_ActionList = [];
    public readonly List<Action> levelOptions_FocusList = [];
    public readonly List<Action> levelOptions_ActionList = [];
    public readonly List<Action> levelOptions_WContinue_FocusList = [];
    public readonly List<Action> levelOptions_WContinue_ActionList = [];
    public readonly List<Action> levelConfirmation_FocusList = [];
    public readonly List<Action> levelConfirmation_ActionList = [];
    public readonly List<Action> languages_FocusList = [];
    public readonly List<Action> languages_ActionList = [];
    public readonly List<Action> slots_FocusList = [];
    public readonly List<Action> slots_ActionList = [];
    public readonly List<Action> sound_FocusList = [];
    public readonly List<Action> sound_ActionList = [];

    public MenuIntermediary m_Intermediary = null!;

    /// <summary>A slot was switched or deleted in this scene; it is never cleared.</summary>
    public bool m_SlotHasChanged;

    public void SetSlotDirty() => m_SlotHasChanged = true;

    /// <summary>
    /// The hub is set first, because the level selector's lists at the end already ask it for the
    /// unlocked count. A button added to a screen needs an entry at the same position in both of
    /// its lists.
    /// </summary>
    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;

        Fill(main_FocusList, Focus_MainLevelPreview, Focus_MainLevelPreview, Focus_MainLevelPreview, Focus_Solid);
        // The one screen without a back entry: index 0 continues the game, so the back button must
        // not run it as it does elsewhere.
        Fill(
            main_ActionList,
            Action_MainContinue,
            To(eMenuState.LevelSelector),
            To(eMenuState.Slots),
            To(eMenuState.Settings)
        );

        Fill(
            settings_FocusList,
            Focus_Solid,
            Focus_Solid,
            Focus_Solid,
            Focus_Solid,
            Focus_Solid,
            Focus_Solid,
            Focus_Solid
        );
        Fill(
            settings_ActionList,
            Back(eMenuState.Main),
            To(eMenuState.Instructions),
            To(eMenuState.Languages),
            To(eMenuState.Audio),
            To(eMenuState.Credits),
            Action_FirstLink,
            Action_SecondLink
        );

        Fill(instructions_FocusList, Focus_Solid);
        Fill(instructions_ActionList, Back(eMenuState.Settings));
        Fill(credits_FocusList, Focus_Solid);
        Fill(credits_ActionList, Back(eMenuState.Settings));

        Fill(levelOptions_FocusList, Focus_SelectedLevel, Focus_SelectedLevel);
        Fill(levelOptions_ActionList, Back(eMenuState.LevelSelector), Action_LoadSelectedLevel);
        Fill(levelOptions_WContinue_FocusList, Focus_SelectedLevel, Focus_SelectedLevel, Focus_SelectedLevel);
        // Here index 1 starts the level over and goes through the confirmation, because accepting
        // there wipes the stage's save. Index 2 loads the level with the save untouched. In the
        // shorter list above, index 1 loads at once.
        Fill(
            levelOptions_WContinue_ActionList,
            Back(eMenuState.LevelSelector),
            Sound(eSFXTag.Action_Common, () => Go(eMenuState.LevelConfirmation)),
            Action_LoadSelectedLevel
        );

        Fill(levelConfirmation_FocusList, Focus_ConfirmationBack, Focus_ConfirmationAccept);
        Fill(levelConfirmation_ActionList, Action_ConfirmationBack, Action_ConfirmationAccept);

        Fill(languages_FocusList, Focus_None, Focus_None, Focus_None);
        Fill(
            languages_ActionList,
            Back(eMenuState.Settings),
            Sound(eSFXTag.Action_Continue, () => LanguageSystem.Instance.CarousselLanguage(forward: true)),
            Sound(eSFXTag.Action_Continue, () => LanguageSystem.Instance.CarousselLanguage(forward: false))
        );

        Fill(sound_FocusList, Focus_Solid, Focus_None, Focus_None, Focus_None, Focus_None, Focus_None, Focus_None);
        // After back, the buttons come in pairs of down and up: 1 and 2 for master, 3 and 4 for
        // music, 5 and 6 for effects.
        Fill(
            sound_ActionList,
            Back(eMenuState.Settings),
            Action_MasterDown,
            Action_MasterUp,
            Volume(AudioGlobals.AudioType.MUSIC, reduce: true),
            Volume(AudioGlobals.AudioType.MUSIC, reduce: false),
            Volume(AudioGlobals.AudioType.SFX, reduce: true),
            Volume(AudioGlobals.AudioType.SFX, reduce: false)
        );

        Fill(slots_FocusList, Focus_None, Focus_None, Focus_None, Focus_None, Focus_None, Focus_None, Focus_None);
        // Slots count from 0 but buttons from 1, so slot i is chosen by button i + 1 and deleted
        // by button i + 4: button 5 asks to delete slot 1.
        Fill(slots_ActionList, Back(eMenuState.Main), Slot(0), Slot(1), Slot(2), Delete(0), Delete(1), Delete(2));

        RefreshLevelSelectorCallbacks();
    }

    /// <summary>Back, then one level per unlocked level, so that index k is level k.</summary>
    public void RefreshLevelSelectorCallbacks()
    {
        // Cleared first so that a repeated call replaces the entries instead of appending them.
        // The lists hold the count of this moment; a level unlocked later appears only after
        // another call.
        levelSelector_FocusList.Clear();
        levelSelector_ActionList.Clear();
        levelSelector_FocusList.Add(Focus_LevelSelectorBack);
        levelSelector_ActionList.Add(Action_LevelSelectorBack);
        var unlocked = m_Intermediary.GetUnlockedLevelCount();
        // With 3 levels unlocked each list gets 4 entries, and index 3 is level 3. With none
        // unlocked only back remains.
        for (var level = 0; level < unlocked; level++)
        {
            levelSelector_FocusList.Add(Focus_LevelSelectorLevel);
            // The entry does not capture its level: all of them do the same, and the next screen
            // reads the number from LastLevelSelected, which the press has just set.
            levelSelector_ActionList.Add(Sound(eSFXTag.Action_Common, () => Go(eMenuState.LevelOptions)));
        }
    }

    private MenuBubbleController Bubble => m_Intermediary.m_BubbleController;

    private int LastLevelSelected => m_Intermediary.m_ButtonManager.LastLevelSelected;

    private static void Fill(List<Action> list, params Action[] callbacks)
    {
        list.Clear();
        list.AddRange(callbacks);
    }

    /// <summary>
    /// Without a sound controller the call is skipped and the rest of the handler still runs.
    /// </summary>
    private void Play(eSFXTag tag) => m_Intermediary.m_SFXController?.PlaySFX(tag);

    private void Go(eMenuState state) => m_Intermediary.MenuFSM.TransitionTo(state);

    /// <summary>
    /// Returns a callback and plays nothing itself; the sound and the effect both happen on the
    /// press, in that order.
    /// </summary>
    private Action Sound(eSFXTag tag, Action effect) =>
        () =>
        {
            Play(tag);
            effect();
        };

    private Action To(eMenuState state) => Sound(eSFXTag.Action_Common, () => Go(state));

    private Action Back(eMenuState state) => Sound(eSFXTag.Action_Back, () => Go(state));

    private Action Volume(AudioGlobals.AudioType channel, bool reduce) =>
        Sound(eSFXTag.Action_Continue, () => AudioGlobals.AdjustVolumeLevel(channel, reduce));

    /// <summary>
    /// The slot menu is looked up on the press, not while the lists are built, so it need not exist
    /// during Initialize.
    /// </summary>
    private Action Slot(int slotIndex) =>
        Sound(
            eSFXTag.Action_Continue,
            () => SaveSystem.Instance.SwitchToSlot(slotIndex, m_Intermediary.SlotMenu.OnSlotSelectedCallback)
        );

    private Action Delete(int slotIndex) =>
        Sound(eSFXTag.Action_Continue, () => CPS_Manager.Instance.ShowDelete(slotIndex));

    private void Focus_None() => Play(eSFXTag.Focus_Common);

    private void Focus_Solid()
    {
        Play(eSFXTag.Focus_Common);
        Bubble.SetupCoreAsSolid();
    }

    private void Focus_MainLevelPreview()
    {
        Play(eSFXTag.Focus_Common);
        // The level to continue is 0 when none has been played, and the preview then shows level
        // 1; a last level of 5 stays 5.
        Bubble.SetupCoreAsPreview(Math.Max(1, m_Intermediary.GetLevelToBeContinue()));
    }

    private void Focus_LevelSelectorBack()
    {
        Focus_Solid();
        Bubble.ShowSecretVaruvaCounter(false);
    }

    private void Focus_LevelSelectorLevel()
    {
        Play(eSFXTag.Focus_Common);
        // Relies on SetFocus storing the index before it runs this callback; in the other order
        // the preview would lag one button behind.
        var level = LastLevelSelected;
        Bubble.SetupCoreAsPreview(level);
        // The first level hides no secrets.
        if (level < 2)
            Bubble.ShowSecretVaruvaCounter(false);
        else
        {
            Bubble.ShowSecretVaruvaCounter(true);
            Bubble.SOCUpdateCounter(level);
        }
    }

    private void Focus_SelectedLevel()
    {
        Play(eSFXTag.Focus_Common);
        Bubble.SetupCoreAsPreview(LastLevelSelected);
    }

    /// <summary>
    /// Both confirmation buttons preview the same level; they differ in the warning, which is off
    /// on back and on while accept has the focus.
    /// </summary>
    private void Focus_ConfirmationBack()
    {
        Focus_SelectedLevel();
        m_Intermediary.m_SaveWarning?.SetWarningMode(false, instantly: false);
    }

    private void Focus_ConfirmationAccept()
    {
        Focus_SelectedLevel();
        m_Intermediary.m_SaveWarning?.SetWarningMode(true, instantly: false);
    }

    /// <summary>In the overlay of a level the player goes back to it, unless the slot under it has changed.</summary>
    private void Action_MainContinue()
    {
        // Once the slot has changed, the level behind the overlay no longer matches the current
        // slot, so the slot's own last level is loaded instead of returning.
        if (m_Intermediary.m_InGame && !m_SlotHasChanged)
        {
            m_Intermediary.m_leavelLevelButton?.HideMenu();
            return;
        }
        Play(eSFXTag.Action_Continue);
        // A slot with no stage played yields 0, which LoadLevel treats as outside its list and
        // replaces with the first level.
        m_Intermediary.LoadLevel(m_Intermediary.GetLevelToBeContinue());
    }

    private void Action_FirstLink()
    {
        Play(eSFXTag.Action_Common);
        CPS_Manager.Instance.ShowExternalLink_Facebook();
    }

    private void Action_SecondLink()
    {
        Play(eSFXTag.Action_Common);
        CPS_Manager.Instance.ShowExternalLink_Discord();
    }

    private void Action_LevelSelectorBack()
    {
        Play(eSFXTag.Action_Back);
        Go(eMenuState.Main);
        // Focusing a level from 2 up leaves the secrets counter visible, so it has to be hidden on
        // the way out.
        Bubble.ShowSecretVaruvaCounter(false);
    }

    private void Action_LoadSelectedLevel()
    {
        Play(eSFXTag.Action_Continue);
        m_Intermediary.LoadLevel(LastLevelSelected);
    }

    private void Action_ConfirmationBack()
    {
        Play(eSFXTag.Action_Back);
        Go(eMenuState.LevelOptions);
        Bubble.ShowSecretVaruvaCounter(false);
    }

    private void Action_ConfirmationAccept()
    {
        Play(eSFXTag.Action_Continue);
        m_Intermediary.m_SaveWarning?.SetLevelAsDeleted();
        // The old save is removed before the load is requested, so the level starts afresh. Levels
        // count from 1 and stages from 0: level 3 cleans stage 2.
        m_Intermediary.CleanOldSave(LastLevelSelected);
        m_Intermediary.LoadLevel(LastLevelSelected);
    }

    private void Action_MasterDown()
    {
        Log.Info("Button minus pressed");
        Play(eSFXTag.Action_Continue);
        AudioGlobals.AdjustVolumeLevel(AudioGlobals.AudioType.MASTER, reduce: true);
    }

    private void Action_MasterUp()
    {
        Play(eSFXTag.Action_Continue);
        Log.Info("Button Plus pressed");
        AudioGlobals.AdjustVolumeLevel(AudioGlobals.AudioType.MASTER, reduce: false);
    }
}

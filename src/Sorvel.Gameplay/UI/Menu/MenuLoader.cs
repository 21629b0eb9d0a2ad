/*
 * Starts the menu once the saved games are loaded. Initialize hands the save pipeline a callback,
 * which refreshes the level buttons and then runs InitializeScene. That step reads and clears the
 * boot's note, settles the platform and its permitted input, and starts IntroSequence as a
 * routine. The routine takes the first-launch path into a level, or passes through an intro to
 * InitializeMainMenu, which asks the state machine for the first screen. m_IntroMode and
 * m_FirstImpression steer the routine, so both are set before it starts.
 */
using Sorvel.Save;
using Sorvel.UI;

namespace VUR;

/// <summary>
/// The start of the menu, in the menu scene and in a level's overlay alike. Once the saved games are in, it decides
/// from the boot's note whether to play the intro, sets what may work the menu on this platform, and opens the first
/// screen: the slots when the current slot is empty, else the main screen.
/// </summary>
public sealed class MenuLoader : Component
{
    /// <summary>
    /// In IntroSequence iOS and macOS run alike; they part in FirstLaunch, where iOS shows a prompt
    /// that input can cut short. MAX marks an unknown platform, for which no routine starts.
    /// </summary>
    public enum IntroMode
    {
        None = 0,
        iOS = 1,
        tvOS = 2,
        macOS = 3,
        MAX = 4,
    }

    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;

    /// <summary>Polling step of the press-to-start prompt, in seconds of game time.</summary>
    private const float PromptPollStep = 0.1f;

    /// <summary>
    /// Null until Initialize sets it, so Bubble and InputHandler cannot be used before then.
    /// </summary>
    public MenuIntermediary m_Intermediary = null!;
    public ePlayerPlatform m_CurrentPlatform;

    /// <summary>For a trial that plays another platform's start; none means the machine's own.</summary>
    public ePlayerPlatform? m_PlatformOverride;

    public IntroMode m_IntroMode;
    /// <summary>
    /// Taken only when the platform is Editor, and even then only if the intros are to be shown.
    /// </summary>
    public IntroMode DEBUG_INTRO_MODE = IntroMode.None;
    public bool DEBUG_SHOW_INTROS;

    /// <summary>
    /// Seconds between saving and loading the level at the end of FirstLaunch.
    /// </summary>
    public float m_OutroDelay = 1;
    public float m_MessageDelay = 3;
    public float m_MessageShortDelay = 1;
    /// <summary>
    /// Longest polling of the press-to-start prompt: 6 seconds in steps of 0.1 make about 60 polls,
    /// after which the menu opens without a press.
    /// </summary>
    public float m_MessageLongDelay = 6;
    public float m_InputToStartDelay = 1;

    // Kept with the other settings of the start, though no step waits on them.
    public float m_IntroDelay = 1;
    public bool DEBUG_FORCE_FIRSTIMPRESSION;

    /// <summary>
    /// Each animation may be left unset; Play then skips it and the sequence keeps its timing.
    /// </summary>
    public UIAnimatableComponent? m_Anim_iOS_Intro;
    public UIAnimatableComponent? m_Anim_tvOS_Intro;
    public UIAnimatableComponent? m_Anim_Logo_Intro;
    public UIAnimatableComponent? m_Anim_Start_Intro;
    public UIAnimatableComponent? m_Anim_FadeToBlack;
    public UIAnimatableComponent? m_Anim_SaveWarning_Intro;

    public bool m_ShowIntros;
    public bool m_FirstImpression;

    public ePlayerPlatform CurrentPlatform => m_CurrentPlatform;

    public UIAnimatableComponent? FadeToBack => m_Anim_FadeToBlack;

    private MenuBubbleController Bubble => m_Intermediary.m_BubbleController;

    private MenuInputHandler InputHandler => m_Intermediary.m_InputHandler;

    /// <summary>Nothing more happens until the saved games are in.</summary>
    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        m_FirstImpression = SaveSystem.Instance.Flag_FirstImpression;
        // The callback must come after m_Intermediary is set, because the handler uses it at once.
        SaveSystem.Instance.StartPipeline_Reception(Handle_OnPipelineComplete_Reception);
    }

    public void Handle_OnPipelineComplete_Reception()
    {
        // Only now is the number of unlocked levels known.
        m_Intermediary.m_CallbackContainer.RefreshLevelSelectorCallbacks();
        InitializeScene();
    }

    public void SetBackgroundVisible(bool visible) => Play(m_Anim_FadeToBlack, visible);

    public void SetiOSVisible(bool visible) => Play(m_Anim_iOS_Intro, visible);

    public void SettvOSVisible(bool visible) => Play(m_Anim_tvOS_Intro, visible);

    public void SetLogoVisible(bool visible) => Play(m_Anim_Logo_Intro, visible);

    public void SetStartVisible(bool visible) => Play(m_Anim_Start_Intro, visible);

    public void SetSaveWarning(bool visible) => Play(m_Anim_SaveWarning_Intro, visible);

    private void InitializeScene()
    {
        // Written into the preference rather than the field, so that a forced intro goes through
        // the same read and reset as one from the boot.
        if (DEBUG_SHOW_INTROS)
            Preferences.SetInt(MenuHelper.FROM_BOOTLOADER_KEY, 1);
        m_ShowIntros = Preferences.GetInt(MenuHelper.FROM_BOOTLOADER_KEY, 0) == 1;
        // The note counts once: unless it is set again, the next start of the menu reads 0 and
        // skips the intro.
        Preferences.SetInt(MenuHelper.FROM_BOOTLOADER_KEY, 0);

        m_CurrentPlatform = m_PlatformOverride ?? MenuPlatform.Current;
        IntroMode mode;
        // Each known platform gets its input permissions and a candidate intro. The third
        // permission is granted in all four cases, the first to Editor and Desktop, the second to
        // Editor and Phone.
        switch (m_CurrentPlatform)
        {
            case ePlayerPlatform.Editor:
                InputHandler.SetupInputPermissions(true, true, true);
                mode = DEBUG_INTRO_MODE;
                break;
            case ePlayerPlatform.Desktop:
                InputHandler.SetupInputPermissions(true, false, true);
                mode = IntroMode.macOS;
                break;
            case ePlayerPlatform.Phone:
                InputHandler.SetupInputPermissions(false, true, true);
                mode = IntroMode.iOS;
                break;
            case ePlayerPlatform.TvBox:
                InputHandler.SetupInputPermissions(false, false, true);
                mode = IntroMode.tvOS;
                break;
            // Returning here leaves the slot menu uninitialised and the routine unstarted, so no
            // screen opens.
            default:
                m_IntroMode = IntroMode.MAX;
                Log.Warning("Unupported platform: " + m_CurrentPlatform);
                return;
        }

        // The platform's intro counts only with the boot's note: a phone gets iOS when the note
        // was 1, and None when it was 0.
        m_IntroMode = m_ShowIntros ? mode : IntroMode.None;
        // Read again because the saved games have come in since Initialize.
        m_FirstImpression = SaveSystem.Instance.Flag_FirstImpression;

        // Must precede the routine, which may open the slot screen, and that screen fetches its
        // data from SlotMenu on entering.
        m_Intermediary.SlotMenu.Initialize(m_Intermediary);
        // Both parts of the bubble start hidden: IntroSequence brings back the cortex,
        // InitializeMainMenu the core.
        Bubble.SetCortexVisible(false);
        Bubble.SetCoreVisible(false);
        StartRoutine(IntroSequence());
    }

    private IEnumerable<Wait> IntroSequence()
    {
        yield return Wait.EndOfFrame;
        SetBackgroundVisible(false);

        if (m_FirstImpression)
        {
            // Replaces the rest of the sequence: this path ends by loading a level and never
            // reaches InitializeMainMenu.
            yield return Wait.For(FirstLaunch());
            yield break;
        }

        switch (m_IntroMode)
        {
            case IntroMode.None:
                Bubble.SetCortexVisible(true);
                m_Intermediary.m_StartMusic_Loop.Trigger();
                InitializeMainMenu();
                yield break;
            case IntroMode.iOS:
            case IntroMode.macOS:
                SetLogoVisible(true);
                m_Intermediary.m_StartMusic_Intro.Trigger();
                yield return Wait.Seconds(m_MessageShortDelay);
                break;
            case IntroMode.tvOS:
                SetLogoVisible(true);
                m_Intermediary.m_StartMusic_Intro.Trigger();
                // Has no time limit: without a pad the sequence stays here, before the loop music
                // and the start prompt.
                yield return Wait.For(WaitForGamepad());
                break;
        }

        yield return Wait.Seconds(m_InputToStartDelay);
        m_Intermediary.m_StartMusic_Loop.Trigger();
        // Slow for the bubble's first appearance; InitializeMainMenu switches back to fast.
        Bubble.SetLerpSpeed(fast: false);
        Bubble.SetCortexVisible(true);
        Bubble.SetAtMinimumOpacity(instantly: false);
        SetStartVisible(true);
        // Lowered before the prompt is polled, so that an earlier press does not skip it. A press
        // during the next wait is kept, but takes effect only when that wait ends: by default the
        // prompt stays for 1 to about 7 seconds.
        InputHandler.InputFlag = false;
        yield return Wait.Seconds(m_InputToStartDelay);
        for (var waited = 0f; !InputHandler.InputFlag && waited < m_MessageLongDelay; waited += PromptPollStep)
            yield return Wait.Seconds(PromptPollStep);
        SetStartVisible(false);
        SetLogoVisible(false);
        yield return Wait.Frame;
        InitializeMainMenu();
    }

    /// <summary>A set-top box asks for a pad until one is there.</summary>
    private IEnumerable<Wait> WaitForGamepad()
    {
        if (MenuInputHandler.GamepadConnected)
        {
            yield return Wait.Seconds(m_MessageShortDelay);
            yield break;
        }
        SettvOSVisible(true);
        // Waits before it checks, so the request stays up for at least one delay even if a pad is
        // connected at once.
        do yield return Wait.Seconds(m_MessageShortDelay);
        while (!MenuInputHandler.GamepadConnected);
        SettvOSVisible(false);
    }

    /// <summary>Kept for a first-launch flag that nothing raises yet: straight into the default level, no menu.</summary>
    private IEnumerable<Wait> FirstLaunch()
    {
        SetLogoVisible(true);
        m_Intermediary.m_StartMusic_Intro.Trigger();
        switch (m_IntroMode)
        {
            case IntroMode.None:
            case IntroMode.macOS:
                yield return Wait.Seconds(m_MessageDelay);
                break;
            case IntroMode.iOS:
                SetiOSVisible(true);
                // A press from before the prompt must not end it; from here on one ends the wait
                // within about a polling step.
                InputHandler.InputFlag = false;
                for (var waited = 0f; !InputHandler.InputFlag && waited < m_MessageDelay; waited += PromptPollStep)
                    yield return Wait.Seconds(PromptPollStep);
                SetiOSVisible(false);
                break;
            case IntroMode.tvOS:
                // With a pad present the logo stays for m_MessageDelay; WaitForGamepad would hold
                // it only for the shorter delay.
                if (MenuInputHandler.GamepadConnected)
                    yield return Wait.Seconds(m_MessageDelay);
                else
                    yield return Wait.For(WaitForGamepad());
                break;
        }
        SetLogoVisible(false);
        SaveSystem.Instance.SaveGame();
        yield return Wait.Seconds(m_OutroDelay);
        m_Intermediary.LoadDefaultLevel();
    }

    /// <summary>The overlay of a level always opens on the main screen, whatever the slot holds.</summary>
    private void InitializeMainMenu()
    {
        Bubble.SetCoreVisible(true);
        var first =
            SaveSystem.Instance.IsCurrentSlotEmpty && !m_Intermediary.m_InGame ? eMenuState.Slots : eMenuState.Main;
        // Returns at once, as the change of screen runs in its own routine; the bubble's speed and
        // opacity are therefore set while the old state is still being left.
        m_Intermediary.MenuFSM.TransitionTo(first);
        Bubble.SetLerpSpeed(fast: true);
        Bubble.SetAtMaximumOpacity(instantly: false);
    }

    private static void Play(UIAnimatableComponent? animation, bool visible) =>
        animation?.PlayAnimation(visible ? Show : Hide);
}

using DRAVO.Language;
using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.LoadIntermediary;
using Sorvel.Presentation;
using Sorvel.Save;
using Sorvel.UI;

namespace VUR;

/// <summary>
/// The hub of the menu: it finds the menu's parts, starts them in a fixed order, hands them a per-frame update, and
/// takes the player into a level through the loading scene. The menu scene and the overlay of a level both have one,
/// told apart by <see cref="m_InGame"/>.
/// </summary>
public sealed class MenuIntermediary : FlowBehaviour, IUpdateable
{
    /// <summary>Real seconds of black before a level's load is asked for, so that the menu has faded.</summary>
    private const float BlackBeforeLoad = 1;

    [Injectable]
    private ISceneService? m_SceneService = null;

    [Injectable]
    private IGlobalUpdater m_Updater = null!;

    /// <summary>Stage 1, 2, ... in order.</summary>
    public string[] m_Scene_Levels = [];

    /// <summary>Where a first launch goes straight away.</summary>
    public string m_Scene_Default = "";

    public string m_SceneIntermediary = LoadIntermediarySystem.LoadingSceneName;
    public string m_LobbyPath = "";

    /// <summary>This menu is the overlay of a level.</summary>
    public bool m_InGame;

    public LevelMenuButton? m_leavelLevelButton;

    /// <summary>Found in the scene, inactive ones included, when not set.</summary>
    public CinematicBars? m_CinematicBars;

    public readonly InputColor m_ColorForCortex = new();
    public readonly OutputColor m_CortexColor = new();
    public readonly OutputEvent m_StartMusic_Loop = new();
    public readonly OutputEvent m_StartMusic_Intro = new();

    public MenuStateMachine? m_MenuFSM;
    public MenuInputHandler m_InputHandler = null!;
    public MenuStateManager m_StateManager = null!;
    public MenuButtonManager m_ButtonManager = null!;
    public MenuCallbackContainer m_CallbackContainer = null!;
    public MenuBubbleController m_BubbleController = null!;
    public MenuLoader? m_Loader;
    public MenuSFXController? m_SFXController;
    public MenuVFXController? m_VFXController;
    public UIItem_Audio? m_Audio;
    public UIItem_Credits? m_Credits;
    public UIItem_Language? m_Language;
    public UIItem_SaveWarning? m_SaveWarning;
    public UIItem_Instructions? m_Instructions;
    public UIItem_SkipPopup? m_SkipPopup;
    public ActionInputController m_InputController = null!;

    private bool m_Started;
    private bool m_ListensToSlots;

    // Set by the first load: a second press in the second of black before it would start another.
    private bool m_LoadRequested;

    /// <summary>Every frame, with the updater's step.</summary>
    public event Action<float>? OnUpdateEvent;

    public MenuStateMachine MenuFSM => m_MenuFSM.Exists() ? m_MenuFSM : m_MenuFSM = Find<MenuStateMachine>()!;

    public MenuLoader Loader => m_Loader.Exists() ? m_Loader : m_Loader = Find<MenuLoader>()!;

    /// <summary>The slot menu of this scene or overlay.</summary>
    public VBS_Manager SlotMenu => VBS_Manager.Instance;

    public bool HasStarted => m_Started;

    /// <summary>True from the first level load on; the menu takes no further input then.</summary>
    public bool IsLoading => m_LoadRequested;

    public void OnUpdate(float deltaTime) => OnUpdateEvent?.Invoke(deltaTime);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_Updater.Register(this, updateEachFrame: true);
        m_CinematicBars ??= Scenes.Find<CinematicBars>(includeInactive: true);
        m_CinematicBars?.AllowBarsVisibility(false);
        SaveSystem.Instance.OnSlotStateChanged += HandleSlotStateChanged;
        m_ListensToSlots = true;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_Updater.Unregister(this, updateEachFrame: true);
        if (m_CinematicBars.Exists())
            m_CinematicBars.AllowBarsVisibility(true);
        if (m_ListensToSlots && SaveSystem.IsAlive)
            SaveSystem.Instance.OnSlotStateChanged -= HandleSlotStateChanged;
        m_ListensToSlots = false;
    }

    protected override void OnFirstTick()
    {
        m_MenuFSM = Find<MenuStateMachine>();
        m_InputHandler = Find<MenuInputHandler>()!;
        m_StateManager = Find<MenuStateManager>()!;
        m_ButtonManager = Find<MenuButtonManager>()!;
        m_CallbackContainer = Find<MenuCallbackContainer>()!;
        m_BubbleController = Find<MenuBubbleController>()!;
        m_Loader = Find<MenuLoader>();
        m_SFXController = Find<MenuSFXController>();
        m_VFXController = Find<MenuVFXController>();
        m_Audio = Find<UIItem_Audio>();
        m_Credits = Find<UIItem_Credits>();
        m_Language = Find<UIItem_Language>();
        m_SaveWarning = Find<UIItem_SaveWarning>();
        m_Instructions = Find<UIItem_Instructions>();
        m_SkipPopup = Find<UIItem_SkipPopup>();
        m_InputController = Find<ActionInputController>()!;

        AudioGlobals.LoadSavedVolume();

        m_StateManager.Initialize(this);
        m_ButtonManager.Initialize(this);
        m_CallbackContainer.Initialize(this);
        m_BubbleController.Initialize(this);
        m_InputHandler.Initialize(this);
        m_Started = true;
        Loader.Initialize(this);

        LanguageSystem.Instance.LoadLanguage();
    }

    /// <summary>Records the level as the last played and goes there after a moment of black. A level outside the list is the first.</summary>
    public void LoadLevel(int lvl)
    {
        if (m_LoadRequested)
            return;
        m_LoadRequested = true;

        m_InputHandler.SetupInputPermissions(false, false, false);
        m_BubbleController.SetButtonsInteractable(false);
        var valid = lvl >= 1 && lvl <= m_Scene_Levels.Length;
        SaveSystem.Instance.SetLastStagePlayed(valid ? lvl : 1);
        if (m_Scene_Levels.Length == 0)
        {
            Log.Error("The menu has no level to load.", this);
            return;
        }
        StartRoutine(DoLoadLevel(m_Scene_Levels[valid ? lvl - 1 : 0]));
    }

    public IEnumerable<Wait> DoLoadLevel(string scenePath)
    {
        Loader.SetBackgroundVisible(true);
        yield return Wait.RealSeconds(BlackBeforeLoad);
        LoadLevel(scenePath);
    }

    /// <summary>Through the loading scene, at once.</summary>
    public void LoadLevel(string scenePath)
    {
        LoadIntermediarySystem.Instance.SceneToLoad = scenePath;
        m_SceneService?.EnqueueSceneLoad(m_SceneIntermediary, LoadMode.Single, setAsActive: true);
    }

    public void LoadDefaultLevel()
    {
        if (m_LoadRequested)
            return;
        m_LoadRequested = true;
        m_InputHandler.SetupInputPermissions(false, false, false);
        LoadLevel(m_Scene_Default);
    }

    /// <summary>For a control of the scene; nothing in the menu calls it.</summary>
    public void LoadLobby()
    {
        if (m_LoadRequested)
            return;
        m_LoadRequested = true;
        StartRoutine(DoLoadLevel(m_LobbyPath));
    }

    /// <summary>How many story levels the current slot has unlocked; a damaged slot cannot claim more than there are.</summary>
    public int GetUnlockedLevelCount() =>
        Math.Clamp(SaveSystem.Instance.GetUnlockProgress(), 0, SaveSystemGlobals.StoryStageCount);

    /// <summary>The last stage played, 0 when none, never beyond the story.</summary>
    public int GetLevelToBeContinue() =>
        Math.Clamp(SaveSystem.Instance.GetLastStagePlayed(), 0, SaveSystemGlobals.StoryStageCount);

    public int GetUnlockLevelToBeContinue() =>
        SaveSystem.Instance.IsStoryComplete() ? GetLevelToBeContinue() : GetUnlockedLevelCount();

    public bool IsLevelUnlocked(int level) => SaveSystem.Instance.IsLevelUnlocked(level);

    public bool SelectedLevelHasSave() => SaveSystem.Instance.IsStageOngoing(m_ButtonManager.LastLevelSelected - 1);

    public void CleanOldSave(int lvl) => SaveSystem.Instance.CleanStageData(lvl - 1);

    public bool IsStateMachineBusy() =>
        MenuFSM.IsTransitioning || (VBS_Manager.IsAlive && VBS_Manager.Instance.IsAnimating);

    private void HandleSlotStateChanged() => m_CallbackContainer?.SetSlotDirty();

    private static T? Find<T>()
        where T : class => Scenes.Find<T>(includeInactive: true);
}

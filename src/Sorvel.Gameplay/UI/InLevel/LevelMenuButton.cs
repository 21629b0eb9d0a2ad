using System.Globalization;
using Sorvel.DevTools;
using Sorvel.LoadIntermediary;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Game.UI;

/// <summary>
/// Opens and closes the menu over a level: by its on-screen button, by the escape action, or by the menu's own back
/// and skip. An open menu stops the game's view and counts for the level as a cinematic, which holds the player's
/// input; the overlay's own pause holds the rest of the world. The button is there whenever the player has control,
/// and goes while a cinematic or the menu holds the input.
/// </summary>
public sealed class LevelMenuButton : FlowBehaviour, IUpdateable, ILateUpdateable
{
    private const byte Show = (byte)eUIAnimationTag.Id_0_Show;
    private const byte Hide = (byte)eUIAnimationTag.Id_1_Hide;

    /// <summary>The overlay's black, played when it opens on another screen than the main one.</summary>
    private const byte FadeFromBlack = 2;

    [Injectable]
    private IInputService? m_InputService = null;

    [Injectable]
    private IGlobalUpdater m_Updater = null!;

    public UIAnimatableComponent? m_AnimComponent;
    public CanvasGroup? m_CanvasGroup;

    /// <summary>The overlay's root, switched off until the menu opens.</summary>
    public SceneObject? m_menu;

    public int playerId;

    public readonly InputEvent m_stateInGame = new();
    public readonly InputEvent m_stateInCinematic = new();

    public bool m_AppearPermission;
    public bool m_UnlockPermission;
    public bool m_canEnterPause;
    public bool m_Registered;
    public bool m_MenuIsVisible;
    public int m_MenuOpenedForSlot;
    public bool m_LoadedSlotIsCompromised;

    public Camera? mainCamera;
    public MenuIntermediary? m_MenuIntermediary;
    public VirtualControls? m_VirtualControls;
    public IDebugOverlay? m_DebugOverlay;

    private GameStateManager? m_Level;
    private bool m_ListensToSlots;
    private GameMessage? m_CinematicStart;
    private GameMessage? m_CinematicEnd;
    private bool m_ButtonIsShown;

    public bool IsMenuVisible => m_MenuIsVisible;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_stateInGame))
            m_canEnterPause = true;
        else if (input.name == nameof(m_stateInCinematic))
            m_canEnterPause = false;
    }

    /// <summary>Called by the on-screen controls.</summary>
    public void ManualVisibilityControl(bool visible)
    {
        if (m_AppearPermission)
            SetButtonVisible(visible);
    }

    public void ShowMenu()
    {
        if (LoadIntermediarySystem.IsAlive && LoadIntermediarySystem.Instance.LoadingInProgress)
        {
            Log.Info("[UI] ShowMenu Ignored due: Loading in progress!");
            return;
        }
        if (!m_canEnterPause || m_InputService is not { isInputEnabled: true })
            return;
        var camera = Camera;
        if (camera is { Enabled: false })
            return;

        m_LoadedSlotIsCompromised = false;
        m_MenuOpenedForSlot = SaveSystem.Instance.CurrentSlotIdx;
        m_MenuIsVisible = true;
        if (camera is not null)
            camera.Enabled = false;
        if (m_menu is not null)
            m_menu.Active = true;
        m_VirtualControls?.EnableVirtualControls(false);
        m_DebugOverlay?.Show();
        m_globalDataService.BroadcastMessage(
            m_CinematicStart ??= new GameMessage(GameMessageId.CinematicStart, SceneObject)
        );

        // An overlay opened for the first time starts itself, and ends on the main screen.
        if (m_MenuIntermediary is { HasStarted: true } menu && menu.MenuFSM.CurrentState != eMenuState.Main)
        {
            var loader = menu.Loader;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UI] Menu intermediary null? = {0}", false));
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[UI] Menu intermediary loader null? = {0}",
                    !loader.Exists()
                )
            );
            loader.FadeToBack?.PlayAnimation(FadeFromBlack);
            menu.MenuFSM.TransitionTo(eMenuState.Main);
        }
    }

    public void HideMenu()
    {
        var current = SaveSystem.Instance.CurrentSlotIdx;
        if (current != m_MenuOpenedForSlot)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "HideMenu Ignored due: Differente index! [{0} != {1}]",
                    m_MenuOpenedForSlot,
                    current
                )
            );
            return;
        }
        if (m_LoadedSlotIsCompromised)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "HideMenu Ignored due: Loaded Slot is compromised! [{0}]",
                    current
                )
            );
            return;
        }
        if (m_MenuIntermediary is { } menu && menu.IsStateMachineBusy())
        {
            Log.Info("HideMenu Ignored due: State Machine is Busy!");
            return;
        }

        if (m_Level is { } level && !HasSettledForMenu(level))
        {
            Log.Info("HideMenu Ignored due: The level has not yet stopped for the menu!");
            return;
        }

        if (CPS_PopupSystem.IsAlive && CPS_PopupSystem.Instance.DisplayingPopup)
            CPS_Manager.Instance.OnClose();

        var camera = Camera;
        if (camera is { Enabled: true })
            return;

        m_MenuIsVisible = false;
        if (camera is not null)
            camera.Enabled = true;
        if (m_menu is not null)
            m_menu.Active = false;
        m_DebugOverlay?.Hide();
        m_globalDataService.BroadcastMessage(
            m_CinematicEnd ??= new GameMessage(GameMessageId.CinematicEnd, SceneObject)
        );

        // Only a menu that really closed gives the controls back, and only where there are any.
        if (m_VirtualControls is { } controls)
            controls.EnableVirtualControls(controls.virtualControlsEnabled);
    }

    public void OnUpdate(float deltaTime)
    {
        if (m_UnlockPermission && Input.WentDown("Btn_ESC") && m_menu is { Active: false } && !m_MenuIsVisible)
            ShowMenu();
    }

    /// <summary>
    /// Play that begins with nothing to hand the input over, as in a level without an opening or one taken up again
    /// from its save, brings the button too. Late in the frame, so that an opening which starts as play begins has
    /// already taken the input, and the button does not flash up before it.
    /// </summary>
    public void OnLateUpdate(float deltaTime)
    {
        if (
            m_AppearPermission
            && !m_ButtonIsShown
            && m_canEnterPause
            && !m_MenuIsVisible
            && m_InputService is { isInputEnabled: true }
        )
            SetButtonVisible(true);
    }

    protected override void OnCreated()
    {
        m_VirtualControls ??= Scenes.Find<VirtualControls>(includeInactive: true);
        base.OnCreated();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_Updater.Register(this, updateEachFrame: true);
        Log.Info("On Enable Level Menu Button");
        SaveSystem.Instance.OnSlotStateDeleted += HandleSlotDeleted;
        m_ListensToSlots = true;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_Updater.Unregister(this, updateEachFrame: true);
        if (m_ListensToSlots && SaveSystem.IsAlive)
            SaveSystem.Instance.OnSlotStateDeleted -= HandleSlotDeleted;
        m_ListensToSlots = false;
    }

    protected override void OnFirstTick()
    {
        m_AppearPermission = m_UnlockPermission = !SaveSystem.Instance.Flag_FirstImpression;
        if (!m_Registered)
        {
            if (m_InputService is not null)
                m_InputService.OnServiceAvailabilityChange += HandleAvailabilityChange;
            if (m_AnimComponent is not null)
                m_AnimComponent.OnAnimationFinished += HandleAnimationFinished;
            m_Registered = true;
        }
        if (!m_AppearPermission)
        {
            SetButtonVisible(false);
            m_AnimComponent?.StopAnimation();
        }
        m_MenuIntermediary ??= m_menu?.GetInChildren<MenuIntermediary>(includeInactive: true);
        m_DebugOverlay ??= Scenes.Find<IDebugOverlay>(includeInactive: true);
        m_DebugOverlay?.Hide();
        m_Level = Scenes.Find<GameStateManager>(includeInactive: true);
    }

    protected override void OnRemoved()
    {
        if (m_Registered && m_InputService is not null)
            m_InputService.OnServiceAvailabilityChange -= HandleAvailabilityChange;
    }

    private Camera? Camera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    /// <summary>
    /// The level hears the end of the cinematic only once it has heard its start, which takes it up to three frames:
    /// until then it still plays, or is on its way into the cinematic. A death in the same moment may take it
    /// elsewhere instead; it then never stops for the menu, and waiting for it would keep the menu open for good.
    /// </summary>
    private static bool HasSettledForMenu(GameStateManager level) =>
        level.currentStateId != GameStateId.InGame && level.nextStateId != GameStateId.Cinematic;

    private void HandleAvailabilityChange(bool isAvailable)
    {
        if (m_AppearPermission)
            SetButtonVisible(isAvailable);
    }

    private void HandleSlotDeleted(int slotIndex)
    {
        if (slotIndex == m_MenuOpenedForSlot)
            m_LoadedSlotIsCompromised = true;
    }

    /// <summary>
    /// A fade starts from its own first value, so a hide asked of a button that is already gone would flash it up; the
    /// button is left alone when it is already where it is asked to be, or on its way there.
    /// </summary>
    private void SetButtonVisible(bool visible)
    {
        if (visible == m_ButtonIsShown)
            return;
        m_ButtonIsShown = visible;
        if (!visible && m_CanvasGroup is not null)
            m_CanvasGroup.IsInteractable = m_CanvasGroup.BlocksPointers = false;
        m_AnimComponent?.PlayAnimation(visible ? Show : Hide);
    }

    private void HandleAnimationFinished(byte index)
    {
        if (index == Show && m_CanvasGroup is not null)
            m_CanvasGroup.IsInteractable = m_CanvasGroup.BlocksPointers = true;
    }
}

using Sorvel.Game.UI;
using Sorvel.Presentation;
using VUR;

namespace Sorvel.Game;

/// <summary>
/// Shows the on-screen controls, which are its children, while they are of use. It also works the letterbox, so a
/// level needs it on every platform, with the bars outside it.
/// </summary>
public sealed class VirtualControls : UpdatedFlowBehaviour, IGameMessageListener
{
    private const byte ShowAnimation = (byte)eUIAnimationTag.Id_0_Show;
    private const byte HideAnimation = (byte)eUIAnimationTag.Id_1_Hide;
    private const int FirstStageWithoutButtons = 4;

    public bool m_forceEnable;
    public bool m_enableInMobileDevices = true;
    public bool m_hideButtonsOnGamepad;

    /// <summary>In lane order.</summary>
    public Button[] m_verirButtons = [];

    /// <summary>Read once; later stages come over the bus.</summary>
    public readonly InputInt m_verirStage = new();

    /// <summary>The in-level menu button, which goes and comes with the controls; a scene may have none.</summary>
    public LevelMenuButton? m_leaveLevelButton;

    public CanvasGroup m_CanvasGroup_Controls_Right = null!;
    public CanvasGroup m_CanvasGroup_Controls_Left = null!;
    public UIAnimatableComponent m_AnimComponent_Controls = null!;
    public CinematicBars m_CinematicBars = null!;

    [Injectable]
    private IInputService m_inputService = null!;

    /// <summary>Starts as a value that no device has, so that the first source counts as a change.</summary>
    private InputSource m_LastInputSource = InputSource.All;

    private bool m_Registered;

    public bool virtualControlsEnabled => (m_enableInMobileDevices && Device.IsMobile) || m_forceEnable;

    public void EnableVirtualControls(bool enable)
    {
        Log.Info("Enable virtual controls");
        foreach (var child in Transform.Children)
            child.SceneObject.Active = enable;
    }

    /// <summary>For a cinematic that takes the controls away without disabling the input service.</summary>
    public void ManualVisibilityControl(bool visible)
    {
        m_leaveLevelButton?.ManualVisibilityControl(visible);
        OnAvailabilityChanged(visible);
    }

    public void OnMessage(IGameMessage message)
    {
        if (message is VerirStageChangedMessage changed)
            EnableNoteButtons(changed.verirStage);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_hideButtonsOnGamepad && virtualControlsEnabled)
            FollowMovementSource();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        EnableVirtualControls(virtualControlsEnabled);
        if (!virtualControlsEnabled)
            return;

        // A finger that misses a button must not send Verir swimming towards it.
        m_inputService.activeMovementMask = MovementInput.Joystick;
        m_globalDataService.AddMessageListener(GameMessageId.VerirStageChanged, this);
    }

    protected override void OnFirstTick()
    {
        EnableNoteButtons(m_verirStage);
        m_inputService.OnServiceAvailabilityChange += OnAvailabilityChanged;
        m_AnimComponent_Controls.OnAnimationFinished += OnAnimationFinished;
        m_Registered = true;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.activeMovementMask = MovementInput.Both;
        m_globalDataService.RemoveMessageListener(GameMessageId.VerirStageChanged, this);
    }

    protected override void OnRemoved()
    {
        if (!m_Registered)
            return;

        m_inputService.OnServiceAvailabilityChange -= OnAvailabilityChanged;
        m_AnimComponent_Controls.OnAnimationFinished -= OnAnimationFinished;
    }

    private void EnableNoteButtons(int stage)
    {
        for (var lane = 0; lane < m_verirButtons.Length; lane++)
            m_verirButtons[lane].IsInteractable = lane < stage && stage < FirstStageWithoutButtons;
    }

    private void FollowMovementSource()
    {
        var source = m_inputService.lastActiveMovementSource;
        if (source == m_LastInputSource)
            return;

        if (source is InputSource.Gamepad)
        {
            Hide();
        }
        else if (source is InputSource.UI or InputSource.Keyboard)
        {
            Show();
            EnableVirtualControls(true);
        }
        Log.Info($"INUT SOURCE: {source}  RAW: {m_inputService.lastInputSourceRaw}");
        m_LastInputSource = source;
    }

    private void OnAvailabilityChanged(bool isAvailable)
    {
        if (isAvailable && m_inputService.lastActiveMovementSource != InputSource.Gamepad)
            Show();
        else
            Hide();
        m_CinematicBars.SetVisible(!isAvailable);
    }

    private void Show() => m_AnimComponent_Controls.PlayAnimation(ShowAnimation);

    private void Hide()
    {
        SetTouchable(false);
        m_AnimComponent_Controls.PlayAnimation(HideAnimation);
    }

    private void OnAnimationFinished(byte index)
    {
        if (index == ShowAnimation)
            SetTouchable(true);
    }

    private void SetTouchable(bool touchable)
    {
        m_CanvasGroup_Controls_Right.IsInteractable = m_CanvasGroup_Controls_Right.BlocksPointers = touchable;
        m_CanvasGroup_Controls_Left.IsInteractable = m_CanvasGroup_Controls_Left.BlocksPointers = touchable;
    }
}

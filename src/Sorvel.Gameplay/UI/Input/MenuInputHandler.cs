namespace VUR;

/// <summary>
/// Turns the menu's actions into menu events for the button manager, and decides which way of working the menu is in
/// use, as far as the platform allows it. Enter, Esc and home work even when no way is allowed yet.
/// </summary>
public sealed class MenuInputHandler : Component
{
    /// <summary>Against the squared length of a stick, so a stick counts from a length of about 0.707.</summary>
    public const float GAMEPAD_STICK_MOVE_THRESHOLD = 0.5f;

    public bool m_Permission_mouse_n_keyboard;
    public bool m_Permission_touch;
    public bool m_Permission_gamepad;
    public eControllerMode m_ValidControllerMode = eControllerMode.None;

    /// <summary>None until the first evaluation, which therefore always runs.</summary>
    public ControllerType? m_LastControllerType;

    private MenuIntermediary? m_Intermediary;
    private ActionInputController? m_Controller;

    // The key that opens the overlay of a level is still down in the frame that switches the overlay on, and must not
    // act inside it as well.
    private long m_ActivatedInFrame = -1;

    /// <summary>Any accepted input sets it; the intro clears it and waits for it.</summary>
    public bool InputFlag { get; set; }

    public event Action<eControllerMode>? OnControllerModeChange;

    /// <summary>Nothing in the menu listens; kept for scenes that steer with it.</summary>
    public event Action<Vector2>? OnControllerDirectionChange;

    public event Action? OnControllerTriggerAction;
    public event Action? OnControllerBackAction;
    public event Action? OnControllerSkipAction;
    public event Action? OnControllerHomeAction;
    public event Action<int>? OnControllerFocusPointerChange;
    public event Action<int>? OnControllerTriggerPointerAction;

    /// <summary>A pad whose name says "basic" is the remote of a set-top box, not a gamepad.</summary>
    public static bool GamepadConnected =>
        Input.Pads.Any(pad => !pad.Name.Contains("basic", StringComparison.OrdinalIgnoreCase));

    public void Initialize(MenuIntermediary intermediary)
    {
        m_Intermediary = intermediary;
        var controller = m_Controller = intermediary.m_InputController;
        controller.OnInputMove += Handle_Move;
        controller.OnInputAim += Handle_Aim;
        controller.OnInputTypeChanged += Handle_OnInputTypeChanged;
        controller.OnPressed_CON += () => Handle_Press(needsMode: true, OnControllerTriggerAction);
        controller.OnPressed_CRE += () => Handle_Press(needsMode: true, OnControllerTriggerAction);
        controller.OnPressed_DES += () => Handle_Press(needsMode: true, OnControllerBackAction);
        controller.OnPressed_HOME += () => Handle_Press(needsMode: false, OnControllerHomeAction);
        controller.OnPressed_ESC += () => Handle_Press(needsMode: false, OnControllerSkipAction);
        controller.OnPressed_ENTER += () => Handle_Press(needsMode: false, OnControllerTriggerAction);
        controller.OnPressed_LCLICK += () => Handle_Press(needsMode: false, null);
    }

    public void SetupInputPermissions(bool mouseAndKeyboard, bool touch, bool gamepad)
    {
        m_Permission_mouse_n_keyboard = mouseAndKeyboard;
        m_Permission_touch = touch;
        m_Permission_gamepad = gamepad;
        if (m_Controller is not null)
            Handle_OnInputTypeChanged(m_Controller.LastControllerType);
    }

    /// <summary>For a pointer binding of the scene: a press triggers the button, a hover focuses it.</summary>
    public void Handle_INTERACTION(int buttonId, bool pressed)
    {
        if (pressed)
            OnControllerTriggerPointerAction?.Invoke(buttonId);
        else
            OnControllerFocusPointerChange?.Invoke(buttonId);
        InputFlag = true;
    }

    public void Handle_AnyInputDetected() => InputFlag = true;

    public void Handle_OnInputTypeChanged(ControllerType type)
    {
        m_ValidControllerMode = eControllerMode.None;
        var mode = type switch
        {
            ControllerType.Pad when m_Permission_gamepad => eControllerMode.Gamepad,
            ControllerType.Mouse when m_Permission_mouse_n_keyboard => eControllerMode.MouseKeyboard,
            ControllerType.Mouse when m_Permission_touch => eControllerMode.Touch,
            ControllerType.Keyboard when m_Permission_mouse_n_keyboard => eControllerMode.MouseKeyboard,
            _ => eControllerMode.None,
        };
        if (mode != eControllerMode.None)
        {
            m_ValidControllerMode = mode;
            OnControllerModeChange?.Invoke(mode);
        }
        m_LastControllerType = type;
    }

    public void TrySyncControllerType()
    {
        if (m_Controller is null)
            return;
        var type = m_Controller.LastControllerType;
        if (type != m_LastControllerType || m_ValidControllerMode == eControllerMode.None)
            Handle_OnInputTypeChanged(type);
    }

    protected override void OnActivated() => m_ActivatedInFrame = Time.FrameCount;

    private bool HasMode => m_ValidControllerMode != eControllerMode.None;

    private bool IsFirstFrame => Time.FrameCount == m_ActivatedInFrame;

    private void Handle_Aim(Vector3 aim)
    {
        if (aim.LengthSquared() >= GAMEPAD_STICK_MOVE_THRESHOLD)
            TrySyncControllerType();
    }

    private void Handle_Move(Vector3 move)
    {
        if (move.LengthSquared() < GAMEPAD_STICK_MOVE_THRESHOLD)
            return;
        TrySyncControllerType();
        if (!HasMode || IsFirstFrame)
            return;
        OnControllerDirectionChange?.Invoke(new Vector2(move.X, move.Y));
        InputFlag = true;
    }

    private void Handle_Press(bool needsMode, Action? menuEvent)
    {
        TrySyncControllerType();
        if ((needsMode && !HasMode) || IsFirstFrame)
            return;
        menuEvent?.Invoke();
        InputFlag = true;
    }
}

namespace VUR;

/// <summary>
/// Reads the menu's actions once a frame and tells of them through plain events, so that the menu does not depend on
/// the gameplay input service, which only levels have.
/// </summary>
public sealed class ActionInputController : Component
{
    /// <summary>There is one player; the id is kept for the day there are more.</summary>
    public int playerId;

    private InputState? m_Player;
    private Vector3 m_Move_Vector;
    private Vector3 m_Aim_Vector;
    private bool m_CON_Pressed;
    private bool m_CRE_Pressed;
    private bool m_DES_Pressed;
    private bool m_HOME_Pressed;
    private bool m_ESC_Pressed;
    private bool m_ENTER_Pressed;
    private bool m_LCLICK_Pressed;
    private bool m_HadAnyInput;
    private bool m_HadAnyRelevantInput;
    private ControllerType m_TempControllerType;
    private ControllerType m_LastActiveControllerType;

    public event Action<ControllerType>? OnInputTypeChanged;
    public event Action<Vector3>? OnInputMove;
    public event Action<Vector3>? OnInputAim;
    public event Action? OnPressed_CON;
    public event Action? OnPressed_CRE;
    public event Action? OnPressed_DES;
    public event Action? OnPressed_HOME;
    public event Action? OnPressed_ESC;
    public event Action? OnPressed_ENTER;
    public event Action? OnPressed_LCLICK;

    public ControllerType LastControllerType => m_LastActiveControllerType;

    public Vector3 MoveVector => m_Move_Vector;
    public Vector3 AimVector => m_Aim_Vector;

    /// <summary>A key, a mouse button or a pad button, in this frame.</summary>
    public bool HadAnyInput => m_HadAnyInput;

    /// <summary>One of the menu's buttons went down in this frame: a note, home, escape, enter or a click.</summary>
    public bool HadAnyRelevantInput => m_HadAnyRelevantInput;

    protected override void OnCreated() => m_Player = Input;

    protected override void Tick()
    {
        if (m_Player is not { } player)
            return;

        if (player.LastController != ControllerType.None)
            m_TempControllerType = player.LastController;

        m_Move_Vector = new Vector3(player.Axis("Move_Horz"), player.Axis("Move_Vert"), 0);
        m_Aim_Vector = new Vector3(player.Axis("Aim_Horz"), player.Axis("Aim_Vert"), 0);
        m_CON_Pressed = player.WentDown("Btn_CON");
        m_CRE_Pressed = player.WentDown("Btn_CRE");
        m_DES_Pressed = player.WentDown("Btn_DES");
        m_HOME_Pressed = player.WentDown("Btn_HOME");
        m_ESC_Pressed = player.WentDown("Btn_ESC");
        m_ENTER_Pressed = player.WentDown("Btn_ENTER");
        m_LCLICK_Pressed = player.WentDown("Btn_LCLICK");
        m_HadAnyInput =
            player.AnyHeld
            || player.WentDown(MouseButton.Left)
            || player.WentDown(MouseButton.Right)
            || player.WentDown(MouseButton.Middle)
            || player.AnyKeyWentDown;
        m_HadAnyRelevantInput =
            m_CON_Pressed
            || m_CRE_Pressed
            || m_DES_Pressed
            || m_HOME_Pressed
            || m_ESC_Pressed
            || m_ENTER_Pressed
            || m_LCLICK_Pressed;

        if (m_TempControllerType != m_LastActiveControllerType)
        {
            m_LastActiveControllerType = m_TempControllerType;
            OnInputTypeChanged?.Invoke(m_LastActiveControllerType);
        }

        OnInputMove?.Invoke(m_Move_Vector);
        OnInputAim?.Invoke(m_Aim_Vector);
        Raise(m_CON_Pressed, OnPressed_CON);
        Raise(m_CRE_Pressed, OnPressed_CRE);
        Raise(m_DES_Pressed, OnPressed_DES);
        Raise(m_HOME_Pressed, OnPressed_HOME);
        Raise(m_ESC_Pressed, OnPressed_ESC);
        Raise(m_ENTER_Pressed, OnPressed_ENTER);
        Raise(m_LCLICK_Pressed, OnPressed_LCLICK);
    }

    private static void Raise(bool pressed, Action? handlers)
    {
        if (pressed)
            handlers?.Invoke();
    }
}

namespace Sorvel.UI;

/// <summary>
/// Moves the pad's selection with the stick: a fresh push selects at once, and a held one repeats, faster the longer
/// it is held. In a popup it also confirms. It counts real time, so it works in the paused overlay of a level.
/// </summary>
public sealed class KIRN_Input : SingletonAsComponent<KIRN_Input>
{
    /// <summary>The first repeat's interval and the shortest one, in seconds.</summary>
    public Vector2 m_SD_TimeSteps = new(0.35f, 0.2f);

    public int m_TimeSteps = 7;
    public float m_JoystickMinimumMagnitude = 0.35f;

    /// <summary>A turn of the held stick beyond this many degrees is a new push.</summary>
    public float m_JoystickNewAngleConsideration = 30;

    /// <summary>A direction no push has, so the next one always counts as new.</summary>
    public Vector3 m_NullV3 = new(-0.57735026f, -0.57735026f, -0.57735026f);

    public float m_SD_HoldTime = 0.5f;
    public bool m_ActiveInput;
    public bool m_IsUsingJoystick;
    public float m_JoystickInputTime;
    public int m_CurrentTimeStep;
    public float m_TimeStepLerp;
    public Vector3 m_JoystickPosition;
    public Vector3 m_PreviousJoystickPosition;
    public Vector3 m_Move_Vector;
    public bool m_ENTER_Pressed;
    public bool m_CON_Pressed;

    private ControllerType m_LastControllerType;

    public static KIRN_Input Instance => _Instance;

    public void OnJoystickUpdate(Vector2 direction)
    {
        m_IsUsingJoystick = true;
        KIRN_SelectableButtons.Instance.UpdateSelection(direction);
    }

    public void OnJoystickUpdate()
    {
        m_IsUsingJoystick = true;
        KIRN_SelectableButtons.Instance.ReselectCurrentButton();
    }

    public void OnMouseMove()
    {
        if (!m_IsUsingJoystick)
            return;
        m_IsUsingJoystick = false;
        KIRN_SelectableButtons.Instance.DeselectCurrentButton();
    }

    public void OnApplySelection() => KIRN_SelectableButtons.Instance.ConfirmCurrentlySelectedButton();

    /// <summary>Clamped, since two unit vectors can multiply to just past one.</summary>
    public static float AngleBetweenVectors(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * (180 / MathF.PI);

    public void ResetJoystickTime()
    {
        m_TimeStepLerp = 0;
        m_JoystickInputTime = 0;
        m_CurrentTimeStep = 0;
    }

    protected override void OnActivated() => m_PreviousJoystickPosition = m_NullV3;

    protected override void Tick()
    {
        if (!m_ActiveInput)
            return;

        var type = Input.LastController;
        m_Move_Vector = new Vector3(Input.Axis("Move_Horz"), Input.Axis("Move_Vert"), 0);
        m_ENTER_Pressed = Input.WentDown("Btn_ENTER");
        m_CON_Pressed = Input.WentDown("Btn_CON");

        if (type != ControllerType.None && type != m_LastControllerType)
        {
            m_LastControllerType = type;
            if (type == ControllerType.Pad)
                OnJoystickUpdate();
            else
                OnMouseMove();
        }

        if (m_LastControllerType == ControllerType.Pad)
            StickCalculation(m_Move_Vector);

        if ((m_ENTER_Pressed || m_CON_Pressed) && PopupReadyForInput())
            OnApplySelection();
    }

    private static bool PopupReadyForInput()
    {
        if (!CPS_PopupSystem.IsAlive)
            return false;
        var popups = CPS_PopupSystem.Instance;
        return popups.DisplayingPopup && !popups.IsAnimating && !popups.m_BlockInput;
    }

    private void StickCalculation(Vector3 stick)
    {
        m_JoystickPosition = stick;
        if (stick.Length() <= m_JoystickMinimumMagnitude)
        {
            ResetJoystickTime();
            m_PreviousJoystickPosition = m_NullV3;
            return;
        }

        var direction = Vector3.Normalize(stick);
        if (AngleBetweenVectors(direction, m_PreviousJoystickPosition) > m_JoystickNewAngleConsideration)
        {
            ResetJoystickTime();
            OnJoystickUpdate(new Vector2(direction.X, direction.Y));
            m_PreviousJoystickPosition = direction;
            return;
        }

        m_JoystickInputTime += Time.UnscaledDelta;
        var interval = m_SD_TimeSteps.X + (m_SD_TimeSteps.Y - m_SD_TimeSteps.X) * Maths.Clamp01(m_TimeStepLerp);
        if (m_JoystickInputTime <= interval)
            return;
        m_CurrentTimeStep = Math.Min(m_CurrentTimeStep + 1, m_TimeSteps);
        m_TimeStepLerp = (float)m_CurrentTimeStep / m_TimeSteps;
        m_JoystickInputTime = 0;
        OnJoystickUpdate(new Vector2(m_PreviousJoystickPosition.X, m_PreviousJoystickPosition.Y));
    }
}

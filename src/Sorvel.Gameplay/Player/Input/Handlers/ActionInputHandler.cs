/*
 * Polls the named actions once per Update and passes them to the input service as stick vectors,
 * note and action presses, and sprint switches. ReadActions fills the fields first, and the three
 * senders work from those alone, so it has to run before them. Sticks and sprint are compared with
 * what was last sent, while a button is sent in the frame it goes down.
 */
namespace Sorvel.Core;

/// <summary>The keyboard and the pads, through the named actions. Sticks are sent only when they change.</summary>
public sealed class ActionInputHandler(InputService service) : IInputHandler
{
    /// <summary>A trigger sprints only beyond this much of its travel.</summary>
    private const float m_IgnoreThreshold = 0.1f;

    private readonly InputService m_Service = service;
    private readonly Vector2 m_zeroVector = Vector2.Zero;
    private Vector2 m_Move_Vector;
    private Vector2 m_Aim_Vector;
    private Vector2 m_Last_Move_Vector;
    private Vector2 m_Last_Aim_Vector;
    private bool m_CRE_Pressed;
    private bool m_CON_Pressed;
    private bool m_DES_Pressed;
    private bool m_ROR_Pressed;
    private bool m_SPK_Pressed;
    private float m_RUN_Pressed;
    private bool m_sprintActive;
    private bool m_sprintKeyboardActive;

    /// <summary>The device that was used last, as of the last stick sent.</summary>
    private ControllerType m_AuxController;

    /// <summary>
    /// Read at the moment of sending, so the source is whichever device was used last by then; an
    /// unlisted controller type gives None.
    /// </summary>
    private InputSource CurrentSource
    {
        get
        {
            m_AuxController = Input.LastController;
            return m_AuxController switch
            {
                ControllerType.Keyboard => InputSource.Keyboard,
                ControllerType.Mouse => InputSource.Pointer,
                ControllerType.Pad => InputSource.Gamepad,
                _ => InputSource.None,
            };
        }
    }

    public void ForceStop() => m_Service.SendMovementJoystickInput(InputSource.None, m_zeroVector);

    public void Update()
    {
        ReadActions();
        SendSticks();
        SendButtons();
        SendSprint();
    }

    private void ReadActions()
    {
        m_Move_Vector = new Vector2(Input.Axis("Move_Horz"), Input.Axis("Move_Vert"));
        m_Aim_Vector = new Vector2(Input.Axis("Aim_Horz"), Input.Axis("Aim_Vert"));
        m_CRE_Pressed = Input.WentDown("Btn_CRE");
        m_CON_Pressed = Input.WentDown("Btn_CON");
        m_DES_Pressed = Input.WentDown("Btn_DES");
        m_ROR_Pressed = Input.WentDown("Btn_ROR");
        m_SPK_Pressed = Input.IsHeld("Btn_SPK");
        // Either trigger is enough, since the further one counts: 0 and 0.4 give 0.4.
        m_RUN_Pressed = MathF.Max(Input.Axis("Btn_SPR"), Input.Axis("Btn_SPL"));
    }

    private void SendSticks()
    {
        // Compares with the last vector sent, not last frame's, so a slow drift adds up until it
        // is sent. Letting go is a change too, which is how the zero gets out.
        if (!m_Move_Vector.IsNear(m_Last_Move_Vector))
        {
            m_Service.SendMovementJoystickInput(CurrentSource, m_Move_Vector);
            m_Last_Move_Vector = m_Move_Vector;
        }

        if (!m_Aim_Vector.IsNear(m_Last_Aim_Vector))
        {
            m_Service.SendSelectionJoystickInput(CurrentSource, m_Aim_Vector);
            m_Last_Aim_Vector = m_Aim_Vector;
        }
    }

    /// <summary>A button counts as the device that pressed it: a note key is the keyboard's, a face button the pad's.</summary>
    private void SendButtons()
    {
        if (m_CRE_Pressed)
            SendNote(InputClickeableType.Creation);
        if (m_CON_Pressed)
            SendNote(InputClickeableType.Conservation);
        if (m_DES_Pressed)
            SendNote(InputClickeableType.Destruction);
        if (m_ROR_Pressed)
            m_Service.SendActionPress(CurrentSource);
    }

    /// <summary>
    /// A key or pad press has no scene object behind it, hence the null and the zero position.
    /// </summary>
    private void SendNote(InputClickeableType type) =>
        m_Service.SendPressInput(CurrentSource, type, new ObjectPressEventArgs(null, Vector3.Zero));

    private void SendSprint()
    {
        SetSprint(InputSource.Keyboard, ref m_sprintKeyboardActive, m_SPK_Pressed);
        // The triggers wait while the key is held. If one is first pulled to 0.5 meanwhile,
        // releasing the key sends the keyboard's off and then the pad's on in the same frame, so
        // the sprint carries on.
        if (!m_SPK_Pressed)
            SetSprint(InputSource.Gamepad, ref m_sprintActive, m_RUN_Pressed > m_IgnoreThreshold);
    }

    /// <summary>
    /// Each source passes its own flag, which holds the last state it sent, so a held key or
    /// trigger sends one switch rather than one per frame.
    /// </summary>
    private void SetSprint(InputSource source, ref bool isActive, bool isWanted)
    {
        if (isActive == isWanted)
            return;

        m_Service.SendToggleSprint(source, isWanted);
        isActive = isWanted;
    }
}

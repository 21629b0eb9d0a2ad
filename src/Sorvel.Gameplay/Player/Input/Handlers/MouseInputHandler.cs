namespace Sorvel.Core;

/// <summary>A click presses the object under it. On empty space the button steers, and a double click sprints.</summary>
public sealed class MouseInputHandler(InputService service) : RayCastInputHandler(service)
{
    private const float DoubleClickSeconds = 0.25f;

    private float m_lastClickTime;
    private bool m_sprintActive;
    private bool m_positionInputActive;

    public override void Update()
    {
        var (wentDown, wentUp) = (Input.WentDown(MouseButton.Left), Input.WentUp(MouseButton.Left));
        if (!wentDown && !wentUp && !Input.IsHeld(MouseButton.Left))
        {
            // The button came up over a pressable object, which had that frame to itself.
            if (m_positionInputActive)
                Release();
        }
        else if (CheckRaycastCollision(Input.MousePosition, out var point) is { } pressed)
        {
            if (wentDown)
                m_service.SendPress(InputSource.Pointer, pressed, point);
        }
        else if (wentUp)
            Release();
        else if (wentDown)
            Press();
        else
            Stay();
    }

    public override void ForceStop()
    {
        EndSprint();
        if (m_positionInputActive)
            EndSteering();
    }

    private void Press()
    {
        m_positionInputActive = true;
        m_service.SendPositionInputPress(InputSource.Pointer, Input.MousePosition);
        if (Time.Now - m_lastClickTime <= DoubleClickSeconds)
        {
            m_sprintActive = true;
            m_service.SendSprintPress(InputSource.Pointer);
        }
        m_lastClickTime = Time.Now;
    }

    private void Stay()
    {
        // A drag that began on an object, or outlasted a cutscene, steers without a press and needs its release too.
        m_positionInputActive = true;
        m_service.SendPositionInputStay(InputSource.Pointer, Input.MousePosition);
        if (m_sprintActive)
            m_service.SendSprintStay(InputSource.Pointer);
    }

    private void Release()
    {
        EndSteering();
        EndSprint();
    }

    private void EndSteering()
    {
        m_positionInputActive = false;
        m_service.SendPositionInputRelease(InputSource.Pointer, Input.MousePosition);
    }

    private void EndSprint()
    {
        if (!m_sprintActive)
            return;

        m_sprintActive = false;
        m_service.SendSprintRelease(InputSource.Pointer);
    }
}

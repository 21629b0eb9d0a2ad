/*
 * Carries stick and pointer movement from the senders to the listeners. A send that passes the
 * gates records in a HeldInput whether its source now holds the input, then raises the event and
 * announces the activity. A stopped stick change or pointer release goes to ReleaseBehindGates
 * instead, so that an earlier hold can still end.
 */
namespace Sorvel.Core;

public partial class InputService
{
    public event PositionEvent? OnPositionInputRelease;
    public event PositionEvent? OnPositionInputStay;
    public event PositionEvent? OnPositionInputPress;
    public event JoystickEvent? OnMovementJoystickMoved;
    public event JoystickEvent? OnSelectionJoystickMoved;

    /// <summary>Only while the service is disabled.</summary>
    public event JoystickEvent? OnMovementJoystickMovedRaw;

    private bool AllowsPosition => Allows(InputControl.Movement) && Allows(MovementInput.Position);

    public void SendMovementJoystickInput(InputSource source, Vector2 axis)
    {
        var isAccepted = Accepts(source);
        if (isAccepted && Allows(MovementInput.Joystick))
        {
            // With Movement masked off, the axis becomes zero rather than being dropped: (1, 0)
            // reaches listeners as (0, 0), which centres the stick and ends the hold.
            var allowed = Allows(InputControl.Movement) ? axis : Vector2.Zero;
            heldMovement.Set(source, isHeld: allowed != Vector2.Zero);
            OnMovementJoystickMoved?.Invoke(allowed);
            AnnounceMovement(source);
        }
        else
        {
            if (!m_enabled)
                OnMovementJoystickMovedRaw?.Invoke(axis);

            // Any change counts: a stick that now points elsewhere has let go of the old direction too.
            ReleaseBehindGates(heldMovement, Allows(MovementInput.Joystick));
        }

        if (isAccepted)
            RememberSource(source);
    }

    public virtual void SendSelectionJoystickInput(InputSource source, Vector2 axis)
    {
        if (!Accepts(source))
        {
            // No control or movement mask governs this stick, so only the holder's own source or a
            // disabled service can end the hold here.
            ReleaseBehindGates(heldSelection, isKindAllowed: true);
            return;
        }

        heldSelection.Set(source, isHeld: axis != Vector2.Zero);
        OnSelectionJoystickMoved?.Invoke(axis);
        AnnounceActivity(source);
        RememberSource(source);
    }

    public void SendPositionInputPress(InputSource source, Vector2 screenPosition)
    {
        if (!Allows(InputControl.Movement) || !Accepts(source))
            return;

        if (Allows(MovementInput.Position))
            DeliverPosition(OnPositionInputPress, source, screenPosition, isHeld: true);
        RememberSource(source);
    }

    public void SendPositionInputStay(InputSource source, Vector2 screenPosition)
    {
        if (AllowsPosition && Accepts(source))
            DeliverPosition(OnPositionInputStay, source, screenPosition, isHeld: true);
    }

    public void SendPositionInputRelease(InputSource source, Vector2 screenPosition)
    {
        if (AllowsPosition && Accepts(source))
            DeliverPosition(OnPositionInputRelease, source, screenPosition, isHeld: false);
        else
            ReleaseBehindGates(heldPosition, AllowsPosition);
    }

    private void DeliverPosition(PositionEvent? listeners, InputSource source, Vector2 screenPosition, bool isHeld)
    {
        // Set before the listeners run: one that calls ClearInput or Disable ends the hold, and
        // setting it afterwards would bring it back.
        heldPosition.Set(source, isHeld);
        listeners?.Invoke(screenPosition);
        AnnounceMovement(source);
    }

    private void AnnounceMovement(InputSource source)
    {
        // None leaves the last mover in place, so ClearInput does not make the game forget that a
        // gamepad was steering.
        if (source != InputSource.None)
            m_lastActiveMovementSource = source;
        AnnounceActivity(source);
    }
}

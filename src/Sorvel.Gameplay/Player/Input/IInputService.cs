namespace Sorvel.Core;

public delegate void ButtonEvent();
public delegate void ObjectEvent(ObjectPressEventArgs press);
public delegate void PositionEvent(Vector2 screenPosition);
public delegate void JoystickEvent(Vector2 axis);
public delegate void AlertEvent(bool isAvailable);

/// <summary>
/// The one funnel between the devices and the game. Input passes while the service is enabled and the masks allow it,
/// and its event is raised inside the call that sent it. Whoever changes a mask puts it back.
/// </summary>
public interface IInputService : IService
{
    event ButtonEvent? OnSprintRelease;
    event ButtonEvent? OnSprintPress;
    event ButtonEvent? OnActionPress;
    event ObjectEvent? OnCreationPress;
    event ObjectEvent? OnConservationPress;
    event ObjectEvent? OnDestructionPress;
    event ObjectEvent? OnRorevPress;
    event ObjectEvent? OnOtherPress;
    event PositionEvent? OnPositionInputRelease;
    event PositionEvent? OnPositionInputStay;
    event PositionEvent? OnPositionInputPress;
    event JoystickEvent? OnMovementJoystickMoved;
    event JoystickEvent? OnSelectionJoystickMoved;
    event ButtonEvent? OnAnyEvent;
    event AlertEvent? OnServiceAvailabilityChange;

    InputSource activeSourceMask { get; set; }
    InputControl activeControlMask { get; set; }
    MovementInput activeMovementMask { get; set; }

    /// <summary>What the gamepad's selection may pick, in registration order.</summary>
    IReadOnlyList<IGamepadSelectable> selectables { get; }

    InputSource lastActiveMovementSource { get; }

    /// <summary>The source that last began something, even a movement that the movement mask held back.</summary>
    InputSource lastInputSourceRaw { get; }

    bool isInputEnabled { get; }

    /// <summary>Presses whatever pressable object lies under a point of the world.</summary>
    void ProcessPointAsInputPress(Vector3 worldPoint);

    void Enable();
    void Disable();
    void SendPressInput(InputSource source, InputClickeableType type, ObjectPressEventArgs press);
    void SendMovementJoystickInput(InputSource source, Vector2 axis);

    /// <summary>Centres the movement stick and lets go of the pointer, on nobody's behalf.</summary>
    void ClearInput();

    void RegisterSelectable(IGamepadSelectable selectable);
    void UnregisterSelectable(IGamepadSelectable selectable);
    void SendToggleSprint(InputSource source, bool active);
}

/*
 * Holds the gates, the device handlers and the four holds that the movement and press methods
 * share. Tick polls the handlers, which call the Send methods; those test m_enabled and the masks
 * before raising events. A release stopped while the service is disabled stays owed in its
 * HeldInput until Enable delivers it. OnStart has to run first, since it fills the handler list
 * and opens the gate.
 */
namespace Sorvel.Core;

/// <summary>Reads the devices every frame, enabled or not: the gates alone decide what the game hears.</summary>
public partial class InputService : Component, IInputService
{
    private readonly List<IInputHandler> m_handlers = [];
    private readonly List<IGamepadSelectable> m_inputSelectables = new(20);
    private readonly IReadOnlyList<IGamepadSelectable> m_readOnlySelectables;
    private readonly HeldInput heldMovement;
    private readonly HeldInput heldSelection;
    private readonly HeldInput heldPosition;
    private readonly HeldInput heldSprint;
    private bool m_enabled;
    private InputSource m_lastActiveMovementSource;
    private InputSource m_lastInputSourceRaw;

    public InputService()
    {
        // This wraps the list without copying it, so later registrations show through the same
        // object.
        m_readOnlySelectables = m_inputSelectables.AsReadOnly();
        // Each callback reads its event when the release is delivered, so listeners added after
        // construction hear it. It raises the event directly, past the gates and without
        // OnAnyEvent.
        heldMovement = new HeldInput(() => OnMovementJoystickMoved?.Invoke(Vector2.Zero));
        heldSelection = new HeldInput(() => OnSelectionJoystickMoved?.Invoke(Vector2.Zero));
        heldPosition = new HeldInput(() => OnPositionInputRelease?.Invoke(Input.MousePosition));
        heldSprint = new HeldInput(() => OnSprintRelease?.Invoke());
    }

    public event ButtonEvent? OnAnyEvent;
    public event AlertEvent? OnServiceAvailabilityChange;

    public InputSource activeSourceMask { get; set; } = InputSource.All;
    public InputControl activeControlMask { get; set; } = InputControl.All;
    public MovementInput activeMovementMask { get; set; } = MovementInput.Both;

    public IReadOnlyList<IGamepadSelectable> selectables => m_readOnlySelectables;
    public InputSource lastActiveMovementSource => m_lastActiveMovementSource;
    public InputSource lastInputSourceRaw => m_lastInputSourceRaw;
    public bool isInputEnabled => m_enabled;

    public void OnStart()
    {
        m_handlers.Add(new MouseInputHandler(this));
        m_handlers.Add(new TouchInputHandler(this));
        m_handlers.Add(new ActionInputHandler(this));
        // This lookup runs only in OnStart, and Tick polls the handlers in the order added here:
        // mouse, touch, action, then those found.
        m_handlers.AddRange(SceneObject.GetAll<IInputHandler>());
        m_enabled = true;
    }

    public void Enable()
    {
        m_enabled = true;
        // Owed releases go out before availability is announced, so those listeners do not start
        // with a release still pending.
        foreach (var held in (ReadOnlySpan<HeldInput>)[heldMovement, heldSelection, heldPosition, heldSprint])
            held.DeliverOwedRelease();
        OnServiceAvailabilityChange?.Invoke(true);
    }

    public void Disable()
    {
        // This has to precede closing the gate. Afterwards the releases would only be owed, and
        // the game would go on steering until Enable.
        ClearInput();
        m_enabled = false;
        // The gate is already closed, so a sprint release sent by the mouse handler here becomes
        // owed and is heard on Enable.
        foreach (var handler in m_handlers)
            handler.ForceStop();
        OnServiceAvailabilityChange?.Invoke(false);
    }

    public void ClearInput()
    {
        // None passes any source mask, so while the masks allow movement, listeners hear a zero
        // axis and a pointer release even if nothing was held.
        SendMovementJoystickInput(InputSource.None, Vector2.Zero);
        SendPositionInputRelease(InputSource.None, Input.MousePosition);
    }

    public void RegisterSelectable(IGamepadSelectable selectable) => m_inputSelectables.Add(selectable);

    public void UnregisterSelectable(IGamepadSelectable selectable) => m_inputSelectables.Remove(selectable);

    protected override void Tick()
    {
        foreach (var handler in m_handlers)
            handler.Update();
    }

    /// <summary>
    /// Every bit of the source must be in the mask. With Keyboard and Pointer allowed (3), Gamepad
    /// (4) leaves 4 and is refused, while None leaves 0 and passes.
    /// </summary>
    private bool Accepts(InputSource source) => m_enabled && (source & ~activeSourceMask) == 0;

    private bool Allows(InputControl control) => (control & ~activeControlMask) == 0;

    private bool Allows(MovementInput movement) => (movement & ~activeMovementMask) == 0;

    /// <summary>
    /// For a release that the gates have stopped. It still ends the hold, unless that belongs to a source that can
    /// speak for itself: a masked keyboard must not take the stick from a cutscene that is steering.
    /// </summary>
    private void ReleaseBehindGates(HeldInput held, bool isKindAllowed)
    {
        // Only a null holder means that nothing is held; None is a holder like the others. While
        // disabled, Accepts refuses them all, so any hold becomes owed.
        if (held.Holder is not { } holder || (isKindAllowed && Accepts(holder)))
            return;

        held.OweRelease();
        if (m_enabled)
            held.DeliverOwedRelease();
    }

    private void AnnounceActivity(InputSource source)
    {
        if (source != InputSource.None)
            OnAnyEvent?.Invoke();
    }

    private void RememberSource(InputSource source)
    {
        if (source != InputSource.None)
            m_lastInputSourceRaw = source;
    }
}

/*
 * Polls a prioritised list of input adapters and hands the base class a direction, raw input,
 * speed ratio and movement settings through its overrides. Prepare refreshes the adapters and the
 * profiles that the other overrides read, and publishes speeds and accelerations as outputs. A
 * global flag can silence raw input and input activity. A lock message, received between
 * OnActivated and OnDeactivated, bars one of four directions, which ProcessVelocity enforces by
 * zeroing the speed.
 */
namespace Sorvel.Game;

/// <summary>Turns the player's devices into Verir's velocity. The first active adapter steers; any of them may sprint.</summary>
public sealed class PlayerMovementInput : CharacterMovementInput, IGameMessageListener
{
    private const string UnplugVariable = "player/unplugMovement";
    private const int NoLock = -1;

    /// <summary>The frame that sticks and keys are read in, so that up stays up in a turned view. Optional.</summary>
    public readonly InputTransform _gTransform = new();
    public readonly OutputBool m_isSprinting = new();
    public readonly OutputFloat m_normalMaxSpeed = new();
    public readonly OutputFloat m_sprintMaxSpeed = new();
    public readonly OutputFloat m_acceleration = new();
    public readonly OutputFloat m_deceleration = new();
    public readonly InputBool m_ForcedSprint = new();
    public readonly InputMovementSettings m_normal = new();
    public readonly InputMovementSettings m_sprint = new();

    /// <summary>In order of priority.</summary>
    public readonly InputAdapterList m_inputAdapters = new();

    /// <summary>Right, down, left and up, in clock degrees. Each stops short of a half turn, to let Verir slide along.</summary>
    private readonly Range<float>[] m_angleDirection = [new(10, 170), new(100, 260), new(190, 350), new(280, 440)];
    private IVariable<bool>? m_unplugMovement;
    private InputAdapter? m_lastUsedAdapter;
    private int m_lockIndexDirection = NoLock;

    /// <summary>
    /// A variable that has not been found yet counts as plugged in.
    /// </summary>
    private bool IsUnplugged => m_unplugMovement is { value: true };
    private MovementSettings SprintSettings => m_sprint.value ?? m_movementSettings;

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        // The returned state is dropped, so this relies on the base call changing _input in place.
        base.ProcessVelocity(_input, _timeStep);
        // Comes after the base call so that the zero stands; the direction is kept.
        if (IsLocked(_input.direction.XY))
            _input.speed = 0;
        m_maximumPossibleSpeed.value = MathF.Max(m_normalMaxSpeed, m_sprintMaxSpeed);
        return _input;
    }

    public void OnMessage(IGameMessage message)
    {
        if (message is not VerirLockMessage request)
            return;

        // The numbers index m_angleDirection. A new message replaces the lock before it, so at
        // most one direction is barred, and any other value lifts it.
        m_lockIndexDirection = request.direction switch
        {
            VerirLockMessage.Direction.Right => 0,
            VerirLockMessage.Direction.Down => 1,
            VerirLockMessage.Direction.Left => 2,
            VerirLockMessage.Direction.Up => 3,
            _ => NoLock,
        };
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_unplugMovement = FindUnplugVariable();
        m_unplugMovement?.value = false;
        // Gives GetDirection an adapter to ask before any has been active.
        if (m_inputAdapters.items is [var first, ..])
            m_lastUsedAdapter = first;
        m_globalDataService.AddMessageListener(GameMessageId.LockVerirAngleMovement, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.LockVerirAngleMovement, this);
    }

    protected override bool Prepare()
    {
        // The player's globals may be published after this component wakes.
        m_unplugMovement ??= FindUnplugVariable();
        // Comes before the outputs below, which read it. Without a published profile the settings
        // already in use stay.
        m_movementSettings = m_normal.value ?? m_movementSettings;
        foreach (var adapter in m_inputAdapters.items)
            adapter.ProcessInput();

        m_normalMaxSpeed.value = m_movementSettings.maxSpeed;
        // Equals the normal top speed while no sprint profile is set.
        m_sprintMaxSpeed.value = SprintSettings.maxSpeed;
        m_acceleration.value = m_movementSettings.acceleration;
        m_deceleration.value = m_movementSettings.deceleration;
        return true;
    }

    protected override MovementSettings GetMovementSettings()
    {
        m_isSprinting.value = Array.Exists(m_inputAdapters.items, static each => each.IsSprinting()) || m_ForcedSprint;
        return m_isSprinting ? SprintSettings : m_movementSettings;
    }

    protected override Vector2 GetDirection()
    {
        // With no adapter active, the last one is still asked. The unplug flag plays no part here,
        // unlike in GetRawInput.
        m_lastUsedAdapter = FirstActiveAdapter() ?? m_lastUsedAdapter;
        return m_lastUsedAdapter is { } adapter ? InWorld(adapter, adapter.GetDirection()) : Vector2.Zero;
    }

    protected override Vector2 GetRawInput() =>
        !IsUnplugged && (FirstActiveAdapter() ?? m_lastUsedAdapter) is { } adapter
            ? InWorld(adapter, adapter.GetRawInput())
            : Vector2.Zero;

    protected override bool IsInputActive() =>
        !IsUnplugged && Array.Exists(m_inputAdapters.items, static each => each.IsInputActive() && each.Enabled);

    protected override float GetMaxSpeedRatio() => FirstActiveAdapter()?.GetMaxSpeedRatio() ?? 1;

    /// <summary>
    /// A variable of another type also gives null, so Prepare looks again on each call.
    /// </summary>
    private IVariable<bool>? FindUnplugVariable() =>
        m_globalDataService.TryGetVariable(UnplugVariable, out var variable) ? variable as IVariable<bool> : null;

    private InputAdapter? FirstActiveAdapter() =>
        Array.Find(m_inputAdapters.items, static each => each.IsInputActive());

    /// <summary>A pointer has been through the camera, so it is in world space already.</summary>
    private Vector2 InWorld(InputAdapter adapter, Vector2 input) =>
        adapter is not PointerInputAdapter && _gTransform.value is { } frame && frame.Exists()
            ? input.Rotated(frame.EulerAngles.Z)
            : input;

    private bool IsLocked(Vector2 direction)
    {
        // NoLock is no valid index, so it has to be ruled out before the lookup.
        if (m_lockIndexDirection == NoLock)
            return false;

        // The upward sector runs on past twelve o'clock.
        var sector = m_angleDirection[m_lockIndexDirection];
        var degrees = MathDegree.GetClockDegree(direction);
        // With up locked (280 to 440), a heading of 10 fails the first test but passes as 370.
        // With right locked (10 to 170), a heading of 5 fails as both 5 and 365, so Verir may
        // move.
        return sector.Include(degrees) || sector.Include(degrees + 360);
    }
}

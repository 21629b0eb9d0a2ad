namespace Sorvel.Game;

/// <summary>Speeds up towards a direction while there is input, and coasts to a stop when there is none.</summary>
public abstract class CharacterMovementInput : AbstractMovementInput
{
    public MovementSettings m_movementSettings = new();
    public readonly OutputVector2 m_rawInputValues = new();
    public readonly OutputBool m_hasInput = new();
    public readonly OutputFloat m_maximumPossibleSpeed = new();

    // Overrides have side effects and rely on the order in which they are asked.
    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        var prepared = Prepare();
        if (prepared)
            Steer(_input, _timeStep);

        m_rawInputValues.value = GetRawInput();
        m_hasInput.value = prepared && IsInputActive();
        m_maximumPossibleSpeed.value = m_movementSettings.maxSpeed;
        return _input;
    }

    protected abstract Vector2 GetDirection();

    protected abstract float GetMaxSpeedRatio();

    protected abstract bool IsInputActive();

    /// <summary>Asked first in every tick. The velocity is left alone unless it answers true.</summary>
    protected virtual bool Prepare() => false;

    protected virtual Movement? GetMovementObject() => SceneObject.GetInChildren<Movement>();

    protected virtual MovementSettings GetMovementSettings() => m_movementSettings;

    protected virtual Vector2 GetRawInput() => GetDirection();

    private void Steer(MovementInputState state, float timeStep)
    {
        var settings = GetMovementSettings();
        var wanted = GetDirection();
        if (!IsInputActive() || wanted.IsNearZero)
        {
            state.SlowDown(settings.deceleration, timeStep);
            return;
        }

        var topSpeed = settings.maxSpeed * GetMaxSpeedRatio();
        var faster = state.speed + MathF.Abs(settings.acceleration * timeStep);
        state.speed = Maths.Clamp(faster, settings.minSpeed, topSpeed);

        // The bisector halves what is left of a turn each tick: quick to answer, and never a corner.
        state.direction = (state.direction + wanted.WithZ(0)).Normalized;
    }
}

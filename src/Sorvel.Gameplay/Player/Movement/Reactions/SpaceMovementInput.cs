namespace Sorvel.Game;

/// <summary>Between bubbles there is nothing to swim against: the mover drifts on, turns slowly, and has to brake to stop.</summary>
public sealed class SpaceMovementInput : AbstractMovementInput
{
    /// <summary>The weight of the chain's direction against the drift's in each tick, from 0 to 1.</summary>
    public float m_speedIntegration;
    public readonly InputFloat m_playerMaxSpeed = new();
    public readonly InputFloat m_playerAcceleration = new();

    /// <summary>Not read, but nothing drifts until every input has a source.</summary>
    public readonly InputFloat m_playerSpeed = new();

    /// <inheritdoc cref="m_playerSpeed"/>
    public readonly InputVector2 m_playerDirection = new();
    public readonly InputBool m_insideMiniBubble = new();
    public readonly InputBool m_onCortexZone = new();
    public readonly InputEvent m_onSpaceEnter = new();
    public readonly InputEvent m_onSpaceExit = new();

    /// <summary>The drift.</summary>
    private readonly MovementInputState m_lastInput = new();

    /// <summary>The clockwise turns from the chain's direction to the drift that count as braking.</summary>
    private readonly Range<float> m_rangeDegree = new(135, 215);
    private bool m_applySpaceMovement;

    private bool IsDrifting => allVariablesResolved && m_applySpaceMovement && !m_onCortexZone && !m_insideMiniBubble;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) =>
        m_applySpaceMovement = input.name == nameof(m_onSpaceEnter);

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!IsDrifting)
            m_lastInput.CopyMainVelocity(_input);
        else if (OpposesDrift(_input))
            Brake(_input, _timeStep);
        else
            Steer(_input);
        return _input;
    }

    protected override void OnFirstTick()
    {
        m_applySpaceMovement = false;
        m_speedIntegration = Maths.Clamp01(m_speedIntegration);
    }

    /// <summary>
    /// Steering dead against the drift has no bisector, and arrives here as speed without a direction. On a keyboard
    /// that is the usual way to turn back, so it must not pass for no steering at all.
    /// </summary>
    private bool OpposesDrift(MovementInputState state) =>
        state.direction.IsNearZero
            ? state.speed > 0
            : m_rangeDegree.Include(MathDegree.Get360Degree(state.direction.XY, m_lastInput.direction.XY));

    private void Brake(MovementInputState state, float timeStep)
    {
        m_lastInput.SlowDown(m_playerAcceleration, timeStep);
        if (m_lastInput.speed == 0)
            m_lastInput.direction = state.direction;
        state.CopyMainVelocity(m_lastInput);
    }

    private void Steer(MovementInputState state)
    {
        m_lastInput.direction = (state.direction * m_speedIntegration + m_lastInput.direction).Normalized;
        m_lastInput.speed = MathF.Min(m_lastInput.speed + state.speed, m_playerMaxSpeed);
        state.CopyMainVelocity(m_lastInput);
        if (m_lastInput.speed <= 0)
            m_lastInput.direction = Vector3.Zero;
    }
}

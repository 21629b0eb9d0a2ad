namespace Sorvel.Game;

/// <summary>
/// Makes the rim of a bubble thick to swim through. Of the band around the membrane only the far half slows, as seen
/// from where the mover came: brushing the rim costs nothing, and pushing through it is felt.
/// </summary>
public sealed class CortexMovementInput : AbstractMovementInput
{
    public readonly InputFloat m_playerMaxSpeed = new();
    public readonly InputFloat m_playerAcceleration = new();

    /// <summary>Half the thickness of the band.</summary>
    public readonly InputFloat m_cortexSize = new();

    /// <summary>A share of the player's top speed.</summary>
    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_deceleration = new();
    public readonly InputFloat m_bubbleRadius = new();

    /// <summary>The bubble's centre.</summary>
    public readonly InputVector3 m_bubbleOffset = new();
    public readonly InputBubbleId m_bubbleId = new();
    public readonly InputEvent m_onBubbleEnter = new();

    /// <summary>Changes nothing: the outer half of the band lies beyond the exit.</summary>
    public readonly InputEvent m_onBubbleExit = new();
    public readonly InputEvent m_onBubbleRadiusUpdated = new();
    public readonly OutputBool m_onCortexZone = new();

    // Squared distances from the centre: the half that slows, and the whole band.
    private readonly Range<float> m_cortexZone = new();
    private readonly Range<float> m_totalCortex = new();
    private bool m_maxSpeedReached;
    private Vector2 m_bubbleCenter;
    private float m_sqrRadius;
    private float m_sqrRadiusInternal;
    private BubbleId m_currentBubbleId;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_onBubbleEnter):
                m_currentBubbleId = m_bubbleId;
                MeasureBubble();
                break;
            case nameof(m_onBubbleRadiusUpdated) when m_bubbleId.value == m_currentBubbleId:
                MeasureBubble();
                break;
        }
    }

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!allVariablesResolved)
            return _input;

        m_onCortexZone.value = m_cortexZone.Include(DefineCortexZone());
        if (m_onCortexZone)
            HoldBack(_input, _timeStep);
        else
            m_maxSpeedReached = false;
        return _input;
    }

    private void HoldBack(MovementInputState state, float timeStep)
    {
        var limit = m_playerMaxSpeed * m_maxSpeed;

        // The player's acceleration has been added in this tick already, and has to be undone as well.
        var braking = (m_deceleration + m_playerAcceleration) * timeStep;
        if (m_maxSpeedReached)
            state.speed = Maths.Clamp(state.speed, 0, limit);
        else if (state.speed > limit)
            state.speed = MathF.Max(limit, state.speed - braking);
        m_maxSpeedReached = state.speed <= limit;
    }

    private void MeasureBubble()
    {
        var (radius, inner, outer) = (
            m_bubbleRadius.value,
            m_bubbleRadius - m_cortexSize,
            m_bubbleRadius + m_cortexSize
        );
        m_bubbleCenter = m_bubbleOffset.value.XY;
        (m_sqrRadius, m_sqrRadiusInternal) = (radius * radius, inner * inner);
        (m_totalCortex.min, m_totalCortex.max) = (m_sqrRadiusInternal, outer * outer);
        SlowInnerHalf();

        // A bubble can announce itself before the mover has started; its first tick then makes the choice.
        if (applyTo.Exists())
            DefineCortexZone();
    }

    /// <returns>The mover's squared distance from the centre.</returns>
    private float DefineCortexZone()
    {
        var sqrDistance = Vector2.DistanceSquared(applyTo.Transform.Position.XY, m_bubbleCenter);
        if (sqrDistance < m_totalCortex.min)
            SlowOuterHalf();
        else if (sqrDistance > m_totalCortex.max)
            SlowInnerHalf();
        return sqrDistance;
    }

    private void SlowInnerHalf() => (m_cortexZone.min, m_cortexZone.max) = (m_sqrRadiusInternal, m_sqrRadius);

    private void SlowOuterHalf() => (m_cortexZone.min, m_cortexZone.max) = (m_sqrRadius, m_totalCortex.max);
}

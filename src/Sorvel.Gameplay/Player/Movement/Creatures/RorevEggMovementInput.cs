namespace Sorvel.Game;

/// <summary>
/// Keeps an egg or a larva near where it was laid: pushed away, it drifts back, slowly when close, and is set exactly
/// on its place once within a tenth of a unit. The mover sits on a child of the Rorev, so the Rorev is its parent.
/// </summary>
public sealed class RorevEggMovementInput : CharacterMovementInput
{
    private const float SnapSquared = 0.01f;

    public float m_maxDistanceLimit = 2;
    public readonly InputRorevState m_rorevState = new();
    public Vector2 m_directionToTarget;

    /// <summary>Squared, as the speed ratio reads it.</summary>
    public float m_distanceToTarget;

    public Vector3 m_initialPosition;
    public Transform? m_rorevTransform;
    public float m_sqrMaxDistance;

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!Prepare())
            return _input;
        if ((m_initialPosition.XY - m_rorevTransform!.Position.XY).LengthSquared() < SnapSquared)
        {
            m_rorevTransform.Position = m_initialPosition;
            (_input.speed, _input.direction) = (0, Vector3.Zero);
            return _input;
        }
        return base.ProcessVelocity(_input, _timeStep);
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_rorevTransform = Transform.Parent;
        m_initialPosition = m_rorevTransform?.Position ?? Vector3.Zero;
        m_sqrMaxDistance = m_maxDistanceLimit * m_maxDistanceLimit;
    }

    /// <summary>A minion, or anything after, swims by other means.</summary>
    protected override bool IsInputActive() => m_rorevState.value is Logic.Rorev.State.Egg or Logic.Rorev.State.Larva;

    protected override bool Prepare()
    {
        if (!IsInputActive() || !allVariablesResolved || !m_rorevTransform.Exists())
            return false;
        var back = m_initialPosition.XY - m_rorevTransform.Position.XY;
        m_distanceToTarget = back.LengthSquared();
        m_directionToTarget = back.Normalized;
        return true;
    }

    protected override Vector2 GetDirection() => m_directionToTarget;

    protected override float GetMaxSpeedRatio() =>
        m_sqrMaxDistance == 0 ? 0 : Maths.Clamp01(m_distanceToTarget / m_sqrMaxDistance);
}

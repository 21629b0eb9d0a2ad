namespace Sorvel.Game;

/// <summary>
/// Keeps a Varuva on its place in Verir's formation: it matches the place's speed when close behind, catches up when
/// it falls back, and settles without overshooting when the place stands still. Left behind in another bubble, it
/// swims out through the gap that leads toward its place rather than pressing against the membrane.
/// </summary>
public sealed class RorevFollowMovementInput : AbstractMovementInput
{
    public readonly InputTransform m_target = new();
    public readonly InputFloat m_targetRadius = new();
    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_acceleration = new();
    public readonly InputFloat m_maxDistance = new();
    public readonly OutputFloat m_distanceToTarget = new();

    public float m_smoothDampVelocity;

    /// <summary>The first tick after a change of target sees one large target speed.</summary>
    public Vector3 m_targetLastPosition;

    [Injectable]
    private IBubbleService m_bubbleService = null!;

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!allVariablesResolved || m_target.value is not { } target || !target.Exists())
        {
            _input.SlowDown(m_acceleration.value, _timeStep);
            return _input;
        }

        var tuning = new TargetChase.Tuning(
            m_maxSpeed.value,
            m_acceleration.value,
            m_maxDistance.value,
            m_targetRadius.value
        );
        m_distanceToTarget.value = TargetChase.Steer(
            _input,
            _timeStep,
            Transform.Position,
            target.Position,
            tuning,
            ref m_targetLastPosition,
            ref m_smoothDampVelocity,
            aim: m_bubbleService.WayToward(Transform.Position.XY, target.Position.XY)
        );
        return _input;
    }
}

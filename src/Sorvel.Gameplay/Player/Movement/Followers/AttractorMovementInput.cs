namespace Sorvel.Game;

/// <summary>
/// Draws a creature to an attractor, which attaches it and lets it go; it swims there as a Varuva swims to its place
/// in the formation. Detached, it leaves the velocity alone.
/// </summary>
public sealed class AttractorMovementInput : AbstractMovementInput, IAttractorListener
{
    private const float LeaveFactor = 3;

    public readonly InputFloat m_maxSpeed = new();
    public readonly InputFloat m_acceleration = new();
    public readonly InputFloat m_maxDistance = new();

    /// <summary>With <see cref="m_useMinDistance"/>, it stops this close.</summary>
    public float m_minDistance;

    /// <summary>Also asks to be let go once it is more than three times the greatest distance away.</summary>
    public bool m_useMinDistance;

    public readonly OutputFloat m_distanceToTarget = new();

    /// <summary>The creature's eyes, which look at what draws it; none for a creature without.</summary>
    public RorevPupilController? rorevPupils;

    public readonly OutputEvent m_onAttractorFollow = new();
    public readonly OutputEvent m_onAttractorLeave = new();
    public readonly OutputEvent m_shouldLeave = new();

    public IFollowAttractor? m_target;
    public float m_smoothDampVelocity;
    public Vector3 m_targetLastPosition;
    public float m_targetRadius;

    /// <summary>The mover's record, kept so that letting go can stop the creature at once.</summary>
    public MovementInputState? m_State;

    public void OnFollowAttractor(IFollowAttractor attractor) =>
        OnFollowAttractor(attractor, attractor.attractor.SceneObject.GetInParents<CircleCollider>()?.Radius ?? 0);

    public void OnFollowAttractor(IFollowAttractor attractor, float radius)
    {
        m_target = attractor;
        if (rorevPupils.Exists())
            rorevPupils.eyeTarget = attractor.attractor;
        m_targetRadius = radius;
        m_onAttractorFollow.Trigger();
    }

    public void OnLeaveAttractor()
    {
        m_target = null;
        if (rorevPupils.Exists())
            rorevPupils.eyeTarget = null;
        m_onAttractorLeave.Trigger();
        m_State?.speed = 0;
    }

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        m_State ??= _input;
        if (!allVariablesResolved || !m_target.Exists() || m_target.attractor is not { } target || !target.Exists())
            return _input;

        var tuning = new TargetChase.Tuning(
            m_maxSpeed.value,
            m_acceleration.value,
            m_maxDistance.value,
            m_targetRadius
        );
        m_distanceToTarget.value = TargetChase.Steer(
            _input,
            _timeStep,
            Transform.Position,
            target.Position,
            tuning,
            ref m_targetLastPosition,
            ref m_smoothDampVelocity,
            m_useMinDistance ? m_minDistance : float.NegativeInfinity
        );
        if (m_useMinDistance && m_distanceToTarget.value > LeaveFactor * m_maxDistance.value)
            m_shouldLeave.Trigger();
        return _input;
    }
}

namespace Sorvel.Game;

/// <summary>
/// Homes in on a point. Its top speed shrinks linearly inside <see cref="m_maxDistanceLimit"/>, so that it eases in,
/// and once within <see cref="m_minFollowDistance"/> it coasts to a stop along its last direction. What it homes in on
/// is the follower's own.
/// </summary>
public abstract class HomingMovementInput : CharacterMovementInput
{
    public readonly InputBool m_followActive = new();
    public float m_minFollowDistance = 0.01f;
    public float m_maxDistanceLimit = 4;
    public float m_distanceToTarget;
    public Vector2 m_vectorToTarget;
    public Vector2 m_directionToTarget;
    public float m_ratio;

    /// <summary>Where it homes in on this frame; false when there is nothing to follow.</summary>
    protected abstract bool TryGetTarget(out Vector2 target);

    protected sealed override bool Prepare()
    {
        if (!m_followActive.value || !TryGetTarget(out var target))
            return false;
        m_vectorToTarget = target - Transform.Position.XY;
        m_distanceToTarget = m_vectorToTarget.Length();
        m_directionToTarget = m_vectorToTarget.Normalized;
        return true;
    }

    protected sealed override bool IsInputActive() => m_distanceToTarget > m_minFollowDistance;

    protected sealed override Vector2 GetDirection() => IsInputActive() ? m_directionToTarget : Vector2.Zero;

    protected sealed override float GetMaxSpeedRatio() =>
        m_ratio = m_maxDistanceLimit == 0 ? 0 : Maths.Clamp01(m_distanceToTarget / m_maxDistanceLimit);
}

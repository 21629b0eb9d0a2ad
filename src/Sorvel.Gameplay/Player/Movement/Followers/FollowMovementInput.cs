namespace Sorvel.Game;

/// <summary>
/// Homes in on a transform. Its top speed shrinks linearly inside <see cref="m_maxDistanceLimit"/>, so that it eases in,
/// and once within <see cref="m_minFollowDistance"/> it coasts to a stop along its last direction.
/// </summary>
public sealed class FollowMovementInput : CharacterMovementInput
{
    public readonly InputBool m_followActive = new();
    public readonly InputTransform m_followTarget = new();
    public float m_minFollowDistance = 0.01f;
    public float m_maxDistanceLimit = 4;
    public float m_distanceToTarget;
    public Vector2 m_vectorToTarget;
    public Vector2 m_directionToTarget;
    public float m_ratio;

    /// <summary>Followed instead of the input for as long as it lives.</summary>
    public Transform? m_followTargetOverride;

    public void OverrideTarget(Transform? target) => m_followTargetOverride = target;

    protected override bool Prepare()
    {
        if (!m_followActive.value)
            return false;
        var target = m_followTargetOverride.Exists() ? m_followTargetOverride : m_followTarget.value;
        if (!target.Exists())
            return false;

        m_vectorToTarget = target.Position.XY - Transform.Position.XY;
        m_distanceToTarget = m_vectorToTarget.Length();
        m_directionToTarget = m_vectorToTarget.Normalized;
        return true;
    }

    protected override bool IsInputActive() => m_distanceToTarget > m_minFollowDistance;

    protected override Vector2 GetDirection() => IsInputActive() ? m_directionToTarget : Vector2.Zero;

    protected override float GetMaxSpeedRatio() =>
        m_ratio = m_maxDistanceLimit == 0 ? 0 : Maths.Clamp01(m_distanceToTarget / m_maxDistanceLimit);
}

namespace Sorvel.Game;

/// <summary>Homes in on a point, easing in as <see cref="FollowMovementInput"/> does on a transform.</summary>
public sealed class FollowByPositionMovementInput : CharacterMovementInput
{
    public readonly InputBool m_followActive = new();
    public readonly InputVector3 m_followTarget = new();
    public float m_minFollowDistance = 0.01f;
    public float m_maxDistanceLimit = 4;
    public float m_distanceToTarget;
    public Vector2 m_vectorToTarget;
    public Vector2 m_directionToTarget;
    public float m_ratio;

    protected override bool Prepare()
    {
        if (!m_followActive.value)
            return false;
        m_vectorToTarget = m_followTarget.value.XY - Transform.Position.XY;
        m_distanceToTarget = m_vectorToTarget.Length();
        m_directionToTarget = m_vectorToTarget.Normalized;
        return true;
    }

    protected override bool IsInputActive() => m_distanceToTarget > m_minFollowDistance;

    protected override Vector2 GetDirection() => IsInputActive() ? m_directionToTarget : Vector2.Zero;

    protected override float GetMaxSpeedRatio() =>
        m_ratio = m_maxDistanceLimit == 0 ? 0 : Maths.Clamp01(m_distanceToTarget / m_maxDistanceLimit);
}

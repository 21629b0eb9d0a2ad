namespace Sorvel.Game;

/// <summary>
/// A place that leads or trails the player along his way, farther the faster he goes through a curve. It drifts out
/// quickly and back slowly, and keeps the last direction while he stands.
/// </summary>
public sealed class PlayerVirtualNode : VirtualNode
{
    public float m_maxSeparationDistance = 3;
    public float m_separationSpeed = 1;
    public float m_rewindSpeed = 0.5f;
    public readonly InputAnimationCurve m_separationCurve = new();
    public readonly InputTransform m_referenceTransform = new();
    public readonly InputVector2 m_movementDirection = new();
    public readonly InputFloat m_movementSpeed = new();
    public readonly InputFloat m_maximumSpeed = new();
    public float m_targetRatio;
    public float m_ratio;
    public Vector2 m_lastDirection;

    protected override void DoUpdate(float _dt)
    {
        if (!allVariablesResolved || m_maximumSpeed.value <= 0)
            return;

        var direction = m_movementDirection.value;
        m_targetRatio = m_movementSpeed.value / m_maximumSpeed.value;
        if (direction.IsNearZero)
            direction = m_lastDirection;
        else
            m_lastDirection = direction;

        if (m_targetRatio != m_ratio)
        {
            var rate = m_targetRatio > m_ratio ? m_separationSpeed : m_rewindSpeed;
            m_ratio = Maths.MoveTowards(m_ratio, m_targetRatio, rate * _dt);
        }

        if (m_referenceTransform.value is not { } reference || !reference.Exists())
            return;
        var separation = (m_separationCurve.value?.Evaluate(m_ratio) ?? 0) * m_maxSeparationDistance;
        var position = reference.Position;
        Transform.Position = (position.XY + direction * separation).WithZ(position.Z);
    }
}

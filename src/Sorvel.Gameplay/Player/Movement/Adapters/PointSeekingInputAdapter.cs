namespace Sorvel.Game;

/// <summary>Steers the player towards a point: faster the farther off it is, so that the approach eases to a stop.</summary>
public abstract class PointSeekingInputAdapter : InputAdapter
{
    public readonly InputTransform m_playerTransform = new();

    /// <summary>Where the speed falls to nothing. A nearer point does not steer at all.</summary>
    public float m_minDistance = 3;

    /// <summary>Where full speed begins.</summary>
    public float m_maxDistance = 8;
    public readonly OutputFloat m_calcDistance = new();

    protected Vector2 m_calcDirection;
    protected bool m_calcInputActive;

    /// <summary>Whether a point is being asked for, however near it is.</summary>
    protected bool m_inputActive;

    public override bool IsInputActive() => m_calcInputActive;

    public override Vector2 GetDirection() => m_calcDirection;

    public override Vector2 GetRawInput() => m_inputActive ? m_calcDirection : Vector2.Zero;

    public override float GetMaxSpeedRatio() => Maths.InverseLerp(m_minDistance, m_maxDistance, m_calcDistance);

    /// <param name="offset">From the player to the point.</param>
    protected void Seek(Vector2 offset)
    {
        m_calcDistance.value = offset.Length();
        m_calcDirection = offset.Normalized;
        m_calcInputActive = m_calcDistance >= m_minDistance;
    }
}

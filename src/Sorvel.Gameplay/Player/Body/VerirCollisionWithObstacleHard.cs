namespace Sorvel.Game;

/// <summary>Grades a knock against a hard obstacle by how squarely Verir met it with his head.</summary>
public sealed class VerirCollisionWithObstacleHard : FlowBehaviour, ICollisionListener
{
    public readonly OutputEvent m_OnObstacleCollision_Hard = new();
    public readonly OutputEvent m_OnObstacleCollision_Medium = new();
    public readonly OutputEvent m_OnObstacleCollision_Soft = new();

    /// <summary>The part that turns with the body. The arcs are degrees to either side of its up.</summary>
    public Transform m_Center = null!;

    public float m_Arc_Hard;
    public float m_Arc_Medium;
    public float m_Arc_Soft;

    /// <summary>Where the last knock landed.</summary>
    public Vector3 m_CPoint { get; private set; }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.SceneObject.Layer != Layer.ObstacleHard)
            return;

        m_CPoint = collision.Point.WithZ(0);
        var angle = Vectors.Angle(m_CPoint - m_Center.Position, m_Center.Up);
        if (angle < m_Arc_Hard)
            m_OnObstacleCollision_Hard.Trigger();
        else if (angle < m_Arc_Medium)
            m_OnObstacleCollision_Medium.Trigger();
        else if (angle < m_Arc_Soft)
            m_OnObstacleCollision_Soft.Trigger();
    }
}

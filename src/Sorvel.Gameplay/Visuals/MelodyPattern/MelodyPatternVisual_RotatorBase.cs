namespace Sorvel.Visuals;

/// <summary>What turns a note ring. The ring's manager starts and stops it and sets its speed.</summary>
public abstract class MelodyPatternVisual_RotatorBase : FlowBehaviour
{
    public Transform m_Rotator = null!;
    public float m_LinearOffset;
    public bool m_IsRotating;

    /// <summary>Degrees a second.</summary>
    public float m_CurrentRotationSpeed;

    /// <summary>Where along the ring the awaited note is, as the manager works it out.</summary>
    public virtual void SetOffset(float offset) { }

    public void BeginRotation() => m_IsRotating = true;

    public void StopRotation() => m_IsRotating = false;

    public void SetRotationSpeed(float degreesPerSecond) => m_CurrentRotationSpeed = degreesPerSecond;
}

namespace Sorvel.Visuals;

/// <summary>The propeller of a soft obstacle: it idles, whirls up when something hits the obstacle and winds down again.</summary>
public sealed class SoftObstacleController : FlowBehaviour
{
    private const float Catch = 0.1f;

    public readonly InputEvent m_CollisionEvent = new();
    public readonly OutputEvent m_OnSpin = new();

    public Transform m_Propeller = null!;

    /// <summary>Degrees a second.</summary>
    public float m_IdleSpeed;

    public float m_CollisionSpeed;

    /// <summary>How much of the wind-down a second covers.</summary>
    public float m_SpeedDecayMultiplier;

    /// <summary>The share of the extra speed that is left over the wind-down, from 1 to 0.</summary>
    public Curve m_SpeedDecayCurve = Curve.Linear(1, 0);

    public float m_ETA;
    public float m_CurrentSpeed;
    public float m_TargetSpeed;
    public bool m_FluctuatingSpeed;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CurrentSpeed = m_TargetSpeed = m_IdleSpeed;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        m_ETA = 0;
        m_FluctuatingSpeed = true;
        m_TargetSpeed = m_CollisionSpeed;
        m_OnSpin.Trigger();
    }

    protected override void PhysicsTick()
    {
        var dt = Time.Delta;
        m_Propeller.Rotate(new Vector3(0, 0, dt * m_CurrentSpeed));
        m_CurrentSpeed += (m_TargetSpeed - m_CurrentSpeed) * Catch;
        if (!m_FluctuatingSpeed)
            return;
        m_ETA += dt * m_SpeedDecayMultiplier;
        if (m_ETA < 1)
        {
            var share = Maths.Clamp01(m_SpeedDecayCurve.Evaluate(m_ETA));
            m_TargetSpeed = m_IdleSpeed + (m_CollisionSpeed - m_IdleSpeed) * share;
            return;
        }
        (m_TargetSpeed, m_ETA, m_FluctuatingSpeed) = (m_IdleSpeed, 1, false);
    }
}

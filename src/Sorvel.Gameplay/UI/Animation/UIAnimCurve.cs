namespace VUR;

/// <summary>The timing of a tween: after a delay, one pass along a curve.</summary>
public class UIAnimCurve
{
    /// <summary>The shape of a pass, over 0..1.</summary>
    public Curve m_Curve = new();

    public float m_Delay;
    public float m_Duration = 1;

    internal bool m_Finished;

    protected float m_TimeFactor;

    public virtual float TotalDuration => m_Delay + m_Duration;

    public virtual void InitializeCurve()
    {
        m_Finished = false;
        m_TimeFactor = 1 / m_Duration;
    }

    /// <param name="eta">Seconds since the animation started.</param>
    /// <param name="dt">Seconds since the last call.</param>
    public virtual float Evaluate(float eta, float dt)
    {
        if (eta < m_Delay)
            return 0;
        if (eta > TotalDuration || m_Duration <= 0)
            m_Finished = true;
        return m_Finished ? 1 : m_Curve.Evaluate(m_TimeFactor * (eta - m_Delay));
    }

    public virtual float GetInitValue() => m_Curve.Evaluate(0);

    public virtual float GetEndValue() => m_Curve.Evaluate(1);
}

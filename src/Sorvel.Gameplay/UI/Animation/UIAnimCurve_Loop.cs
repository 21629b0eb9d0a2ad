namespace VUR;

/// <summary>A timing of several cycles. It reports its end in the frame after the last pass.</summary>
public sealed class UIAnimCurve_Loop : UIAnimCurve
{
    /// <summary>Each cycle runs forth and back, so the tween ends where it began.</summary>
    public bool m_IsPingPong;

    /// <summary>0 goes straight to the end. A negative count makes one pass and never finishes.</summary>
    public int m_LoopCycles;

    /// <summary>Progress within the current pass, 0..1.</summary>
    private float m_ETA;

    /// <summary>True while a ping-pong runs forth.</summary>
    private bool m_PingPongDirection;

    private int m_LoopCount;

    /// <summary>Without ping-pong, only the cycles that are still to finish count.</summary>
    public override float TotalDuration =>
        m_LoopCycles <= 0 ? 0 : m_Delay + m_Duration * (m_IsPingPong ? m_LoopCycles * 2 : m_LoopCount);

    public override void InitializeCurve()
    {
        base.InitializeCurve();
        m_PingPongDirection = m_IsPingPong;
        m_LoopCount = m_LoopCycles;
        m_ETA = 0;
    }

    public override float Evaluate(float eta, float dt)
    {
        if (m_LoopCount == 0)
            m_Finished = true;
        if (eta < m_Delay)
            return 0;
        if (m_Finished)
            return m_IsPingPong ? 0 : 1;

        // A pass of no length has an infinite rate, which a paused frame would turn into NaN.
        m_ETA = m_Duration > 0 ? m_ETA + m_TimeFactor * dt : 1;
        if (m_ETA >= 1)
            EndPass();
        if (m_LoopCount == 0 && m_IsPingPong)
            return GetEndValue();
        return m_Curve.Evaluate(m_IsPingPong && !m_PingPongDirection ? 1 - m_ETA : m_ETA);
    }

    public override float GetEndValue() => m_Curve.Evaluate(m_IsPingPong ? 0 : 1);

    private void EndPass()
    {
        if (m_LoopCount >= 1 && !m_PingPongDirection)
            m_LoopCount--;
        if (m_IsPingPong)
            m_PingPongDirection = !m_PingPongDirection;
        if (m_LoopCount >= 1)
            m_ETA = 0;
    }
}

namespace Sorvel.Visuals;

/// <summary>A firework that carries a credit: hidden in flight, it shows after the burst and drifts off to the left.</summary>
public sealed class BubbleFireworkCredits : BubbleFirework
{
    public SpriteRenderer m_CreditImage = null!;

    /// <summary>The credit's alpha over the aftermath.</summary>
    public Curve m_TransparencyCurve = Curve.Linear(0, 1);

    /// <summary>The share of the drift speed over the aftermath.</summary>
    public Curve m_AftermathCurve = Curve.Constant(1);

    public float m_MaxAftermathSpeed;
    public Color m_CreditColor;
    public Color m_DefaultColor = Color.White;
    public Vector3 m_Left = new(-1, 0, 0);

    public void SetCreditImage(Sprite credit)
    {
        m_CreditImage.Sprite = credit;
        m_CreditColor = m_DefaultColor.WithAlpha(0);
        m_CreditImage.Color = m_CreditColor;
    }

    public override void ProcessAftermathPhase(float deltaTime)
    {
        base.ProcessAftermathPhase(deltaTime);
        m_CreditColor.A = m_TransparencyCurve.Evaluate(m_ETA);
        m_CreditImage.Color = m_CreditColor;
        m_Transform.Position += m_Left * m_AftermathCurve.Evaluate(m_ETA) * m_MaxAftermathSpeed * deltaTime;
    }
}

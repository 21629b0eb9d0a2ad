namespace Sorvel.Presentation;

/// <summary>
/// A full-screen image whose alpha goes from one end to the other over <see cref="m_TimeToFade"/> seconds of its own
/// updates. A fade toward transparent switches the image off at its end; a fade toward black leaves it on.
/// </summary>
public abstract class ScreenFade : UpdatedFlowBehaviour
{
    public Image m_Fade = null!;
    public float m_TimeToFade = 0.75f;

    protected float m_TimeMultiplier;

    /// <summary>Progress from 0 to 1.</summary>
    protected float m_ETA;

    /// <summary>The image's colour as read at creation, with the alpha of the moment.</summary>
    protected Color m_Color;

    protected bool m_DoFade;

    /// <summary>Toward black, or else toward transparent.</summary>
    protected abstract bool FadesToBlack { get; }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_DoFade)
            return;

        m_ETA += m_TimeMultiplier * deltaTime;
        if (m_ETA >= 1)
        {
            m_ETA = 1;
            m_DoFade = false;
            if (!FadesToBlack)
                m_Fade.Enabled = false;
        }
        SetAlpha(FadesToBlack ? m_ETA : 1 - m_ETA);
    }

    /// <summary>Reads the image's colour and gives it the alpha that the fade starts from.</summary>
    protected void ReadColor(float alpha)
    {
        m_Color = m_Fade.Color;
        SetAlpha(alpha);
    }

    protected void SetAlpha(float alpha)
    {
        m_Color.A = alpha;
        m_Fade.Color = m_Color;
    }
}

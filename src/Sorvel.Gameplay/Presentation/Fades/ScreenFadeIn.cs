namespace Sorvel.Presentation;

/// <summary>Holds the screen black for a while, then reveals the scene and switches the image off.</summary>
public sealed class ScreenFadeIn : ScreenFade
{
    /// <summary>Seconds of game time from the first frame to the start of the reveal.</summary>
    public float m_InitialDelay = 2;

    protected override bool FadesToBlack => false;

    protected override void OnServicesInjected()
    {
        base.OnServicesInjected();
        ReadColor(alpha: 1);
        m_ETA = 0;
        m_TimeMultiplier = 1 / m_TimeToFade;
    }

    protected override void OnFirstTick() => CallAfter(m_InitialDelay, StartFade);

    private void StartFade() => m_DoFade = true;
}

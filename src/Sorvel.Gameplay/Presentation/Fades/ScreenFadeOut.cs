namespace Sorvel.Presentation;

/// <summary>Covers the scene in black from its first frame, at full speed, and leaves the image on.</summary>
public sealed class ScreenFadeOut : ScreenFade
{
    public float TimeToFade => m_TimeToFade;

    protected override bool FadesToBlack => true;

    /// <summary>Every frame, so that its time is real time and a sound fade can follow it.</summary>
    protected override bool UpdatesEachFrame => true;

    protected override void OnServicesInjected()
    {
        base.OnServicesInjected();
        ReadColor(alpha: 0);
        m_ETA = 0;
        m_TimeMultiplier = 1 / m_TimeToFade;
    }

    protected override void OnFirstTick() => m_DoFade = true;
}

namespace Sorvel.Presentation;

/// <summary>
/// Reveals the scene shortly after its inputs are bound, and covers it again on <see cref="m_DoFadeOut"/>. The cover
/// starts from whatever alpha the screen has, so a reveal that is cut short turns back without a jump.
/// </summary>
public sealed class SceneFadeToBlack : ScreenFade
{
    /// <summary>Seconds of game time between the binding of the inputs and the start of the reveal.</summary>
    private const float RevealDelay = 0.75f;

    public readonly InputEvent m_DoFadeOut = new();

    /// <summary>True while the fade runs toward transparent.</summary>
    public bool m_FadeIn = true;

    protected override bool FadesToBlack => !m_FadeIn;

    protected override void OnServicesInjected()
    {
        base.OnServicesInjected();
        ReadColor(alpha: 1);
        m_ETA = 0;
    }

    protected override void OnAllInputsResolved()
    {
        m_TimeMultiplier = 1 / m_TimeToFade;
        CallAfter(RevealDelay, StartFade);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);

        // Toward black the progress is the alpha itself.
        m_ETA = m_Color.A;
        m_DoFade = true;
        m_FadeIn = false;
        m_Fade.Enabled = true;
    }

    private void StartFade() => m_DoFade = true;
}

namespace Sorvel.Game.Debug;

/// <summary>
/// An ambient intro that fades in over three seconds and gives way, when it has played to its end, to a loop; the
/// levels of the ambient and effect channels follow its two fields every frame, so that they can be tuned live.
/// </summary>
public sealed class DebugAudioPlay : InjectableBehaviour
{
    private const float IntroFade = 3;

    public AmbientAudioEvent? ambientIntro;
    public AmbientAudioEvent? ambientLoop;

    /// <summary>In decibels; taken from the service at the first frame.</summary>
    public float ambientVolume;

    public float sfxVolume;

    [Injectable]
    private IAudioService? m_audioService = null;

    public IAudioEventHandle? Intro { get; private set; }

    /// <summary>Made at the first frame and queued after the intro, never played by this component itself.</summary>
    public IAudioEventHandle? Loop { get; private set; }

    protected override void OnFirstTick()
    {
        if (m_audioService is null)
            return;
        ambientVolume = m_audioService.ambientVolume;
        sfxVolume = m_audioService.sfxVolume;
        if (!ambientIntro.Exists())
            return;
        Intro = m_audioService.PlayAmbient(ambientIntro, IntroFade);
        if (ambientLoop.Exists())
        {
            Loop = m_audioService.CreateAmbient(ambientLoop);
            Intro.PlayNext(Loop);
        }
    }

    protected override void Tick()
    {
        if (m_audioService is null)
            return;
        m_audioService.ambientVolume = ambientVolume;
        m_audioService.sfxVolume = sfxVolume;
    }
}

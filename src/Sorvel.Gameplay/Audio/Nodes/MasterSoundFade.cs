using Sorvel.Presentation;

namespace Sorvel.Game;

/// <summary>
/// Takes the whole game's sound down to silence as the scene is left, in step with the screen's fade when it has one.
/// Each activation fades again from the full volume. A muted game stays as it is.
/// </summary>
public sealed class MasterSoundFade : Component
{
    public float m_DurationInSecs = 1;

    /// <summary>
    /// When set, its fade time replaces <see cref="m_DurationInSecs"/>, so that picture and sound end together.
    /// </summary>
    public ScreenFadeOut? m_FadeOutRef;

    public bool m_FadePermission;

    /// <summary>Seconds of game time since the fade began.</summary>
    public float m_ETA;

    /// <summary>Listener volume lost per second.</summary>
    public float m_ReductionSpeed;

    protected override void OnActivated()
    {
        if (m_FadeOutRef.Exists())
            m_DurationInSecs = m_FadeOutRef.TimeToFade;
        if (m_DurationInSecs <= 0 || !AudioGlobals.IsAudioOn())
            return;

        m_ETA = 0;
        m_FadePermission = true;
        m_ReductionSpeed = AudioGlobals.MAX_VOLUME / m_DurationInSecs;
    }

    protected override void Tick()
    {
        if (!m_FadePermission)
            return;

        m_ETA += Time.Delta;
        Audio.ListenerVolume = AudioGlobals.MAX_VOLUME - m_ETA * m_ReductionSpeed;
        if (m_ETA >= m_DurationInSecs)
            m_FadePermission = false;
    }
}

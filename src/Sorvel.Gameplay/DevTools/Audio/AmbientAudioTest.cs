namespace Sorvel.Core.Test;

/// <summary>
/// Plays one ambient track from its first frame, faded in, and lets buttons pause, resume and stop it, each over a fade
/// of its own.
/// </summary>
public sealed class AmbientAudioTest : InjectableBehaviour
{
    public AmbientAudioEvent? MyAmbientAudio;
    public float fadeDuration = 1;
    public float fadeDurationPause = 1;
    public float fadeDurationUnPause = 1;
    public float fadeDurationStop = 1;

    [Injectable]
    private IAudioService? m_audioService = null;

    private IAudioEventHandle? m_ambientHandle;

    /// <summary>None before the first frame, or without a service or a track.</summary>
    public IAudioEventHandle? Handle => m_ambientHandle;

    public void Pause() => m_audioService?.Pause(m_ambientHandle, fadeDurationPause);

    public void UnPause() => m_audioService?.UnPause(m_ambientHandle, fadeDurationUnPause);

    public void Stop() => m_audioService?.Stop(m_ambientHandle, fadeDurationStop);

    protected override void OnFirstTick()
    {
        if (m_audioService is not null && MyAmbientAudio.Exists())
            m_ambientHandle = m_audioService.PlayAmbient(MyAmbientAudio, fadeDuration);
    }
}

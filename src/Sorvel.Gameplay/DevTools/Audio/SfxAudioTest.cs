namespace Sorvel.Core.Test;

/// <summary>
/// One sound effect that is played where its object stands, each time it is asked; pausing, resuming and stopping act
/// at once on the last one played.
/// </summary>
public sealed class SfxAudioTest : InjectableBehaviour
{
    public SfxAudioEvent? MySfxAudio;

    [Injectable]
    private IAudioService? m_audioService = null;

    /// <summary>The last sound played; an earlier one is left to ring out.</summary>
    private IAudioEventHandle? m_ambientHandle;

    public IAudioEventHandle? Handle => m_ambientHandle;

    public void Play() => m_ambientHandle = m_audioService?.PlaySfx(MySfxAudio, Transform.Position);

    public void Pause() => m_audioService?.Pause(m_ambientHandle);

    public void UnPause() => m_audioService?.UnPause(m_ambientHandle);

    public void Stop() => m_audioService?.Stop(m_ambientHandle);
}

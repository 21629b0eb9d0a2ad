namespace Sorvel.Game;

/// <summary>A block that plays while its slot runs, kept at the slot's place in the music.</summary>
public sealed class MelodyAudioSequenceBlockState(
    IAudioService audioService,
    AmbientAudioEvent? audioEvent,
    float maxVolume
) : AudioSequenceBlockState(audioService, audioEvent, maxVolume)
{
    public AudioMelodyState? melodyState;

    /// <summary>The track's position when it started; a position below it means the track has wrapped round.</summary>
    public float m_startTime;

    /// <param name="themeVolumeScale">The layer's fade times the theme's.</param>
    public override void Update(double time, float themeVolumeScale)
    {
        if (melodyState is null)
            return;
        if (!running)
        {
            Start();

            // A block without a track is an authoring mistake that the content check reports; here it stays silent.
            if (m_audioEventHandle is null)
                return;
            m_audioEventHandle.time = (float)melodyState.elapsedTime;
            m_startTime = m_audioEventHandle.time;
        }
        if (m_audioEventHandle is null)
            return;
        if (m_audioEventHandle.time < m_startTime)
            m_audioEventHandle.time = (float)melodyState.elapsedTime;
        m_elapsedTime = melodyState.elapsedTime;

        // The slot's volume holds the theme's fade already, and the scale holds it again.
        SetVolume(melodyState.volume * themeVolumeScale);
    }
}

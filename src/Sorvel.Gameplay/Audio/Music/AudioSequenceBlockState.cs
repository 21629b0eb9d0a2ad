namespace Sorvel.Game;

/// <summary>
/// A block scheduled or playing. Its track is played without the service's fades: the layer shapes the volume
/// itself, every frame.
/// </summary>
public class AudioSequenceBlockState(IAudioService audioService, AmbientAudioEvent? audioEvent, float maxVolume)
{
    public bool running;
    public double m_elapsedTime;
    public AmbientAudioEvent? m_audioEvent = audioEvent;

    /// <summary>The track's length when the block was scheduled; 0 without a track.</summary>
    public float m_trackDuration = audioEvent?.duration ?? 0;

    public IAudioService m_audioService = audioService;
    public IAudioEventHandle? m_audioEventHandle;
    public float m_maxVolume = maxVolume;
    public bool infiniteLoop;
    public AudioSequenceBlock? block;

    public virtual void Update(double time, float themeVolumeScale) { }

    /// <summary>A block without a track never starts.</summary>
    public void Start()
    {
        if (running || m_audioEvent is null)
            return;
        m_audioEventHandle = m_audioService.PlayAmbient(m_audioEvent, 0);
        running = true;
    }

    public void End()
    {
        if (!running)
            return;
        m_audioService.Stop(m_audioEventHandle);
        running = false;
    }

    public void SetVolume(float volume)
    {
        if (m_audioEventHandle is not null)
            m_audioEventHandle.volume = MathF.Min(m_maxVolume, volume);
    }
}

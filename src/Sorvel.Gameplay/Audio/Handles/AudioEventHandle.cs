namespace Sorvel.Core.Audio;

/// <summary>
/// One sound of an event on one source. The audio service makes it, plays it and updates it each frame; its event's
/// operations do the work.
/// </summary>
public class AudioEventHandle(AudioEvent audioEvent, AudioSource? audioSource, bool isCustomAudioSource)
    : IAudioEventHandle
{
    private readonly Dictionary<string, object?> m_parameters = [];

    /// <summary>The sounds that the service plays when this one finishes.</summary>
    internal readonly List<IAudioEventHandle> playNext = [];

    public virtual float volume { get; set; } = 1;

    public virtual float time
    {
        get => audioSource.Exists() ? audioSource.Time : 0;
        set
        {
            if (audioSource.Exists() && isValid)
                audioSource.Time = value;
        }
    }

    public virtual AudioState state { get; internal set; } = AudioState.Created;

    /// <summary>A source of the caller's may be destroyed by its owner at any moment.</summary>
    public virtual bool isValid =>
        state is not (AudioState.Finished or AudioState.Stopped) && (!isCustomAudioSource || audioSource.Exists());

    public virtual AudioEvent audioEvent { get; } = audioEvent;

    /// <summary>None once the service has let the sound go.</summary>
    public virtual AudioSource? audioSource { get; internal set; } = audioSource;

    public virtual bool isCustomAudioSource { get; } = isCustomAudioSource;

    /// <summary>The group that the service chose: ambient or effects.</summary>
    public AudioGroup? audioMixerGroup { get; set; }

    public virtual bool GetParameter<T>(string name, out T? value)
    {
        if (m_parameters.TryGetValue(name, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    public virtual void SetParameter<T>(string name, T value) => m_parameters[name] = value;

    public virtual void PlayNext(IAudioEventHandle next)
    {
        if (!playNext.Contains(next))
            playNext.Add(next);
    }

    public virtual void Setup() => audioEvent.Setup(this);

    public virtual void Play() => audioEvent.Play(this);

    public virtual void Pause() => audioEvent.Pause(this);

    public virtual void UnPause() => audioEvent.UnPause(this);

    public virtual void Stop() => audioEvent.Stop(this);

    public virtual void Update(float dt) => audioEvent.UpdateEvent(this, dt);
}

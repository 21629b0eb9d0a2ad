using Sorvel.Core.Audio;

namespace Sorvel.Core;

/// <summary>
/// A sound of the game as its author made it: what to play and how. Its kind decides the play logic, which acts on a
/// handle; several handles of one event play at once, and share its volume scale.
/// </summary>
public abstract class AudioEvent : Asset
{
    public bool m_isLoop;

    /// <summary>When set, it takes the place of the group that the audio service chose.</summary>
    public AudioGroup? m_audioMixerOverride;

    public float m_volumeScale = 1;
    public int m_priority = 128;
    public float m_spatialBlend;
    public float m_minDistance;
    public float m_maxDistance = 500;

    /// <summary>The largest distance that a pooled source is given.</summary>
    private const float FarthestDistance = 1_000_000;

    /// <summary>For a random event, a fresh draw at each call.</summary>
    public abstract AudioClip? GetFirstClip();

    /// <summary>Readies the handle's source, once, when the audio service makes the handle.</summary>
    public virtual void Setup(AudioEventHandle handle)
    {
        var source = handle.audioSource;
        if (source is null)
            return;
        source.Loop = m_isLoop;
        SetAudioClip(handle, GetFirstClip());
        SetAudioVolume(handle, GetFinalVolume(handle));
        source.Priority = m_priority;
        source.SpatialBlend = m_spatialBlend;
        source.Group = m_audioMixerOverride ?? handle.audioMixerGroup;

        // A source of the caller's keeps the distances that the caller gave it.
        if (!handle.isCustomAudioSource)
        {
            source.MinDistance = Math.Clamp(m_minDistance, 0, FarthestDistance);
            source.MaxDistance = Math.Clamp(m_maxDistance, 0, FarthestDistance);
            source.Rolloff = Rolloff.Logarithmic;
        }
    }

    public virtual void UpdateEvent(AudioEventHandle handle, float dt) =>
        SetAudioVolume(handle, GetFinalVolume(handle));

    public abstract void Play(AudioEventHandle handle);

    public virtual void Pause(AudioEventHandle handle) { }

    public virtual void UnPause(AudioEventHandle handle) { }

    public virtual void Stop(AudioEventHandle handle) { }

    /// <summary>Changes every handle of this event from its next update; it is kept within 0 and 1.</summary>
    public void SetVolumeScale(float scale) => m_volumeScale = Math.Clamp(scale, 0, 1);

    public float GetFinalVolume(AudioEventHandle handle) => handle.volume * m_volumeScale;

    public static void SetAudioVolume(AudioEventHandle handle, float volume)
    {
        if (handle.audioSource is { } source)
            source.Volume = volume;
    }

    public static void SetAudioClip(AudioEventHandle handle, AudioClip? clip)
    {
        if (handle.audioSource is { } source)
            source.Clip = clip;
    }
}

public sealed class InputAudioEvent : Flow.InputVariable<AudioEvent?>;

public sealed class OutputAudioEvent : Flow.OutputVariable<AudioEvent?>;

/// <summary>The clips of an event that plays one of several, or several in turn.</summary>
public sealed class AudioClipList : ReorderableList<AudioClip?>;

using Sorvel.Core.Audio;

namespace Sorvel.Core;

/// <summary>The events that really play their source: every kind of sound in the game is one of these.</summary>
public abstract class SfxAudioEvent : AudioEvent
{
    public override void UpdateEvent(AudioEventHandle handle, float dt)
    {
        base.UpdateEvent(handle, dt);
        if (handle.state == AudioState.Playing && handle.audioSource is not { IsPlaying: true })
            handle.state = AudioState.Finished;
    }

    public override void Play(AudioEventHandle handle)
    {
        handle.audioSource?.Play();
        handle.state = AudioState.Playing;
    }

    public override void Pause(AudioEventHandle handle)
    {
        if (handle.isValid && handle.audioSource is { IsPlaying: true } source)
        {
            source.Pause();
            handle.state = AudioState.Paused;
        }
    }

    public override void UnPause(AudioEventHandle handle)
    {
        if (handle.isValid && handle.state == AudioState.Paused)
        {
            handle.audioSource?.Resume();
            handle.state = AudioState.Playing;
        }
    }

    public override void Stop(AudioEventHandle handle)
    {
        if (handle.isValid && handle.audioSource.Exists())
        {
            handle.audioSource.Stop();
            handle.state = AudioState.Stopped;
        }
    }
}

/// <summary>One clip.</summary>
public sealed class SimpleSfxAudioEvent : SfxAudioEvent
{
    public AudioClip? m_clip;

    public override AudioClip? GetFirstClip() => m_clip;
}

/// <summary>One clip of music or of a place, which the music layers play and keep in step.</summary>
public sealed class AmbientAudioEvent : SfxAudioEvent
{
    public AudioClip? m_clip;

    /// <summary>The clip's length in seconds; 0 without one.</summary>
    public float duration => m_clip?.Length ?? 0;

    public override AudioClip? GetFirstClip() => m_clip;
}

/// <summary>One clip of several, drawn anew for each sound; a sound keeps its clip for its whole life.</summary>
public sealed class RandomSfxAudioEvent : SfxAudioEvent
{
    public AudioClipList m_clips = new();

    public override AudioClip? GetFirstClip() => m_clips.Length == 0 ? null : m_clips[Rng.Range(0, m_clips.Length)];
}

/// <summary>Its clips one after another; with a loop, the list starts over.</summary>
public sealed class SequenceSfxAudioEvent : SfxAudioEvent
{
    private const string CurrentIndex = "currentIndex";

    public AudioClipList m_clips = new();

    public override AudioClip? GetFirstClip() => m_clips.Length == 0 ? null : m_clips[0];

    /// <summary>The list loops, not the clip.</summary>
    public override void Setup(AudioEventHandle handle)
    {
        base.Setup(handle);
        if (handle.audioSource is { } source)
            source.Loop = false;
    }

    /// <summary>The volume was set once, at set-up: a sequence does not follow its handle's.</summary>
    public override void UpdateEvent(AudioEventHandle handle, float dt)
    {
        if (handle.state != AudioState.Playing || handle.audioSource is not { } source || source.IsPlaying)
            return;

        handle.GetParameter<int>(CurrentIndex, out var index);
        index++;
        if (index >= m_clips.Length && m_isLoop && m_clips.Length > 0)
            index = 0;
        if (index < m_clips.Length)
        {
            source.Clip = m_clips[index];
            source.Play();
        }
        else
            handle.state = AudioState.Finished;
        handle.SetParameter(CurrentIndex, index);
    }
}

namespace Sorvel.Engine;

/// <summary>How a positioned sound dies away between a source's two distances.</summary>
public enum Rolloff
{
    /// <summary>As in open air: half as loud at twice the distance.</summary>
    Logarithmic,
    Linear,
}

/// <summary>
/// Plays a clip from its object. What it reports follows from the game's frames alone and ignores the time scale; what
/// is heard follows that state once a frame. Deactivation stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private bool isPaused;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }
    public bool PlayOnActivation { get; set; }

    public float Volume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>With none, only the listener's volume applies.</summary>
    public AudioGroup? Group { get; set; }

    /// <summary>When too many sounds play at once, those with the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>0 plays flat; at 1 the sound is panned and rolls off by where it is in the plane of play.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Up to here the sound has its full volume. It may be 0.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>From here on the sound is silent.</summary>
    public float MaxDistance { get; set; } = 500;

    public Rolloff Rolloff { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. It wraps on a loop, and is 0 again once the source has stopped.</summary>
    public float Time
    {
        get => (float)((double)Position / AudioEngine.SampleRate);
        set => MoveTo((long)Math.Round((double)value * AudioEngine.SampleRate));
    }

    /// <summary><see cref="Time"/> in samples, which add up without error.</summary>
    internal int Position { get; private set; }

    internal Voice Voice { get; } = new();

    /// <summary>Plays from <see cref="Time"/>, or starts over if already playing. An inactive source stays silent.</summary>
    public void Play()
    {
        // The flags, not the hooks: whoever is activated just before this source may already play it.
        if (!Enabled || !IsOnActiveObject || Clip is not { SampleCount: > 0 })
            return;

        if (IsPlaying)
            Position = 0;
        (IsPlaying, isPaused) = (true, false);
        Audio.Enrol(this);
    }

    public void Pause()
    {
        if (IsPlaying)
            (IsPlaying, isPaused) = (false, true);
    }

    public void Resume()
    {
        if (isPaused)
            Play();
    }

    public void Stop() => (IsPlaying, isPaused, Position) = (false, false, 0);

    protected override void OnActivated()
    {
        if (Clip is not null)
            Audio.Prepare(Clip);
        if (PlayOnActivation && !IsPlaying)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    internal void Advance(int samples)
    {
        if (!IsPlaying)
            return;

        MoveTo((long)Position + samples);
        if (Position == Clip!.SampleCount)
            Stop();
    }

    private void MoveTo(long position)
    {
        var count = Clip?.SampleCount ?? 0;
        position = Math.Max(0, position);
        Position = (int)(Loop && count > 0 ? position % count : Math.Min(position, count));
    }
}

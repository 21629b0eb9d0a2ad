namespace Sorvel.Engine;

/// <summary>
/// Plays and shows a clip. Like sound, it advances with the game's frames and ignores the time scale. A clip that cannot
/// be read is logged and plays as one of no length, so whoever waits for its end goes on.
/// </summary>
public sealed class VideoPlayer : Renderer
{
    private IVideoReader? reader;
    private AudioSource? speaker;
    private long startFrame;
    private double elapsed;

    /// <summary>The clip has played to its end, whose picture stays up. Never raised inside <see cref="Play"/>.</summary>
    public event Action? Finished;

    /// <summary>Changing the clip stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Of the clip's sound, from 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool PlayOnActivation { get; set; }

    /// <summary>The number of sound tracks that a clip can have. Its one sound is track 0.</summary>
    public const ushort AudioTrackCount = 1;

    /// <summary>The picture's height in the world. With none it lies over the screen, as large as fits.</summary>
    public float? Height { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)elapsed;

    public override bool IsOverlay => Height is null;

    internal WritableTexture? Picture => reader?.Picture;

    /// <summary>The volume of one of the clip's sound tracks, from 0 to 1; a track that clips lack ignores it.</summary>
    public void SetDirectAudioVolume(ushort track, float volume)
    {
        if (track < AudioTrackCount)
            Volume = volume;
    }

    /// <summary>Opens the clip and shows its first picture.</summary>
    public void Prepare()
    {
        if (IsPrepared || !IsActiveAndEnabled)
            return;

        IsPrepared = true;
        if (Clip?.Sound is { } sound)
            Audio.Prepare(sound);
        ShowPicture(mustOpen: true);
    }

    /// <summary>Plays from the start, unless it is playing already.</summary>
    public void Play()
    {
        if (IsPlaying || !IsActiveAndEnabled)
            return;
        if (elapsed > 0)
            Stop();

        Prepare();
        (IsPlaying, startFrame) = (true, Running.Time.FrameCount);
        if (reader is null || Clip?.Sound is not { } sound)
            return;
        speaker ??= SceneObject.Add<AudioSource>();
        (speaker.Clip, speaker.Volume) = (sound, Volume);
        speaker.Play();
    }

    /// <summary>Takes the picture down and cuts the sound, without raising <see cref="Finished"/>.</summary>
    public void Stop()
    {
        Close();
        (IsPrepared, IsPlaying, elapsed) = (false, false, 0);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
    }

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Picture is { } picture ? Bounds.Of(AreaOf(picture)).Transformed(localToWorld) : Bounds.Empty;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
            return;
        painter.Use(picture);
        var toWorld = IsOverlay ? Matrix4x4.Identity : Transform.LocalToWorld;
        painter.Quad(toWorld, AreaOf(picture), new Rect(Vector2.Zero, Vector2.One), Color.White);
    }

    private protected override void Animate()
    {
        speaker?.Volume = Volume;
        if (!IsPlaying || startFrame == Running.Time.FrameCount)
            return;

        elapsed += Running.Time.UnscaledDelta;
        ShowPicture(mustOpen: false);
        if (reader is not null && elapsed + Clock.Tolerance < reader.Seconds)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }

    private Rect AreaOf(Texture picture)
    {
        var shape = new Vector2((float)picture.Width / picture.Height, 1);
        return Height is { } height
            ? Rect.Around(Vector2.Zero, shape * height)
            : Rect.Around(Screen.Size / 2, shape * MathF.Min(Screen.Height, Screen.Width / shape.X));
    }

    private void ShowPicture(bool mustOpen)
    {
        try
        {
            if (mustOpen)
                reader = Clip?.Open();
            reader?.AdvanceTo(Math.Min(elapsed, reader.Seconds));
        }
        catch (Exception exception)
        {
            Log.Error($"The clip {Clip} cannot be played: {exception.Message}", this);
            Close();
        }
    }

    private void Close()
    {
        reader?.Dispose();
        reader = null;
        speaker?.Stop();
    }
}

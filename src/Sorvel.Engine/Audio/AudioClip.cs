namespace Sorvel.Engine;

/// <summary>
/// A sound that never changes, so games can share it: mono or interleaved stereo, at
/// <see cref="AudioEngine.SampleRate"/>. Its length is known from the start, and that is all a game depends on.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>Half of the cores, so that a level's worth of clips holds up neither drawing nor file work.</summary>
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Max(1, Environment.ProcessorCount / 2)
        ).ConcurrentScheduler
    );

    /// <summary>
    /// Music is made one track at a time: each takes tens of megabytes of scratch while it is made, and a level's theme
    /// made all at once, beside the theme that it replaces, would take them several times over.
    /// </summary>
    private static readonly TaskFactory MusicWorker = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 1).ConcurrentScheduler
    );

    private readonly Lock gate = new();

    /// <summary>Makes the samples afresh; none for a clip that was given them, and so holds them for good.</summary>
    private readonly Func<Task<Waveform>>? remake;

    private Task<Waveform>? waveform;

    private int holders;

    public AudioClip(ReadOnlySpan<float> samples, int channels = 1)
    {
        CheckChannels(channels);
        SampleCount = samples.Length / channels;
        waveform = Task.FromResult(new Waveform(samples, channels));
    }

    /// <param name="synthesise">
    /// Fills the silent samples. It runs at most once, on a worker, and only when a game that can be heard plays or
    /// <see cref="AudioEngine.Prepare">prepares</see> the clip, so it must leave the running game alone.
    /// </param>
    public AudioClip(double seconds, int channels, Action<Span<float>> synthesise)
    {
        CheckChannels(channels);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        SampleCount = (int)Math.Round(seconds * AudioEngine.SampleRate);
        var worker = SampleCount < AudioEngine.LongClip ? Workers : MusicWorker;
        remake = () => worker.StartNew(() => Waveform.Make(SampleCount, channels, synthesise));
    }

    /// <param name="pass">
    /// Gives what makes the stereo samples, afresh each time they are made, as the other constructor's synthesiser is
    /// run: on a worker, and only when the clip is to be heard.
    /// </param>
    public AudioClip(double seconds, Func<StereoPass> pass)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        SampleCount = (int)Math.Round(seconds * AudioEngine.SampleRate);
        var worker = SampleCount < AudioEngine.LongClip ? Workers : MusicWorker;
        remake = () => worker.StartNew(() => Waveform.Make(SampleCount, pass()));
    }

    /// <summary>
    /// Kept once made, however long, for a sound that must be heard the moment it is asked for again: the menu's theme,
    /// which a player who leaves a level hears at once.
    /// </summary>
    public bool IsKept { get; init; }

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)SampleCount / AudioEngine.SampleRate);

    /// <summary>Of each channel.</summary>
    public int SampleCount { get; }

    internal Task<Waveform> RequestWaveform()
    {
        lock (gate)
            return waveform ??= remake!();
    }

    /// <summary>The samples as asked for so far, made or in the making; none if nobody has asked since they went.</summary>
    /// <remarks>
    /// Read without the lock: the mix reads it for every playing source, and must not wait behind a scene that asks for
    /// the clip on another thread, since a first wait for a lock allocates.
    /// </remarks>
    internal Task<Waveform>? Requested => Volatile.Read(ref waveform);

    /// <summary>Marks the clip as wanted by one more game; games that run side by side share it.</summary>
    internal void Hold()
    {
        lock (gate)
            holders++;
    }

    /// <summary>
    /// Ends one game's hold. Once no game holds a clip that can be made again, its samples go, to be made again when
    /// next asked for; the one who asks then waits, or, where someone is listening, hears silence until they are ready.
    /// </summary>
    /// <returns>
    /// The samples that went, made or in the making. Whoever let go frees them once none of its voices can read them.
    /// </returns>
    internal Task<Waveform>? LetGo()
    {
        lock (gate)
        {
            holders = Math.Max(0, holders - 1);
            if (holders > 0 || remake is null)
                return null;
            var gone = waveform;
            waveform = null;
            return gone;
        }
    }

    /// <summary>Ends one game's hold as <see cref="LetGo"/> does, but leaves the samples made for whoever asks next.</summary>
    internal void EndHold()
    {
        lock (gate)
            holders = Math.Max(0, holders - 1);
    }

    /// <summary>Makes the samples now, unless they are made already, and tells why when they cannot be made.</summary>
    public Exception? Make()
    {
        var making = RequestWaveform();
        ((IAsyncResult)making).AsyncWaitHandle.WaitOne();
        return making.Exception?.InnerException;
    }

    /// <summary>Whether its samples have been asked for, and so are made or in the making.</summary>
    internal bool IsRequested
    {
        get
        {
            lock (gate)
                return waveform is not null;
        }
    }

    private static void CheckChannels(int channels)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
    }
}

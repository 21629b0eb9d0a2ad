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

    private readonly Lazy<Task<Waveform>> waveform;

    public AudioClip(ReadOnlySpan<float> samples, int channels = 1)
    {
        CheckChannels(channels);
        SampleCount = samples.Length / channels;
        waveform = new(Task.FromResult(new Waveform(samples.ToArray(), channels)));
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
        waveform = new(() =>
            Workers.StartNew(() =>
            {
                var samples = new float[SampleCount * channels];
                synthesise(samples);
                return new Waveform(samples, channels);
            })
        );
    }

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)SampleCount / AudioEngine.SampleRate);

    /// <summary>Of each channel.</summary>
    public int SampleCount { get; }

    internal Task<Waveform> RequestWaveform() => waveform.Value;

    /// <summary>Makes the samples now, unless they are made already, and tells why when they cannot be made.</summary>
    public Exception? Make()
    {
        var making = RequestWaveform();
        ((IAsyncResult)making).AsyncWaitHandle.WaitOne();
        return making.Exception?.InnerException;
    }

    /// <summary>Whether its samples have been asked for, and so are made or in the making.</summary>
    internal bool IsRequested => waveform.IsValueCreated;

    private static void CheckChannels(int channels)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
    }
}

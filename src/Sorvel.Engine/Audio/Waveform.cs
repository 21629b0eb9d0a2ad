namespace Sorvel.Engine;

/// <summary>
/// The finished samples of a clip. One of two seconds or more, music and most effects, is kept at 16 bits scaled to its
/// own peak: the steps lie 96 dB below its loudest sample, which no ear picks out of a game's mix, and it takes half
/// the memory. A shorter sound is kept as it was made.
/// </summary>
internal sealed class Waveform
{
    /// <summary>How many samples on each side of the loop's seam show what is normal for this sound.</summary>
    private const int SeamNeighbourhood = 256;

    private const float InaudibleBend = 1e-4f;

    /// <summary>Samples of each channel from which a clip is packed.</summary>
    private const int PackedFrom = 2 * AudioEngine.SampleRate;

    private readonly float[]? samples;
    private readonly short[]? packed;
    private readonly float step;
    private readonly int channels;

    public Waveform(float[] samples, int channels)
        : this(samples, channels, samples, packInto: null) { }

    /// <param name="kept">The samples themselves, to be kept as they are if the clip is short; null to copy them.</param>
    /// <param name="packInto">Room for the packed samples of a long clip, made beforehand; null to make it here.</param>
    private Waveform(ReadOnlySpan<float> samples, int channels, float[]? kept, short[]? packInto)
    {
        // One such sample would stay in the limiter and silence the game for good.
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample))
                throw new ArgumentException("A sample is not a finite number.", nameof(samples));
        }

        this.channels = channels;
        Count = samples.Length / channels;
        LoopsSeamlessly = Count > 0 && IsSeamSmooth(samples);
        if (Count < PackedFrom)
        {
            this.samples = kept ?? samples.ToArray();
            return;
        }

        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        step = peak > 0 ? peak / short.MaxValue : 1;
        packed = packInto ?? new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            packed[i] = (short)MathF.Round(samples[i] / step);
    }

    /// <summary>
    /// Makes the samples of a clip of this many for each channel. A long clip is made outside the collected heap and only
    /// its packed samples come onto it, so making music leaves no garbage behind. Their room is taken before the long
    /// work of making them, while the scene that asked is still being built, so that the collection it may call for
    /// falls there and not in play.
    /// </summary>
    public static Waveform Make(int count, int channels, Action<Span<float>> fill)
    {
        if (count < PackedFrom)
        {
            var samples = new float[count * channels];
            fill(samples);
            return new Waveform(samples, channels);
        }
        var packed = new short[count * channels];
        using var made = new SampleBuffer(count * channels);
        fill(made.Samples);
        return new Waveform(made.Samples, channels, kept: null, packed);
    }

    public int Count { get; }

    /// <summary>The end runs into the beginning as if it were the middle, so a loop needs no fade there.</summary>
    public bool LoopsSeamlessly { get; }

    /// <summary>Left and right.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var (left, right) = (index * channels, index * channels + channels - 1);
            return packed is null
                ? new Vector2(samples![left], samples[right])
                : new Vector2(packed[left], packed[right]) * step;
        }
    }

    private bool IsSeamSmooth(ReadOnlySpan<float> samples)
    {
        var usual = InaudibleBend;
        for (var distance = 1; distance < Math.Min(SeamNeighbourhood, Count - 1); distance++)
            usual = MathF.Max(usual, MathF.Max(BendAt(samples, distance), BendAt(samples, Count - 1 - distance)));
        return MathF.Max(BendAt(samples, 0), BendAt(samples, Count - 1)) <= 2 * usual;
    }

    private float BendAt(ReadOnlySpan<float> samples, int index) =>
        (At(samples, (index + Count - 1) % Count) - 2 * At(samples, index) + At(samples, (index + 1) % Count)).Length();

    private Vector2 At(ReadOnlySpan<float> samples, int index) =>
        new(samples[index * channels], samples[index * channels + channels - 1]);
}

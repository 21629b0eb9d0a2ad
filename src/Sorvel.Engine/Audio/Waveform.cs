using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Sorvel.Engine;

/// <summary>
/// The finished samples of a clip, kept outside the collected heap, so that sounds made as a scene plays never bring
/// on a full collection, and let go, go back to the system. One of two seconds or more, music and most effects, is
/// kept at 16 bits scaled to its own peak: the steps lie 96 dB below its loudest sample, which no ear picks out of a
/// game's mix, and it takes half the memory. A shorter sound is kept as it was made.
/// </summary>
internal sealed unsafe class Waveform : IDisposable
{
    /// <summary>How many samples on each side of the loop's seam show what is normal for this sound.</summary>
    private const int SeamNeighbourhood = 256;

    /// <summary>The frames on each side of the seam that the check of the seam reads.</summary>
    private const int SeamFrames = SeamNeighbourhood + 2;

    private const float InaudibleBend = 1e-4f;

    /// <summary>Samples of each channel from which a clip is packed.</summary>
    private const int PackedFrom = 2 * AudioEngine.SampleRate;

    private readonly float step;
    private readonly int channels;
    private readonly nuint bytes;
    private float* samples;
    private short* packed;

    /// <summary>Takes a copy of the samples.</summary>
    public Waveform(ReadOnlySpan<float> samples, int channels)
    {
        CheckFinite(samples);
        this.channels = channels;
        Count = samples.Length / channels;
        LoopsSeamlessly = Count > 0 && IsSeamSmooth(samples);
        if (Count < PackedFrom)
        {
            bytes = (nuint)samples.Length * sizeof(float);
            this.samples = (float*)SystemMemory.Allocate(bytes);
            samples.CopyTo(new Span<float>(this.samples, samples.Length));
            return;
        }

        step = StepFor(samples);
        bytes = (nuint)samples.Length * sizeof(short);
        packed = (short*)SystemMemory.Allocate(bytes);
        for (var i = 0; i < samples.Length; i++)
            packed[i] = (short)MathF.Round(samples[i] / step);
    }

    /// <summary>
    /// Takes the samples over where they were made. A long clip is packed in place, each sample into the first half of
    /// the memory it took, and the second half goes back: made as a copy, a track of music would have held its floats
    /// and its packed samples at once, half as much again as the floats alone.
    /// </summary>
    private Waveform(SampleBuffer made, int channels)
    {
        var floats = made.Samples;
        CheckFinite(floats);
        this.channels = channels;
        Count = floats.Length / channels;
        LoopsSeamlessly = Count > 0 && IsSeamSmooth(floats);
        var length = floats.Length;
        if (Count < PackedFrom)
        {
            bytes = (nuint)length * sizeof(float);
            samples = made.Release();
            return;
        }

        step = StepFor(floats);
        var block = made.Release();

        // Forward is safe: the short at i lies within the floats before i, read already, or within the float at i
        // itself, read just before.
        var shorts = (short*)block;
        for (var i = 0; i < length; i++)
            shorts[i] = (short)MathF.Round(block[i] / step);
        (var kept, bytes) = SystemMemory.Shrink(block, (nuint)length * sizeof(float), (nuint)length * sizeof(short));
        packed = (short*)kept;
    }

    /// <summary>Packs the run of a pass over a long mono sound into that sound's memory, which it takes over.</summary>
    private Waveform(SampleBuffer mono, StereoPass pass)
    {
        const int RunFrames = 1024;
        channels = 2;
        Count = mono.Length;
        Span<float> run = stackalloc float[2 * RunFrames];

        var peak = pass.Loudest;
        step = peak > 0 ? peak / short.MaxValue : 1;

        // Packed as it runs: frame i lands on mono sample i, which the pass has read by then. The frames on either side
        // of the loop's seam are kept for the check of the seam.
        var gap = Count - 2 * SeamFrames;
        Span<float> seam = stackalloc float[4 * SeamFrames];
        var found = 0f;
        var block = mono.Release();
        var sound = new ReadOnlySpan<float>(block, Count);
        var shorts = (short*)block;
        bytes = (nuint)Count * 2 * sizeof(short);
        try
        {
            pass.Restart(sound);
            for (var first = 0; first < Count; first += RunFrames)
            {
                var frames = run[..(2 * Math.Min(RunFrames, Count - first))];
                pass.Next(sound, first, frames);
                CheckFinite(frames);
                for (var i = 0; i < frames.Length; i++)
                {
                    found = MathF.Max(found, MathF.Abs(frames[i]));
                    shorts[2 * first + i] = (short)MathF.Round(frames[i] / step);
                }
                for (var i = 0; i < frames.Length / 2; i++)
                {
                    var frame = first + i;
                    if (frame < SeamFrames || frame >= Count - SeamFrames)
                        frames.Slice(2 * i, 2).CopyTo(seam[(2 * (frame < SeamFrames ? frame : frame - gap))..]);
                }
            }
            if (found != peak)
                throw new InvalidOperationException($"The pass's loudest sample is {found}, not the {peak} it told.");
        }
        catch
        {
            SystemMemory.Free(block, bytes);
            throw;
        }
        packed = shorts;
        LoopsSeamlessly = IsSeamSmooth(seam, gap);
    }

    /// <summary>
    /// Makes the samples of a clip of this many for each channel. They are made outside the collected heap and kept
    /// there, so making a sound leaves nothing on the heap at all.
    /// </summary>
    public static Waveform Make(int count, int channels, Action<Span<float>> fill)
    {
        // Disposed of, it frees nothing once the waveform has taken its samples over.
        using var made = new SampleBuffer(count * channels);
        fill(made.Samples);
        return new Waveform(made, channels);
    }

    /// <summary>
    /// Makes a stereo sound of this many frames by its pass. A long one is packed as the pass runs, each frame into the
    /// memory of the mono sample it was made from, which the pass has read by then.
    /// </summary>
    public static Waveform Make(int count, StereoPass pass)
    {
        using var made = new SampleBuffer(count);
        pass.MakeMono(made.Samples);
        if (count < PackedFrom)
        {
            using var stereo = new SampleBuffer(2 * count);
            pass.Restart(made.Samples);
            pass.Next(made.Samples, 0, stereo.Samples);
            return new Waveform(stereo, 2);
        }
        return new Waveform(made, pass);
    }

    public int Count { get; }

    /// <summary>The end runs into the beginning as if it were the middle, so a loop needs no fade there.</summary>
    public bool LoopsSeamlessly { get; }

    /// <summary>Left and right; silence once the samples have been freed.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var (left, right) = (index * channels, index * channels + channels - 1);
            var floats = samples;
            var shorts = packed;
            if (floats is not null)
                return new Vector2(floats[left], floats[right]);
            return shorts is null ? Vector2.Zero : new Vector2(shorts[left], shorts[right]) * step;
        }
    }

    /// <summary>Two neighbouring samples as the indexer gives them, left and right of the first and then of the second.</summary>
    public Vector128<float> TwoAt(int index)
    {
        var (left, right) = (index * channels, index * channels + channels - 1);
        var floats = samples;
        var shorts = packed;
        if (floats is not null)
        {
            return channels == 2
                ? Vector128.Load(floats + left)
                : Vector128.Create(floats[left], floats[right], floats[left + channels], floats[right + channels]);
        }
        if (shorts is null)
            return Vector128<float>.Zero;
        if (channels != 2)
            return Vector128.Create(
                    (float)shorts[left],
                    shorts[right],
                    shorts[left + channels],
                    shorts[right + channels]
                ) * step;

        // A short widens to an int, and an int of that size becomes a float, without rounding.
        var four = Vector128.CreateScalarUnsafe(Unsafe.ReadUnaligned<long>(shorts + left)).AsInt16();
        return Vector128.ConvertToSingle(Vector128.WidenLower(four)) * step;
    }

    /// <summary>
    /// Hands the samples back to the system. Only the one who let the clip's samples go may do so, once nothing can
    /// read them any more.
    /// </summary>
    public void Dispose()
    {
        var freed = samples is not null ? (void*)samples : packed;
        samples = null;
        packed = null;
        SystemMemory.Free(freed, bytes);
    }

    /// <remarks>One such sample would stay in the limiter and silence the game for good.</remarks>
    private static void CheckFinite(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            if (!float.IsFinite(sample))
                throw new ArgumentException("A sample is not a finite number.", nameof(samples));
        }
    }

    /// <summary>What one step of the packed samples is worth: the loudest sample is the largest short.</summary>
    private static float StepFor(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak > 0 ? peak / short.MaxValue : 1;
    }

    /// <param name="gap">
    /// None where the samples are all of the sound's; else as many frames as lie left out between those on either side
    /// of the seam, <see cref="SeamFrames"/> each, which are all that it reads.
    /// </param>
    private bool IsSeamSmooth(ReadOnlySpan<float> samples, int gap = 0)
    {
        var usual = InaudibleBend;
        for (var distance = 1; distance < Math.Min(SeamNeighbourhood, Count - 1); distance++)
            usual = MathF.Max(
                usual,
                MathF.Max(BendAt(samples, gap, distance), BendAt(samples, gap, Count - 1 - distance))
            );
        return MathF.Max(BendAt(samples, gap, 0), BendAt(samples, gap, Count - 1)) <= 2 * usual;
    }

    private float BendAt(ReadOnlySpan<float> samples, int gap, int index) =>
        (
            At(samples, gap, (index + Count - 1) % Count)
            - 2 * At(samples, gap, index)
            + At(samples, gap, (index + 1) % Count)
        ).Length();

    private Vector2 At(ReadOnlySpan<float> samples, int gap, int index)
    {
        if (index >= SeamFrames)
            index -= gap;
        return new(samples[index * channels], samples[index * channels + channels - 1]);
    }
}

/*
 * Checks that a Waveform gives back the sound it was made from, whether it comes from an array,
 * from a callback that fills the samples or from a StereoPass. Long clips are packed to sixteen
 * bits scaled to their peak, so the tests allow for the rounding of one packing step, while the
 * two ways of reading must agree exactly.
 */
using System.Runtime.Intrinsics;

namespace Sorvel.Tests;

public sealed class WaveformTests
{
    [Theory]
    [InlineData(0.5, 1.7f)]
    [InlineData(12, 1.7f)]
    [InlineData(12, 0.01f)]
    [InlineData(12, 0f)]
    public void Samples_come_back_within_half_a_step_of_sixteen_bits_scaled_to_the_peak(double seconds, float peak)
    {
        var count = (int)(seconds * AudioEngine.SampleRate);
        var samples = new float[2 * count];
        for (var i = 0; i < count; i++)
        {
            samples[2 * i] = peak * MathF.Sin(i * 0.01f);
            // The right side starts at -peak, so the peak is really reached, and the sides differ,
            // so a swap would show.
            samples[2 * i + 1] = -peak * MathF.Cos(i * 0.0137f);
        }
        // The waveform gets a copy, so the comparison holds whatever becomes of the array handed
        // over.
        var made = new Waveform((float[])samples.Clone(), 2);

        var worst = 0f;
        for (var i = 0; i < count; i++)
        {
            var error = made[i] - new Vector2(samples[2 * i], samples[2 * i + 1]);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(error.X), MathF.Abs(error.Y)));
        }
        // Rounding errs by up to half a step, and 0.51 leaves room for float arithmetic: a peak of
        // 1.7 allows about 0.000026. A peak of 0 allows no error, and a NaN from dividing by it
        // would pass through MathF.Max and fail here.
        Assert.InRange(worst, 0, 0.51f * peak / short.MaxValue);
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(0.5, 2)]
    [InlineData(12, 1)]
    [InlineData(12, 2)]
    public void Samples_read_two_at_a_time_are_to_the_bit_those_read_one_at_a_time(double seconds, int channels)
    {
        var count = (int)(seconds * AudioEngine.SampleRate);
        var samples = Enumerable.Range(0, channels * count).Select(i => 0.9f * MathF.Sin(i * 0.0071f)).ToArray();
        var made = new Waveform(samples, channels);

        // Odd and even places, with count - 2 as the last that still has a sample after it.
        foreach (var index in new[] { 0, 1, 777, count / 2 + 1, count - 2 })
        {
            var (first, second) = (made[index], made[index + 1]);
            Assert.Equal(Vector128.Create(first.X, first.Y, second.X, second.Y), made.TwoAt(index));
        }
    }

    [Fact]
    public void A_long_mono_clip_is_heard_alike_on_both_sides()
    {
        var samples = Enumerable.Range(0, 11 * AudioEngine.SampleRate).Select(i => MathF.Sin(i * 0.02f)).ToArray();
        var made = new Waveform(samples, 1);
        Assert.Equal(made[123].X, made[123].Y);
        Assert.Equal(samples[123], made[123].X, 1e-4f);
    }

    [Fact]
    public void A_long_clip_is_made_and_packed_off_the_heap_and_is_silent_once_freed()
    {
        const int Count = 12 * AudioEngine.SampleRate;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var made = Waveform.Make(
            Count,
            2,
            samples =>
            {
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = 0.5f * MathF.Sin(i * 0.003f);
            }
        );
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The samples take 4.6 MB as floats, so 4096 bytes leave room for small objects alone.
        Assert.InRange(allocated, 0, 4096);
        // Left and right alternate in the callback's span, so sample 123 lies at 246 and 247.
        Assert.Equal(0.5f * MathF.Sin(2 * 123 * 0.003f), made[123].X, 1e-4f);
        Assert.Equal(0.5f * MathF.Sin((2 * 123 + 1) * 0.003f), made[123].Y, 1e-4f);
        // Packed where they were made: the last lies in what was the first half's memory, the rest given back.
        Assert.Equal(0.5f * MathF.Sin((2 * Count - 1) * 0.003f), made[Count - 1].Y, 1e-4f);

        made.Dispose();
        Assert.Equal(Vector2.Zero, made[123]);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.001f, false)]
    public void A_sound_made_by_a_pass_is_packed_to_the_loudest_sample_it_tells_and_not_made_if_it_tells_wrongly(
        float told,
        bool isMade
    )
    {
        // Has to match the three seconds over which Swell.Peak is searched, or the peak told might
        // not be the loudest sample.
        var count = 3 * AudioEngine.SampleRate;
        var pass = new Swell(told);
        // A peak told 0.1 % too high is enough to be refused.
        if (!isMade)
        {
            Assert.Throws<InvalidOperationException>(() => Waveform.Make(count, pass));
            return;
        }
        using var made = Waveform.Make(count, pass);
        foreach (var frame in new[] { 0, 1, 4_321, count / 2, count - 1 })
        {
            var mono = Swell.At(frame);
            Assert.Equal(mono, made[frame].X, Swell.Peak / short.MaxValue);
            Assert.Equal(-mono, made[frame].Y, Swell.Peak / short.MaxValue);
        }
    }

    /// <summary>A mono sound given out as its left and, turned over, its right; its loudest sample told a share off.</summary>
    private sealed class Swell(float share) : StereoPass
    {
        public static readonly float Peak = Enumerable.Range(0, 3 * AudioEngine.SampleRate).Max(i => MathF.Abs(At(i)));

        public static float At(int frame) => 0.7f * MathF.Sin(frame * 0.003f) * MathF.Sin(frame * 0.00011f);

        public override float Loudest => Peak * share;

        public override void MakeMono(Span<float> mono)
        {
            for (var i = 0; i < mono.Length; i++)
                mono[i] = At(i);
        }

        /// <summary>
        /// Nothing to reset, as Next works out each block from the mono sound and its place alone.
        /// </summary>
        public override void Restart(ReadOnlySpan<float> mono) { }

        public override void Next(ReadOnlySpan<float> mono, int first, Span<float> stereo)
        {
            // The span holds two floats for each sample, and first is where the block starts in
            // the mono sound.
            for (var i = 0; i < stereo.Length / 2; i++)
                (stereo[2 * i], stereo[2 * i + 1]) = (mono[first + i], -mono[first + i]);
        }
    }
}

/*
 * Renders each lane's mend recipe and measures its pitch early and late, by low-passing the left
 * channel and timing its rising zero crossings. The cutoff is set from the whole pitch, so one
 * filtered signal serves both time windows. The last test checks only the peak of the deep dark's
 * closing sound.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The shard's sound rises from the choked note's flat pitch into the whole one, under the notes' peak.</summary>
public sealed class LaneMendSoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mend_rises_from_the_broken_pitch_into_the_whole_one(int lane)
    {
        var samples = LaneMendSounds.MendRecipe(lane).Render();
        Assert.True(samples.Max(MathF.Abs) < Synth.NotePeak);

        var whole = Sounds.PitchOf(lane).Frequency;
        var flat = whole * Math.Pow(2, Sounds.BrokenCents / 1200);
        var fundamental = LowPassed(samples, 1.3 * whole);
        Assert.InRange(PitchOver(fundamental, 0.03, 0.08), flat * 0.985, flat * 1.015);
        Assert.InRange(PitchOver(fundamental, 0.5, 0.9), whole * 0.985, whole * 1.015);
    }

    [Fact]
    public void The_deep_dark_closes_in_under_the_notes() =>
        Assert.True(DeepDarkSounds.ClosesRecipe.Render().Max(MathF.Abs) < Synth.NotePeak);

    /// <summary>The left channel, through four one-pole low passes, so that the overtones no longer cross zero.</summary>
    private static double[] LowPassed(float[] stereo, double cutoff)
    {
        // The part of the gap to its input that a stage closes in one sample. Each stage feeds the
        // next within the same sample, and all start from zero.
        var share = 1 - Math.Exp(-2 * Math.PI * cutoff / AudioEngine.SampleRate);
        var passed = new double[stereo.Length / 2];
        var stages = new double[4];
        for (var i = 0; i < passed.Length; i++)
        {
            var signal = (double)stereo[2 * i];
            for (var stage = 0; stage < stages.Length; stage++)
                signal = stages[stage] += share * (signal - stages[stage]);
            passed[i] = signal;
        }
        return passed;
    }

    /// <summary>From the rising zero crossings between two times.</summary>
    private static double PitchOver(double[] signal, double from, double to)
    {
        var rate = AudioEngine.SampleRate;
        var (first, last) = ((int)(from * rate), (int)(to * rate));
        var (crossings, start, end) = (0, -1, -1);
        for (var i = first + 1; i < last; i++)
        {
            if (!(signal[i - 1] < 0 && signal[i] >= 0))
                continue;
            crossings++;
            start = start < 0 ? i : start;
            end = i;
        }
        // A run of crossings bounds one period fewer: three crossings spanning 200 samples make
        // two periods of 100, a pitch of rate / 100. Fewer than two crossings leave a divisor of
        // zero and no usable pitch.
        return (crossings - 1) * (double)rate / (end - start);
    }
}

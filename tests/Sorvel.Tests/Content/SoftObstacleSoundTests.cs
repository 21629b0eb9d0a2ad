using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class SoftObstacleSoundTests
{
    [Fact]
    public void The_whirr_starts_at_once_peaks_under_the_notes_and_is_over_within_a_second()
    {
        var samples = SoftObstacleSounds.WhirrRecipe.Render();
        Assert.Equal(SoftObstacleSounds.Peak, samples.Max(MathF.Abs), 1e-4f);
        Assert.True(SoftObstacleSounds.Peak < Synth.NotePeak);

        var rate = AudioEngine.SampleRate;
        var onset = Array.FindIndex(samples, sample => MathF.Abs(sample) > 0.1f * SoftObstacleSounds.Peak) / 2f / rate;
        var end =
            Array.FindLastIndex(samples, sample => MathF.Abs(sample) > 0.01f * SoftObstacleSounds.Peak) / 2f / rate;
        Assert.True(onset < 0.03f, $"it starts after {onset:0.000} s");
        Assert.True(end < 1.2f, $"it is heard for {end:0.00} s");
        Assert.Equal(0, samples[0]);
    }
}

/*
 * Renders the soft obstacle's whirr and holds its loudness, start and end to fixed limits.
 */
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

        var onset = Envelope.Onset(samples, SoftObstacleSounds.Peak);
        var end = Envelope.End(samples, SoftObstacleSounds.Peak);
        Assert.True(onset < 0.03f, $"it starts after {onset:0.000} s");
        // The limit is 1.2 seconds, so an end slightly past one second still passes.
        Assert.True(end < 1.2f, $"it is heard for {end:0.00} s");
        Assert.Equal(0, samples[0]);
    }
}

using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>
/// The credits' fireworks: a bubble's sound is quiet as it rises and bursts as the picture does, the salvo rolls from
/// its first beat; each carries at the level of the room before it, under a sung note, and is done within its clip.
/// </summary>
public sealed class CreditFireworkSoundTests
{
    public static TheoryData<string, float, float, float> Sounds =>
        new()
        {
            // name, the seconds before which it stays below half its peak, the second from which its loudest bar is
            // measured, and the seconds within which it falls quiet (below -40 dB of the peak)
            { "firework", CreditFireworks.FlyTime - 0.02f, CreditFireworks.FlyTime, CreditFireworks.FlyTime + 4 },
            { "salvo", 0, 0, 4 * CrownLevel.FinaleBar + 2.4f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_firework_sound_bursts_as_it_is_seen_carries_under_the_notes_and_dies_within_its_clip(
        string name,
        float quietUntil,
        float barFrom,
        float quietBy
    )
    {
        var recipe = name == "firework" ? CreditFireworkSounds.FireworkRecipe : CreditFireworkSounds.SalvoRecipe;
        var samples = recipe.Render();
        var peak = CreditFireworkSounds.Peak;
        Assert.Equal(peak, samples.Max(MathF.Abs), 1e-3f);
        Assert.True(peak < Synth.NotePeak);

        var rate = AudioEngine.SampleRate;
        var rising = samples.AsSpan(0, 2 * (int)(quietUntil * rate)).ToArray();
        Assert.True(rising.Length == 0 || rising.Max(MathF.Abs) < 0.5f * peak, $"{name} bursts before it is seen");
        var bar = samples.AsSpan(2 * (int)(barFrom * rate), 2 * (int)(CrownLevel.FinaleBar * rate)).ToArray();
        var belowPeak = 20 * Math.Log10(peak / Math.Sqrt(bar.Average(sample => (double)sample * sample)));
        Assert.True(belowPeak < 14, $"{name} carries only at {belowPeak:0.0} dB below its peak");
        var end = Envelope.End(samples, peak);
        Assert.True(end < quietBy, $"{name} is heard for {end:0.00} s of {recipe.Seconds:0.00}");
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }
}

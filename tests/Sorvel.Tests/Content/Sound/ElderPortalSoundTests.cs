using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>
/// An Elder portal's voice: its opening swells in slowly, as the ring does; its gulp and its arrival answer at once.
/// Each stays under a sung note and is done within its clip.
/// </summary>
public sealed class ElderPortalSoundTests
{
    public static TheoryData<string, float, float, float, float> Sounds =>
        new()
        {
            // name, its peak, the seconds by which it rises to a tenth of that and to its peak, and those within which
            // it falls quiet (below -40 dB of the peak)
            { "opening", 0.3f, 0.3f, 1.5f, 4 },
            { "entry", 0.28f, 0.02f, 0.4f, 1.5f },
            { "arrival", 0.3f, 0.02f, 0.4f, 3.2f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_portal_sound_comes_in_as_its_moment_does_under_the_notes_and_dies_within_its_clip(
        string name,
        float peak,
        float attack,
        float loudestBy,
        float quietBy
    )
    {
        var recipe = name switch
        {
            "opening" => ElderPortalSounds.OpeningRecipe,
            "entry" => ElderPortalSounds.EntryRecipe,
            _ => ElderPortalSounds.ArrivalRecipe,
        };
        var samples = recipe.Render();
        var loudest = samples.Max(MathF.Abs);
        Assert.Equal(peak, loudest, 1e-3f);
        Assert.True(peak < Synth.NotePeak);

        var rate = AudioEngine.SampleRate;
        var onset = Envelope.Onset(samples, peak);
        var top = Array.FindIndex(samples, sample => MathF.Abs(sample) >= loudest) / 2f / rate;
        var end = Envelope.End(samples, peak);
        Assert.True(onset < attack, $"{name} starts after {onset:0.000} s");
        Assert.True(top < loudestBy, $"{name} is loudest at {top:0.00} s");
        Assert.True(end < quietBy, $"{name} is heard for {end:0.00} s of {recipe.Seconds:0.00}");
    }
}

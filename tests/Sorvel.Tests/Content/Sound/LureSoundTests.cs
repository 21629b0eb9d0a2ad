using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A lure's voice answers the press at once, stays under the notes, and is done within its clip.</summary>
public sealed class LureSoundTests
{
    public static TheoryData<string, float, float> Sounds =>
        new()
        {
            // name, its peak, and the seconds within which it falls quiet (below -40 dB of the peak)
            { "lit", LureSounds.Peak, 1.4f },
            { "darkened", LureSounds.Peak * 0.8f, 0.9f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_lure_sound_answers_at_once_under_the_notes_and_dies_within_its_clip(
        string name,
        float peak,
        float quietBy
    )
    {
        var recipe = name == "lit" ? LureSounds.LitRecipe : LureSounds.DarkenedRecipe;
        var samples = recipe.Render();
        Assert.Equal(peak, samples.Max(MathF.Abs), 1e-3f);
        Assert.True(peak < Synth.NotePeak);

        var onset = Envelope.Onset(samples, peak);
        var end = Envelope.End(samples, peak);
        Assert.True(onset < 0.02f, $"{name} starts after {onset:0.000} s");
        Assert.True(end < quietBy, $"{name} is heard for {end:0.00} s of {recipe.Seconds:0.00}");
    }
}

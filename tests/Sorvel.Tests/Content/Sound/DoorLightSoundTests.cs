using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A lit door's voice answers at once, stays under the note just sung, and is done within its clip.</summary>
public sealed class DoorLightSoundTests
{
    public static TheoryData<string, float, float, float> Sounds =>
        new()
        {
            // name, its peak, the seconds within which it rises to a tenth of that (the gold swells in), and those
            // within which it falls quiet (below -40 dB of the peak)
            { "marked", 0.2f, 0.02f, 1.2f },
            { "collapse", 0.3f, 0.02f, 2 },
            { "opened", 0.32f, 0.25f, 3.7f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_lit_door_sound_answers_at_once_under_the_notes_and_dies_within_its_clip(
        string name,
        float peak,
        float attack,
        float quietBy
    )
    {
        var recipe = name switch
        {
            "marked" => DoorLightSounds.MarkedRecipe,
            "collapse" => DoorLightSounds.CollapseRecipe,
            _ => DoorLightSounds.OpenedRecipe,
        };
        var samples = recipe.Render();
        var loudest = samples.Max(MathF.Abs);
        Assert.Equal(peak, loudest, 1e-3f);
        Assert.True(peak < Synth.NotePeak);

        var onset = Envelope.Onset(samples, peak);
        var end = Envelope.End(samples, peak);
        Assert.True(onset < attack, $"{name} starts after {onset:0.000} s");
        Assert.True(end < quietBy, $"{name} is heard for {end:0.00} s of {recipe.Seconds:0.00}");
    }
}

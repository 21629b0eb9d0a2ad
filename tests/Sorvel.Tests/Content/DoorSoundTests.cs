using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A door's voice: it starts as the door starts to move, stays under the notes, and is done soon after.</summary>
public sealed class DoorSoundTests
{
    public static TheoryData<string, float, float> Sounds =>
        new()
        {
            // name, peak, seconds at most that it is heard
            { "open", DoorSounds.OpenPeak, 1.6f },
            { "close", DoorSounds.ClosePeak, 1.4f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_door_sound_starts_at_once_peaks_below_the_notes_and_dies_away(string name, float peak, float heard)
    {
        var recipe = name == "open" ? DoorSounds.OpenRecipe : DoorSounds.CloseRecipe;
        var samples = recipe.Render();
        var loudest = samples.Max(MathF.Abs);
        Assert.Equal(peak, loudest, 1e-4f);
        Assert.True(peak < Synth.NotePeak);

        var onset = Envelope.Onset(samples, peak);
        var end = Envelope.End(samples, peak);
        Assert.True(onset < 0.02f, $"{name} starts after {onset:0.000} s");
        Assert.True(end < heard, $"{name} is heard for {end:0.00} s of {recipe.Seconds:0.00}");
    }
}

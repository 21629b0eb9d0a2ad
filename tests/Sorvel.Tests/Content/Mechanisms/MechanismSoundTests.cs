/*
 * Renders each mechanism's sound from its recipe and measures the samples, with no scene or
 * playback. Sounds gives each name its expected peak and length, Of finds the recipe for the name,
 * and the one test checks loudness, onset and end.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The sounds of the bouncing notes, the pod, the nodes and the lipid wall: short, prompt, and under the notes.</summary>
public sealed class MechanismSoundTests
{
    /// <summary>
    /// Each name here must have its arm in Of, whose last arm takes every name not listed and would
    /// measure the closing sound instead.
    /// </summary>
    public static TheoryData<string, float, double> Sounds =>
        new()
        {
            { "tick", BounceNoteSounds.TickPeak, BounceNoteSounds.TickSeconds },
            { "chime", BounceNoteSounds.ChimePeak, BounceNoteSounds.ChimeSeconds },
            { "take", DraggableSounds.Peak, DraggableSounds.Seconds },
            { "drop", DraggableSounds.Peak, DraggableSounds.Seconds },
            { "zap", ElectroSounds.Peak, ElectroSounds.Seconds },
            { "fail", LipidSounds.Peak, LipidSounds.FailSeconds },
            { "close", LipidSounds.Peak, LipidSounds.CloseSeconds },
        };

    private static Recipe Of(string name) =>
        name switch
        {
            "tick" => BounceNoteSounds.TickRecipe,
            "chime" => BounceNoteSounds.ChimeRecipe,
            "take" => DraggableSounds.TakeRecipe,
            "drop" => DraggableSounds.DropRecipe,
            "zap" => ElectroSounds.ZapRecipe,
            "fail" => LipidSounds.FailRecipe,
            _ => LipidSounds.CloseRecipe,
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Starts_at_once_peaks_under_the_notes_and_is_over_with_the_rooms_tail(
        string name,
        float peak,
        double seconds
    )
    {
        var samples = Of(name).Render();
        // The loudest sample, of either sign, must match the declared peak to 0.0001, so the
        // comparison with the notes' peak below holds for the sound as rendered.
        Assert.Equal(peak, samples.Max(MathF.Abs), 1e-4f);
        Assert.True(peak < Synth.NotePeak);

        // Both measures are given the peak, so a quiet sound is judged by its own loudness.
        var onset = Envelope.Onset(samples, peak);
        var end = Envelope.End(samples, peak);
        Assert.True(onset < 0.02f, $"{name} starts after {onset:0.000} s");
        // The room's tail rings on for half a second or so after the tone.
        Assert.True(end <= seconds + 0.6, $"{name} is heard for {end:0.00} s of its {seconds} s");
    }
}

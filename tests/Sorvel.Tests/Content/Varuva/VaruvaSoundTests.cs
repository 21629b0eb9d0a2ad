/*
 * Renders the Varuva's sounds to samples and measures them: level, silent ends, clicks, the
 * heartbeat's loop and the pitch of the voices. A table pairs each recipe with the peak it must
 * reach, and one theory runs over its names. The samples are interleaved stereo, so the helpers at
 * the end compare each one with the sample two places back, which belongs to the same channel.
 */
using Sorvel.Content;
using Sorvel.Core;
using Xunit.Abstractions;

namespace Sorvel.Tests;

/// <summary>
/// The Varuva's voices and sounds, measured: each voice sings at its note's pitch, nothing is louder than a sung note,
/// and nothing clicks where it starts, where it ends or on its way.
/// </summary>
public sealed class VaruvaSoundTests(ITestOutputHelper output)
{
    private const int Rate = AudioEngine.SampleRate;

    /// <summary>
    /// Computed when asked for, so the table declared below it is already filled. Only the name
    /// travels with a test case; the recipe is looked up by it.
    /// </summary>
    public static TheoryData<string> SoundNames => [.. Sounds.Keys];

    /// <summary>
    /// Inside this class the name hides the content's own Sounds, which is why that one is written
    /// Content.Sounds below.
    /// </summary>
    private static readonly Dictionary<string, (Recipe Recipe, float Peak)> Sounds = new()
    {
        ["hatch"] = (VaruvaSounds.HatchRecipe, VaruvaSounds.HatchPeak),
        ["grow"] = (VaruvaSounds.GrowRecipe, VaruvaSounds.GrowPeak),
        ["evolve"] = (VaruvaSounds.EvolveRecipe, VaruvaSounds.EvolvePeak),
        ["death"] = (VaruvaSounds.DeathRecipe, VaruvaSounds.DeathPeak),
        ["fusion"] = (VaruvaSounds.FusionRecipe, VaruvaSounds.FusionPeak),
        ["mixed"] = (VaruvaSounds.MixRecipe, VaruvaSounds.MixPeak),
        ["leaf sings"] = (Voice(0, broken: false), Synth.NotePeak),
        ["ripple sings"] = (Voice(1, broken: false), Synth.NotePeak),
        ["moon sings"] = (Voice(2, broken: false), Synth.NotePeak),
        ["spiral sings"] = (Voice(3, broken: false), Synth.NotePeak),
        ["spiral sings broken"] = (Voice(3, broken: true), Synth.NotePeak),
        ["moon sings creation"] = (Borrowed(2, Notes.Creation), Synth.NotePeak),
        ["leaf sings destruction"] = (Borrowed(0, Notes.Destruction), Synth.NotePeak),
    };

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void A_sound_starts_and_ends_at_silence_stays_at_its_level_and_never_steps(string name)
    {
        var (recipe, peak) = Sounds[name];
        var samples = recipe.Render();
        var (loudest, step) = (samples.Max(MathF.Abs), LargestStep(samples));
        output.WriteLine(
            $"{name}: {recipe.Seconds:0.00} s, peak {loudest:0.000}, largest step {step:0.0000} at {WhereSteps(samples):0.000} s"
        );

        Assert.Equal(peak, loudest, 1e-4f);
        Assert.True(loudest <= Synth.NotePeak + 1e-6f);
        // Two samples are one moment in both channels, so left and right must each begin at exact
        // zero, and likewise end there.
        Assert.Equal([0, 0], samples[..2]);
        Assert.Equal([0, 0], samples[^2..]);
        // No click as it starts: the first two milliseconds stay near silence.
        Assert.InRange(samples.Take(Rate / 500 * 2).Max(MathF.Abs), 0, 0.1f * peak);
        // Nor anywhere on its way: no sample jumps from the last by more than a small share of the peak.
        Assert.True(step < 0.25f * peak, $"{name} steps by {step} at a peak of {peak}");
    }

    [Fact]
    public void The_egg_waits_with_a_faint_seamless_heartbeat()
    {
        var samples = VaruvaSounds.EggIdleRecipe.Render();
        Assert.True(VaruvaSounds.EggIdle.m_isLoop);
        Assert.Equal(VaruvaSounds.EggIdlePeak, samples.Max(MathF.Abs), 1e-4f);
        // A loop is judged at its join and not by silent ends, since its last sample is followed
        // by its first.
        SynthTests.AssertSeamless(samples);
        Assert.True(LargestStep(samples) < 0.25f * VaruvaSounds.EggIdlePeak);
    }

    [Fact]
    public void Each_kind_sings_its_own_note_in_its_own_voice_and_another_note_at_that_note_s_pitch()
    {
        foreach (var kind in VaruvaKinds.All)
        {
            Assert.Same(Content.Sounds.NoteVoice(kind.Note), kind.Voice);
            Assert.Same(kind.Voice, VaruvaSounds.Voice(kind, kind.Note));
        }
        // Four distinct clips rule out two kinds sharing a voice.
        Assert.Equal(4, VaruvaKinds.All.Select(kind => kind.Voice.m_clip).Distinct().Count());

        var borrowed = Borrowed(1, Notes.Conservation).Render();
        var heard = Spectrum.Cents(
            Spectrum.Fundamental(borrowed, 0.1),
            Content.Sounds.PitchOf(Notes.Conservation.id).Frequency
        );
        // A semitone is 100 cents, so the borrowed note may be off by less than a tenth of one.
        Assert.InRange(heard, -8, 8);
        // Asking twice must give the same object, so a borrowed voice is kept and not built anew
        // for each call.
        Assert.Same(
            VaruvaSounds.Voice(VaruvaKinds.Ripple, Notes.Conservation),
            VaruvaSounds.Voice(VaruvaKinds.Ripple, Notes.Conservation)
        );
    }

    /// <summary>
    /// Here kind is the position in VaruvaKinds.All, 0 to 3, not an identifier, which starts at 3
    /// for Leaf.
    /// </summary>
    private static Recipe Voice(int kind, bool broken) =>
        Content.Sounds.NoteRecipe(VaruvaKinds.All[kind].Note.id, broken);

    private static Recipe Borrowed(int kind, Note note) =>
        VaruvaSounds.SungRecipe(
            VaruvaKinds.All[kind],
            note.Name,
            Content.Sounds.PitchOf(note.id).Frequency,
            broken: false
        );

    /// <summary>
    /// Gives the time of the largest step, for the log. The index is halved because each moment has
    /// two samples: index 2 * Rate lies at one second. Among equal steps the first wins, and a
    /// sound without any step gives 0.
    /// </summary>
    private static double WhereSteps(float[] stereo)
    {
        var (largest, at) = (0f, 0);
        for (var i = 2; i < stereo.Length; i++)
        {
            if (MathF.Abs(stereo[i] - stereo[i - 2]) > largest)
                (largest, at) = (MathF.Abs(stereo[i] - stereo[i - 2]), i);
        }
        return at / 2.0 / Rate;
    }

    /// <summary>
    /// Going back one sample would compare left with right and take a difference between the
    /// channels for a click.
    /// </summary>
    private static float LargestStep(float[] stereo)
    {
        var largest = 0f;
        for (var i = 2; i < stereo.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        return largest;
    }
}

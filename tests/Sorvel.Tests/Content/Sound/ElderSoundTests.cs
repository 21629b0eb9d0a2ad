using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>
/// An Elder's voice, measured: low and on the scale, under a sung note, and without a click where a sound starts, ends
/// or loops round.
/// </summary>
public sealed class ElderSoundTests
{
    private const int Rate = AudioEngine.SampleRate;

    public static TheoryData<string, float, string, float> OneShots =>
        new()
        {
            // name, peak, the pitch heard a second in, the seconds by which it has died away
            { "waking", ElderSounds.WakingPeak, "C2", 5.5f },
            { "phase change", ElderSounds.PhaseChangePeak, "G2", 3.5f },
        };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_waking_or_a_phase_change_is_low_on_the_scale_and_starts_and_ends_at_silence(
        string name,
        float peak,
        string pitch,
        float quietBy
    )
    {
        var recipe = name == "waking" ? ElderSounds.WakingRecipe : ElderSounds.PhaseChangeRecipe;
        var samples = recipe.Render();

        Assert.Equal(peak, samples.Max(MathF.Abs), 1e-4f);
        Assert.True(peak < Synth.NotePeak);
        Assert.Equal([0, 0], samples[..2]);
        Assert.Equal([0, 0], samples[^2..]);
        // No step at the start: the first five milliseconds stay near silence.
        Assert.InRange(samples.Take(Rate / 200 * 2).Max(MathF.Abs), 0, 0.1f * peak);
        var heard = Envelope.End(samples, peak);
        Assert.InRange(heard, 2, Math.Min(quietBy, (float)recipe.Seconds));
        Assert.InRange(Spectrum.Cents(Spectrum.Fundamental(samples, 1), Scale.Of(pitch).Frequency), -10, 10);
    }

    [Fact]
    public void Each_phase_breathes_a_seamless_drone_a_step_higher_and_faster_than_the_last_and_quieter_than_a_note()
    {
        var loops = new float[ElderSounds.BreathingPhases][];
        Parallel.For(0, loops.Length, phase => loops[phase] = ElderSounds.IdleRecipes[phase].Render());
        var note = Rms(Sounds.NoteRecipe(0, broken: false).Render().AsSpan(0, 2 * Rate));

        for (var phase = 0; phase < loops.Length; phase++)
        {
            var (root, breath, _) = ElderSounds.Breaths[phase];
            var samples = loops[phase];
            Assert.Equal(breath, ElderSounds.IdleRecipes[phase].Seconds);
            Assert.True(ElderSounds.Idle[phase].m_isLoop);
            Assert.Equal(ElderSounds.IdlePeak, samples.Max(MathF.Abs), 1e-4f);
            SynthTests.AssertSeamless(samples);
            foreach (var at in new[] { 1.0, breath / 2 })
                Assert.InRange(Spectrum.Cents(Spectrum.Fundamental(samples, at), root.Frequency), -10, 10);

            // It breathes: full at the top of the breath, low where the loop turns round; and it stays a bed under a note.
            var top = Rms(samples.AsSpan(samples.Length / 2 - Rate / 2, Rate));
            var bottom = Rms(samples.AsSpan(0, Rate / 2));
            Assert.True(top > 1.8 * bottom, $"phase {phase} breathes from {bottom:0.000} to {top:0.000}");
            Assert.True(Rms(samples) < note / 2, $"phase {phase} drones at {Rms(samples):0.000} against {note:0.000}");
            if (phase > 0)
            {
                Assert.True(root.Semitones > ElderSounds.Breaths[phase - 1].Root.Semitones);
                Assert.True(breath < ElderSounds.Breaths[phase - 1].Breath);
            }
        }
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += (double)sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }
}

using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class SynthTests
{
    private const double Tolerance = 5;

    public static TheoryData<int> NoteIds => [.. Ids];

    private static int[] Ids => [.. Enumerable.Range(0, Notes.All.Count)];

    [Theory]
    [MemberData(nameof(NoteIds))]
    public void A_note_sings_at_its_pitch_and_its_broken_note_flat_and_short(int id)
    {
        var pitch = Sounds.PitchOf(id).Frequency;
        var whole = Sounds.NoteRecipe(id, broken: false);
        var broken = Sounds.NoteRecipe(id, broken: true);

        Assert.InRange(Spectrum.Cents(Spectrum.Fundamental(whole.Render(), 0.05), pitch), -Tolerance, Tolerance);
        var flat = Spectrum.Cents(Spectrum.Fundamental(broken.Render(), 0.005, 8192), pitch);
        Assert.InRange(flat, Sounds.BrokenCents - Tolerance, Sounds.BrokenCents + Tolerance);
        Assert.True(broken.Seconds < whole.Seconds);
        Assert.NotSame(Sounds.NoteVoice(Notes.All[id]).m_clip, Sounds.BrokenNoteVoice(Notes.All[id]).m_clip);
    }

    [Theory]
    [InlineData(nameof(Instruments.Pad), "C4", 2.0, 1.0)]
    [InlineData(nameof(Instruments.Bass), "G2", 0.8, 0.05)]
    [InlineData(nameof(Instruments.Flute), "D5", 0.8, 0.05)]
    [InlineData(nameof(Instruments.Tick), "A5", 0.1, 0.003)]
    [InlineData(nameof(Instruments.Glow), "E4", 3.0, 1.5)]
    [InlineData(nameof(Instruments.Harp), "D5", 0.6, 0.02)]
    [InlineData(nameof(Instruments.Murmur), "G1", 1.2, 0.1)]
    [InlineData(nameof(Instruments.Horn), "A4", 1.2, 0.15)]
    [InlineData(nameof(KelpInstruments.Current), "E3", 3.0, 2.0)]
    [InlineData(nameof(KelpInstruments.Drop), "A4", 0.5, 0.02)]
    [InlineData(nameof(KelpInstruments.Deep), "A1", 1.2, 0.3)]
    [InlineData(nameof(KelpInstruments.Shell), "E5", 1.2, 0.15)]
    [InlineData(nameof(StormInstruments.Cloud), "A2", 3.0, 1.5)]
    [InlineData(nameof(StormInstruments.Spark), "A5", 0.15, 0.003)]
    [InlineData(nameof(StormInstruments.Rumble), "A1", 1.2, 0.3)]
    [InlineData(nameof(StormInstruments.Arc), "E5", 1.2, 0.15)]
    [InlineData(nameof(ReefInstruments.Coral), "C4", 3.0, 0.2)]
    [InlineData(nameof(ReefInstruments.Swell), "A1", 1.2, 0.3)]
    [InlineData(nameof(ReefInstruments.Conch), "E4", 1.2, 0.15)]
    [InlineData(nameof(ClockworkInstruments.Brass), "A3", 1.2, 0.15)]
    [InlineData(nameof(ClockworkInstruments.Chime), "E5", 0.8, 0.02)]
    public void The_music_plays_at_its_pitch(string instrument, string note, double held, double from)
    {
        var pitch = Scale.Of(note).Frequency;
        var sound = Synth.Note(note, Music[instrument], pitch, held).Render();

        var length = held < 0.5 ? 4096 : 16384;
        Assert.InRange(Spectrum.Cents(Spectrum.Fundamental(sound, from, length), pitch), -Tolerance, Tolerance);
    }

    [Fact]
    public void Every_sound_that_plays_once_starts_and_ends_at_silence_and_stays_below_full_scale()
    {
        Recipe[] sounds =
        [
            .. Ids.SelectMany(id => new[] { Sounds.NoteRecipe(id, false), Sounds.NoteRecipe(id, true) }),
            .. Sounds.BumpRecipes,
            .. Sounds.EmotionRecipes,
            Sounds.SprintRecipe,
        ];
        Assert.All(
            sounds,
            recipe =>
            {
                var samples = recipe.Render();
                Assert.Equal([0, 0], samples[..2]);
                Assert.Equal([0, 0], samples[^2..]);
                Assert.InRange(Peak(samples), 0.1f, Synth.NotePeak + 1e-6f);
                Assert.All(samples, sample => Assert.True(float.IsFinite(sample)));
                Assert.InRange(Offset(samples), -2e-4, 2e-4);
            }
        );
        Assert.All(Ids, id => Assert.Equal(Synth.NotePeak, Peak(Sounds.NoteRecipe(id, false).Render()), 1e-6f));
    }

    [Fact]
    public void A_loop_carries_what_rings_past_its_end_round_to_its_start()
    {
        // The chord's release and the room's tail run past the end of the bar, and the last tick is struck at its end.
        var track = Synth.Track(
            "Seam",
            100,
            0.5f,
            new Part(Instruments.Pad, Score.Parse("C4+E4+G4 h, A3+C4+E4 h")),
            new Part(Instruments.Bell, Score.Parse("r h., E5 q")),
            new Part(Instruments.Tick, Score.Parse("r h., r e., A5 s"))
        );

        AssertSeamless(track.Render());
        AssertSeamless(Sounds.SwimRecipe.Render());
        Assert.Throws<ArgumentException>(() =>
            Synth.Track(
                "Uneven",
                100,
                0.5f,
                new Part(Instruments.Pad, Score.Parse("C4 w")),
                new Part(Instruments.Bass, Score.Parse("C3 w | C3 w"))
            )
        );
    }

    [Fact]
    public async Task A_loop_packed_as_its_room_runs_holds_each_sample_that_its_floats_would()
    {
        // Long enough to be packed, with a note ringing over the seam.
        Part[] parts =
        [
            new(Instruments.Pad, Score.Parse("C4+E4+G4 w | A3+C4+E4 w"), Hold: 1),
            new(Instruments.Bell, Score.Parse("r h., E5 q | r h, G5 h")),
        ];
        const int BeatsPerMinute = 100;
        var track = Synth.Track("Packed", BeatsPerMinute, 0.12f, parts);
        var floats = InFloats(track.Seconds, 0.12f, Synth.Played(parts, BeatsPerMinute));

        Assert.Equal(floats, track.Render());
        using var expected = new Waveform(floats, 2);
        using var packed = await track.ToClip().RequestWaveform();
        Assert.Equal(expected.Count, packed.Count);
        Assert.Equal(expected.LoopsSeamlessly, packed.LoopsSeamlessly);
        for (var i = 0; i < packed.Count; i++)
            Assert.Equal(expected[i], packed[i]);
    }

    /// <summary>
    /// A loop as a whole buffer of floats: the room run over the dry sound after a warm-up over its end, each channel's
    /// mean taken off, and the loudest sample brought to the peak.
    /// </summary>
    private static float[] InFloats(double seconds, float peak, Action<Span<float>> dry)
    {
        var count = (int)Math.Round(seconds * AudioEngine.SampleRate);
        var mono = new float[count];
        dry(mono);
        var room = new Reverb();
        for (var i = -(int)(1.5 * Reverb.TailSeconds * AudioEngine.SampleRate); i < 0; i++)
            room.Process(mono[((i % count) + count) % count]);
        var stereo = new float[2 * count];
        for (var i = 0; i < count; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = room.Process(mono[i]);
        for (var channel = 0; channel < 2; channel++)
        {
            double sum = 0;
            for (var i = channel; i < stereo.Length; i += 2)
                sum += stereo[i];
            var mean = (float)(sum / count);
            for (var i = channel; i < stereo.Length; i += 2)
                stereo[i] -= mean;
        }
        var gain = peak / stereo.Max(MathF.Abs);
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] *= gain;
        return stereo;
    }

    public static TheoryData<string> ThemeNames => [.. Themed.Keys];

    private static readonly Dictionary<string, Themes.Theme> Themed = new()
    {
        [nameof(Themes.Trial)] = Themes.Trial,
        [nameof(Themes.Dawn)] = Themes.Dawn,
        [nameof(Themes.Kelp)] = Themes.Kelp,
        [nameof(Themes.Storm)] = Themes.Storm,
        [nameof(Themes.Dark)] = Themes.Dark,
        [nameof(Themes.Reef)] = Themes.Reef,
        [nameof(Themes.Clockwork)] = Themes.Clockwork,
        [nameof(Themes.Crown)] = Themes.Crown,
    };

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void The_layers_of_a_theme_loop_whole_bars_for_a_minute_and_together_leave_room_for_the_notes(string name)
    {
        var theme = Themed[name];
        Recipe[] layers = [theme.BedRecipe, theme.PulseRecipe, theme.MelodyRecipe];
        var beat = 60.0 / theme.BeatsPerMinute;

        var rendered = new float[layers.Length][];
        Parallel.For(0, layers.Length, i => rendered[i] = layers[i].Render());

        Assert.All(
            layers,
            layer =>
            {
                var bars = layer.Seconds / (Score.BeatsPerBar * beat);
                Assert.Equal(Math.Round(bars), bars, 9);
                Assert.True(bars >= 16 && layer.Seconds >= 60, $"{layer.Name} lasts {layer.Seconds} s.");
            }
        );
        Assert.Equal(layers[0].Seconds, layers[1].Seconds);
        Assert.Equal(layers[0].Seconds, layers[2].Seconds);
        Assert.All(rendered, AssertSeamless);
        Assert.All(rendered, layer => Assert.InRange(Offset(layer), -1e-6, 1e-6));

        AssertLeavesRoomForNotes(rendered);
    }

    /// <summary>
    /// The crown's finale, which plays once as the credits rise: each level's tune in turn and then all their voices
    /// together, a bar for each credit, swelling as they play together, and no louder for it than a level's theme.
    /// </summary>
    [Fact]
    public void The_finale_brings_back_every_levels_melody_voice_a_bar_a_credit_and_leaves_room_for_the_notes()
    {
        var theme = CrownLevel.FinaleMusic;
        Recipe[] layers = [theme.BedRecipe, theme.PulseRecipe, theme.MelodyRecipe];
        var rendered = new float[layers.Length][];
        Parallel.For(0, layers.Length, i => rendered[i] = layers[i].Render());

        var bar = Score.BeatsPerBar * 60.0 / theme.BeatsPerMinute;
        Assert.Equal(CrownLevel.FinaleBar, bar, 4);
        Assert.All(layers, layer => Assert.Equal(Texts.Credits.Count + 2, layer.Seconds / bar, 9));
        Instrument[] voices =
        [
            Instruments.Horn,
            KelpInstruments.Shell,
            StormInstruments.Arc,
            DarkInstruments.Call,
            ReefInstruments.Conch,
            ClockworkInstruments.Chime,
        ];
        Assert.All(voices, voice => Assert.Contains(voice, theme.Voices));
        AssertLeavesRoomForNotes(rendered);

        // The themes together are heard to swell over the bars in which they came back one by one.
        var together = new float[rendered[0].Length];
        foreach (var layer in rendered)
            for (var i = 0; i < together.Length; i++)
                together[i] += layer[i];
        var perBar = 2 * (int)(bar * AudioEngine.SampleRate);
        double Bars(int from, int to) => Rms(together[(from * perBar)..(to * perBar)]);
        var swell =
            20 * Math.Log10(Bars(CrownLevel.TogetherBar, CrownLevel.TogetherBar + 3) / Bars(2, CrownLevel.TogetherBar));
        Assert.True(swell >= 2, $"The themes together are only {swell:0.0} dB above them one by one.");
    }

    /// <summary>All the layers at once never reach the limiter, and each of Verir's notes stands well out over them.</summary>
    private static void AssertLeavesRoomForNotes(float[][] rendered)
    {
        var together = new float[rendered[0].Length];
        foreach (var layer in rendered)
            for (var i = 0; i < together.Length; i++)
                together[i] += layer[i];
        Assert.True(Peak(together) + Synth.NotePeak < LimiterThreshold, $"The music peaks at {Peak(together)}.");
        // Turned all the way up, the music alone never makes the mixer turn the game down.
        Assert.True(Peak(together) * LoudestMusicGain < LimiterThreshold, $"The music peaks at {Peak(together)}.");
        // Every one of Verir's notes stands well out over all three layers at once.
        Assert.All(
            Enumerable.Range(0, 3),
            id =>
            {
                var note = Sounds.NoteRecipe(id, false).Render().AsSpan(0, 2 * AudioEngine.SampleRate).ToArray();
                var below = 20 * Math.Log10(Rms(note) / Rms(together));
                Assert.True(below >= 8, $"The music is only {below:0.0} dB below note {id}.");
            }
        );
    }

    /// <summary>
    /// Each level sounds like no other: a tempo of its own, far enough from every other's to be felt, and voices that no
    /// other level's theme uses.
    /// </summary>
    [Fact]
    public void No_two_levels_themes_share_a_tempo_or_a_voice()
    {
        Themes.Theme[] levels =
        [
            Themes.Dawn,
            Themes.Kelp,
            Themes.Storm,
            Themes.Dark,
            Themes.Reef,
            Themes.Clockwork,
            Themes.Crown,
        ];
        var pairs = levels.SelectMany((first, i) => levels.Skip(i + 1).Select(second => (first, second)));
        Assert.All(
            pairs,
            pair =>
            {
                var (first, second) = pair;
                var tempos = (first.BeatsPerMinute, second.BeatsPerMinute);
                Assert.True(Math.Abs(tempos.Item1 - tempos.Item2) >= 6, $"Tempos {tempos} are too close.");
                Assert.Empty(first.Voices.Intersect(second.Voices));
            }
        );
    }

    /// <summary>Where the mixer's limiter begins to turn the mix down.</summary>
    private const float LimiterThreshold = 0.89f;

    /// <summary>
    /// The gain of a track with the master and music at their top steps, under the device's volume ceiling of 0.3.
    /// </summary>
    private static float LoudestMusicGain => 0.3f * MathF.Pow(10, 2 * AudioGlobals.m_maxVolumen / 20);

    /// <summary>The mean of the samples: a sound should swing about silence, not about a level of its own.</summary>
    private static double Offset(float[] samples) => samples.Average(sample => (double)sample);

    private static Dictionary<string, Instrument> Music =>
        new[]
        {
            Instruments.Pad,
            Instruments.Bass,
            Instruments.Flute,
            Instruments.Tick,
            Instruments.Glow,
            Instruments.Harp,
            Instruments.Murmur,
            Instruments.Horn,
            KelpInstruments.Current,
            KelpInstruments.Drop,
            KelpInstruments.Deep,
            KelpInstruments.Shell,
            StormInstruments.Cloud,
            StormInstruments.Spark,
            StormInstruments.Rumble,
            StormInstruments.Arc,
            ReefInstruments.Coral,
            ReefInstruments.Swell,
            ReefInstruments.Conch,
            ClockworkInstruments.Brass,
            ClockworkInstruments.Chime,
        }.ToDictionary(instrument => instrument.Name);

    /// <summary>The step from the last sample to the first is no larger than the steps beside it, nor its bend.</summary>
    internal static void AssertSeamless(float[] samples)
    {
        Assert.True(new Waveform(samples, 2).LoopsSeamlessly);
        for (var channel = 0; channel < 2; channel++)
        {
            float At(int index) => samples[2 * ((index + samples.Length / 2) % (samples.Length / 2)) + channel];
            var usualStep = 0f;
            for (var i = 1; i < 256; i++)
                usualStep = MathF.Max(
                    usualStep,
                    MathF.Max(MathF.Abs(At(i + 1) - At(i)), MathF.Abs(At(-i) - At(-i - 1)))
                );
            Assert.InRange(MathF.Abs(At(0) - At(-1)), 0, 1.5f * usualStep + 1e-6f);
            var slopeBefore = At(-1) - At(-2);
            var slopeAfter = At(1) - At(0);
            Assert.InRange(MathF.Abs(slopeAfter - slopeBefore), 0, 1.5f * usualStep + 1e-6f);
        }
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
}

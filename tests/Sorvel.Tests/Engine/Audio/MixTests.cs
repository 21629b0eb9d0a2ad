/*
 * Plays generated tones through the running engine and judges the mix that reaches a Tape, which
 * takes the place of the platform's sound output. A test spawns its sources with Tones.Play, moves
 * the game on with Frames or Seconds, and then looks at the tape's level, its raw samples or its
 * smoothness. One frame puts 1600 samples on the tape, and the limiter delays what is heard by
 * Limiter.Lookahead samples, so exact comparisons subtract that number.
 */
namespace Sorvel.Tests;

public sealed class MixTests() : GameTest(platform: new Platform { AudioOutput = new Tape() })
{
    // Static initialisers run from top to bottom, so Master has to stand before the groups that
    // take it as their parent, and all three before the mixer.
    private static readonly AudioGroup Master = new("Master");
    private static readonly AudioGroup Music = new("Music", Master);
    private static readonly AudioGroup Effects = new("Effects", Master);
    private static readonly AudioMixer Mixer = new(Master, Music, Effects);

    // Most entries undo themselves when they are applied again, so a call each frame switches back
    // and forth: a volume of 1 goes to 0 and then back to 1.
    private static readonly Dictionary<string, Action<AudioSource>> Changes = new()
    {
        ["stop or start"] = source => (source.IsPlaying ? source.Stop : (Action)source.Play)(),
        ["pause or resume"] = source => (source.IsPlaying ? source.Pause : (Action)source.Resume)(),
        ["start over"] = source => source.Play(),
        ["seek"] = source => source.Time += 0.1234f,
        ["creep"] = source => source.Time += 0.003f,
        ["mute"] = source => source.Volume = 1 - source.Volume,
        ["listener volume"] = _ => Audio.ListenerVolume = 1 - Audio.ListenerVolume,
        ["level"] = _ => Mixer.SetLevel("Music", AudioMixer.Silence - Mixer.GetLevel("Music")),
        ["loop or not"] = source => source.Loop = !source.Loop,
        ["deactivate"] = source => source.SceneObject.Active = !source.SceneObject.Active,
        ["destroy"] = source => source.SceneObject.Destroy(),
        ["swap the clip"] = source =>
        {
            // At 130 Hz, 0.05 s hold 6.5 waves: the clip starts on a crest and ends in a trough,
            // and each swap cuts in on a crest again.
            source.Clip = Tones.Clip(0.05, hertz: 130);
            source.Play();
        },
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    private Tape Tape => (Tape)Runtime.Platform.AudioOutput!;

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void No_change_clicks_even_when_made_every_frame(string change)
    {
        var source = Tones.Play(Tones.Clip(1), loop: true);
        source.Group = Music;
        Frames(2);
        // The tone has to be at full level before anything changes, or a mix that stayed silent
        // would pass as free of clicks.
        Near.Equal(new Vector2(Tones.Amplitude), Tape.Level);

        // "destroy" takes the source away in the first round, and no change may be applied to it
        // after that.
        for (var i = 0; i < 40 && source.Exists(); i++)
        {
            Changes[change](source);
            Frames();
        }
        Frames();
        Tape.AssertNoClick();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_that_is_cut_off_in_mid_wave_clicks_neither_at_its_end_nor_at_its_loop(bool loop)
    {
        // 0.205 s at 100 Hz are 20.5 waves, so the clip stops near -0.5, and a bare loop would
        // jump from there to +0.5.
        Tones.Play(Tones.Clip(0.205), loop);
        Seconds(1);

        Tape.AssertNoClick();
        // After 1 s the loop is in its fifth pass, some 0.16 to 0.18 s into the clip and clear of
        // its edges, so the tone is at full level. Without the loop the sound ended long before.
        Near.Equal(new Vector2(loop ? Tones.Amplitude : 0), Tape.Level);
    }

    [Fact]
    public void A_seamless_loop_is_heard_untouched_while_its_time_is_corrected_every_frame()
    {
        var source = Tones.Play(Tones.Clip(0.5), loop: true);
        for (var frame = 0; frame < 60; frame++)
        {
            // 3000 s is a whole number of 0.5 s loops, so the time asked for is the current one,
            // up to 2 ms behind. A float near 3000 moves in steps of about 0.24 ms, or 12 samples,
            // which adds an error of its own. None of this may be taken for a seek.
            source.Time = (float)(3000 + Audio.Now - frame % 3 * 0.001);
            Frames();
        }

        // The clip holds 50 whole waves, so the tone runs on across each loop as one unbroken
        // cosine. The first frame is left out.
        for (var i = 1600; i < Tape.Samples.Count; i++)
            Assert.Equal(Tones.At(i - Limiter.Lookahead), Tape.Samples[i].X, 1e-5f);
    }

    [Fact]
    public void A_seek_is_heard_and_stereo_keeps_its_sides()
    {
        // The left side rises by 1/100,000 a sample and so tells the place in the clip; the right
        // side is constant, so swapped or blended sides would show.
        float[] samples = [.. Enumerable.Range(0, 48_000).SelectMany(i => new[] { i / 100_000f, -0.25f })];
        var source = Tones.Play(new AudioClip(samples, channels: 2));
        Frames();
        source.Time = 0.5f;
        Frames();

        Near.Equal(new Vector2((24_000 + 1599 - Limiter.Lookahead) / 100_000f, -0.25f), Tape.Samples[^1], 1e-6f);
    }

    // Decibels add up: -6 and -14 make -20, a factor of 0.1, and 10 and 10 make a factor of 10,
    // which a listener volume of 0.1 brings back to 1. A listener volume of 7 counts as 1. A group
    // at -80 is mute: -70 in sum would still leave 0.00016, more than the tolerance.
    [Theory]
    [InlineData(-6, -14, 1, 0.1f)]
    [InlineData(10, 10, 0.1f, 1)]
    [InlineData(0, 0, 7, 1)]
    [InlineData(10, -80, 1, 0)]
    public void Levels_add_up_along_the_groups(float master, float music, float listener, float expected)
    {
        Tones.Play(Tones.Clip(1)).Group = Music;
        Mixer.SetLevel("Master", master);
        Mixer.SetLevel("Music", music);
        Mixer.SetLevel("Effects", -40);
        Audio.ListenerVolume = listener;
        Frames(2);

        Near.Equal(new Vector2(expected * Tones.Amplitude), Tape.Level, 1e-5f);
    }

    // With a minimum of 5, a distance of 10 gives 5/10. At the maximum of 100 the sound is gone,
    // where 5/100 would be left. The linear case gives (100 - 40) / (100 - 20) = 0.75.
    [Theory]
    [InlineData(Rolloff.Logarithmic, 0, 0, 1)]
    [InlineData(Rolloff.Logarithmic, 0, 3, 0.25f)]
    [InlineData(Rolloff.Logarithmic, 5, 10, 0.5f)]
    [InlineData(Rolloff.Logarithmic, 5, 100, 0)]
    [InlineData(Rolloff.Linear, 20, 40, 0.75f)]
    public void A_positioned_sound_rolls_off_in_the_plane(Rolloff rolloff, float min, float distance, float expected)
    {
        // The listener stands 30 units off in depth, which must not count as distance.
        Scenes.Spawn("Camera", new Vector3(0, distance, -30)).Add<AudioListener>();
        var source = Tones.Play(Tones.Clip(1));
        (source.SpatialBlend, source.Rolloff, source.MinDistance, source.MaxDistance) = (1, rolloff, min, 100);
        Frames(2);
        Near.Equal(new Vector2(expected * Tones.Amplitude), Tape.Level);

        // The source is now 10 units to the listener's right in each case, so both sides are
        // audible and the ratio is defined even where the sound had faded to nothing.
        source.Transform.Position = new Vector3(10, distance, 0);
        Frames(2);
        Assert.InRange(Tape.Level.Y / Tape.Level.X, 1.5f, 3);
        Tape.AssertNoClick();
    }

    [Fact]
    public void A_sudden_overload_is_turned_down_without_clipping_and_the_level_recovers()
    {
        Tones.Play(Tones.Clip(1), loop: true);
        Frames(5);
        Mixer.SetLevel("Effects", 20);
        // Ten cosines that start on their crests, each 0.5 high and raised tenfold by 20 dB, add
        // up to about 50 at the first sample.
        for (var i = 0; i < 10; i++)
            Tones.Play(Tones.Clip(0.5, hertz: 60 + 7 * i)).Group = Effects;
        Seconds(3);

        Assert.InRange(Tape.Samples.Max(sample => MathF.Abs(sample.X)), 0.8f, 0.91f);
        // Clipping would hold long stretches at the ceiling; here fewer than 500 of some 150,000
        // samples may come near it.
        Assert.True(Tape.Samples.Count(sample => MathF.Abs(sample.X) > 0.88f) < 500, "The peaks are flattened.");
        Near.Equal(new Vector2(Tones.Amplitude), Tape.Level);
    }

    [Fact]
    public void A_crowd_of_sounds_leaves_the_important_one_audible_and_allocates_nothing()
    {
        Scenes.Spawn("Camera").Add<AudioListener>();
        var music = Tones.Play(Tones.Clip(1), loop: true);
        (music.Priority, music.Group, music.SpatialBlend) = (0, Music, 1);
        var silence = new AudioClip(new float[10_000]);
        // Twice as many sources as there are voices, all silent, so the level shows whether the
        // music kept its voice.
        var crowd = Enumerable.Range(0, 2 * Mixdown.MostVoices).Select(_ => Tones.Play(silence, true)).ToArray();

        void Bustle()
        {
            for (var i = 0; i < 30; i++)
            {
                crowd[i].Play();
                crowd[^(i + 1)].Time = 0.1f;
                Mixer.SetLevel("Effects", -i);
                Frames();
            }
        }

        // The first run lets one-time allocations happen before the second is measured. The tape
        // has room for ten seconds and need not grow.
        Bustle();
        Assert.Equal(0, AllocatedBy(Bustle));
        Near.Equal(new Vector2(Tones.Amplitude), Tape.Level);
    }

    [Fact]
    public void A_clip_that_is_still_being_made_holds_up_no_frame_and_joins_in_at_its_place()
    {
        using var mayFinish = new ManualResetEventSlim();
        var clip = new AudioClip(
            2,
            channels: 1,
            samples =>
            {
                // If a frame waited for the clip, Seconds would never return, as the event is set
                // after it.
                mayFinish.Wait();
                samples[AudioEngine.SampleRate..].Fill(0.5f);
            }
        );
        Tape.IsLive = true;
        Tones.Play(clip);
        Seconds(1.5f);
        mayFinish.Set();
        Assert.Equal(Vector2.Zero, Tape.Level);

        Tape.IsLive = false;
        Frames();
        // 1.5 s have passed, and the clip is silent for its first second: a clip that started from
        // its beginning now would not be heard.
        Near.Equal(new Vector2(0.5f), Tape.Level);
        Tape.AssertNoClick();
    }

    [Fact]
    public void A_clip_that_comes_out_broken_is_logged_once_and_spoils_nothing_else()
    {
        var broken = Tones.Play(new AudioClip(0.5, channels: 1, samples => samples[9] = float.NaN) { Name = "Bell" });
        // This tone outlasts the run. A NaN added into the mix would spoil its level.
        Tones.Play(Tones.Clip(2));
        Seconds(1);

        Assert.Contains("Bell", Assert.Single(TakeErrors()));
        Assert.False(broken.IsPlaying);
        Near.Equal(new Vector2(Tones.Amplitude), Tape.Level);
    }
}

/*
 * Tests how an AudioSequence, a layer of track blocks attached to a theme, schedules its tracks.
 * The helpers build a theme and hang layers on it; a test then calls Start, moves the clock with
 * RunTo and compares the starts and stops in the Tracks log with times worked out by hand. A
 * standalone layer runs through its blocks on its own timeline, while one with followThemeMelody
 * set plays the blocks whose melody matches the theme's current slot. Events are subscribed before
 * the step that may fire them, or the log would miss them.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AudioSequenceTests : MusicTest
{
    private readonly AmbientAudioEvent twenty = Track("twenty", 20);
    private readonly AmbientAudioEvent thirty = Track("thirty", 30);
    private readonly AmbientAudioEvent ten = Track("ten", 10);

    private static AudioSequenceBlock Block(
        AmbientAudioEvent track,
        float fadeOut = 0,
        bool infinite = false,
        AudioMelodyId melody = AudioMelodyId.None,
        float maxVolume = 1
    ) =>
        new()
        {
            track = track,
            fadeOut = FadeOut(fadeOut),
            infiniteLoop = infinite,
            melodyId = melody,
            maxVolume = maxVolume,
        };

    /// <summary>A theme of one long melody that starts with the scene.</summary>
    private AudioTheme Playing(params AudioMelody[][] groups)
    {
        // Without groups the theme gets one melody of 1000 seconds, longer than any run here, so
        // no change of slot disturbs a test of the layer alone.
        var theme = Theme(
            groups.Length > 0
                ? groups
                :
                [
                    [Melody(1000)],
                ]
        );
        theme.m_startOnSceneLoad = true;
        return theme;
    }

    private AudioSequence Layer(AudioTheme theme, params AudioSequenceBlock[] blocks) =>
        Layer(theme, new AudioSequence { m_autoStart = true }, blocks);

    private AudioSequence Layer(AudioTheme theme, AudioSequence layer, params AudioSequenceBlock[] blocks)
    {
        layer.m_blocks.items = blocks;
        // Appends instead of replacing, so several calls give one theme several layers.
        theme.m_sequences.items = [.. theme.m_sequences.items, Node(layer)];
        return layer;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Standalone_blocks_overlap_by_their_fade_outs_over_every_pass_and_then_end_the_layer(float fadeOut)
    {
        var theme = Playing();
        // The next block starts when the current one has its fade-out left: 20 - 1 = 19 for
        // thirty, then 19 + 30 - 1 = 48 for the second pass. Each track still plays its full
        // length, so twenty stops at 20 and thirty at 49.
        var layer = Layer(theme, Block(twenty, fadeOut: 1), Block(thirty, fadeOut: 1));
        (layer.m_loops, layer.m_fadeOut) = (2, FadeOut(fadeOut));
        var ended = new List<double>();
        layer.m_onEnd.Subscribe(_ => ended.Add(Elapsed));

        Start();
        RunTo(105);

        OnFramesOf([0, 48], Tracks.Starts("twenty", StartTime));
        OnFramesOf([19, 67], Tracks.Starts("thirty", StartTime));
        OnFramesOf([20, 68], Tracks.Stops("twenty", StartTime));
        OnFramesOf([49, 97], Tracks.Stops("thirty", StartTime));
        // The last track ends at 67 + 30 = 97 and the layer's own fade-out is added: with 2
        // seconds the end is due at 99, plus one frame.
        OnFramesOf([97 + fadeOut + (fadeOut > 0 ? FrameLate : 0)], ended);
        Assert.False(layer.running);
    }

    [Fact]
    public void An_infinite_block_repeats_every_track_length_less_its_fade_out_and_nothing_after_it_plays()
    {
        // From 19 on, ten repeats every 10 - 1 = 9 seconds. The infinite block holds the layer
        // there, so neither thirty nor the loop count of 3 takes effect.
        var layer = Layer(Playing(), Block(twenty, fadeOut: 1), Block(ten, fadeOut: 1, infinite: true), Block(thirty));
        layer.m_loops = 3;

        Start();
        RunTo(60);

        OnFramesOf([0], Tracks.Starts("twenty", StartTime));
        OnFramesOf([19, 28, 37, 46, 55], Tracks.Starts("ten", StartTime));
        Assert.Empty(Tracks.Starts("thirty", StartTime));
        Assert.True(layer.running);
    }

    [Fact]
    public void Endless_loops_append_a_pass_whenever_the_last_block_starts()
    {
        // One pass lasts 10 + 20 = 30 seconds. The run stops at 95, before twenty would start
        // again at 100.
        var layer = Layer(Playing(), Block(ten), Block(twenty));
        layer.m_infiniteLoops = true;
        Listen(layer.m_onEnd);

        Start();
        RunTo(95);

        OnFramesOf([0, 30, 60, 90], Tracks.Starts("ten", StartTime));
        OnFramesOf([10, 40, 70], Tracks.Starts("twenty", StartTime));
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_standalone_layer_that_played_to_its_end_plays_all_of_it_when_started_again()
    {
        var theme = Playing();
        var layer = Layer(theme, new AudioSequence(), Block(ten));
        var start = Lever(layer.m_start);
        var ended = new List<double>();
        layer.m_onEnd.Subscribe(_ => ended.Add(Elapsed));
        Start();
        start();
        RunTo(15);

        // The first play ended at 10, so this start at 15 has to begin with the first block again
        // and end at 25.
        start();
        RunTo(30);

        Assert.Equal(2, Tracks.Starts("ten", StartTime).Length);
        OnFramesOf([10, 25], ended);
    }

    /// <summary>
    /// On the beat, the start moves from 0 to the first beat at 60 / 140, about 0.43 seconds. The
    /// cancelled case has no start time, and its NaN is not compared.
    /// </summary>
    public static TheoryData<bool, bool, double> EarlyStarts =>
        new()
        {
            { false, false, 0 },
            { true, false, 60.0 / 140 },
            { false, true, double.NaN },
        };

    [Theory]
    [MemberData(nameof(EarlyStarts))]
    public void A_start_asked_before_the_theme_runs_waits_for_it_and_an_end_cancels_it(
        bool startOnBeat,
        bool cancelled,
        double startsAt
    )
    {
        var theme = Theme([Melody(1000)]);
        var layer = Layer(theme, new AudioSequence { m_startOnBeat = startOnBeat }, Block(twenty));
        var (start, end, play) = (Lever(layer.m_start), Lever(layer.m_end), Lever(theme.m_start));
        Start();
        start();
        if (cancelled)
            end();
        Frames(30);
        Assert.Empty(Tracks.Played);

        play();
        // Has to follow play: StartTime is NaN until the theme starts, and RunTo returns at once
        // on NaN.
        RunTo(2);

        if (cancelled)
            Assert.Empty(Tracks.Played);
        else
            OnFramesOf([startsAt], Tracks.Starts("twenty", StartTime));
    }

    /// <summary>Either end calls off a start that still waits for its beat, here ten seconds off.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_that_waits_for_its_beat_is_called_off_when_the_layer_or_its_theme_ends(bool layerIsEnded)
    {
        var theme = Theme([Melody(1000)]);
        // Six beats a minute put the first beat ten seconds after the start, well after the
        // request at about one second and the end at about two.
        theme.m_metronomeBeatsPerMinute = 6;
        var layer = Layer(theme, new AudioSequence { m_startOnBeat = true }, Block(twenty));
        var (start, end, play, stop) = (
            Lever(layer.m_start),
            Lever(layer.m_end),
            Lever(theme.m_start),
            Lever(theme.m_stop)
        );
        Start();
        play();
        Frames(30);
        start();
        Frames(30);
        if (layerIsEnded)
            end();
        else
        {
            // The theme is started again so that beats come once more; a start left pending would
            // then play its track and fail the test.
            stop();
            play();
        }
        Frames(30 * 25);

        Assert.Empty(Tracks.Played);
    }

    [Fact]
    public void A_second_start_while_running_only_fades_in_again()
    {
        var layer = Layer(Playing(), Block(thirty));
        layer.m_fadeIn = FadeIn(2);
        var start = Lever(layer.m_start);
        Listen(layer.m_onStart);
        Start();
        RunTo(5);
        Assert.Equal(1f, Tracks.Latest("thirty").volume);

        // Restarts the two-second fade at 5, so at 6 the volume is half, while the track is not
        // played again and m_onStart is not repeated.
        start();
        RunTo(6);

        Assert.Equal(0.5f, Tracks.Latest("thirty").volume, 0.02f);
        Assert.Equal("m_onStart", Heard());
        Assert.Single(Tracks.Played);
    }

    [Fact]
    public void Following_blocks_play_with_their_slot_in_step_with_it_and_at_its_volume_up_to_their_cap()
    {
        var twelve = Track("twelve", 12);
        // The first slot covers 0 to 30 and the second starts at 30 - 2 = 28, so the two overlap
        // for two seconds.
        var theme = Playing([Melody(30, fadeOut: 2), Melody(30, AudioMelodyId.Melody2)]);
        var layer = Layer(
            theme,
            new AudioSequence { followThemeMelody = true },
            Block(thirty, melody: AudioMelodyId.Melody2, maxVolume: 0.5f),
            Block(twenty, melody: AudioMelodyId.Melody2),
            Block(twelve, melody: AudioMelodyId.Melody0)
        );
        var start = Lever(layer.m_start);
        Start();
        RunTo(10);

        start();
        Frames();
        // A late start joins the slot at its current place, not at the track's beginning. The
        // twelve-second track loops, so at 15 it stands at 15 - 12 = 3 and at 25 at 25 - 24 = 1.
        Assert.Equal(Elapsed, Tracks.Latest("twelve").time, 0.01);
        foreach (var (at, place) in new[] { (15.0, 3.0), (25.0, 1.0) })
        {
            RunTo(at);
            Assert.Equal(place, Tracks.Latest("twelve").time, 0.05);
        }
        Assert.Equal(1f, Tracks.Latest("twelve").volume);

        // Halfway through the first slot's fade from 28 to 30. Both blocks of the second slot have
        // played for one second; thirty is held to its cap of 0.5 while twenty has the slot's full
        // volume.
        RunTo(29);
        Assert.Equal(0.5f, Tracks.Latest("twelve").volume, 0.02f);
        Assert.Equal(1, Tracks.Latest("thirty").time, 0.05);
        Assert.Equal(1, Tracks.Latest("twenty").time, 0.05);
        Assert.Equal((0.5f, 1f), (Tracks.Latest("thirty").volume, Tracks.Latest("twenty").volume));
        RunTo(31);

        OnFramesOf([30], Tracks.Stops("twelve", StartTime));
        OnFramesOf([28], Tracks.Starts("thirty", StartTime));
        OnFramesOf([28], Tracks.Starts("twenty", StartTime));
        Assert.DoesNotContain(Tracks.Stopped, each => each.Track != "twelve");
    }

    [Fact]
    public void A_following_block_hears_the_themes_fade_twice_and_a_silent_slot_starts_and_ends_its_blocks()
    {
        var silent = Track("silent", 20);
        var theme = Playing([Melody(10), Melody(10, AudioMelodyId.Silence)]);
        theme.m_fadeIn = FadeIn(4);
        Layer(
            theme,
            new AudioSequence { m_autoStart = true, followThemeMelody = true },
            Block(thirty, melody: AudioMelodyId.Melody0),
            Block(silent, melody: AudioMelodyId.Silence)
        );

        Start();
        RunTo(2);
        // The theme's four-second fade stands at 0.5 after two seconds and is applied twice: 0.5 *
        // 0.5 = 0.25.
        Assert.Equal(0.25f, Tracks.Latest("thirty").volume, 0.02f);
        RunTo(15);
        Assert.Equal(0f, Tracks.Latest("silent").volume);
        RunTo(21);

        OnFramesOf([10], Tracks.Starts("silent", StartTime));
        OnFramesOf([20], Tracks.Stops("silent", StartTime));
    }

    [Fact]
    public void The_themes_end_or_its_disabling_silences_its_layers_at_once_without_their_end_event()
    {
        var theme = Playing();
        theme.m_fadeOut = FadeOut(1);
        var layer = Layer(theme, Block(thirty));
        layer.m_fadeOut = FadeOut(5);
        var (play, stop) = (Lever(theme.m_start), Lever(theme.m_stop));
        Listen(layer.m_onEnd, theme.m_finished);
        Start();
        RunTo(3);

        stop();
        RunTo(5);
        Assert.Equal("m_finished", Heard());
        Assert.False(layer.running);
        // The theme's one-second fade decides this, not the layer's five. It counts from one frame
        // before the stop, which gives 3 - 1/30 + 1, about 3.97 seconds.
        OnFramesOf([3 - 1.0 / 30 + 1], Tracks.Stops("thirty", StartTime));

        play();
        RunTo(2);
        Assert.True(layer.running);
        // Disabling ends both at once and raises neither m_finished nor m_onEnd. The count of two
        // below is one stop from each run.
        theme.SceneObject.Active = false;
        Frames();

        Assert.Equal("", Heard());
        Assert.Equal(2, Tracks.Stopped.Count);
        Assert.False(layer.running || theme.running);
    }

    [Fact]
    public void A_running_theme_with_its_layers_and_beats_allocates_nothing_between_changes()
    {
        var theme = Playing([Melody(60, fadeIn: 2)]);
        theme.m_fadeIn = FadeIn(2);
        Layer(
            theme,
            new AudioSequence { m_autoStart = true, followThemeMelody = true },
            Block(thirty, melody: AudioMelodyId.Melody0)
        );
        Layer(theme, Block(thirty, fadeOut: 1)).m_fadeIn = FadeIn(2);
        Start();
        // The measured span runs from 1 to 3 seconds: the tracks have started, the two-second
        // fades end within it, and no track starts or stops.
        RunTo(1);

        Assert.Equal(0, AllocatedBy(() => Seconds(2)));
    }
}

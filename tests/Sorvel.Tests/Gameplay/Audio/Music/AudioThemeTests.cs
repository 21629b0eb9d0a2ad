/*
 * Tests an AudioTheme: its beats, the slots its melody groups lay out, its volume and how it ends.
 * Two tests call AudioMelodyGroup.Build directly and check the slots it adds to a list; the others
 * run the theme on the clock and read its slots, volume and event times. Expected slot times
 * follow one rule: a slot starts when the one before it has its fade-out left to play. StartTime
 * is set whenever the theme starts, so times count from the latest start.
 */
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class AudioThemeTests : MusicTest
{
    private const double Beat = 60.0 / 140;

    [Fact]
    public void At_140_beats_a_minute_each_beat_falls_on_the_first_frame_of_its_time_and_is_broadcast()
    {
        var theme = Theme();
        theme.m_startOnSceneLoad = true;
        var beats = new List<double>();
        theme.m_onBeat.Subscribe(_ => beats.Add(Elapsed));
        Listen(GameMessageId.AudioThemeBeat);

        Start();
        // The first beat comes one beat after the start, not with it.
        Assert.Equal(StartTime + Beat, theme.m_nextBeatTime.value, 1e-9);
        RunTo(10);

        // Ten seconds hold 23 beats of about 0.4286 seconds, the last at 9.86; the 24th is due at
        // 10.29.
        OnFramesOf(Enumerable.Range(1, 23).Select(beat => beat * Beat), beats);
        Assert.Equal(string.Join(' ', Enumerable.Repeat("AudioThemeBeat:AudioTheme", 23)), Heard());
        Assert.Equal(StartTime + 24 * Beat, theme.m_nextBeatTime.value, 1e-9);
    }

    [Fact]
    public void No_tempo_means_no_beats()
    {
        var theme = Theme();
        (theme.m_startOnSceneLoad, theme.m_metronomeBeatsPerMinute) = (true, 0);
        // Zero beats a minute has to give silence, not a beat interval of 60 / 0.
        Listen(theme.m_onBeat);

        Start();
        RunTo(2);

        Assert.Equal("", Heard());
    }

    /// <summary>
    /// A slot is written as start+duration. In the third case the starts are 0 + 10 - 1 = 9, 9 + 5
    /// = 14 and, in the second pass, 14 + 10 - 1 = 23. A melody's own loops multiply its duration,
    /// 3 * 30 = 90, instead of adding slots.
    /// </summary>
    public static TheoryData<string, AudioMelodyGroup, string> Layouts =>
        new()
        {
            {
                "each slot overlaps the next by its fade-out",
                new() { melodies = [Melody(30, fadeOut: 2), Melody(30, fadeOut: 2), Melody(30, fadeOut: 2)] },
                "0+30 28+30 56+30"
            },
            {
                "loops make one long slot",
                new() { melodies = [Melody(30, loops: 3), Melody(10)] },
                "0+90 90+10"
            },
            {
                "the group's own loops repeat the list",
                new() { loops = 2, melodies = [Melody(10, fadeOut: 1), Melody(5)] },
                "0+10 9+5 14+10 23+5"
            },
        };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_group_lays_out_its_slots_back_to_back(string why, AudioMelodyGroup group, string slots)
    {
        var states = new List<AudioMelodyState>();

        // Building from 100 shows that slots are placed from the given time. The returned end
        // leaves out the last fade-out: in the first case 100 + 56 + 30 - 2 = 184.
        var end = group.Build(100, states);

        Assert.True(slots == string.Join(' ', states.Select(slot => $"{slot.startTime - 100}+{slot.duration}")), why);
        Assert.Equal(states[^1].startTime + states[^1].duration - states[^1].fadeOut.duration, end);
    }

    [Fact]
    public void A_shuffled_group_plays_every_melody_once_in_each_pass()
    {
        AudioMelodyId[] ids =
        [
            AudioMelodyId.Melody0,
            AudioMelodyId.Melody1,
            AudioMelodyId.Melody2,
            AudioMelodyId.Melody3,
        ];
        var group = new AudioMelodyGroup
        {
            loops = 3,
            randomOrder = true,
            melodies = [.. ids.Select(id => Melody(10, id))],
        };
        var states = new List<AudioMelodyState>();

        group.Build(0, states);

        // Sorting a pass takes away its random order, so it can be compared with ids, which has to
        // be listed in rising order.
        Assert.All(states.Chunk(4), pass => Assert.Equal(ids, pass.Select(slot => slot.id).Order()));
        Assert.Equal(Enumerable.Range(0, 12).Select(slot => slot * 10.0), states.Select(slot => slot.startTime));
    }

    [Fact]
    public void A_single_melody_repeats_without_end_and_the_schedule_drops_the_slots_that_ended()
    {
        var theme = Theme([Melody(30, fadeIn: 2, fadeOut: 2)]);
        theme.m_startOnSceneLoad = true;
        var starts = new List<double>();
        var longest = 0;

        Start();
        while (Elapsed < 150)
        {
            // The last active slot is the newest, so a later start than the one noted means a new
            // slot; the margin absorbs rounding.
            if (starts.Count == 0 || theme.activeMelodies[^1].startTime - StartTime > starts[^1] + 1e-6)
                starts.Add(theme.activeMelodies[^1].startTime - StartTime);
            longest = Math.Max(longest, theme.states.Count);
            // Two slots are active during the two-second overlap, otherwise one.
            Assert.InRange(theme.activeMelodies.Count, 1, 2);
            Frames();
        }

        Assert.Equal([0, 28, 56, 84, 112, 140], starts);
        // Six slots started in this run, so a peak of three shows that ended ones leave the
        // schedule.
        Assert.Equal(3, longest);
    }

    [Fact]
    public void A_slot_fades_in_and_out_with_the_theme_and_a_silent_slot_is_mute_throughout()
    {
        var theme = Theme([Melody(10, fadeIn: 2, fadeOut: 2), Melody(10, AudioMelodyId.Silence)]);
        (theme.m_startOnSceneLoad, theme.m_fadeIn) = (true, FadeIn(4));

        Start();
        var (tune, silence) = (theme.states[0], theme.states[1]);
        RunTo(1);
        // After one second the slot's two-second fade is at 0.5 and the theme's four-second fade
        // at 0.25; they multiply to 0.125.
        Assert.Equal(0.5f * 0.25f, tune.volume, 0.02f);
        RunTo(5);
        Assert.Equal((1f, 1f), (tune.volume, theme.volumeScale));
        RunTo(9);
        Assert.Equal(0.5f, tune.volume, 0.02f);
        RunTo(12);
        // The silent slot began at 10 - 2 = 8, and the tune ended at 10.
        Assert.Equal([silence], theme.activeMelodies);
        Assert.Equal((0f, false), (silence.volume, tune.running));
    }

    [Fact]
    public void A_planned_end_fades_out_before_it_and_finishes_at_the_first_frame_after_it()
    {
        var theme = Theme([Melody(30)]);
        (theme.m_startOnSceneLoad, theme.m_duration, theme.m_fadeOut) = (true, 120, FadeOut(4));
        var heard = new List<(string, double)>();
        theme.m_startFadeOut.Subscribe(fired => heard.Add((fired.name, Elapsed)));
        theme.m_finished.Subscribe(fired => heard.Add((fired.name, Elapsed)));

        Start();
        RunTo(118);
        // The fade is placed to end with the duration: it starts at 120 - 4 = 116 and is half done
        // at 118.
        Assert.Equal(0.5f, theme.volumeScale, 0.02f);
        RunTo(121);

        Assert.Equal(["m_startFadeOut", "m_finished"], heard.Select(each => each.Item1));
        Assert.InRange(heard[0].Item2, 116, 116 + FrameLate);
        // A frame that falls exactly on 120 is still too early to finish, hence the lower bound
        // just above it.
        Assert.InRange(heard[1].Item2, 120 + 1e-9, 120 + FrameLate);
        Assert.False(theme.running);
        Assert.Empty(theme.activeMelodies);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0f)]
    public void A_stop_ends_the_theme_after_its_fade_out_or_at_once(float fadeOut)
    {
        var theme = Theme([Melody(30)]);
        (theme.m_startOnSceneLoad, theme.m_fadeOut) = (true, FadeOut(fadeOut));
        var stop = Lever(theme.m_stop);
        var finished = double.NaN;
        theme.m_finished.Subscribe(_ => finished = Elapsed);
        Start();
        RunTo(10);

        // The fade counts from the theme's own timer, which can differ from the clock, so both
        // times are kept.
        var (fadeStart, stoppedAt) = (theme.timer - StartTime, Elapsed);
        stop();
        // Without a fade the theme has ended before stop returns; with one it still runs.
        Assert.Equal(fadeOut == 0, !theme.running);
        RunTo(14);

        if (fadeOut == 0)
            Assert.Equal(stoppedAt, finished);
        else
            Assert.InRange(finished, fadeStart + fadeOut + 1e-9, fadeStart + fadeOut + FrameLate);
        Assert.False(theme.running);
    }

    [Fact]
    public void A_theme_started_again_begins_a_fresh_schedule()
    {
        var theme = Theme([Melody(30, fadeOut: 2), Melody(30, AudioMelodyId.Melody1)]);
        theme.m_startOnSceneLoad = true;
        var (start, stop) = (Lever(theme.m_start), Lever(theme.m_stop));
        Start();
        // By 29 the second slot, due at 28, is active too, so a schedule kept from this run would
        // show in the checks below.
        RunTo(29);
        stop();
        Frames();

        start();
        Frames();

        Assert.Equal([AudioMelodyId.Melody0], theme.activeMelodies.Select(slot => slot.id));
        Assert.Equal(StartTime, theme.activeMelodies[0].startTime);
    }
}

/*
 * Checks how the melody, pattern and single-note triggers judge what a listener hears: the order
 * of their events, their progress, and what wrong notes, timeouts, loops and resets do to it. The
 * listener's received event fires a trigger's process request, and the trigger then reads the note
 * from the listener's `m_note`. Judge does this wiring for melodies and must run before Start.
 * Sing announces notes with a frame after each, and Verdicts returns the events gathered since the
 * last reading, so every reading also clears the way for the next.
 */
using Sorvel.Content;
using Sorvel.Core;
using static Sorvel.Content.Notes;

namespace Sorvel.Tests;

public sealed class NoteTriggerTests : FlowTest
{
    private readonly NoteListener ear;

    public NoteTriggerTests() => ear = Node(new NoteListener());

    [Fact]
    public void A_melody_reports_its_notes_then_its_patterns_then_itself_and_is_deaf_until_it_is_reset()
    {
        var judge = Judge(TwoPhrases());
        var reset = Lever(judge.m_reset);
        Start();

        Assert.Equal("CorrectNote CorrectNote PatternComplete", Sing(Creation, Leaf));
        // A completed phrase keeps its own index, with the note index one past its end and no next
        // note. Moving on to pattern 1 waits for the next note: Moon then gives (1, 1).
        Assert.Equal((0, 2, null), Progress(judge));
        Assert.Equal("CorrectNote", Sing(Moon));
        Assert.Equal((1, 1, Ripple), Progress(judge));
        Assert.Equal("CorrectNote PatternComplete Complete", Sing(Ripple));
        Assert.Equal((2, 0, null), Progress(judge));
        // Creation would be right at the start of the melody, so the silence shows that a
        // completed melody does not begin again by itself.
        Assert.Equal("", Sing(Creation));

        reset();
        Assert.Equal((0, 0, Creation), Progress(judge));
        Assert.Null(judge.m_lastReceivedNote.value);
    }

    [Theory]
    [InlineData(MelodyWrongNoteEvent.None, "", 1, 1)]
    [InlineData(MelodyWrongNoteEvent.ResetCurrentPattern, " PatternReset", 1, 0)]
    [InlineData(MelodyWrongNoteEvent.ResetFullMelody, " Reset", 0, 0)]
    public void A_wrong_note_costs_what_the_melody_says(
        MelodyWrongNoteEvent policy,
        string reset,
        int pattern,
        int note
    )
    {
        var melody = TwoPhrases();
        melody.m_onWrongNote = policy;
        var judge = Judge(melody);
        Start();
        // A wrong note before any right one brings no CustomWrongNote. The same note after three
        // right ones does.
        Assert.Equal("WrongNote" + reset, Sing(Spiral));
        // Three right notes put the melody at pattern 1, note 1. From there None keeps (1, 1),
        // ResetCurrentPattern gives (1, 0) and ResetFullMelody gives (0, 0).
        Sing(Creation, Leaf, Moon);

        Assert.Equal("WrongNote CustomWrongNote" + reset, Sing(Spiral));
        Assert.Equal((pattern, note, melody.patterns[pattern].notes[note].note), Progress(judge));
        Frames();
        // The timer runs on only where progress was kept, since after either reset the next note
        // is the first of a pattern, which is not timed.
        Assert.Equal(policy == MelodyWrongNoteEvent.None, judge.m_timeoutRunning.value);
    }

    [Theory]
    [InlineData(MelodyTimeoutEvent.ResetCurrentPattern, "PatternTimeout PatternReset", 1)]
    [InlineData(MelodyTimeoutEvent.ResetFullMelody, "Timeout Reset", 0)]
    public void Only_the_notes_after_a_patterns_first_are_timed(MelodyTimeoutEvent policy, string events, int pattern)
    {
        var melody = TwoPhrases();
        melody.m_onTimeout = policy;
        var judge = Judge(melody);
        Start();
        Sing(Creation, Leaf);
        // The first phrase is complete and the second not begun, so five seconds cost nothing
        // despite the limit of two per note. Moon then starts the timer.
        Seconds(5);
        Assert.Equal("CorrectNote", Sing(Moon));

        Seconds(1.8f);
        Assert.Equal("", Verdicts());
        // 1.8 of 2 seconds is 0.9, and the range leaves room for the frame spent on Moon. Another
        // 0.3 seconds passes the limit.
        Assert.InRange(judge.m_timeoutElapsedTimeNormalized.value, 0.89f, 0.93f);
        Seconds(0.3f);
        Assert.Equal(events, Verdicts());
        Assert.Equal((pattern, 0, melody.patterns[pattern].notes[0].note), Progress(judge));
    }

    [Fact]
    public void A_looping_melody_starts_over_and_its_patterns_own_flags_do_not_count()
    {
        var melody = Melodies.Of(Creation, Leaf);
        (melody.m_isLoop, melody.m_onWrongNote) = (true, MelodyWrongNoteEvent.None);
        (melody.patterns[0].m_isLoop, melody.patterns[0].m_resetOnWrongNote) = (true, true);
        Judge(melody);
        Start();

        // If the pattern's own reset flag counted, Moon would send it back to Creation and Leaf
        // would be wrong. The second call succeeds without a reset because the melody loops.
        Assert.EndsWith("PatternComplete Complete", Sing(Creation, Moon, Leaf));
        Assert.EndsWith("PatternComplete Complete", Sing(Creation, Leaf));
    }

    [Fact]
    public void A_reset_from_the_triggers_own_event_silences_the_old_melody()
    {
        var judge = Judge(Melodies.Of(Creation));
        // The reset runs while PatternComplete is being raised, before the melody would report
        // Complete. The expected events therefore stop at PatternComplete, with progress back at
        // the start.
        judge.m_onPatternComplete.Fires(judge.m_reset);
        Start();

        Assert.Equal("CorrectNote PatternComplete", Sing(Creation));
        Assert.Equal((0, 0, Creation), Progress(judge));
    }

    [Fact]
    public void Without_a_melody_any_note_completes()
    {
        Judge(melody: null);
        Start();

        Assert.Equal("Complete", Sing(Moon));
    }

    [Fact]
    public void A_pattern_goes_by_its_own_flags_and_by_the_slow_clock()
    {
        var pattern = Melodies.Phrase([Creation, Leaf], secondsPerNote: 1);
        (pattern.m_isLoop, pattern.m_resetOnWrongNote) = (true, true);
        var judge = Node(new PatternTrigger { m_pattern = pattern });
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNoteRequest);
        Listen([.. judge.outputEvents.Values]);
        Start();

        Assert.Equal("CorrectNote WrongNote Reset", Sing(Creation, Moon));
        // The loop makes the last Creation the first note of a new round, which starts the timer
        // for Leaf.
        Assert.Equal("CorrectNote CorrectNote Complete CorrectNote", Sing(Creation, Leaf, Creation));
        // One second per note takes about three on the slow clock, so 2.7 seconds are still quiet
        // and 3.3 are too many.
        Seconds(2.7f);
        Assert.Equal("", Verdicts());
        Seconds(0.6f);
        Assert.Equal("Timeout Reset", Verdicts());
    }

    [Fact]
    public void A_melody_goes_by_id_and_a_single_note_trigger_by_the_asset()
    {
        // The twin has Moon's id but is another object, which is what separates the two ways of
        // comparing.
        var twin = new Note { m_id = Moon.id };
        var judge = Judge(Melodies.Of(Moon));
        var single = Node(new SingleNoteTrigger { m_TriggerOnce = true });
        single.m_note.Is(Moon);
        single.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(single.m_checkNote);
        Listen(single.m_onCorrectNote, single.m_onWrongNote);
        Start();

        // The first three events come from the melody, which accepts the id. WrongNote comes from
        // the single-note trigger, which wants Moon itself.
        Assert.Equal("CorrectNote PatternComplete Complete WrongNote", Sing(twin));
        Assert.Same(twin, judge.m_lastReceivedNote.value);
        Assert.Null(new Logic.Note(Moon.id).GetObject());
        // The melody is complete and silent by now, so these events are the single-note trigger's
        // alone: two for three notes, as `m_TriggerOnce` is set.
        Assert.Equal("CorrectNote WrongNote", Sing(Moon, Moon, Leaf));
        Assert.True(single.m_correctNoteReceived);
    }

    private static Melody TwoPhrases() =>
        Melodies.InPhrases(
            [
                [Creation, Leaf],
                [Moon, Ripple],
            ],
            secondsPerNote: 2
        );

    /// <summary>
    /// After a phrase or the whole melody is complete, Next is null and the note or pattern index
    /// lies past the end.
    /// </summary>
    private static (int Pattern, int Note, Note? Next) Progress(MelodyTrigger judge) =>
        (judge.m_currentPatternIndex, judge.m_nextNoteIndex, judge.m_nextNote);

    private MelodyTrigger Judge(Melody? melody)
    {
        var judge = Node(new MelodyTrigger());
        judge.m_melody.Is(melody);
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNote);
        // This listens to all the output events, so an expected string must name every event
        // raised, in order.
        Listen([.. judge.outputEvents.Values]);
        return judge;
    }

    private string Sing(params Note[] notes)
    {
        foreach (var note in notes)
        {
            // Without the frame that follows, the next note would be announced before this one had
            // been delivered and judged.
            ear.Announce(note);
            Frames();
        }
        return Verdicts();
    }

    private string Verdicts() => Heard().Replace("m_on", "");
}

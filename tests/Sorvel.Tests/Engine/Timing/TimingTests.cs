/*
 * Checks how frames, physics steps, routines and delayed calls follow one another. The constructor
 * puts one probe into the scene, and the tests hang handlers, routines and calls on it that write
 * to the journal. Frames and Seconds move the game on, and Probe.Take returns the chosen entries
 * and empties the journal. Most expectations are exact to the frame, so a change in the order of
 * updates shows up here first.
 */
namespace Sorvel.Tests;

public sealed class TimingTests : GameTest
{
    private readonly Probe probe;

    public TimingTests() => probe = Scenes.Spawn("Thing").Probe("a");

    [Fact]
    public void Physics_steps_twice_in_every_frame_and_a_stall_is_clamped()
    {
        var steps = 0;
        probe.On["Physics"] = () => steps++;
        // Checked after every frame, so that a rounding error which gives one frame a single step
        // and another three is caught, even if the total evens out.
        for (var frame = 1; frame <= 10_000; frame++)
        {
            Frames();
            Assert.Equal(2 * frame, steps);
        }

        // A frame of five seconds is cut to Clock.MaxStep and adds six steps: 2 * 10,000 + 6 =
        // 20,006.
        Runtime.Frame(5);
        Assert.Equal((Clock.MaxStep, Clock.MaxStep, 20_006), (Time.Delta, Time.UnscaledDelta, steps));
    }

    [Fact]
    public void A_pause_ticks_with_a_step_of_zero_and_holds_all_that_counts_game_time()
    {
        Time.Scale = 0;
        // Even a wait of zero seconds is held, because it counts game time; the same goes for the
        // delayed call below.
        probe.StartRoutine(After(Wait.Seconds(0), "scaled"));
        probe.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        probe.CallAfter(0, () => Probe.Write("call"));

        Seconds(1);
        // Physics is absent from the result, so a pause takes no physics steps, while the wait in
        // real time still ends.
        Assert.Equal("real", Probe.Take("scaled", "real", "call", "Physics"));
        Frames();
        Assert.Equal(("a.Tick", 0, 0, 0), (Probe.Take("Tick"), Time.Delta, Time.SmoothDelta, Time.Now));

        Time.Scale = 1;
        Frames();
        // In one frame, routines resume before delayed calls run.
        Assert.Equal("scaled call", Probe.Take("scaled", "call"));
    }

    [Fact]
    public void A_wait_of_whole_frames_takes_exactly_those_and_routines_resume_in_start_order()
    {
        // One second is 30 of these frames. Both waits end in the thirtieth, and the entries then
        // follow the order in which the routines were started.
        probe.StartRoutine(After(Wait.Seconds(1), "first"));
        probe.StartRoutine(After(Wait.Until(() => Time.FrameCount == 30), "second"));

        Frames(29);
        Assert.Equal("", Probe.Take("first", "second"));
        Frames();
        Assert.Equal("first second", Probe.Take("first", "second"));
    }

    [Fact]
    public void A_routine_started_in_a_tick_runs_to_its_wait_and_resumes_in_the_next_frame()
    {
        // StartRoutine runs the body up to its first yield at once, so "before" belongs to the
        // frame that started it.
        probe.On["First"] = () => probe.StartRoutine(Steps());

        Frames();
        Assert.Equal("before", Probe.Take("before", "after"));
        Frames();
        Assert.Equal("after", Probe.Take("before", "after"));

        static IEnumerable<Wait> Steps()
        {
            Probe.Write("before");
            yield return Wait.For(After(Wait.Frame, "after"));
        }
    }

    [Fact]
    public void Waiting_for_another_routine_loses_no_frame()
    {
        probe.StartRoutine(Outer());

        Frames();

        Assert.Equal("inner outer", Probe.Take("inner", "outer"));

        IEnumerable<Wait> Outer()
        {
            // The inner routine is started while the outer one runs to its first wait. It ends in
            // the next frame, and the outer one has to go on in that same frame.
            yield return Wait.For(probe.StartRoutine(After(Wait.Frame, "inner")));
            Probe.Write("outer");
        }
    }

    /// <summary>
    /// Disabling the component stops nothing, an inactive object loses its routines but keeps its
    /// delayed calls, and destruction ends both.
    /// </summary>
    [Theory]
    [InlineData("disable", "routine call call")]
    [InlineData("deactivate", "call call")]
    [InlineData("blink", "call call")]
    [InlineData("destroy", "")]
    public void Routines_end_with_deactivation_and_delayed_calls_only_with_destruction(string change, string expected)
    {
        probe.StartRoutine(After(Wait.Seconds(0.2f), "routine"));
        probe.CallAfter(0.2f, () => Probe.Write("call"));
        probe.CallAfter(0.2f, () => Probe.Write("call"));

        probe.Enabled = change != "disable";
        // "blink" is inactive just between these two lines. That is enough to end the routine,
        // though the object is active again before a frame runs.
        probe.SceneObject.Active = change is not ("deactivate" or "blink");
        probe.SceneObject.Active = change != "deactivate";
        if (change == "destroy")
            probe.SceneObject.Destroy();
        Seconds(1);

        Assert.Equal(expected, Probe.Take("routine", "call"));
    }

    [Fact]
    public void A_routine_can_stop_all_of_its_kind_and_start_another()
    {
        probe.StartRoutine(Replacing());
        probe.StartRoutine(After(Wait.Frame, "old"));

        Frames(3);

        Assert.Equal("new", Probe.Take("old", "new"));

        IEnumerable<Wait> Replacing()
        {
            yield return Wait.Frame;
            // This also stops the routine that is running. Its body goes on to the next yield, so
            // "new" is started, but it is not resumed and its own "old" is never written.
            probe.StopAllRoutines();
            probe.StartRoutine(After(Wait.Frame, "new"));
            yield return Wait.For(After(Wait.Frame, "old"));
        }
    }

    [Fact]
    public void A_routine_that_throws_or_has_an_inactive_object_just_ends()
    {
        // The condition throws when it is checked, which ends the routine; three frames therefore
        // log one error and not three.
        var throwing = probe.StartRoutine(After(Wait.Until(() => throw new InvalidOperationException()), "never"));
        Frames(3);
        Assert.False(throwing.IsRunning);
        Assert.Single(TakeErrors());

        probe.SceneObject.Active = false;
        // On an inactive object the routine comes back already ended, so callers get an object and
        // not null.
        Assert.False(probe.StartRoutine(After(Wait.Frame, "never")).IsRunning);
    }

    [Fact]
    public void A_delayed_call_that_schedules_itself_runs_once_a_frame()
    {
        var calls = 0;
        probe.CallAfter(0, Again);
        Assert.Equal(0, calls);

        Frames(3);
        Assert.Equal(3, calls);

        void Again()
        {
            calls++;
            // A call scheduled from within a call waits for the next frame; if it ran in the same
            // one, a delay of zero would never let the frame end.
            probe.CallAfter(0, Again);
        }
    }

    private static IEnumerable<Wait> After(Wait wait, string entry)
    {
        yield return wait;
        Probe.Write(entry);
    }
}

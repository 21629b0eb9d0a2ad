/*
 * Tests a pattern that drives the body along a path of segments and raises events as it starts,
 * pauses, resumes and ends. The pattern is the only contributor in the mover's chain. Heard
 * returns the events raised since it was last called, so each check covers just the time since the
 * previous one. Tests set the path and its options before Start, then compare events and positions
 * at chosen times.
 */
using Sorvel.Core.Movement;
using Path = Sorvel.Core.Movement.Path;

namespace Sorvel.Tests;

public sealed class MovementPatternTests : MovementTest
{
    private readonly MovementPattern pattern;
    private readonly List<string> ends = [];

    public MovementPatternTests()
    {
        pattern = Chain(new MovementPattern());
        Listen(
            pattern.m_onPatternStart,
            pattern.m_onPatternPause,
            pattern.m_onPatternResume,
            pattern.m_onPatternEnd,
            pattern.m_onPatternCycleEnd,
            pattern.m_onSegmentStart,
            pattern.m_onSegmentEnd
        );
        // Records the target index at the moment a stretch ends, before the pattern moves on, so
        // the list shows the order in which stretches were run.
        pattern.m_onSegmentEnd.Subscribe(_ => ends.Add($"{pattern.m_targetIndex.value}"));
    }

    [Fact]
    public void An_open_route_is_approached_fast_run_stretch_by_stretch_in_time_and_ends_by_its_last_point()
    {
        pattern.path = Route(new(4, 0), new(4, 2), new(6, 2));
        (pattern.m_autoStart, pattern.m_isOpenPattern) = (true, true);
        // Despite its name, m_speed is how long the stretch takes in seconds, so 0 asks for a
        // stretch of no time.
        pattern.path.segments[1].m_speed = 0;
        Position = new Vector2(-8, 0);
        Start();

        // Eight units at 16 a second, then the first stretch in its second.
        Seconds(0.4f);
        Assert.Equal("", Heard());
        Seconds(0.2f);
        Assert.Equal("m_onPatternStart m_onSegmentStart", Heard());
        Seconds(0.5f);
        // The approach takes 0.5 seconds, so at 1.1 seconds the body is 0.6 into the first
        // stretch: about 2.4 of its 4 units.
        Assert.InRange(Position.X, 2, 2.7f);
        Seconds(1.6f);

        // A stretch of no time takes a hundredth.
        Assert.Equal(
            "m_onSegmentEnd m_onSegmentStart m_onSegmentEnd m_onSegmentStart m_onSegmentEnd m_onPatternCycleEnd m_onPatternEnd",
            Heard()
        );
        Seconds(0.5f);
        Near.Equal(new Vector2(6, 2), Position, 0.1f);
        Assert.Equal(0, Speed);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void A_closed_route_turns_to_and_fro_between_its_two_turn_indices()
    {
        pattern.path = Route(new(1, 0), new(2, 0), new(3, 0), new(4, 0), new(5, 0));
        pattern.path.segments.ForEach(each => each.m_speed = 0.1f);
        (pattern.m_autoStart, pattern.m_reachingPoint, pattern.m_moveToPreviousPointIndex) = (true, 3, 1);
        Start();
        // Nine stretches of 0.1 seconds need 0.9; the rest is slack.
        Seconds(1.5f);

        // Forward 0, 1, 2; backward 2, 1; forward 1, 2; and so on, each turn running the same stretch again.
        Assert.Equal(["0", "1", "2", "2", "1", "1", "2", "2", "1"], ends.Take(9));
    }

    [Fact]
    public void A_stop_waits_for_a_go_holding_the_mover_and_a_go_given_early_is_kept_only_to_the_next_end()
    {
        pattern.path = Route(new(2, 0), new(4, 0), new(6, 0), new(8, 0));
        pattern.path.segments.ForEach(each => each.m_speed = 0.2f);
        // Stretch 1 has no stop, which lets the test tell a go that is dropped from one that is
        // kept.
        foreach (var stop in new[] { 0, 2, 3 })
            pattern.path.segments[stop].stopNormalPath = true;
        var go = Lever(pattern.m_continueMovement);
        pattern.m_autoStart = true;
        Start();

        Seconds(1);
        Assert.Equal("m_onPatternStart m_onSegmentStart m_onSegmentEnd m_onPatternPause", Heard());
        Near.Equal(new Vector2(2, 0), Position, 0.01f);
        Assert.Equal(0, Speed);
        go();
        // Both events are raised inside the call to go, since no frame has run yet.
        Assert.Equal("m_onSegmentStart m_onPatternResume", Heard());

        // A go during a stretch that ends without a stop is dropped there: the next stop still waits.
        go();
        Seconds(1);
        Assert.Equal("m_onSegmentEnd m_onSegmentStart m_onSegmentEnd m_onPatternPause", Heard());
        Near.Equal(new Vector2(6, 0), Position, 0.01f);

        // A go during a stretch that ends with a stop lets that stop pass, and only that one.
        go();
        go();
        Seconds(1);
        Assert.Equal(
            "m_onSegmentStart m_onPatternResume m_onSegmentEnd m_onPatternCycleEnd m_onPatternStart m_onSegmentStart m_onSegmentEnd m_onPatternPause",
            Heard()
        );
        Assert.Equal(0, pattern.m_targetIndex.value);
    }

    [Fact]
    public void A_reset_during_the_pause_between_stretches_calls_the_pause_off_and_a_start_approaches_again()
    {
        pattern.path = Route(new(2, 0), new(4, 0));
        pattern.path.segments.ForEach(each => each.m_speed = 0.2f);
        (pattern.m_autoStart, pattern.m_delayBetweenPoints) = (true, 1);
        var start = Lever(pattern.m_startMoving);
        Start();
        // The stretch takes 0.2 seconds and the pause 1, so the reset lands inside the pause.
        Seconds(0.4f);
        Assert.Equal("m_onPatternStart m_onSegmentStart m_onSegmentEnd", Heard());
        Assert.InRange(Position.X, 1.6f, 2);

        // Reset to stand at the start; the pause's end must not set it off on the second stretch.
        pattern.m_autoStart = false;
        pattern.ResetPattern();
        Seconds(1.5f);
        Assert.Equal(("", 0), (Heard(), pattern.m_targetIndex.value));
        Assert.Equal(0, Speed);

        start();
        // Going back about 2 units at 16 a second takes 0.125 seconds, so by 0.15 the first
        // stretch has only just begun.
        Seconds(0.15f);
        Assert.Equal("m_onPatternStart m_onSegmentStart", Heard());
        Assert.InRange(Position.X, 0, 0.7f);
    }

    /// <summary>Straight stretches from the origin through the given points.</summary>
    private static Path Route(params Vector2[] points)
    {
        var path = new Path();
        var from = Vector2.Zero;
        foreach (var to in points)
        {
            path.segments.Add(
                new PatternSegment
                {
                    pointA = from,
                    pointB = to,
                    tangentA = Vector2.Lerp(from, to, 1 / 3f),
                    tangentB = Vector2.Lerp(from, to, 2 / 3f),
                }
            );
            from = to;
        }
        return path;
    }
}

/*
 * Tests the widget animation component and its tweens for position, size and alpha, stepping the
 * clock a frame at a time. The constructor makes a widget with an empty tween list and collects
 * the index of each finished animation. Slide and Use add tweens, whose packages are picked by the
 * index given to PlayAnimation. Most default timings use a linear curve over just under four
 * frames, so a move from 0 to 4 advances about one unit per frame.
 */
using VUR;

namespace Sorvel.Tests;

public sealed class UIAnimationTests : GameTest
{
    /// <summary>A hair under four frames, so that rounding cannot add a fifth.</summary>
    private const float Pass = 3.9999f * Clock.FrameStep;

    private readonly SceneObject widget;
    private readonly UIAnimatableComponent animatable;
    private readonly List<byte> finished = [];

    public UIAnimationTests()
    {
        widget = Scenes.Active.Add(new SceneObject("Canvas")).AsScreenCanvas().AddRect("Widget");
        animatable = widget.Add(new UIAnimatableComponent { m_Animatables = [] });
        animatable.OnAnimationFinished += finished.Add;
    }

    private AnchoredRect Rect => widget.Require<AnchoredRect>();

    /// <summary>
    /// The end value appears twice because the end is reached one frame before IsAnimating turns
    /// off. Between plain cycles the wrap shows 0 instead of 4, while ping-pong shows 4 at the turn
    /// and finishes on 0. Zero cycles jump to the end in the first frame, even with a delay of
    /// nine.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, "1 2 3 4 4")]
    [InlineData(1, false, 2.5f, "0 0 1 2 3 4 4")]
    [InlineData(3, false, 0, "1 2 3 0 1 2 3 0 1 2 3 4 4")]
    [InlineData(1, true, 0, "1 2 3 4 3 2 1 0 0")]
    [InlineData(2, true, 0, "1 2 3 4 3 2 1 0 1 2 3 4 3 2 1 0 0")]
    [InlineData(0, false, 9, "4")]
    public void A_tween_runs_its_cycles_frame_by_frame(int cycles, bool pingPong, float delayFrames, string expected)
    {
        var timing = Timing(cycles);
        (timing.m_IsPingPong, timing.m_Delay) = (pingPong, delayFrames * Clock.FrameStep);
        // The move to 9 fills index 0, so reaching 4 and reporting 1 proves that the second
        // package was used.
        Slide(Move(9), Move(4, timing));

        animatable.PlayAnimation(1);
        var seen = new List<float>();
        // The cap of 30 samples ends the loop if a tween never finishes; the comparison then fails
        // instead of the test hanging.
        while (animatable.IsAnimating && seen.Count < 30)
        {
            Frames();
            seen.Add(MathF.Round(Rect.AnchoredPosition.X));
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal([1], finished);
    }

    [Fact]
    public void A_negative_count_never_finishes_and_allocates_nothing()
    {
        Slide(Move(4, Timing(cycles: -1)));
        animatable.PlayAnimation(0);
        // These frames run before the measurement, so that the cost of starting is not counted as
        // a cost per frame.
        Frames(10);

        Assert.Equal(0, AllocatedBy(() => Frames(10)));
        Assert.Equal(4, Rect.AnchoredPosition.X);
        Assert.Empty(finished);
    }

    /// <summary>
    /// With the time scale at 0 a timed move stays at its start unless m_AnimateOnPause is set. A
    /// duration of 0 needs no time at all, so it completes even when paused.
    /// </summary>
    [Theory]
    [InlineData(false, Pass, 0)]
    [InlineData(true, Pass, 4)]
    [InlineData(false, 0, 4)]
    public void A_pause_holds_only_what_takes_game_time(bool onPause, float duration, float expected)
    {
        var timing = Timing();
        timing.m_Duration = duration;
        Slide(Move(4, timing));
        animatable.m_AnimateOnPause = onPause;
        Time.Scale = 0;

        animatable.PlayAnimation(0);
        Frames(6);

        Assert.Equal(expected, Rect.AnchoredPosition.X);
        Assert.Equal(expected == 0, animatable.IsAnimating);
    }

    [Fact]
    public void A_replaced_animation_is_silent_and_a_stopped_one_snaps_to_its_end()
    {
        Slide(Move(4), Move(8));
        animatable.PlayAnimation(0);
        Frames(2);
        animatable.PlayAnimation(1);
        // Starting animation 1 puts the widget at that move's start at once, without waiting for a
        // frame. Animation 0 was cut off at about 2 and never appears in the finished list.
        Assert.Equal(0, Rect.AnchoredPosition.X);

        animatable.StopAnimation();
        Frames(8);

        Assert.Equal(8, Rect.AnchoredPosition.X);
        Assert.Equal([1], finished);
    }

    [Fact]
    public void A_move_can_be_ignored_and_overshoot_but_a_fade_does_neither()
    {
        var (ignored, springy) = (Move(4), Move(4));
        ignored.m_ignoreAnimation = true;
        // A constant curve of 1.5 lies beyond the end: for a move from 0 to 4 it gives 6, which
        // the last check expects after one frame.
        springy.m_AnimCurve_Loop.m_Curve = Curve.Constant(1.5f);
        Slide(ignored, springy);
        var fade = new UIAnimPackage_Float
        {
            m_End = 0.5f,
            m_ignoreAnimation = true,
            m_AnimCurve_Loop = Timing(),
        };
        fade.m_AnimCurve_Loop.m_Curve = Curve.Constant(1.5f);
        var group = widget.Add<CanvasGroup>();
        Use(new UIAnimation_CanvasGroupAlpha { m_Target = group, m_AnimPkgs = [fade] });
        // 7 is neither an end nor a point on either move, so finding it afterwards shows that the
        // ignored move wrote nothing. The fade carries the same ignore flag and still runs to 0.5.
        Rect.AnchoredPosition = new Vector2(7, 0);

        animatable.PlayAnimation(0);
        Frames(5);
        Assert.Equal((7, 0.5f), (Rect.AnchoredPosition.X, group.Alpha));
        Assert.Equal([0], finished);

        animatable.PlayAnimation(1);
        Frames();
        Assert.Equal(6, Rect.AnchoredPosition.X);
    }

    [Fact]
    public void Missing_packages_and_targets_hold_nothing_up()
    {
        // This tween has no target and a single package. Index 3 therefore lacks a package and
        // index 0 lacks a target, yet both must still report that they finished.
        Use(new UIAnimation_RectTransformSize { m_AnimPkgs = [Move(4)] });
        animatable.PlayAnimation(3);
        Frames();
        animatable.PlayAnimation(0);
        Frames(5);
        Assert.Equal([3, 0], finished);

        animatable.m_Animatables = null;
        animatable.PlayAnimation(0);
        Assert.False(animatable.IsAnimating);
    }

    [Fact]
    public void A_copy_plays_on_its_own_widget_each_time_it_is_activated()
    {
        Slide(Move(4));
        // Switched off before the play-on-activate component is added, so the original does not
        // play and the copy is born inactive. If the copy's component still pointed to the
        // original's tween, the last check would find the original moved.
        widget.Active = false;
        widget.Add(new UIAnimPlayOnActivate { m_AnimComponent = animatable });
        var copy = widget.Instantiate(widget.Transform.Parent);

        for (var time = 0; time < 2; time++)
        {
            copy.Active = true;
            Frames(2);
            // Two frames of a pass slightly shorter than four give a little over 2, hence the
            // tolerance. The second round must give the same value, so activation restarts the
            // move.
            Assert.Equal(2, copy.Require<AnchoredRect>().AnchoredPosition.X, 0.01f);
            copy.Active = false;
        }
        Assert.Equal(0, Rect.AnchoredPosition.X);
    }

    private static UIAnimCurve_Loop Timing(int cycles = 1) =>
        new()
        {
            m_Curve = Curve.Linear(),
            m_Duration = Pass,
            m_LoopCycles = cycles,
        };

    private static UIAnimPackage_Vector2 Move(float toX, UIAnimCurve_Loop? timing = null) =>
        new() { m_EndV2 = new Vector2(toX, 0), m_AnimCurve_Loop = timing ?? Timing() };

    private void Slide(params UIAnimPackage_Vector2[] moves) =>
        Use(new UIAnimation_RectTransformPosition { m_Target = Rect, m_AnimPkgs = moves });

    /// <summary>
    /// Builds a new array with the tween at its end, so repeated calls add up and every tween
    /// receives the same animation index. The list must not be null here.
    /// </summary>
    private void Use(UIAnimation tween) => animatable.m_Animatables = [.. animatable.m_Animatables!, widget.Add(tween)];
}

/*
 * Checks when the calls placed in a clip are made, and what such a call may do to the animator
 * playing it. The tests start a clip or controller through Run, advance it by Frames or Seconds,
 * and compare Heard, the words in the order they were spoken. Speed and frame count are paired so
 * that similar stretches of clip time pass in many small steps or in one large one, with the same
 * words expected.
 */
namespace Sorvel.Tests;

public sealed class ClipCallTests : AnimationTest
{
    private static readonly AnimationClip Beat = AnimationClip.Loop(
        1,
        Saying((0, "start"), (0.5f, "half"), (1, "end"))
    );

    /// <summary>
    /// A frame lasts 1/30 s, so speed 1 over 66 frames and speed 66 over one both cover 2.2 s: two
    /// full passes and the start of a third.
    /// </summary>
    [Theory]
    [InlineData(1, 66)]
    [InlineData(0.3f, 220)]
    [InlineData(15, 4)]
    [InlineData(66, 1)]
    public void EachPassMakesEachCallOnceAtAnyStep(float speed, int frames)
    {
        Run(Beat).Speed = speed;

        Frames(frames);

        Assert.Equal("start half end start half end start", Heard);
    }

    /// <summary>
    /// Beat is a loop, so without the pending exit its end at 1 s would bring another "start", also
    /// while a 0.8 s blend still runs.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(1, 0.8f, 90)]
    [InlineData(90, 0, 1)]
    [InlineData(90, 0.8f, 1)]
    public void AStateLeftAtItsEndFinishesThatPassAndBeginsNoOther(float speed, float blend, int frames)
    {
        var animator = Run(controller =>
        {
            controller.State("Beat", Beat).Then("Bow", blend);
            controller.State("Bow", AnimationClip.Once(1, Saying((0, "bow"), (1, "rise"))));
        });
        animator.Speed = speed;

        Frames(frames);

        Assert.Equal("start half end bow rise", Heard);
    }

    /// <summary>
    /// The call that shares 0.5 with the deactivation is still made; the one at 0.7 is not, even
    /// when one 3 s step spans both.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(90, 1)]
    public void ACallMayDeactivateItsAnimator(float speed, int frames)
    {
        Run(
            AnimationClip.Loop(
                1,
                clip =>
                {
                    clip.Call<Puppet>(0.5f, puppet => puppet.SceneObject.Active = false);
                    Saying((0.5f, "together"), (0.7f, "late"))(clip);
                }
            )
        ).Speed = speed;

        Frames(frames);

        Assert.Equal("together", Heard);
    }

    [Fact]
    public void ACallMayThrowRetriggerOrSwapTheController()
    {
        var next = AnimatorController.Playing(AnimationClip.Once(1, Saying((0, "swapped"))));
        var clip = AnimationClip.Once(
            0.5f,
            clip =>
                clip.Call<Puppet>(0.5f, _ => throw new InvalidOperationException("broken"))
                    .Call<Puppet>(0.5f, puppet => puppet.Cue())
                    .Call<Animator>(0.5f, animator => animator.SetTrigger("again"))
        );
        // The clip retriggers itself at its end, so 1.6 s hold three passes, ending at 0.5, 1 and
        // 1.5; the throw costs one error per pass and stops neither later call.
        var animator = Run(controller => controller.State("Go", clip).FromAny("again", blend: 0));
        Seconds(1.6f);
        Assert.Equal("cue cue cue", Heard);
        Assert.Equal(3, TakeErrors().Length);

        animator.Controller = new(controller =>
            controller.State("Grow", AnimationClip.Pose(pose => pose.Call<Animator>(0, own => own.Controller = next)))
        );
        Frames(5);
        Assert.Equal("cue cue cue swapped", Heard);
    }

    [Fact]
    public void PosesThatLeadToEachOtherDoNotHangTheFrame()
    {
        Run(controller =>
        {
            controller.State("Tick", At(1)).Then("Tock", blend: 0);
            controller.State("Tock", At(1)).Then("Tick", blend: 0);
        });

        Frames();

        Assert.Equal(1, BodyX);
    }
}

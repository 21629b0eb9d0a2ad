/*
 * Runs animators on the creature and body of the base class and checks positions, states and
 * values after set stretches of game time. The clips move linearly or hold a pose, so that each
 * expected number can be worked out by hand: the slide puts the body at as many units as seconds
 * have passed, up to one. A test writes a controller or plays a single clip, changes parameters
 * between frames, and reads the result after the frames that apply it.
 */
namespace Sorvel.Tests;

public sealed class AnimatorTests : AnimationTest
{
    [Fact]
    public void ATriggerWaitsForItsTransitionAndIsUsedOnceByAllLayers()
    {
        var animator = Run(controller =>
        {
            // Both layers wait for the same trigger, and the first has a further step on it, which
            // would be taken at once if the trigger outlived its first use.
            controller.State("Egg").To("Larva", When.True("warm") & "grow");
            controller.State("Larva").To("Adult", on: "grow");
            controller.State("Adult");
            controller.Layer();
            controller.State("Egg").To("Larva", When.True("warm") & "grow", blend: 1);
            controller.State("Larva");
        });

        animator.SetTrigger("grow");
        Seconds(1);
        // A whole second without warmth neither moves the state nor wears out the trigger.
        Assert.Equal("Egg", animator.GetState());

        animator.SetBool("warm", true);
        Seconds(0.5f);
        Assert.Equal(("Larva", "Larva"), (animator.GetState(0), animator.GetState(1)));
        // The second layer is halfway through its blend of one second, while the first has none to
        // wait for.
        Assert.Equal((false, true), (animator.IsInTransition(0), animator.IsInTransition(1)));

        animator.SetTrigger("grow");
        // Taken back before a frame could see it, so the first layer stays a larva. The next half
        // second completes the other layer's blend.
        animator.ResetTriggers();
        Seconds(0.5f);
        Assert.Equal(("Larva", false), (animator.GetState(), animator.IsInTransition(1)));
    }

    [Fact]
    public void UnknownNamesAndLayersAreHarmless()
    {
        // One animator plays a clip and the other has no controller at all; both must shrug off
        // the same calls.
        foreach (var animator in new[] { Run(Slide), Body.Add<Animator>() })
        {
            animator.SetTrigger("");
            animator.SetFloat("nothing", 1);
            animator.Play("Nowhere");
            animator.CrossFade("Playing", 1, layer: 6);
            animator.SetLayerWeight(6, 1);
            Assert.Equal((false, 0), (animator.IsInTransition(1), animator.GetLayerWeight(-1)));
        }

        Seconds(1);
        // The slide has run to its end, so the calls above did not disturb the animator that was
        // playing.
        Assert.Equal(1, BodyX);
    }

    [Fact]
    public void ATransitionThatCutsIntoAnotherCausesNoJump()
    {
        var animator = Run(controller =>
        {
            controller.State("Middle");
            controller.State("Right", At(1)).FromAny(When.Above("lean", 0), blend: 1);
            controller.State("Left", At(-1)).FromAny(When.Below("lean", 0), blend: 1);
        });

        animator.SetFloat("lean", 1);
        Seconds(0.5f);
        // Halfway through the blend from the rest at 0 to the pose at 1.
        Assert.Equal(0.5f, BodyX, 1e-3f);

        animator.SetFloat("lean", -1);
        for (var frame = 0; frame < 30; frame++)
        {
            var before = BodyX;
            Frames();
            // From 0.5 to -1 in 30 frames is 0.05 a frame on average. Dropping the unfinished
            // blend at the cut would show as a step of about half a unit.
            Assert.InRange(BodyX - before, -0.11f, 0.06f);
        }
        Assert.Equal((-1, false), (BodyX, animator.IsInTransition(0)));
    }

    /// <summary>
    /// Replacing goes from 2 towards 6 by the weight, so 0.25 gives 3. Adding puts the weighted 6
    /// on top of the 2, so 0.5 gives 5.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 6)]
    [InlineData(false, 0.25f, 3)]
    [InlineData(true, 0.5f, 5)]
    [InlineData(true, 0, 2)]
    public void LayersReplaceOrAddByWeight(bool additive, float weight, float expected)
    {
        var animator = Run(controller =>
        {
            controller.State("Under", At(2));
            controller.Layer(additive: additive);
            controller.State("Over", At(6));
        });
        Frames(2);

        // The bottom layer counts in full whatever weight it is given: the results still hold its
        // whole 2.
        animator.SetLayerWeight(0, 0);
        animator.SetLayerWeight(1, weight);
        Frames();

        Assert.Equal(expected, BodyX, 1e-4f);
    }

    /// <summary>
    /// Between two poses the value is interpolated, so 0.25 of the way from 0 to 4 is 1; beyond the
    /// outer poses it stays at the last one, so -5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(-5, -2)]
    [InlineData(-0.5f, -1)]
    [InlineData(0.25f, 1)]
    [InlineData(5, 4)]
    public void ABlendFollowsItsParameter(float direction, float expected)
    {
        var animator = Run(controller =>
            controller.Blend("Lean", by: "direction", (-1, At(-2)), (0, At(0)), (1, At(4)))
        );
        Frames(2);

        animator.SetFloat("direction", direction);
        Frames();

        Assert.Equal(expected, BodyX, 1e-4f);
    }

    [Fact]
    public void AReactionRestartsAndThenGivesTheValueBackToGameCode()
    {
        var flash = AnimationClip.Once(1, clip => clip.Key<Puppet>(puppet => puppet.level, 9));
        var animator = Run(controller => controller.Reaction("hit", flash));
        Frames();
        // Written while the animator is already running, so this value, and not the one it started
        // with, must come back after the reaction.
        Puppet.level = 3;
        Frames();

        animator.SetTrigger("hit");
        Seconds(0.8f);
        animator.SetTrigger("hit");
        Seconds(0.8f);
        // 1.6 seconds after the first hit, a reaction that had not restarted would have ended at
        // 1.
        Assert.Equal(9, Puppet.level);

        Seconds(0.4f);
        // By now the second run is over as well, 1.2 seconds after its trigger.
        Assert.Equal(("Rest", 3), (animator.GetState(), Puppet.level));
    }

    [Fact]
    public void SpeedAndPauseGovernTime()
    {
        var animator = Run(Slide);
        animator.Speed = 0.5f;
        Seconds(0.4f);
        Time.Scale = 0;
        Seconds(1);
        // 0.4 seconds at half speed make 0.2, and the paused second adds nothing.
        Assert.Equal(0.2f, BodyX, 1e-4f);

        animator.UsesUnscaledTime = true;
        Seconds(0.4f);
        // Time is still stopped, but the animator no longer heeds it; its own half speed still
        // applies and adds another 0.2.
        Assert.Equal(0.4f, BodyX, 1e-4f);
    }

    [Fact]
    public void ASwappedControllerCarriesOnInAStateOfTheSameName()
    {
        var animator = Run(controller =>
        {
            controller.State("Idle").To("Swim", on: "move", blend: 0);
            controller.State("Swim", Slide);
        });
        animator.SetTrigger("move");
        // No transition of this controller asks for it; it is set to show that parameters outlive
        // the swap.
        animator.SetBool("tired", true);
        Seconds(0.3f);

        animator.Controller = new(controller =>
        {
            controller.State("Idle");
            controller.State("Swim", Slide).Then("Sleep", blend: 0, on: When.True("tired"));
            controller.State("Sleep", At(7));
        });
        Seconds(0.3f);
        // The slide went on from 0.3. Starting the state again would give 0.3, and falling back to
        // the first state 0.
        Assert.Equal(0.6f, BodyX, 1e-4f);
        Seconds(0.5f);
        // The slide ends at one second, and the parameter kept from before lets it pass on to the
        // sleeping pose at once.
        Assert.Equal(7, BodyX);

        animator.Controller = null;
        Frames();
        // Without a controller the body goes back to its rest.
        Assert.Equal(0, BodyX);
    }

    [Fact]
    public void DisablingHoldsAndDeactivatingStartsOverWhereThePoolPutIt()
    {
        var animator = Run(AnimationClip.Once(1, clip => clip.MoveX(0, (1, 1, Ease.Linear))));
        Seconds(0.3f);
        animator.Enabled = false;
        Seconds(1);
        animator.Enabled = true;
        Seconds(0.3f);
        // The second spent disabled does not count: 0.3 before it and 0.3 after it.
        Near.Equal(new Vector3(0.6f, 0, 0), Creature.Transform.Position);

        Creature.Active = false;
        // Moved while inactive, as a pool does when it hands out an object again. The clip must
        // take this place as its new rest and start from zero, which gives 10.2 and not 10.6.
        Creature.Transform.Position = new Vector3(10, 10, 0);
        Creature.Active = true;
        Seconds(0.2f);
        Near.Equal(new Vector3(10.2f, 10, 0), Creature.Transform.Position);
    }

    [Fact]
    public void WhatPopsInIsSmallInTheFrameThatActivatesIt()
    {
        Body.Active = false;
        Body.Add(new Animator { Controller = AnimatorController.Playing(AnimationClip.Once(1, clip => clip.PopIn())) });
        // The creature's clip switches the body on at half a second, and the body's own animator
        // then pops it in.
        Run(AnimationClip.Once(1, clip => clip.On("Body").Active(false, (0.5f, true))));

        for (var pass = 0; pass < 2; pass++)
        {
            Seconds(0.5f);
            Assert.True(Body.Active);
            // The body must not be seen at full size for even one frame, so its own animator has
            // to act in the frame that wakes it.
            Assert.InRange(Body.Transform.LocalScale.X, 0, 0.2f);
            Seconds(1);
            Near.Equal(Vector3.One, Body.Transform.LocalScale);
            // Playing the clip again switches the body off and on once more, so the second pass
            // checks that waking it a second time is no different.
            Creature.Require<Animator>().Play("Playing");
        }
    }

    [Fact]
    public void ACopyMadeInMidMotionAnimatesItsOwnTreeFromTheTrueRest()
    {
        Run(Slide);
        Seconds(0.5f);

        // Copied while the body is at 0.5. The copy must not take that for its rest, or it would
        // stand at 0.7 after 0.2 seconds instead of 0.2.
        var copy = Creature.Instantiate();
        Seconds(0.2f);

        Near.Equal(new Vector3(0.7f, 5, 0), Body.Transform.LocalPosition);
        Near.Equal(new Vector3(0.2f, 5, 0), copy.FindChild("Body")!.Transform.LocalPosition);
    }

    [Fact]
    public void FramesAllocateNothing()
    {
        // Gives the fade and the material track something to write to.
        Body.Add<SpriteRenderer>();
        var swim = AnimationClip.Loop(
            0.3f,
            clip =>
                clip.Call<Puppet>(0.1f, puppet => puppet.level++)
                    .On("Body")
                    .Sway(5)
                    .Fade(1, (0.3f, 0))
                    .Material("_Alpha", 0, (0.3f, 1))
        );
        var animator = Run(controller =>
        {
            controller.Blend("Swim", by: "forward", (0, swim), (1, Slide));
            controller.Layer(additive: true);
            controller.Reaction("bounce", AnimationClip.Once(0.2f, clip => clip.On("Body").Squash(0.3f)));
        });
        var player = Creature.Add(
            new SequencePlayer { Sequence = new Sequence().Animate(0, until: 60, Creature, swim) }
        );
        player.Play();
        // A first run outside the measurement, so that what is allocated only once does not count.
        Exercise();

        Assert.Equal(0, AllocatedBy(Exercise));

        void Exercise()
        {
            for (var i = 0; i < 10; i++)
            {
                animator.SetTrigger("bounce");
                animator.SetFloat("forward", i / 10f);
                // From no frames to nine between triggers, so the bounce of 0.2 seconds is at
                // times cut short by the next one and at times runs out.
                Frames(i);
            }
        }
    }
}

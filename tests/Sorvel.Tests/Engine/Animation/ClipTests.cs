/*
 * Checks the values that clips write: how poses combine with the rest pose, how eases and loops
 * interpolate, which members and material values can be keyed, and what is restored afterwards.
 * Most tests build a clip inline, play it on the creature through Run, step to a chosen time and
 * read Body or Puppet. The last two cover authoring errors, which throw while a clip or controller
 * is built, and missing targets, which are reported as text and leave the remaining tracks
 * working.
 */
namespace Sorvel.Tests;

public sealed class ClipTests : AnimationTest
{
    [Fact]
    public void PosesCountFromRestAndAddUp()
    {
        Body.Transform.LocalRotation = Quaternion.AboutZ(10);
        Body.Transform.LocalScale = new Vector3(2);
        Run(
            AnimationClip.Loop(
                2,
                clip => clip.On("Body").MoveX(1).Bob(0.5f).Turn(0, (2, 1080, Ease.Linear)).Scale(3).Pulse(0.5f)
            )
        );

        // A quarter of the 2 s loop: the turn adds 1080 / 4 = 270 to the resting 10 degrees, and
        // the resting scale 2 is multiplied by 3 and by the pulse's peak of 1.5, giving 9.
        Seconds(0.5f);

        Near.Equal(new Vector3(1, 5.5f, 0), Body.Transform.LocalPosition);
        Near.Equal(new Vector3(0, 0, 280), Body.Transform.LocalEulerAngles, within: 0.01f);
        Near.Equal(new Vector3(9), Body.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Ease.Smooth, 0.352f)]
    [InlineData(Ease.Linear, 0.4f)]
    [InlineData(Ease.In, 0.16f)]
    [InlineData(Ease.Out, 0.64f)]
    [InlineData(Ease.Overshoot, 1.029f)]
    [InlineData(Ease.Jump, 0)]
    public void EveryEaseHasItsShapeAndArrivesExactly(Ease ease, float partWay)
    {
        // A start value other than the first key shows that a keyed member is set outright, not
        // added to what it held.
        Puppet.level = 0.3f;
        Run(AnimationClip.Once(1, clip => clip.Key<Puppet>(puppet => puppet.level, 0, (1, 1, ease))));

        // Expected values follow from t = 0.4: Smooth is 3t² - 2t³ = 0.352, In is t² = 0.16, Out
        // is 1 - 0.6² = 0.64. Jump holds the old value until its key. The check at 1 s has no
        // tolerance, so rounding in an ease may not leak into the final value.
        Seconds(0.4f);
        Assert.Equal(partWay, Puppet.level, 1e-3f);
        Seconds(0.6f);
        Assert.Equal(1, Puppet.level);
    }

    [Fact]
    public void ALoopFlowsThroughItsSeam()
    {
        // Seen across the seam, the neighbours of the key at 0 are -1 one second before and 1 one
        // second after, a slope of 1 per second. One frame into the second pass x is therefore
        // about 1/30; an ease that came to rest at the seam would give only about 0.003.
        Run(AnimationClip.Loop(4, clip => clip.On("Body").MoveX(0, (1, 1), (3, -1), (4, 0))));

        Seconds(4);
        Frames();

        Assert.Equal(1f / 30, BodyX, 0.003f);
    }

    [Fact]
    public void KeysReachMembersFlagsAndMaterialValues()
    {
        var shared = new Material();
        var sprite = Body.Add(new SpriteRenderer { Color = new Color(1, 0, 0), SharedMaterial = shared });
        // Only distance is keyed, so writing one field of the struct must keep this value in its
        // neighbour.
        Puppet.pieces.spread = 7;
        Run(
            AnimationClip.Once(
                1,
                clip =>
                {
                    clip.Key<Puppet>(puppet => puppet.pieces.distance, 0, (1, 10))
                        .Key<Puppet>(puppet => puppet.Aim, Vector3.Zero, (1, Vector3.One))
                        .Key<Puppet>(puppet => puppet.flag, false, (0.6f, true));
                    clip.On("Body").Fade(1, (1, 0)).Material("_Alpha", 0, (1, 4)).Active(true, (1, false));
                }
            )
        );

        // Halfway, numbers are interpolated (10 to 5, 4 to 2), but flags switch only on reaching
        // their key, so the one at 0.6 is still false. The fade changes alpha alone, and the
        // material value lands in the sprite's own properties, not in the shared material.
        Seconds(0.5f);
        Assert.Equal(5, Puppet.pieces.distance, 1e-3f);
        Assert.Equal(7, Puppet.pieces.spread);
        Near.Equal(new Vector3(0.5f), Puppet.Aim);
        Assert.Equal(0.5f, sprite.Color.A, 1e-3f);
        Assert.Equal(new Color(1, 0, 0), sprite.Color.WithAlpha(1));
        Assert.Equal(2, sprite.Properties.GetFloat("_Alpha"), 1e-3f);
        Assert.Equal(0, shared.GetFloat("_Alpha"));
        Assert.Equal((false, true), (Puppet.flag, Body.Active));

        Seconds(0.5f);
        Assert.Equal((true, false), (Puppet.flag, Body.Active));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    public void AKeyedMaterialValueGoesBackToWhoeverHadItBefore(float? ownValue)
    {
        var shared = new Material();
        var sprite = Body.Add(new SpriteRenderer { SharedMaterial = shared });
        if (ownValue is { } value)
            sprite.Properties.Set("_Alpha", value);
        var flash = AnimationClip.Once(0.5f, clip => clip.On("Body").Material("_Alpha", 4));
        var animator = Run(controller => controller.Reaction("hit", flash));

        for (var pass = 1; pass <= 2; pass++)
        {
            animator.SetTrigger("hit");
            Seconds(0.3f);
            // Changing the shared value in the middle of the flash, and differently in each pass,
            // would expose a restore that wrote a remembered shared value into the sprite. With no
            // value of its own, the sprite must end with none, so Find gives null.
            shared.Set("_Alpha", pass);
            Assert.Equal(4, sprite.Properties.GetFloat("_Alpha"));

            Seconds(1);
            Assert.Equal(ownValue, sprite.Properties.Find("_Alpha")?.Numbers.X);
        }
    }

    [Fact]
    public void AuthoringMistakesAreRefusedAtOnce()
    {
        // Among the mistakes are keys out of order, a key or call at 3 s in a 1 s clip, a property
        // without a setter, and an expression that is not a member.
        Action<ClipBuilder>[] mistakes =
        [
            clip => clip.Scale((0.5f, 1), (0.2f, 2)),
            clip => clip.Scale(1, 2),
            clip => clip.Scale(1, (3, 2)),
            clip => clip.Call<Puppet>(3, puppet => puppet.Cue()),
            clip => clip.Key<Puppet>(puppet => puppet.Doubled, 1),
            clip => clip.Key<Puppet>(puppet => puppet.level + 1, 1),
        ];

        Assert.All(mistakes, mistake => Assert.ThrowsAny<ArgumentException>(() => AnimationClip.Once(1, mistake)));
        Assert.Throws<ArgumentException>(() => Run(controller => controller.State("Idle").To("Misspelt", on: "go")));
    }

    [Fact]
    public void UnboundTargetsAreListedWithoutStartingAndDoNoHarm()
    {
        var faulty = AnimationClip.Once(
            1,
            clip =>
            {
                clip.On("Body").MoveX(1).Fade(0).Call<Puppet>(0, puppet => puppet.Cue());
                clip.On("Body/Tial").Sway(10);
            }
        );
        var template = new SceneObject("Fish");
        template.AddChild("Body");
        template.Add(new Animator { Controller = AnimatorController.Playing(faulty) });
        template.Add(new SequencePlayer { Sequence = new Sequence().Animate(0, template, faulty) });

        // Keys are listed before calls, although the Puppet call is written ahead of the sway. The
        // list is expected twice, once from the animator and once from the sequence player.
        string[] expected =
        [
            "Cannot key SpriteRenderer.Color.A: Fish/Body lacks the component.",
            "Cannot key rotation: Fish has no child \"Body/Tial\".",
            "Cannot call Puppet: Fish/Body lacks the component.",
        ];
        Assert.Equal(
            [.. expected, .. expected],
            template.GetAll<IAnimationPlayer>().SelectMany(player => player.FindUnboundTargets())
        );

        Run(faulty);
        Frames();
        Assert.Equal(1, BodyX);
    }
}

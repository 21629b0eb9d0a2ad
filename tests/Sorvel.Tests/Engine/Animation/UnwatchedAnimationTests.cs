/*
 * Checks that animation does not depend on being seen or heard. Trace runs one scripted scene, in
 * which a sequence triggers an animator, plays a sound and then animates the same fish, and
 * records a Moment after each frame. It runs once with pictures, camera and audio output and once
 * without, and the two traces must be equal.
 */
namespace Sorvel.Tests;

public sealed class UnwatchedAnimationTests
{
    private static readonly AnimationClip Leap = AnimationClip.Once(
        0.7f,
        clip => clip.MoveY(0, (0.7f, 3)).Call<Puppet>(0.4f, puppet => puppet.level++)
    );

    [Fact]
    public void AnimatorsAndSequencesAdvanceAlikeWhetherOrNotTheyAreSeenAndHeard()
    {
        var watched = Trace(isWatched: true);

        // Guards against an empty comparison: the trace must include a blend and both leaps, one
        // through the animator and one directly from the sequence.
        Assert.Contains(watched, moment => moment.IsBlending);
        Assert.Equal(2, watched[^1].Calls);
        Assert.Equal(watched, Trace(isWatched: false));
    }

    private static List<Moment> Trace(bool isWatched)
    {
        var platform = new Platform { ShowsPictures = isWatched, AudioOutput = isWatched ? new Tape() : null };
        using var runtime = new Runtime(new GameDefinition(), platform);
        Scenes.Spawn("Camera", new Vector3(0, 0, -20)).Add(new Camera { Enabled = isWatched });

        var fish = Scenes.Spawn("Fish");
        var puppet = fish.Add<Puppet>();
        var speaker = fish.Add<AudioSource>();
        var animator = fish.Add(new Animator { Controller = new(controller => controller.Reaction("leap", Leap)) });
        var script = new Sequence()
            .Call(0.2f, () => animator.SetTrigger("leap"))
            .Sound(0.5f, speaker, Tones.Clip(0.4))
            .Animate(1.2f, fish, Leap);
        var player = fish.Add(new SequencePlayer { Sequence = script, PlayOnActivation = true });

        List<Moment> trace = [];
        for (var frame = 0; frame < 75; frame++)
        {
            runtime.Frame();
            trace.Add(
                new(animator.IsInTransition(0), player.Time, speaker.Time, fish.Transform.Position, puppet.level)
            );
        }
        return trace;
    }

    /// <summary>
    /// Record equality compares the fields by value and without tolerance, so the slightest drift
    /// between the runs fails the test.
    /// </summary>
    private readonly record struct Moment(bool IsBlending, double Time, float Heard, Vector3 Position, float Calls);
}

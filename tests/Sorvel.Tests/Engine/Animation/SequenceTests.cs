/*
 * Checks a SequencePlayer that runs activations, calls, clips and sounds on one timeline. The
 * constructor builds a 3 s script on the creature, and most tests play it, step to a moment and
 * compare the objects with what the script should have done by then; others put in a sequence of
 * their own. A run that reaches its end keeps its results, while one that is cut short undoes
 * them, apart from calls already made.
 */
namespace Sorvel.Tests;

public sealed class SequenceTests : AnimationTest
{
    private readonly SceneObject camera;
    private readonly SceneObject reward;
    private readonly AudioSource speaker;
    private readonly SequencePlayer player;

    public SequenceTests()
    {
        camera = Creature.AddChild(new SceneObject("Camera") { Active = false });
        reward = Creature.AddChild(new SceneObject("Reward") { Active = false });
        speaker = Creature.Add<AudioSource>();
        // The local makes the lambda capture the component instead of this test.
        // ACopyPlaysOnItsOwnObjects relies on that: the calls of a copied player must reach the
        // copy's puppet.
        var puppet = Puppet;
        player = Creature.Add<SequencePlayer>();
        player
            .Sequence.Activate(0, until: 3, camera)
            .Call(0, () => puppet.Hear("first"))
            .Animate(0.5f, Creature, Slide)
            .SwitchOn(1, reward)
            .Sound(1, speaker, new AudioClip(seconds: 1.5, channels: 1, _ => { }))
            .Call(2, puppet.Cue);
    }

    [Fact]
    public void PlaysThroughOnceAndLeavesItsResult()
    {
        player.Play();
        Seconds(1.2f);
        Assert.Equal((true, true, true), (camera.Active, reward.Active, speaker.IsPlaying));
        Assert.Equal(0.7f, BodyX, 1e-4f);

        // Playing again in mid-run must not restart: 1.2 + 1.8 s reaches the end at 3, and "first"
        // is heard once.
        player.Play();
        Seconds(1.8f);
        Assert.Equal((false, 0), (player.IsPlaying, player.Time));

        // Stopping after the end takes nothing back, so reward stays on and the body stays at 1;
        // the camera is off because its span ended at 3.
        player.Stop();
        Assert.Equal((false, true, 1), (camera.Active, reward.Active, BodyX));
        Assert.Equal("first cue", Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CutShortItTakesEverythingBack(bool byDeactivation)
    {
        player.Play();
        Seconds(1.2f);

        if (byDeactivation)
            Creature.Active = false;
        else
            player.Stop();

        Assert.Equal((false, false, false, 0), (camera.Active, reward.Active, speaker.IsPlaying, BodyX));
        Assert.Equal((false, 0), (player.IsPlaying, player.Time));
    }

    /// <summary>
    /// Jumping to 1.8 skips the call at 0 but leaves the one at 2 to come, even if an earlier run
    /// had made it. Jumping to exactly 2 counts that call as passed.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.8, "cue")]
    [InlineData(2.9f, 1.8, "cue")]
    [InlineData(0.2f, 2, "")]
    public void StopPlayAndSetTimeResumesThere(float playedBefore, double time, string laterCalls)
    {
        player.Play();
        Seconds(playedBefore);
        Puppet.heard.Clear();

        player.Stop();
        player.Play();
        player.Time = time;
        Seconds(0.1f);

        Assert.Equal(time + 0.1, player.Time, 1e-4);
        Assert.Equal((true, true, 1), (camera.Active, reward.Active, BodyX));
        // The sound starts at 1, so a jump to 1.8 enters it 0.8 s in. The tolerance is a little
        // over one frame.
        Assert.Equal(time - 1 + 0.1, speaker.Time, 0.04);
        Seconds(2);
        Assert.Equal(laterCalls, Heard);
    }

    [Fact]
    public void ItsSoundWaitsWithItWhileTheGameIsPaused()
    {
        player.Play();
        Seconds(1.2f);
        var heardUpTo = speaker.Time;

        // A source on its own plays on at zero scale, so the player has to hold its sound back and
        // later resume it from the same place.
        Time.Scale = 0;
        Seconds(5);
        Assert.Equal((false, heardUpTo), (speaker.IsPlaying, speaker.Time));

        Time.Scale = 1;
        Seconds(0.5f);
        Assert.Equal(heardUpTo + 0.5f, speaker.Time, 1e-4f);
    }

    [Fact]
    public void ACopyPlaysOnItsOwnObjects()
    {
        // Set on a creature that is already active, this starts nothing there; only the copy is
        // activated afterwards and plays.
        player.PlayOnActivation = true;
        var copy = Creature.Instantiate();

        Seconds(2.1f);

        Assert.Equal(["first", "cue"], copy.Require<Puppet>().heard);
        Assert.True(copy.FindChild("Camera")!.Active && copy.Require<AudioSource>().IsPlaying);
        Assert.Equal(1, copy.FindChild("Body")!.Transform.LocalPosition.X);
        Assert.Equal((false, false, 0, ""), (camera.Active, speaker.IsPlaying, BodyX, Heard));
    }

    [Fact]
    public void OneLargeStepKeepsTheOrderOfEverything()
    {
        player.Sequence = new Sequence()
            .Add(new Reporter(Puppet, "b") { Start = 0.3f, Length = 0.2f })
            .Add(new Reporter(Puppet, "a") { Start = 0.1f, Length = 0.2f })
            .Call(0.6f, () => throw new InvalidOperationException("broken"))
            .Animate(1, until: 3, Creature, AnimationClip.Loop(1, Saying((0, "step"))));
        // One frame now covers 100 / 30 = 3.3 s, the whole sequence. Track a ends at 0.3, just
        // where b begins, and must leave first although b was added first. The loop steps at 1 and
        // 2 but not at its end, 3, and the throw at 0.6 holds up nothing after it.
        Time.Scale = 100;

        player.Play();
        Frames();

        Assert.Equal("+a -a +b -b step step", Heard);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ACallMayStopOrReplayItsOwnSequence()
    {
        player.Sequence = new Sequence().Activate(0, until: 2, camera).Call(1, player.Stop).Call(1.01f, Puppet.Cue);
        player.Play();
        Seconds(3);
        Assert.Equal((false, ""), (camera.Active, Heard));

        // The call to Play sits at the sequence's very end, where it starts a new run instead of
        // being ignored as in mid-run. Cues come at 0.5, 1.5 and 2.5.
        player.Sequence = new Sequence().Call(0.5f, Puppet.Cue).Call(1, player.Play);
        player.Play();
        Seconds(3);
        Assert.Equal("cue cue cue", Heard);
    }

    /// <summary>
    /// Reports entering and leaving in the puppet's list, where their order can be compared with
    /// that of calls and clip steps.
    /// </summary>
    private sealed class Reporter(Puppet puppet, string name) : SequenceTrack
    {
        protected internal override void Enter(SequencePlayer player, float resumeAt) => puppet.Hear($"+{name}");

        protected internal override void Exit(SequencePlayer player) => puppet.Hear($"-{name}");
    }
}

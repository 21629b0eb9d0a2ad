/*
 * Checks the playing state and position of an AudioSource as a game script sees them. The tests
 * start sources through Tones.Play or from a template, step frames, and read IsPlaying, Time and
 * the audio clock. Position follows frames, not the game's time scale or any produced samples.
 */
namespace Sorvel.Tests;

public sealed class AudioSourceTests : GameTest
{
    [Fact]
    public void A_source_plays_pauses_and_finishes_by_frames_even_while_the_game_is_paused()
    {
        Time.Scale = 0;
        var source = Tones.Play(Tones.Clip(1));
        Assert.True(source.IsPlaying);

        Seconds(0.5f);
        source.Pause();
        Seconds(2);
        Assert.Equal((false, 0.5f), (source.IsPlaying, source.Time));

        source.Resume();
        // Half a second is left, which is 15 frames, so the source still plays after 14 and ends
        // on the next. Resuming it then does nothing, and the clock reads 0.5 + 2 + 0.5 = 3, pause
        // included.
        Frames(14);
        Assert.True(source.IsPlaying);
        Frames();
        source.Resume();
        Assert.Equal((false, 0f, 3.0), (source.IsPlaying, source.Time, Audio.Now));
    }

    [Fact]
    public void Time_reads_back_at_once_wraps_on_a_loop_and_ends_a_plain_clip()
    {
        var (loop, once) = (Tones.Play(Tones.Clip(2), loop: true), Tones.Play(Tones.Clip(2)));
        // On a 2 s clip, 7.5 wraps to 1.5 for the loop but lies past the end for the plain clip,
        // which stops.
        loop.Time = once.Time = 7.5f;
        Assert.Equal(1.5f, loop.Time);

        Seconds(1);
        Assert.Equal((true, 0.5f, false), (loop.IsPlaying, loop.Time, once.IsPlaying));

        // A position set while stopped is where Play begins, whereas Play on a source that is
        // already playing goes back to 0.
        once.Time = 0.25f;
        once.Play();
        loop.Play();
        Assert.Equal((0f, 0.25f), (loop.Time, once.Time));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_an_inactive_object()
    {
        var (emptied, hidden) = (Tones.Play(Tones.Clip(1)), Tones.Play(Tones.Clip(1)));
        emptied.Clip = null;
        hidden.SceneObject.Active = false;
        emptied.Play();
        hidden.Play();

        Assert.Equal((false, false), (emptied.IsPlaying, hidden.IsPlaying));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_that_is_activated_before_the_source_can_play_it(bool staysActive)
    {
        var template = new SceneObject("Bell");
        // Added ahead of the source, so its OnActivated calls Play before the source itself has
        // been activated. If it then deactivates the object, that early Play must leave nothing
        // running.
        template.Add(new Ringer { StaysActive = staysActive });
        template.Add(new AudioSource { Clip = Tones.Clip(1), Loop = true });

        var source = template.Instantiate().Require<AudioSource>();
        Seconds(0.5f);

        Assert.Equal((staysActive, staysActive ? 0.5f : 0), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void After_an_hour_a_loop_is_still_on_the_clock_which_does_not_leap_over_a_stall()
    {
        var source = Tones.Play(Tones.Clip(7), loop: true);
        Seconds(3600);
        // Compared without tolerance: 3600 = 514 * 7 + 2, so the loop must stand at exactly 2 with
        // no rounding gathered over the hour.
        Assert.Equal((3600.0, 3600 % 7f), (Audio.Now, source.Time));

        // A 20 s stall moves the clock on by no more than Clock.MaxStep.
        Runtime.Frame(seconds: 20);
        Assert.Equal(3600 + Clock.MaxStep, Audio.Now, 0.001);
    }

    [Fact]
    public void A_game_that_is_not_heard_makes_no_samples()
    {
        var isMade = false;
        // The callback that fills the samples sets the flag, so it shows whether preparing or
        // playing ever caused the clip to be made.
        var clip = new AudioClip(1, channels: 1, _ => isMade = true);
        Audio.Prepare(clip);
        Tones.Play(clip);
        Seconds(600);

        Assert.False(isMade);
    }

    private sealed class Ringer : Component
    {
        public bool StaysActive;

        protected override void OnActivated()
        {
            SceneObject.Require<AudioSource>().Play();
            SceneObject.Active = StaysActive;
        }
    }
}

/*
 * Checks the anemone of the swimming trial in two ways: by steering the real Verir down onto it,
 * and by measuring the rendered samples of its sound. The constructor loads the trial, connects
 * the pad and runs two frames before it takes the layout from the active scene, so both tests
 * start with the trial loaded. Steer sets both axes of the left stick, and a test sends zero to
 * let go.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>The anemone in the swimming trial, met by its real Verir, and its boing.</summary>
public sealed class BouncerKitTests : GameTest
{
    private const int Pad = 1;

    private readonly SwimTrial trial;

    public BouncerKitTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(SwimTrial.Definition);
        Input.Send(DeviceEvent.PadConnected(Pad, "A test pad"));
        Frames(2);
        trial = (SwimTrial)Scenes.Active.Layout!;
    }

    [Fact]
    public void Verir_swimming_down_onto_the_anemone_is_thrown_off_it_and_it_squashes_once_says_boing_and_rests_again()
    {
        var bouncer = trial.Bouncer;
        var top = bouncer.Root.Transform.Position.XY;
        var bounces = 0;
        trial.Verir.Transform.SceneObject.Require<CollisionDetector>().m_onBounce.Subscribe(_ => bounces++);
        // He starts straight above the anemone and clear of it, so that its rest state can be read
        // before he touches it.
        trial.Verir.Transform.Position = (top + new Vector2(0, 2.6f)).WithZ(0);
        Frames(2);
        Assert.Equal(BouncerMotions.Rest, bouncer.Animator.GetState());

        Steer(new Vector2(0, -1));
        // Waits up to 180 frames for the contact and stops at the first bounce, so that the stick
        // is let go before it can press him down into a second one.
        for (var frame = 0; frame < 180 && bounces == 0; frame++)
            Frames();
        Steer(Vector2.Zero);
        Assert.Equal(1, bounces);
        Frames(2);

        Assert.Equal(BouncerMotions.Spring, bouncer.Animator.GetState());
        // The boing comes from a source in the shared pool, so all of the pool's sources are
        // searched for one that plays this clip.
        Assert.Contains(
            Scenes.FindObject("_AudioSourcePool")!.GetAllInChildren<AudioSource>(),
            source => source.IsPlaying && source.Clip == BouncerSounds.Boing.m_clip
        );
        Seconds(0.1f);
        Assert.True(trial.Verir.Rigidbody.Velocity.Y > 0, $"he moves at {trial.Verir.Rigidbody.Velocity} after it");

        Seconds(BouncerMotions.SpringSeconds + 0.3f);
        Assert.Equal(BouncerMotions.Rest, bouncer.Animator.GetState());
    }

    [Fact]
    public void The_boing_starts_at_once_peaks_under_the_notes_and_is_over_within_a_second()
    {
        var samples = BouncerSounds.BoingRecipe.Render();
        // The loudest sample has to match Peak itself, which lets the next line compare two
        // constants instead of two renders.
        Assert.Equal(BouncerSounds.Peak, samples.Max(MathF.Abs), 1e-4f);
        Assert.True(BouncerSounds.Peak < Synth.NotePeak);

        var onset = Envelope.Onset(samples, BouncerSounds.Peak);
        var end = Envelope.End(samples, BouncerSounds.Peak);
        Assert.True(onset < 0.02f, $"it starts after {onset:0.000} s");
        Assert.True(end < 1, $"it is heard for {end:0.00} s");
    }

    private static void Steer(Vector2 direction)
    {
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftX, direction.X));
        Input.Send(DeviceEvent.PadAxis(Pad, PadAxis.LeftY, direction.Y));
    }
}

/*
 * Puts virtual cameras under a CameraDirector and checks, after simulated time has passed, which
 * one leads and where the picture is taken from. The constructor builds one real camera with its
 * director and a swimmer to follow; Place adds each virtual camera on an object of its own. Tests
 * alter these, advance with Frames or Seconds and read Eye, the combined result of choice, blend
 * and follow.
 */
namespace Sorvel.Tests;

public sealed class VirtualCameraTests : GameTest
{
    private readonly CameraDirector director;
    private readonly Transform swimmer;

    public VirtualCameraTests()
    {
        director = Scenes.Spawn("Camera").Add<Camera>().SceneObject.Add<CameraDirector>();
        swimmer = Scenes.Spawn("Swimmer").Transform;
    }

    private Vector3 Eye => director.Transform.Position;

    [Fact]
    public void The_highest_priority_leads_and_the_latest_breaks_a_tie()
    {
        var first = Place(x: 1, new() { Priority = 10 });
        Place(x: 2, new() { Priority = 5 });
        Frames();
        Assert.Equal(1, Eye.X);

        var second = Place(x: 3, new() { Priority = 10 });
        Frames();
        Assert.Same(second, director.Live);

        second.SceneObject.Destroy();
        Frames(2);
        Assert.Same(first, director.Live);
    }

    [Fact]
    public void A_blend_eases_position_and_lens_and_the_leaving_camera_can_make_it_a_cut()
    {
        Place(x: 0, new() { FieldOfView = 40 });
        Frames();
        var close = Place(
            x: 10,
            new()
            {
                FieldOfView = 20,
                BlendIn = 1,
                BlendOut = 0,
            }
        );

        // Even motion would be at x = 1 after a tenth of the one-second blend, so the upper limit
        // of 0.5 proves a slow start.
        Seconds(0.1f);
        Assert.InRange(Eye.X, 0.01f, 0.5f);
        Seconds(0.4f);
        Assert.Equal(5, Eye.X, 0.01f);
        Assert.Equal(30, director.SceneObject.Require<Camera>().FieldOfView, 0.01f);
        Seconds(0.5f);
        Assert.False(director.IsBlending);
        Assert.Equal(10, Eye.X);

        close.SceneObject.Active = false;
        Frames();
        Assert.Equal(0, Eye.X);
    }

    [Fact]
    public void An_interrupted_blend_goes_on_from_the_picture_as_it_is()
    {
        Place(x: 0, new());
        Frames();
        var other = Place(x: 10, new() { BlendIn = 1 });
        Seconds(0.5f);

        // The way back must begin at x = 5, where the blend was cut off; beginning at either
        // camera's own place would jump to 0 or 10.
        other.Enabled = false;
        Frames();
        Assert.Equal(5, Eye.X, 0.1f);
        Seconds(2);
        Assert.Equal(0, Eye.X);
    }

    [Theory]
    [InlineData(0, -1.5f)]
    [InlineData(0.8f, 2.5f)]
    public void It_trails_by_its_damping_and_leads_by_its_lookahead(float lookahead, float lead)
    {
        var camera = Place(x: 50, new() { Follow = swimmer, Framing = { LookaheadTime = lookahead } });
        Frames();
        Near.Equal(new Vector3(0, 0, -20), Eye);

        Swim(seconds: 4, speed: 5);
        // At 5 units a second the damping leaves the eye 1.5 units behind, a lag of 0.3 seconds. A
        // lookahead of 0.8 seconds adds 0.8 * 5 = 4, which makes it 2.5 ahead.
        Assert.Equal(lead, Eye.X - swimmer.Position.X, 0.15f);

        camera.Framing.CameraDistance = 30;
        Seconds(4);
        Near.Equal(swimmer.Position.WithZ(-30), Eye, within: 0.02f);
    }

    [Fact]
    public void Without_a_target_it_waits_and_a_respawn_does_not_fling_the_lookahead()
    {
        var camera = Place(x: 0, new() { Follow = swimmer, Framing = { LookaheadTime = 1 } });
        Swim(seconds: 1, speed: 5);

        camera.Follow = null;
        var waitedAt = Eye;
        swimmer.Position = new Vector3(-20, 0, 0);
        Seconds(0.2f);
        Assert.Equal(waitedAt, Eye);

        camera.Follow = swimmer;
        Frames();
        Assert.InRange(Eye.X, waitedAt.X - 2, waitedAt.X);
        // Ten units in one frame, taken for speed, would throw the lookahead far past -30, so the
        // limit is checked on each frame.
        swimmer.Position = new Vector3(-30, 0, 0);
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            Assert.True(Eye.X >= -30.001f);
        }
        Assert.Equal(-30, Eye.X, 0.01f);

        // A jump as long as 530 units is followed by a cut: one frame, and the exact position.
        swimmer.Position = new Vector3(500, 0, 0);
        Frames();
        Assert.Equal(500, Eye.X);
    }

    [Fact]
    public void A_paused_game_holds_the_picture()
    {
        Place(x: 0, new() { Follow = swimmer, Framing = { LookaheadTime = 1 } });
        Swim(seconds: 1, speed: 5);
        var before = Eye;

        Time.Scale = 0;
        Frames(5);
        Assert.Equal(before, Eye);
    }

    private static VirtualCamera Place(float x, VirtualCamera camera)
    {
        var owner = Scenes.Spawn("Shot");
        owner.Transform.Position = new Vector3(x, 0, -20);
        return owner.Add(camera);
    }

    private void Swim(float seconds, float speed)
    {
        for (var frame = 0; frame < seconds / Clock.FrameStep; frame++)
        {
            // The step comes before the frame, so each frame sees the swimmer at a steady speed.
            swimmer.Position += Vector3.UnitX * speed * Clock.FrameStep;
            Frames();
        }
    }
}

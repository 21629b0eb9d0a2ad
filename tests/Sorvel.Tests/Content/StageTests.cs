/*
 * Builds a stage beside a bare player object and checks what the camera, the desktop controls, the
 * letterbox and the depth layers do as frames pass. A test sets the player's position, the input
 * service's state or the objects in the scene, lets frames run, and then reads the camera's
 * position or the current draw list. The constructor makes the player and the stage, and xUnit
 * constructs the class anew for each test, so no test sees another's changes.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;

namespace Sorvel.Tests;

/// <summary>The Kit's stage on a desktop, with a stand-in for the player that the test moves by hand.</summary>
public sealed class StageTests : FlowTest
{
    private readonly Transform player;
    private readonly Stage stage;

    public StageTests()
    {
        player = Root.AddChild("Player").Transform;
        // The stage is never handed the player: the camera has to find it through what this
        // component publishes.
        player.SceneObject.Add<TransformAsGlobalVariable>();
        stage = Stage.AddTo(Scenes.Active);
    }

    private Vector3 View => stage.Camera.Main.Transform.Position;

    [Fact]
    public void The_camera_finds_the_published_player_leads_it_and_pulls_back_for_a_sprint()
    {
        Frames(3);
        Assert.Equal(new Vector3(0, 0, -GameplayCamera.Distance), View);

        player.Position = new Vector3(30, 4, 0);
        Start();
        // The camera must already be centred on the player here, with no glide from the origin;
        // only z differs, by the camera's distance.
        Assert.Equal(new Vector3(30, 4, -GameplayCamera.Distance), View);

        Swim(new Vector2(6, 0), seconds: 2);
        var walking = View;
        // Two seconds at 6 units a second carry the player 12 to the right, and the camera must be
        // a little ahead of it. The height stays level because the swim has no vertical part.
        Assert.InRange(walking.X - player.Position.X, 0.3f, 1.5f);
        Assert.Equal(player.Position.Y, walking.Y, 0.01f);

        (stage.Camera.NormalMaxSpeed.m_localValue, stage.Camera.SprintMaxSpeed.m_localValue) = (6, 10);
        // The camera reads its speed from this variable, so it is set to match the 10 units a
        // second that Swim moves the player at below, which is also the sprint maximum.
        stage.Camera.PlayerVelocity.Is(10);
        stage.Camera.IsSprinting.Is(true);
        Swim(new Vector2(10, 0), seconds: 3);
        Assert.InRange(View.X - player.Position.X, walking.X - player.Position.X + 1, 5);
        Assert.Equal(-GameplayCamera.Distance - 3.5f, View.Z, 0.05f);

        stage.Camera.IsSprinting.Is(false);
        Swim(new Vector2(6, 0), seconds: 4);
        Assert.Equal(-GameplayCamera.Distance, View.Z, 0.05f);
    }

    [Fact]
    public void Without_a_player_the_camera_holds_still_and_takes_up_one_that_comes_later()
    {
        player.SceneObject.Active = false;
        Start();
        Seconds(1);
        Assert.Equal(new Vector3(0, 0, -GameplayCamera.Distance), View);

        // Moved while still inactive, so that the camera meets the player far from where it was
        // holding and must be on it within two frames.
        player.Position = new Vector3(-12, 6, 0);
        player.SceneObject.Active = true;
        Frames(2);
        Assert.Equal(new Vector3(-12, 6, -GameplayCamera.Distance), View);
    }

    [Fact]
    public void On_a_desktop_the_controls_are_off_but_still_bring_in_the_letterbox()
    {
        Start();
        Assert.All(stage.Controls.Controls.Transform.Children, child => Assert.False(child.SceneObject.Active));
        Assert.Equal(MovementInput.Both, Service<IInputService>().activeMovementMask);

        Service<IInputService>().Disable();
        Seconds(0.6f);
        var bar = stage.Letterbox.m_RecT_BarBot;
        Assert.InRange(bar.SizeDelta.Y, 90, 100);
        // The bar is fully in when its offset equals its height, and out when the offset is back
        // at 0, as checked after input is enabled again.
        Assert.Equal(bar.SizeDelta.Y, bar.AnchoredPosition.Y, 0.01f);
        Assert.True(stage.Letterbox.m_BotBar.IsActiveAndEnabled);

        Service<IInputService>().Enable();
        Seconds(0.6f);
        Assert.Equal(0, stage.Letterbox.m_RecT_BarBot.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Each_depth_layer_is_drawn_by_its_own_camera_that_rides_on_the_gameplay_camera()
    {
        // A lazy query: the children are looked up again at each use, so the check at the end of
        // the test sees them as they are after the frames have run.
        var cameras = stage.Camera.Main.SceneObject.Transform.Children.Select(child =>
            child.SceneObject.Require<Camera>()
        );
        Assert.Equal(4, cameras.Count());
        // One sprite for each depth, all at the player's x and y so that they are in view once the
        // camera is there, and each batch counted below can be traced to one sprite.
        var far = Root.AddChild("Far ridge", new Vector3(30, 4, 20)).On(GameLayers.Background);
        far.Add(new SpriteRenderer { Sprite = new Sprite(Texture.White) });
        var middle = Root.AddChild("Near ridge", new Vector3(30, 4, 10)).On(GameLayers.Middleground);
        middle.Add(new SpriteRenderer { Sprite = new Sprite(Texture.White) });
        var near = Root.AddChild("Frond", new Vector3(30, 4, -4)).On(GameLayers.Foreground);
        near.Add(new SpriteRenderer { Sprite = new Sprite(Texture.White) });
        Root.AddChild("Rock", new Vector3(30, 4, 0)).Add(new SpriteRenderer { Sprite = new Sprite(Texture.White) });
        player.Position = new Vector3(30, 4, 0);
        Start();
        Frames();

        var targets = stage.Layers.Targets;
        var passes = Graphics.DrawList.PassesBelowEffects.ToArray();
        // Gives one number for each pass into the target, its count of batches, so [1, 1] means
        // two passes of one batch each and an empty result means that nothing was drawn there. The
        // length passed in only has to be large enough for the range to fit.
        int[] DrawnInto(RenderTexture? target) =>
            [
                .. passes
                    .Where(pass => pass.Target == target)
                    .Select(pass => pass.Batches.GetOffsetAndLength(int.MaxValue).Length),
            ];
        Assert.Equal([1], DrawnInto(targets.m_Gameplay.m_CameraRender));
        Assert.Equal([1], DrawnInto(targets.m_Foreground.m_CameraRender));
        Assert.Same(stage.Camera.Main.Target, targets.m_Gameplay.m_CameraRender);

        // The middle ground is drawn over the far scenery's picture, in the same target.
        Assert.Equal([1, 1], DrawnInto(targets.m_Background.m_CameraRender));
        var farPasses = passes.Where(pass => pass.Target == targets.m_Background.m_CameraRender).ToArray();
        Assert.NotNull(farPasses[0].Background);
        Assert.Null(farPasses[1].Background);
        // The near ridge went into the background's target above, so the middle ground's own
        // target gets no pass.
        Assert.Empty(DrawnInto(targets.m_Middleground.m_CameraRender));

        // One quad lays the pictures over one another.
        var screen = passes.Single(pass => pass.Target is null);
        var shown = Assert.Single(Graphics.DrawList.Batches[screen.Batches].ToArray());
        Assert.Same(targets.m_Background.m_CameraRender, shown.Texture);
        var read = Graphics.DrawList.Values[shown.Values].ToArray().Select(value => value.Texture).ToList();
        Assert.Contains(targets.m_Gameplay.m_CameraRender, read);
        Assert.Contains(targets.m_Foreground.m_RTTarget, read);
        Assert.All(cameras, camera => Assert.Equal(View, camera.Transform.Position));
        // Keeps the comparison above from passing with every camera left at the origin.
        Assert.InRange(View.X, 29, 31);
    }

    [Fact]
    public void The_layers_are_bent_only_while_something_on_the_distortion_layer_is_drawn()
    {
        Start();
        Frames(2);
        // Looked up anew at each call, because the passes and batches change from frame to frame
        // as the ripple comes and goes.
        var screen = () => Graphics.DrawList.PassesBelowEffects.ToArray().Single(pass => pass.Target is null);
        string StackShader() => Graphics.DrawList.Batches[screen().Batches][0].Shader.Name;
        Assert.Equal("Still depth layers", StackShader());

        var ripple = Root.AddChild("Ripple").On(GameLayers.Distortion);
        ripple.Add(new SpriteRenderer { Sprite = new Sprite(Texture.White) });
        Frames(2);
        Assert.Equal("Depth layers", StackShader());
        var read = Graphics.DrawList.Values[Graphics.DrawList.Batches[screen().Batches][0].Values].ToArray();
        // With a ripple in view, the quad must also read the distortion picture, besides changing
        // its shader.
        Assert.Contains(stage.Layers.Targets.m_Gameplay.m_DistortionRender, read.Select(value => value.Texture));

        ripple.Destroy();
        Frames(2);
        Assert.Equal("Still depth layers", StackShader());
    }

    /// <summary>
    /// Moves the player one frame's worth at a time and runs the game after each step, so the
    /// camera follows a steady swim and not one jump. The time is rounded to whole frames.
    /// </summary>
    private void Swim(Vector2 velocity, float seconds)
    {
        for (var left = (int)MathF.Round(seconds / Clock.FrameStep); left > 0; left--)
        {
            player.Position += (velocity * Clock.FrameStep).WithZ(0);
            Frames();
        }
    }
}

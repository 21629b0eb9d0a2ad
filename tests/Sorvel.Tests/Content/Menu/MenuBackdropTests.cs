/*
 * Checks the moving picture behind the menu in a scene that holds only a camera and the backdrop.
 * The constructor loads that scene and runs a frame, and xUnit makes a new instance for each test,
 * so every test starts from a fresh backdrop. The tests then change the time scale, the camera or
 * the window and look at what the backdrop does on the following frames.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class MenuBackdropTests : GameTest
{
    private readonly SceneObject backdrop;

    public MenuBackdropTests()
    {
        SceneObject? added = null;
        Scenes.Load(
            new SceneDefinition(
                "Menu",
                scene =>
                {
                    // The camera stands CameraDistance back from the origin, so a backdrop that
                    // keeps that far before it rests at zero, where a later test expects it.
                    scene
                        .Add("Camera", new Vector3(0, 0, -MenuBackdrop.CameraDistance))
                        .Add(new Camera { IsMain = true });
                    return added = MenuBackdrop.AddTo(scene.Add("Menu"));
                }
            )
        );
        Frames();
        backdrop = added!;
    }

    [Fact]
    public void It_lives_on_while_the_world_is_paused()
    {
        // With the scale at 0, only what runs on unscaled time can still move, and the positions
        // are compared across 1.5 s of it.
        Time.Scale = 0;
        var figures = backdrop.FindChild("Figures")!;
        Transform[] moving =
        [
            figures.FindChild("Verir")!.Transform,
            .. figures.Transform.Children.Where(child => child.SceneObject.Name == "Little one"),
        ];
        var before = moving.Select(thing => thing.Position).ToArray();
        Seconds(1.5f);

        // Verir and three little ones. The count keeps the test from passing on fewer figures if a
        // name changes.
        Assert.Equal(4, moving.Length);
        for (var i = 0; i < moving.Length; i++)
            Assert.NotEqual(before[i], moving[i].Position);
        Assert.All(backdrop.GetAllInChildren<Animator>(), animator => Assert.True(animator.UsesUnscaledTime));
        var particles = backdrop.GetAllInChildren<ParticleSystem>();
        Assert.All(particles, system => Assert.True(system.UseUnscaledTime && system.Particles.Length > 0));
        Assert.True(particles.Sum(system => system.MaxParticles) <= 400, "more than a few hundred particles");
    }

    [Fact]
    public void A_frame_of_it_allocates_nothing()
    {
        // A second of warming up keeps what is allocated once at the start out of the measured
        // frames.
        Seconds(1);
        var bytes = AllocatedBy(() => Frames(60));
        Assert.True(bytes == 0, $"{bytes} bytes in 60 frames");
    }

    [Fact]
    public void It_keeps_before_the_camera_wherever_the_scene_puts_it()
    {
        Assert.Equal(Vector3.Zero, backdrop.Transform.Position);
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(1, 2, 0);
        camera.FieldOfView = 40;
        Frames();

        Assert.Equal(new Vector3(1, 2, MenuBackdrop.CameraDistance), backdrop.Transform.Position);
        // The view narrows from 60 to 40 degrees, so at the same distance its height shrinks by
        // tan 20 over tan 30, about 0.63, and the sky and figures must shrink with it.
        var narrower = MathF.Tan(20 * Maths.DegreesToRadians) / MathF.Tan(30 * Maths.DegreesToRadians);
        Assert.Equal(narrower, backdrop.FindChild("Sky")!.Transform.LocalScale.X, 3);
        Assert.Equal(narrower, backdrop.FindChild("Figures")!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Its_figures_keep_to_the_menu_on_a_narrow_window_and_the_leaves_to_the_corners()
    {
        var figures = backdrop.FindChild("Figures")!.Transform;
        var leaves = backdrop.FindChild("Leaves")!.Transform.Children.ToArray();
        var wide = leaves.Select(leaf => leaf.Position.X).ToArray();

        // 960 by 720 is 4:3, which is 0.75 of the width of 16:9 at the same height. Figures shrink
        // by that share and the leaves move inwards by it.
        Screen.Resize(960, 720);
        Frames();
        Assert.Equal(0.75f, figures.LocalScale.X, 3);
        for (var i = 0; i < leaves.Length; i++)
            Assert.Equal(wide[i] * 0.75f, leaves[i].Position.X, 2);

        // At 7:3, wider than 16:9, the figures go back to full size and grow no further.
        Screen.Resize(1680, 720);
        Frames();
        Assert.Equal(1, figures.LocalScale.X, 3);
    }
}

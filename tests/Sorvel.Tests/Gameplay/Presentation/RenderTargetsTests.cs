/*
 * Checks the components that own render targets: their sizes, the cameras and materials they are
 * handed to, the passes drawn through them and their release. Layers builds a four-layer set-up
 * that four tests share; the others spawn their own effect. The layers, the single blur and the
 * stack create targets as soon as they are added, and take up a new window size at the next
 * Frames. The draw list then holds that frame's passes, cameras first, so tests slice off the
 * leading ones. Releases is compared with 1 so that both a leak and a double release fail.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class RenderTargetsTests : GameTest
{
    /// <summary>
    /// Opaque, and with a shader of its own by which the blur passes are counted in the draw list.
    /// </summary>
    private readonly Material blur = new(new Shader("Blur", "vec4 shade() { return art(); }"), BlendMode.Opaque);
    private readonly Material shownBackground = new();
    private readonly Material shownForeground = new();

    private static Camera NewCamera() => Scenes.Spawn("Camera").Add(new Camera());

    /// <summary>
    /// Eight cameras, two a layer. Background and foreground show through materials the tests can
    /// read; the foreground alone is blurred, with its size shifted right by 2. Set the screen size
    /// before the call if the first targets are to have it.
    /// </summary>
    private ConfigureRenderTargets Layers(int iterations = 2)
    {
        var configuration = new ConfigureRenderTargets
        {
            m_Background = new()
            {
                m_Camera = NewCamera(),
                m_DistortionCamera = NewCamera(),
                m_RenderMaterial = shownBackground,
            },
            m_Middleground = new() { m_Camera = NewCamera(), m_DistortionCamera = NewCamera() },
            m_Gameplay = new() { m_Camera = NewCamera(), m_DistortionCamera = NewCamera() },
            m_Foreground = new()
            {
                m_Camera = NewCamera(),
                m_DistortionCamera = NewCamera(),
                m_RenderMaterial = shownForeground,
                m_Downsample = 2,
                m_Iterations = iterations,
                m_BlurMaterial = blur,
            },
        };
        return Scenes.Spawn("Layers").Add(configuration);
    }

    private static (int, int) SizeOf(Texture? texture) => (texture!.Width, texture.Height);

    [Fact]
    public void Layers_get_targets_at_the_screens_size_and_the_blurred_one_at_its_shifted_size()
    {
        Screen.Resize(1920, 1080);
        var layers = Layers();
        var (background, foreground) = (layers.m_Background, layers.m_Foreground);

        Assert.Equal((1920, 1080), SizeOf(background.m_CameraRender));
        Assert.Equal(8, background.m_CameraRender!.AntiAliasing);
        // Here the distortion target is half the layer's size, 1920 / 2 by 1080 / 2; the
        // foreground's below keeps the full screen size.
        Assert.Equal((960, 540), SizeOf(background.m_DistortionRender));
        Assert.Same(background.m_CameraRender, background.m_Camera!.Target);
        Assert.Same(background.m_DistortionRender, background.m_DistortionCamera!.Target);
        Assert.Same(background.m_CameraRender, shownBackground.GetTexture("_MainTex"));
        Assert.Same(background.m_DistortionRender, shownBackground.GetTexture("_DistortTex"));

        Assert.Equal((480, 270), SizeOf(foreground.m_CameraRender));
        Assert.Equal(4, foreground.m_CameraRender!.AntiAliasing);
        Assert.Equal((480, 270), SizeOf(foreground.m_RTTarget));
        Assert.Equal((1920, 1080), SizeOf(foreground.m_DistortionRender));
        // The material shows the blurred result, not the camera's own target, which only feeds the
        // blur.
        Assert.Same(foreground.m_RTTarget, shownForeground.GetTexture("_MainTex"));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 5, 2)]
    public void The_foreground_is_blurred_each_frame_through_two_pooled_temporaries_at_most(
        int iterations,
        int copies,
        int temporaries
    )
    {
        var foreground = Layers(iterations).m_Foreground;
        var rented = new HashSet<Texture>();
        // Targets are gathered over four frames, so a temporary rented but not returned would push
        // the count over two.
        for (var frame = 0; frame < 4; frame++)
        {
            Frames();

            // After the eight cameras' passes: a copy in, the passes through the blur, and a copy out; without passes,
            // one copy straight into the result.
            var blits = Graphics.DrawList.PassesBelowEffects.ToArray()[8..];
            var batches = blits.Select(pass => Graphics.DrawList.Batches[pass.Batches][0]).ToArray();
            Assert.Equal(copies, blits.Length);
            Assert.Same(foreground.m_CameraRender, batches[0].Texture);
            Assert.Same(foreground.m_RTTarget, blits[^1].Target);
            Assert.Equal(iterations, batches.Count(batch => batch.Shader == blur.Shader));
            // The last copy goes into the layer's own result and is left out, so only pooled
            // targets are counted; with a single copy nothing remains.
            rented.UnionWith(blits[..^1].Select(pass => pass.Target!));
        }
        Assert.Equal(temporaries, rented.Count);
    }

    [Fact]
    public void Targets_are_released_when_the_layers_go_and_made_anew_for_a_new_window_size()
    {
        var layers = Layers();
        var camera = layers.m_Gameplay.m_Camera!;
        var quad = Scenes.Spawn("Quad").Transform;
        Scenes.Spawn("Stretcher").Add(new Rendering_ResizeTargetQuads { m_RenderQuads = [quad] });
        Frames();
        // Kept from before the loop: after two changes of size, this target and the blurred one
        // must each have been released once, not once per change.
        var before = layers.m_Gameplay.m_CameraRender!;
        var blurred = layers.m_Foreground.m_RTTarget!;

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Screen.Resize(width, height);
            Frames();
            Assert.Equal((width, height), SizeOf(camera.Target));
            // 1024 x 768 gives 256 x 192 and 2560 x 1080 gives 640 x 270, while the quad is
            // stretched to the aspect ratio, 1.333 and 2.370.
            Assert.Equal((width >> 2, height >> 2), SizeOf(layers.m_Foreground.m_RTTarget));
            Assert.Equal((float)width / height, quad.LocalScale.X, 1e-5f);
        }
        Assert.Equal(1, before.Releases);
        Assert.Equal(1, blurred.Releases);

        var last = layers.m_Gameplay.m_CameraRender!;
        // The cameras are on objects of their own and outlive the layers, so their Target has to
        // be cleared or it would still point to a released texture.
        layers.SceneObject.Destroy();
        Frames();
        Assert.Equal(1, last.Releases);
        Assert.Null(camera.Target);
        Assert.Null(layers.m_Foreground.m_Camera!.Target);
    }

    [Fact]
    public void A_pipeline_for_a_weak_device_draws_the_layers_smaller_and_a_new_pipeline_remakes_them()
    {
        Screen.Resize(1280, 720);
        var layers = Layers();
        Frames();
        var sharp = layers.m_Background.m_CameraRender!;

        Graphics.Pipeline = new RenderPipeline { DistantLayerScale = 0.5f };
        Frames();

        Assert.Equal(1, sharp.Releases);
        Assert.Equal((640, 360), SizeOf(layers.m_Background.m_CameraRender));
        Assert.Equal((640, 360), SizeOf(layers.m_Middleground.m_CameraRender));
        Assert.Equal((1280, 720), SizeOf(layers.m_Gameplay.m_CameraRender));
        Assert.Same(layers.m_Background.m_CameraRender, shownBackground.GetTexture("_MainTex"));

        Graphics.Pipeline = new RenderPipeline { DistantLayerScale = 0.5f, RenderScale = 0.75f };
        Frames();

        // RenderScale acts on the gameplay layer, 1280 * 0.75 = 960, with its distortion at half
        // of that. The background stays at 1280 * 0.5 = 640, since the two scales are not
        // multiplied, and the foreground is 1280 >> 2 = 320.
        Assert.Equal((960, 540), SizeOf(layers.m_Gameplay.m_CameraRender));
        Assert.Equal((480, 270), SizeOf(layers.m_Gameplay.m_DistortionRender));
        Assert.Equal((640, 360), SizeOf(layers.m_Background.m_CameraRender));
        Assert.Equal((320, 180), SizeOf(layers.m_Foreground.m_CameraRender));
    }

    [Fact]
    public void A_single_blurred_camera_stretches_its_canvas_and_follows_the_window()
    {
        Screen.Resize(1600, 900);
        var canvas = Scenes.Spawn("Canvas").Transform;
        var shown = new Material();
        var effect = Scenes
            .Spawn("Blur")
            .Add(
                new RenderEffect_Blur
                {
                    m_Camera = NewCamera(),
                    m_Canvas = canvas,
                    m_TargetMaterial = shown,
                    m_BlurMaterial = blur,
                    m_DownSample = 1,
                    m_Iterations = 1,
                }
            );
        // Read before any frame has run. The shift of 1 halves 1600 x 900, and the canvas is
        // scaled to the width over the height.
        Assert.Equal((800, 450), SizeOf(effect.m_RT));
        Assert.Same(effect.m_RT, effect.m_Camera!.Target);
        Assert.Same(effect.m_RTTarget, shown.GetTexture("_MainTex"));
        Assert.Equal(16f / 9, canvas.LocalScale.X, 1e-5f);

        var first = effect.m_RT!;
        Screen.Resize(1200, 900);
        Frames();
        Assert.Equal((600, 450), SizeOf(effect.m_RT));
        Assert.Equal(4f / 3, canvas.LocalScale.X, 1e-5f);
        Assert.Equal(1, first.Releases);
    }

    [Fact]
    public void An_effect_stack_gives_only_its_flagged_cameras_targets_and_gives_them_up_when_it_goes()
    {
        Screen.Resize(1600, 900);
        Camera[] cameras = [NewCamera(), NewCamera(), NewCamera()];
        var stack = Scenes
            .Spawn("Stack")
            .Add(new DravoFXStack { m_Cameras = cameras, m_PipelineCameras = [true, false, true] });

        // m_RTs has one entry per flagged camera, and m_RTs2CameraIndex leads from an entry back
        // to its camera: entry 1 belongs to camera 2. Camera 1 is not flagged and keeps a null
        // target.
        Assert.Equal(2, stack.m_PipelineCamerasAmount);
        Assert.Equal([0, 2], stack.m_RTs2CameraIndex);
        Assert.Equal([stack.m_RTs[0], null, stack.m_RTs[1]], cameras.Select(camera => camera.Target));
        Assert.All(stack.m_RTs, target => Assert.Equal((1600, 900), SizeOf(target)));

        // This holds the array itself, so the check below needs the resize to make a new array;
        // entries replaced in place would show here with no release.
        var first = stack.m_RTs;
        Screen.Resize(1200, 900);
        Frames();
        Assert.All(first, target => Assert.Equal(1, target.Releases));
        Assert.Equal((1200, 900), SizeOf(cameras[2].Target));

        var last = stack.m_RTs;
        stack.SceneObject.Destroy();
        Frames();
        Assert.All(last, target => Assert.Equal(1, target.Releases));
        Assert.All(cameras, camera => Assert.Null(camera.Target));
    }

    [Fact]
    public void The_stack_reads_its_own_cameras_picture_back_and_puts_its_test_picture_in_its_place()
    {
        Screen.Resize(16, 8);
        var camera = NewCamera();
        camera.Background = new Color(0, 0, 1);
        var test = new WritableTexture(16, 8);
        var stack = camera.SceneObject.Add(
            new DravoFXStack
            {
                m_Cameras = [camera],
                m_PipelineCameras = [true],
                m_Test = test,
            }
        );
        Frames();

        Assert.Equal(new Rect(Vector2.Zero, new Vector2(16, 8)), stack.m_Rect);
        // Exactly one pass may draw into the stack's target, and it draws m_Test, while the
        // read-back still fetches the camera's blue.
        var intoTarget = Graphics.DrawList.PassesBelowEffects.ToArray().Single(pass => pass.Target == stack.m_RTs[0]);
        Assert.Same(test, Graphics.DrawList.Batches[intoTarget.Batches][0].Texture);
        Assert.Same(stack.m_CurrentTotalVisualStorage, Graphics.DrawList.ReadBacks[0].Into);
        Graphics.DrawList.AnswerReadBacksUndrawn();
        Assert.Equal([0, 0, 255, 255], stack.m_CurrentTotalVisualStorage!.Pixels[..4].ToArray());
        var drawnInto = Graphics.DrawList.ReadBacks[0].Source;

        stack.Destroy();
        Frames();
        // Only the component is destroyed here, so the camera lives on and must no longer refer to
        // it.
        Assert.Null(camera.PostProcess);
        Assert.Equal(1, drawnInto.Releases);
    }

    [Fact]
    public void The_cpu_blur_reads_the_picture_and_its_small_copy_back_and_draws_their_blend_back_a_frame_later()
    {
        var picture = new RenderTexture(128, 64);
        NewCamera().Target = picture;
        var effect = new DravoFX_Blur { m_DownSample = 2, m_FxMaterial = blur };
        effect.ApplyFX(picture);
        Frames();

        // The small copy measures 128 >> 2 = 32 by 64 >> 2 = 16. The picture is asked for first
        // and the copy second, an order the indexes below rely on.
        Assert.Equal((32, 16), (effect.m_Width, effect.m_Height));
        var reads = Graphics.DrawList.ReadBacks.ToArray();
        Assert.Equal([effect.m_CurrentVisualStorage, effect.m_FXVisualStorage], reads.Select(read => read.Into));
        Assert.Equal((32, 16), SizeOf(reads[1].Source));
        // Nothing has been read yet, so the first application only blurs small and leaves the picture alone.
        var blits = Graphics.DrawList.PassesBelowEffects.ToArray()[1..];
        Assert.Equal(reads[1].Source, blits.Single().Target);
        Assert.Same(picture, Graphics.DrawList.Batches[blits[0].Batches][0].Texture);

        // The camera's black, with the small copy a half-clear white: the blend, which blends the alphas as well, is drawn
        // back at the next application.
        Graphics.DrawList.AnswerReadBacksUndrawn();
        // Answering fills the storages, so this write has to come after it; 4 * 32 * 16 bytes
        // cover the whole small copy.
        effect.m_FXVisualStorage!.Write([.. Enumerable.Repeat<byte>(128, 4 * 32 * 16)]);
        effect.ApplyFX(picture);
        // The blend is worked out within ApplyFX, so it can be read before a frame runs; the pass
        // that draws it back is in the next one.
        Assert.Equal([96, 96, 96, 191], effect.m_CurrentVisualStorage!.Pixels[..4].ToArray());
        Frames();
        var back = Graphics.DrawList.PassesBelowEffects.ToArray()[^1];
        Assert.Equal(picture, back.Target);
        Assert.Same(effect.m_CurrentVisualStorage, Graphics.DrawList.Batches[back.Batches][0].Texture);

        // Again at the same size: the storage, the stretched copy and the working arrays are those of the last time.
        var storage = (effect.m_CurrentVisualStorage, effect.m_FXVisualStorage);
        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.ApplyFX(picture);
        // Storage for the picture alone takes 128 * 64 * 4 = 32768 bytes, so making it anew would
        // break the limit of 16384.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        Assert.Equal(storage, (effect.m_CurrentVisualStorage, effect.m_FXVisualStorage));

        effect.SetInUse(false);
        // This frame uses up the read-backs asked for by the last ApplyFX, so any found below
        // could only come from the switched-off effect.
        Frames();
        effect.ApplyFX(picture);
        Frames();
        Assert.Empty(Graphics.DrawList.ReadBacks.ToArray());
    }

    [Fact]
    public void A_cpu_blur_prepared_at_the_picture_size_allocates_no_storage_when_applied_and_still_waits_for_its_read_backs()
    {
        var picture = new RenderTexture(128, 64);
        NewCamera().Target = picture;
        var effect = new DravoFX_Blur { m_DownSample = 2, m_FxMaterial = blur };
        // Prepare makes both storages for the given size ahead of time, so that the first ApplyFX
        // stays within the 16384 bytes.
        effect.Prepare(128, 64);
        var storage = (effect.m_CurrentVisualStorage, effect.m_FXVisualStorage);
        Assert.Equal((32, 16), SizeOf(storage.m_FXVisualStorage!));

        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.ApplyFX(picture);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        Assert.Equal(storage, (effect.m_CurrentVisualStorage, effect.m_FXVisualStorage));
        Frames();
        // The storage was there, but nothing had been read into it: the picture is left alone.
        Assert.Single(Graphics.DrawList.PassesBelowEffects.ToArray()[1..]);

        Graphics.DrawList.AnswerReadBacksUndrawn();
        before = GC.GetAllocatedBytesForCurrentThread();
        effect.ApplyFX(picture);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        Frames();
        // With the read-backs answered, the last pass goes into the picture: the answer, not the
        // storage being there, is what lets the blend through.
        Assert.Equal(picture, Graphics.DrawList.PassesBelowEffects.ToArray()[^1].Target);
    }
}

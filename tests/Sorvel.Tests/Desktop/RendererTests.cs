/*
 * Draws small scenes with the offscreen renderer and checks single pixels of what comes out. A
 * test sets up cameras, sprites, lights or queued graphics commands, runs frames so that the scene
 * takes them in, and then captures. Textures that are read back into hold their result only after
 * the capture. Expected colours are bytes from 0 to 255, mostly given as a range to leave room for
 * rounding and falloff.
 */
using Sorvel.Desktop;

namespace Sorvel.Tests;

[Collection(SdlTests.Name)]
public sealed class RendererTests : DrawingTest
{
    [Fact]
    public void A_read_back_holds_the_picture_that_the_passes_before_it_drew_top_row_first()
    {
        // Three rows, so that the middle one of an odd count stays where it is as the rows are turned upright.
        var target = new RenderTexture(4, 3);
        // Nothing stands in front of this camera, so its pass fills the target with plain red.
        At(z: -10).Add(new Camera { Target = target, Background = new Color(1, 0, 0) });
        var blue = new WritableTexture(4, 3);
        // Top to bottom: a row of zeros, a green row and a blue row, 16 bytes each. Rows that all
        // differ show up any that are swapped or left upside down.
        blue.Write([
            .. Enumerable.Repeat<byte>(0, 4 * 4),
            .. Enumerable.Range(0, 4).SelectMany(_ => (byte[])[0, 255, 0, 255]),
            .. Enumerable.Range(0, 4).SelectMany(_ => (byte[])[0, 0, 255, 255]),
        ]);
        var (drawn, blitted) = (new WritableTexture(4, 3), new WritableTexture(4, 3));
        // The commands run in the order given, after the camera's pass: the first read takes the
        // red, and the second what the blit has put over it.
        Graphics.ReadBack(target, drawn);
        Graphics.Blit(blue, target);
        Graphics.ReadBack(target, blitted);
        using var renderer = new OffscreenRenderer();
        Frames();
        renderer.Capture();

        Assert.Equal([255, 0, 0, 255], drawn.Pixels[^4..].ToArray());
        Assert.Equal([0, 0, 0, 0], blitted.Pixels[..4].ToArray());
        // Byte 16 begins the second row, as four pixels of four bytes come before it.
        Assert.Equal([0, 255, 0, 255], blitted.Pixels[16..20].ToArray());
        Assert.Equal([0, 0, 255, 255], blitted.Pixels[^4..].ToArray());
    }

    [Fact]
    public void A_texture_read_back_into_is_drawn_by_the_same_frame_as_the_frame_left_it()
    {
        var target = new RenderTexture(2, 2);
        At(z: -10).Add(new Camera { Target = target, Background = new Color(1, 0, 0) });
        var into = new WritableTexture(2, 2);
        // Green to begin with, so that it can be told from the red that the read back brings.
        into.Write([.. Enumerable.Range(0, 4).SelectMany(_ => (byte[])[0, 255, 0, 255])]);
        var (copy, copied) = (new RenderTexture(2, 2), new WritableTexture(2, 2));
        Graphics.ReadBack(target, into);
        Graphics.Blit(into, copy);
        Graphics.ReadBack(copy, copied);
        using var renderer = new OffscreenRenderer();
        Frames();
        renderer.Capture();

        // The pixels end up red, yet the blit queued after the read back still drew the green that
        // the texture held when the frame was made.
        Assert.Equal([255, 0, 0, 255], into.Pixels[..4].ToArray());
        Assert.Equal([0, 255, 0, 255], copied.Pixels[..4].ToArray());
    }

    [Fact]
    public void A_point_light_brightens_what_it_falls_on_and_a_pass_without_lights_draws_without_them()
    {
        var lit = new Material(Shader.Lit);
        // A quarter of white is about 64 of 255, which is the brightness expected without a lamp.
        lit.Set("_Ambient", new Vector4(0.25f));
        At()
            .Add(
                new SpriteRenderer
                {
                    Sprite = new Sprite(Texture.White) { PixelsPerUnit = 0.02f },
                    SharedMaterial = lit,
                }
            );
        using var renderer = new OffscreenRenderer();

        Frames();
        var unlit = RedInTheMiddle(renderer.Capture());
        // The lamp is added only after the first capture, so both pictures show the same sprite.
        // Its half on top of the ambient quarter makes three quarters, about 191.
        At(z: -1).Add(new PointLight { Color = new Color(0.5f, 0.5f, 0.5f), Range = 4 });
        Frames(2);
        var lamplit = RedInTheMiddle(renderer.Capture());

        Assert.InRange(unlit, 60, 70);
        Assert.InRange(lamplit, 180, 200);
    }

    [Fact]
    public void A_light_lights_the_edge_of_a_batch_that_it_reaches_though_no_corner_and_not_the_middle_is_in_range()
    {
        var lit = new Material(Shader.Lit);
        lit.Set("_Ambient", new Vector4(0.25f));
        At()
            .Add(
                new SpriteRenderer
                {
                    Sprite = new Sprite(Texture.White) { PixelsPerUnit = 1 / 3f },
                    SharedMaterial = lit,
                }
            );
        At(2.5f, 0, -1).Add(new PointLight { Color = new Color(0.5f, 0.5f, 0.5f), Range = 1.2f });
        using var renderer = new OffscreenRenderer();
        Frames(2);
        var pixels = renderer.Capture();

        // Ambient light alone gives about 64 here too, so the right side must show something of
        // the lamp, and the left, as far from the middle, nothing of it.
        Assert.InRange(RedAt(pixels, new Vector3(1.45f, 0, 0)), 68, 76);
        Assert.InRange(RedAt(pixels, new Vector3(-1.45f, 0, 0)), 60, 67);
    }

    [Fact]
    public void A_world_drawn_smaller_is_stretched_over_the_whole_screen()
    {
        Graphics.Pipeline = new RenderPipeline { RenderScale = 0.5f };
        At(3, 2).Add(new SpriteRenderer { Sprite = Square });
        using var renderer = new OffscreenRenderer();
        Frames();
        var pixels = renderer.Capture();

        // The square must stand where the full-size camera puts it. Halfway to the middle, where a
        // picture shrunk but not stretched would show it, and at the opposite point the screen
        // stays dark.
        Assert.Equal(255, RedAt(pixels, new Vector3(3, 2, 0)));
        Assert.Equal(0, RedAt(pixels, new Vector3(3, 2, 0) / 2));
        Assert.Equal(0, RedAt(pixels, new Vector3(-3, -2, 0)));
    }

    [Fact]
    public void A_shader_finds_where_it_is_on_the_screen_in_a_world_drawn_smaller()
    {
        Graphics.Pipeline = new RenderPipeline { RenderScale = 0.5f };
        var across = new Material(new Shader("Across", "vec4 shade() { return vec4(screenUv(), 0.0, 1.0); }"));
        // Scaled up to cover the screen, so that the pixel read below is the shader's.
        At().Add(new SpriteRenderer { Sprite = Square, SharedMaterial = across }).Transform.LocalScale = new(40, 40, 1);
        using var renderer = new OffscreenRenderer();
        Frames();
        var pixels = renderer.Capture();

        // Three quarters of the way across, the red should be 0.75 of 255, about 191. Dividing a
        // half-size position by the full width would give about 96.
        var (x, y) = (Drawn.Width * 3 / 4, Drawn.Height / 2);
        Assert.InRange(pixels[(y * Drawn.Width + x) * Texture.BytesPerPixel], 186, 197);
    }

    [Fact]
    public void A_shader_draws_its_fine_detail_only_while_the_pipeline_asks_for_it_and_follows_a_change_in_place()
    {
        var fine = new Material(
            new Shader(
                "Fine",
                """
                vec4 shade() {
                #ifdef FINE_DETAIL
                    return vec4(1.0, 0.0, 0.0, 1.0);
                #else
                    return vec4(0.0, 0.0, 0.0, 1.0);
                #endif
                }
                """
            )
        );
        At().Add(new SpriteRenderer { Sprite = Square, SharedMaterial = fine });
        using var renderer = new OffscreenRenderer();
        // Within this test the name means this function, which draws a fresh frame and reads its
        // middle, and no longer the type that gives the picture's size.
        int Drawn()
        {
            Frames();
            return RedAt(renderer.Capture(), Vector3.Zero);
        }

        var byDefault = Drawn();
        var coarse = new RenderPipeline { FineDetail = false };
        Graphics.Pipeline = coarse;
        var withoutIt = Drawn();
        // Changes the pipeline already in use instead of assigning another, so the renderer has to
        // notice the new value by itself.
        coarse.FineDetail = true;
        // The tuple is evaluated from left to right, so the last picture is drawn here, after the
        // change.
        Assert.Equal((255, 0, 255), (byDefault, withoutIt, Drawn()));
    }

    /// <summary>
    /// Screen positions count up from the bottom but the captured rows start at the top, hence the
    /// turned row. The point must lie on the screen, or the index falls on another pixel or outside
    /// the array.
    /// </summary>
    private int RedAt(byte[] pixels, Vector3 world)
    {
        var (x, y) = ((int)Camera.WorldToScreen(world).X, (int)Camera.WorldToScreen(world).Y);
        return pixels[((Drawn.Height - 1 - y) * Drawn.Width + x) * Texture.BytesPerPixel];
    }

    private static int RedInTheMiddle(byte[] pixels) =>
        pixels[(Drawn.Height / 2 * Drawn.Width + Drawn.Width / 2) * Texture.BytesPerPixel];
}

using Sorvel.Desktop;

namespace Sorvel.Tests;

public sealed class RendererTests : DrawingTest
{
    [Fact]
    public void A_point_light_brightens_what_it_falls_on_and_a_pass_without_lights_draws_without_them()
    {
        var lit = new Material(Shader.Lit);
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
        At(z: -1).Add(new PointLight { Color = new Color(0.5f, 0.5f, 0.5f), Range = 4 });
        Frames(2);
        var lamplit = RedInTheMiddle(renderer.Capture());

        Assert.InRange(unlit, 60, 70);
        Assert.InRange(lamplit, 180, 200);
    }

    private static int RedInTheMiddle(byte[] pixels) =>
        pixels[(Drawn.Height / 2 * Drawn.Width + Drawn.Width / 2) * Texture.BytesPerPixel];
}

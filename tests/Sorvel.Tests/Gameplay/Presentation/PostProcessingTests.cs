/*
 * Checks the picture work done on the processor: splitting rows into slices, bilinear scaling,
 * laying one texture over another, and the set-up of the blur effect. Textures are built from four
 * bytes a pixel and compared byte by byte, so rounding counts. The game made in the constructor
 * supplies the shader resource and a device of four processors, which the threaded test sets
 * against a second game with one.
 */
using Sorvel.Presentation;
using static Sorvel.Presentation.PostProcessingUtils;

namespace Sorvel.Tests;

public sealed class PostProcessingTests : GameTest
{
    /// <summary>
    /// One shared instance, so that a test can tell by identity that the blur effect's lookup by
    /// name found this resource.
    /// </summary>
    private static readonly Shader BlurShader = new("Blur", "vec4 shade() { return art(); }");

    public PostProcessingTests()
        : base(
            new GameDefinition { Resources = [new Resource(DravoFX_Blur.BlurShader, () => BlurShader)] },
            new Platform { Device = new DeviceInfo { ProcessorCount = 4 } }
        ) { }

    private static WritableTexture Texture(int width, int height, params byte[][] pixels)
    {
        var texture = new WritableTexture(width, height);
        texture.Write([.. pixels.SelectMany(pixel => pixel)]);
        return texture;
    }

    /// <summary>
    /// Pixels are stored row by row: in a texture 4 wide, pixel (3, 3) starts at byte (3 * 4 + 3) *
    /// 4 = 60.
    /// </summary>
    private static byte[] Pixel(WritableTexture texture, int x, int y) =>
        texture.Pixels.Slice((y * texture.Width + x) * 4, 4).ToArray();

    /// <summary>
    /// Each slice gets height / processors rows, with the end exclusive: 10 over 4 gives 2 rows
    /// each and the last runs from 6 to 10. With fewer rows than processors there is one slice a
    /// row, so none is empty.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "0-2 2-4 4-6 6-10")]
    [InlineData(1, 4, "0-1")]
    [InlineData(1, 16, "0-1")]
    [InlineData(3, 8, "0-1 1-2 2-3")]
    [InlineData(7, 1, "0-7")]
    public void Rows_are_split_over_the_processors_and_the_last_slice_takes_the_rest(
        int height,
        int processors,
        string slices
    ) =>
        Assert.Equal(
            slices,
            string.Join(' ', TextureScale.Slices(height, processors).Select(slice => $"{slice.start}-{slice.end}"))
        );

    [Fact]
    public void Bilinear_growth_of_two_by_two_blends_between_the_corners_without_reading_past_them()
    {
        var corners = Texture(2, 2, [0, 0, 0, 255], [200, 0, 0, 255], [0, 200, 0, 255], [200, 200, 0, 255]);

        var grown = TextureScale.Bilinear(corners, 4, 4);

        // The ratio is a quarter: the columns sample 0, 0.25, 0.5 and 0.75 of the way across.
        Assert.Equal((4, 4), (grown.Width, grown.Height));
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, Pixel(grown, 0, 0));
        Assert.Equal(new byte[] { 50, 0, 0, 255 }, Pixel(grown, 1, 0));
        Assert.Equal(new byte[] { 150, 0, 0, 255 }, Pixel(grown, 3, 0));
        // The last row and column lie 0.75 of the way, so the far corner's 200 is not reached: 200
        // * 0.75 = 150.
        Assert.Equal(new byte[] { 150, 150, 0, 255 }, Pixel(grown, 3, 3));
    }

    [Theory]
    [InlineData(1, 1, 5, 3)]
    [InlineData(3, 1, 6, 9)]
    [InlineData(1, 4, 2, 8)]
    public void A_source_one_pixel_wide_or_high_spreads_its_edge(int width, int height, int newWidth, int newHeight)
    {
        // The source has a single colour, so a sample taken from outside it would show as another
        // colour or throw.
        var source = Texture(width, height, [.. Enumerable.Repeat<byte[]>([10, 20, 30, 255], width * height)]);

        var grown = TextureScale.Bilinear(source, newWidth, newHeight);

        Assert.All(grown.Pixels.ToArray().Chunk(4), pixel => Assert.Equal(new byte[] { 10, 20, 30, 255 }, pixel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slices_on_threads_of_their_own_give_the_picture_of_a_single_slice(bool useBilinear)
    {
        // The fixed seed keeps the picture the same in each run. Scaled to 37 rows, four
        // processors get slices of 9, 9, 9 and 10 rows, so an uneven last slice is covered too.
        var bytes = new byte[13 * 11 * 4];
        new Random(7).NextBytes(bytes);
        WritableTexture Source()
        {
            var source = new WritableTexture(13, 11);
            source.Write(bytes);
            return source;
        }

        // Another game on another thread, on one processor, rescales at the same time and has to wait its turn.
        byte[] single = [];
        var other = new Thread(() =>
        {
            var platform = new Platform { Device = new DeviceInfo { ProcessorCount = 1 } };
            using var game = new Runtime(new GameDefinition(), platform);
            for (var i = 0; i < 20; i++)
                single = TextureScale.ThreadedScale(Source(), 29, 37, useBilinear).Pixels.ToArray();
        });
        other.Start();
        byte[] sliced = [];
        for (var i = 0; i < 20; i++)
            sliced = TextureScale.ThreadedScale(Source(), 29, 37, useBilinear).Pixels.ToArray();
        // Join comes before single is read, as the other thread writes it.
        other.Join();

        Assert.Equal(29 * 37 * 4, sliced.Length);
        Assert.Equal(single, sliced);
    }

    [Fact]
    public void A_clear_cover_leaves_the_picture_and_an_opaque_one_replaces_it()
    {
        byte[][] picture =
        [
            [40, 80, 120, 255],
            [0, 0, 0, 0],
            [64, 32, 16, 128],
            [250, 5, 100, 255],
        ];
        var under = Texture(2, 2, picture);
        var version = under.Version;

        Assert.Same(under, CombineTextures(under, Texture(2, 2, [.. Enumerable.Repeat(new byte[4], 4)])));
        Assert.Equal(picture.SelectMany(pixel => pixel), under.Pixels.ToArray());
        // The version rises although no byte changed, so it cannot be used to tell whether the
        // picture differs.
        Assert.True(under.Version > version);

        var cover = Texture(2, 2, [9, 8, 7, 255], [1, 2, 3, 255], [200, 100, 0, 255], [0, 0, 0, 255]);
        CombineTextures(under, cover);
        Assert.Equal(cover.Pixels.ToArray(), under.Pixels.ToArray());
    }

    [Fact]
    public void The_blur_effect_finds_its_shader_by_name_once_and_works_at_the_shifted_size()
    {
        var blur = new DravoFX_Blur { m_DownSample = 2 };
        Assert.True(blur.InUse());
        Assert.True(blur.NullMaterial());

        blur.ApplyFX(new RenderTexture(1920, 1080));
        var material = blur.GetMaterial();
        blur.ApplyFX(new RenderTexture(1920, 1080));

        Assert.Same(BlurShader, material!.Shader);
        Assert.Same(material, blur.GetMaterial());
        // m_DownSample is a shift: 1920 >> 2 = 480 and 1080 >> 2 = 270.
        Assert.Equal((480, 270), (blur.m_Width, blur.m_Height));
    }
}

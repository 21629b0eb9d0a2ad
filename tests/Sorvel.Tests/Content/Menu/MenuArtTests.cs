/*
 * Paints the menu's pictures into small textures and judges them by their pixels, without building
 * a menu. Pixels does the painting for all the tests, and ColorAt, Mean and Near turn its result
 * into a colour at a point, an average and a comparison. Thresholds are loose on purpose, as they
 * tell whether a picture has its parts and colours and not whether it is exact.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class MenuArtTests : GameTest
{
    /// <summary>Enough pixels to tell the parts of a picture apart, few enough to paint the whole family quickly.</summary>
    private const int Side = 96;

    [Fact]
    public void Every_picture_of_the_family_paints_something_and_nothing_fails()
    {
        // Each picture is paired with a name for the failure message. Enums and frame counts are
        // walked in full, so a new icon, mark or saving frame is covered without a change here.
        List<(string Name, Artwork Art)> family =
        [
            ("logo", MenuArt.Logo),
            ("frame", MenuArt.Frame),
            ("panel", MenuArt.Panel),
            ("slot warning", MenuArt.SlotWarning),
            .. Enum.GetValues<MenuIcon>()
                .SelectMany(icon => new[] { false, true }.Select(lit => ($"{icon} {lit}", MenuArt.Button(icon, lit)))),
            .. Enumerable.Range(0, 8).Select(level => ($"level {level}", MenuArt.LevelPicture(level))),
            .. Enumerable
                .Range(0, 8)
                .SelectMany(level =>
                    new[] { false, true }.Select(chosen => ($"slot {level} {chosen}", MenuArt.SlotIcon(level, chosen)))
                ),
            .. Enum.GetValues<SecretMark>().Select(mark => ($"{mark}", MenuArt.Secret(mark))),
            .. new[] { false, true }.Select(lit => ($"step {lit}", MenuArt.AudioStep(lit))),
            .. Enumerable
                .Range(0, MenuArt.SaveIndicatorFrames)
                .Select(frame => ($"saving {frame}", MenuArt.SaveIndicator(frame))),
            .. LobbySigns.All.m_Sprites.Select((sign, device) => ($"lobby sign {device}", (Artwork)sign)),
            ("sandbox way sign", WaySigns.Sandbox),
        ];

        // One pixel more than half opaque is enough. The picture for level 0 passes too, since it
        // is opaque black.
        foreach (var (name, art) in family)
            Assert.True(Pixels(art).Max(pixel => pixel.A) > 0.5f, $"the {name} shows nothing");
        // The drawings log what throws; the test's end fails on any such error.
    }

    [Fact]
    public void A_highlighted_button_is_gold_with_a_dark_icon_and_one_at_rest_violet_with_a_light_one()
    {
        // The first point lies on the glass 26 units below the middle, clear of the icon, and the
        // second on the icon itself. Moving the play icon or resizing the button can put these
        // points on the wrong part.
        foreach (var lit in new[] { false, true })
        {
            var button = MenuArt.Button(MenuIcon.Play, lit);
            var glass = ColorAt(button, new Vector2(0, -26));
            var icon = ColorAt(button, new Vector2(2, 0));
            Assert.True(lit ? glass.R > glass.B : glass.B > glass.R, $"the glass is {glass}");
            Assert.True(lit ? Brightness(icon) < 0.4f : Brightness(icon) > 0.85f, $"the icon is {icon}");
        }
    }

    [Fact]
    public void Only_the_seven_levels_have_a_view_and_each_its_own()
    {
        // Numbers outside 1 to 7 must give plain opaque black and not throw, however far out they
        // are.
        foreach (var level in new[] { 0, 8, -1, int.MaxValue })
            Assert.Equal(new Color(0, 0, 0, 1), ColorAt(MenuArt.LevelPicture(level), default));

        // A level is summed up by its average colour, and each of the 21 pairs must differ by more
        // than 0.02. Index 0 holds level 1, hence the + 1 in the message.
        var means = Enumerable.Range(1, 7).Select(level => Mean(Pixels(MenuArt.LevelPicture(level)))).ToList();
        for (var i = 0; i < means.Count; i++)
        {
            for (var j = i + 1; j < means.Count; j++)
                Assert.True(Vector4.Distance(means[i], means[j]) > 0.02f, $"levels {i + 1} and {j + 1} look alike");
        }
        // Asking twice must give the same object, so the picture is kept and not made anew for
        // each caller.
        Assert.Same(MenuArt.LevelPicture(3), MenuArt.LevelPicture(3));
    }

    [Fact]
    public void The_panel_is_flat_inside_its_border_so_that_it_stretches_without_smearing()
    {
        // The size is in world units and the border in canvas units, so the size is converted
        // before the border is taken off.
        var half = MenuArt.Panel.Size.X * Image.UnitsPerWorldUnit / 2;
        var inner = half - MenuArt.PanelBorder;
        var middle = ColorAt(MenuArt.Panel, default);
        Assert.True(middle.A > 0.7f, $"the panel's middle is {middle}");
        // The grid goes in steps of a quarter of the inner half, edges included, and each point
        // must match the middle.
        for (var x = -inner; x <= inner; x += inner / 4)
        {
            for (var y = -inner; y <= inner; y += inner / 4)
                Assert.True(
                    Near(middle, ColorAt(MenuArt.Panel, new Vector2(x, y))),
                    $"the panel changes at ({x}, {y})"
                );
        }
    }

    [Fact]
    public void The_save_mark_moves_on_with_each_picture()
    {
        for (var frame = 0; frame < MenuArt.SaveIndicatorFrames; frame++)
        {
            // The remainder brings the last picture round to the first, so the loop's seam must
            // show a change as well.
            var next = (frame + 1) % MenuArt.SaveIndicatorFrames;
            Assert.NotEqual(Pixels(MenuArt.SaveIndicator(frame)), Pixels(MenuArt.SaveIndicator(next)));
        }
    }

    /// <summary>
    /// The bytes are read as red, green, blue and alpha, row by row, and scaled from 0 to 255 down
    /// to 0 to 1.
    /// </summary>
    private static Color[] Pixels(Artwork art)
    {
        var bytes = art.ToTexture(Side, Side).Pixels;
        var pixels = new Color[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var pixel = bytes.Slice(i * Texture.BytesPerPixel, 4);
            pixels[i] = new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
        return pixels;
    }

    /// <summary>The colour at a point given in canvas units from the piece's middle.</summary>
    private static Color ColorAt(Artwork art, Vector2 point)
    {
        // The point becomes a share of the picture's area, 0 to 1 each way. Rows count from the
        // top while y points up, so y is turned over: the middle of a centred picture gives column
        // 48, row 48. A point on the right edge gives column 96, which the clamp brings back to
        // 95.
        var share = (point / Image.UnitsPerWorldUnit - art.Area.Min) / art.Size;
        var (column, row) = ((int)(share.X * Side), (int)((1 - share.Y) * Side));
        return Pixels(art)[Math.Clamp(row, 0, Side - 1) * Side + Math.Clamp(column, 0, Side - 1)];
    }

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3;

    private static Vector4 Mean(Color[] pixels) =>
        pixels.Aggregate(Vector4.Zero, (sum, pixel) => sum + pixel.ToVector()) / pixels.Length;

    /// <summary>
    /// The distance runs over all four channels. A difference of 5 steps of 255 in one channel is
    /// 0.0196 and still counts as near, and 6 steps do not.
    /// </summary>
    private static bool Near(Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.02f;
}

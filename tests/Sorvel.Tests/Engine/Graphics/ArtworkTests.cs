/*
 * Checks how Artwork is painted into shared atlas pages, at what resolution and for how long. Show
 * puts things on a Shelf in a new scene, runs a frame and stores the pixels of each resident
 * texture in uploaded; ColorAt then looks up a point given in the piece's own units, so it needs a
 * Show first. Tests about cameras or drawn vertices build scenes of their own and look at TexelsOf
 * or the draw list instead.
 */
namespace Sorvel.Tests;

public sealed class ArtworkTests() : GameTest(platform: new Platform { ShowsPictures = true })
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Dictionary<Texture, byte[]> uploaded = [];

    [Fact]
    public void DrawingIsInUnitsWithYUpAndScopesEnd()
    {
        var piece = new Artwork(
            new Rect(new Vector2(-1, 0), new Vector2(3, 4)),
            canvas =>
            {
                // The outline spans 0 to 2 across and -1 to 1 up. Turned by 90 degrees and moved
                // to (2, 2), it covers 1 to 3 across and 2 to 4 up, so (2, 3) is red and (2, 1)
                // clear; a turn the other way would swap them.
                using (canvas.At(new Vector2(2, 2), degrees: 90))
                using (canvas.Inside(Outline.Svg("M0 -1H2V1H0Z")))
                    canvas.Fill(Red);
                using (canvas.Additive())
                    canvas.Dot(new Vector2(2, 3.5f), 0.2f, Blue);
                canvas.Stroke(Outline.Arc(new Vector2(0, 1), 0.5f, 0, 90), Blue, 0.2f);
                // Lies on the red too, but after the additive scope has ended, so it comes out
                // blue where the dot before it gave magenta.
                canvas.Dot(new Vector2(1.5f, 3.5f), 0.2f, Blue);
            }
        );
        Show(piece);

        Assert.Equal(new Rect(new Vector2(-1, 0), new Vector2(3, 4)), piece.Area);
        Assert.Equal(Red, ColorAt(piece, new Vector2(2, 3)));
        Assert.Equal(Color.Clear, ColorAt(piece, new Vector2(2, 1)));
        Assert.Equal(new Color(1, 0, 1), ColorAt(piece, new Vector2(2, 3.5f)));
        Assert.Equal(Blue, ColorAt(piece, new Vector2(1.5f, 3.5f)));
        // The middle of the arc, at 45 degrees, is about (0.35, 1.35). Its mirror image at (0.35,
        // 0.65) would be painted if Y pointed down.
        Assert.Equal(Blue, ColorAt(piece, new Vector2(0.35f, 1.35f)));
        Assert.Equal(Color.Clear, ColorAt(piece, new Vector2(0.35f, 0.65f)));
    }

    [Fact]
    public void PiecesShareAPageAndKeepTheirOwnColourBeyondTheirEdges()
    {
        var random = new RandomSource(1);
        var colors = Enumerable.Range(0, 200).Select(i => Color.Hex(i * 0x010305)).ToArray();
        var pieces = Array.ConvertAll(
            colors,
            color => new Artwork(random.Range(0.1f, 3), random.Range(0.1f, 3), canvas => canvas.Fill(color))
        );
        Show(pieces);

        Assert.Single(pieces.Select(piece => piece.Texture).Distinct());
        foreach (var (piece, color) in pieces.Zip(colors))
        {
            // Size over texels is the length of one texel in units, so this reaches the centre of
            // the outermost texel of the margin. The piece's colour has to go on that far, or a
            // neighbour's would bleed in.
            var beyond = piece.Size / TexelsOf(piece) * (AtlasPage.Margin - 0.5f);
            Assert.Equal(color, ColorAt(piece, piece.Area.Min - beyond));
            Assert.Equal(color, ColorAt(piece, piece.Area.Max + beyond));
        }
    }

    [Fact]
    public void ALoadPaintsWhatTheSceneMayComeToShowAndSurvivesABrokenPiece()
    {
        var painted = 0;
        // Counts with Interlocked, so the count holds even if pieces are painted on several
        // threads.
        Artwork Counted() => new(1, _ => Interlocked.Increment(ref painted));
        var (captured, template) = (Counted(), new SceneObject("Template"));
        template.Add(new SpriteRenderer { Sprite = Counted() });
        var material = new Material { MainTexture = Counted().ToTexture(4, 4) };
        var broken = new Artwork(1, _ => throw new InvalidOperationException("smudge"));

        // The four counted pieces are reached through a template's component, a material's
        // texture, an array in a dictionary and a variable captured by a delegate. The broken one
        // comes first and must not stop them.
        Show(broken, template, material, new Dictionary<int, Sprite[]> { [0] = [Counted()] }, () => captured);

        Assert.Equal(4, painted);
        Assert.Contains("smudge", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ResolutionFollowsTheWindowAsFarAsTheBudgetAllows()
    {
        var actor = new Artwork(4, _ => { });
        var soft = new Artwork(4, _ => { }) { Detail = 0.25f };
        var scenery = Enumerable.Range(0, 12).Select(_ => new Artwork(30, _ => { })).ToArray();
        Show(actor, soft);
        var before = actor.Texture;

        Screen.Resize(1366, 768);
        Frames();
        // A small change of the window keeps the page, so nothing is painted again.
        Assert.Same(before, actor.Texture);

        Screen.Resize(3840, 2160);
        Frames();
        // 480 texels across 4 units are 120 a unit; a Detail of 0.25 brings the piece of the same
        // size down to 32 a unit.
        Assert.Equal(480, TexelsOf(actor).X, 0.1f);
        Assert.Equal(128, TexelsOf(soft).X, 0.1f);

        Show(actor, scenery);
        // Pieces share pages, so each page is counted once.
        var pages = scenery.Append(actor).Select(piece => piece.Texture).Distinct();
        Assert.InRange(pages.Sum(page => page.Width * page.Height), 0, ArtAtlas.PixelBudget * 1.25);
        // At 120 texels a unit a piece of 30 units would be 3600 wide; the budget holds it to less
        // than 40 a unit.
        Assert.InRange(TexelsOf(scenery[0]).X, 1100, 1200);
    }

    [Fact]
    public void ArtIsPaintedForThePictureThatShowsIt()
    {
        // Each piece is 4 units wide, 180 texels at the window's full size. The far target has a
        // quarter of the rows, which makes 45, and the half render scale makes 90 for the near
        // piece. What is shown on screen keeps 180, and so does a piece shown both far and on
        // screen, as the larger need wins.
        var (far, near, onScreen, both, menu) = (Piece(), Piece(), Piece(), Piece(), Piece());
        Scenes.Load(
            new SceneDefinition(
                "Layers",
                scene =>
                {
                    const int FarLayer = 3;
                    scene.Add("Far camera").Add(new Camera { CullingMask = 1 << FarLayer, Target = new(320, 180) });
                    const int MenuLayer = 5;
                    scene.Add("Camera").Add(new Camera { CullingMask = ~(1 << FarLayer) });
                    // Off until the menu opens, and then drawn over the effects at the screen's own size.
                    var menuRoot = scene.Add("Menu");
                    menuRoot.Active = false;
                    menuRoot
                        .AddChild("Menu camera")
                        .Add(new Camera { CullingMask = 1 << MenuLayer, IsAboveEffects = true });
                    var screen = menuRoot.AddChild("Screen");
                    screen.Layer = MenuLayer;
                    screen.Add(new Shelf { Things = [menu] });
                    var scenery = scene.Add("Scenery");
                    scenery.Layer = FarLayer;
                    scenery.Add(new Shelf { Things = [far, both] });
                    scene.Add("Play").Add(new Shelf { Things = [near] });
                    var canvas = scene.Add("Canvas");
                    canvas.Add(new AnchoredRect());
                    canvas.Add(new Canvas { IsOnScreen = true });
                    canvas.AddChild("Button").Add(new Shelf { Things = [onScreen, both] });
                    return null;
                }
            )
        );
        Graphics.Pipeline.RenderScale = 0.5f;
        Frames();

        // 45 texels a unit for a window of 720 rows, cut to the atlas's grid.
        Assert.Equal(48, TexelsOf(far).X, 0.01f);
        Assert.Equal(96, TexelsOf(near).X, 0.01f);
        Assert.Equal(192, TexelsOf(onScreen).X, 0.01f);
        Assert.Equal(192, TexelsOf(both).X, 0.01f);
        Assert.Equal(192, TexelsOf(menu).X, 0.01f);

        static Artwork Piece() => new(4, _ => { });
    }

    [Fact]
    public void ANewSceneLetsGoOfTheOldOnesPages()
    {
        var (old, next) = (new Artwork(1, _ => { }), new Artwork(1, _ => { }));
        Show(old);
        var oldPage = (PaintedTexture)old.Texture;
        // A second load that still shows the piece must keep its page.
        Show(old);
        Assert.False(oldPage.IsRetired);

        Show(next);
        Assert.True(oldPage.IsRetired);
        Assert.Equal([next.Texture], Graphics.DrawList.Resident.ToArray());
    }

    [Fact]
    public void AGameWithNoWindowPaintsNothing()
    {
        // The game set up for this class has a platform that shows pictures, so it makes way for
        // one with a plain platform.
        Runtime.Dispose();
        using var game = new Runtime(new GameDefinition(), new Platform());
        var isPainted = false;
        var renderer = new SpriteRenderer { Sprite = new Artwork(1, _ => isPainted = true) };

        Scenes.Load(new SceneDefinition("Dark", scene => scene.Add("Piece").Add(renderer)));
        game.Frame();
        Scenes.Spawn("Camera", new Vector3(0, 0, -10)).Add<Camera>();
        game.Frame();

        // The renderer still counts as visible, so game code that asks gets an answer without a
        // window.
        Assert.Equal((true, false), (renderer.IsVisible, isPainted));
        Assert.True(Graphics.DrawList.Resident.IsEmpty);
    }

    [Fact]
    public void A_piece_that_is_mostly_clear_is_drawn_only_where_it_shows()
    {
        var arc = new Artwork(12, canvas => canvas.Stroke(Outline.Arc(new Vector2(-6, -6), 10, 0, 90), Red, 0.6f));
        var full = new Artwork(4, canvas => canvas.Fill(Blue));
        Show(arc, full);

        // No cover means that the piece is drawn whole.
        Assert.Null(full.Cover);
        // The cover is given in shares of the piece from 0 to 1, turned here into units of its 12
        // by 12 area.
        var cover = arc.Cover!.Select(share => new Rect(arc.Area.Min + share.Min * 12, arc.Area.Min + share.Max * 12));
        // The stroke itself is 9.4 square units.
        Assert.InRange(cover.Sum(part => part.Width * part.Height), 9.4f, 0.15f * 144);
        // Parts that overlapped would draw the same texels twice, which shows wherever they are
        // translucent.
        Assert.All(cover, part => Assert.DoesNotContain(cover, other => other != part && Inside(other, part)));
        for (var x = -5.95f; x < 6; x += 0.1f)
        for (var y = -5.95f; y < 6; y += 0.1f)
        {
            var point = new Vector2(x, y);
            if (ColorAt(arc, point).A > 0)
                Assert.Contains(cover, part => part.Contains(point));
        }

        static bool Inside(Rect a, Rect b) =>
            MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 1e-4f
            && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 1e-4f;
    }

    [Fact]
    public void A_sprite_draws_the_parts_of_its_cover_with_the_matching_part_of_its_texture()
    {
        var arc = new Artwork(12, canvas => canvas.Stroke(Outline.Arc(new Vector2(-6, -6), 10, 0, 90), Red, 0.6f));
        Show(arc);
        Scenes.Spawn("Camera").Add<Camera>().Transform.Position = new Vector3(0, 0, -20);
        Scenes.Spawn("Arc").Add(new SpriteRenderer { Sprite = arc });
        Frames();
        var quads = Graphics.DrawList.Vertices.ToArray();
        // Each part of the cover is one quad of four corners.
        Assert.Equal(4 * arc.Cover!.Length, quads.Length);
        foreach (var corner in quads)
        {
            // The object is not moved, so a corner's position is a point of the piece; its share
            // of the 12 units must be the same share of the texture region.
            var expected = arc.Region.Min + (corner.Position.AsVector2() - arc.Area.Min) / 12 * arc.Region.Size;
            Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-4f, $"{corner.Uv} is not {expected}");
        }
    }

    private static Vector2 TexelsOf(Sprite sprite) =>
        sprite.Region.Size * new Vector2(sprite.Texture.Width, sprite.Texture.Height);

    private Color ColorAt(Sprite sprite, Vector2 point)
    {
        var texture = sprite.Texture;
        var uv = sprite.Region.Min + (point - sprite.Area.Min) / sprite.Size * sprite.Region.Size;
        // Rows are stored from the top while V points up, so V near 1 falls in row 0. A point just
        // outside the area lands in the margin.
        var index = (int)((1 - uv.Y) * texture.Height) * texture.Width + (int)(uv.X * texture.Width);
        var pixel = uploaded[texture].AsSpan(index * Texture.BytesPerPixel);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    private void Show(params object[] things)
    {
        Scenes.Load(new SceneDefinition("Gallery", scene => scene.Add("Shelf").Add(new Shelf { Things = things })));
        Frames();
        foreach (var texture in Graphics.DrawList.Resident)
        {
            // Painted pages give their picture and other textures their stored pixels.
            using var picture = (texture as PaintedTexture)?.Paint();
            uploaded[texture] = picture?.Bytes ?? ((StillTexture)texture).Pixels.ToArray();
        }
    }

    private sealed class Shelf : Component
    {
        /// <summary>
        /// Holds plain objects, so a test can hide artwork in whatever kind of thing the load has
        /// to search.
        /// </summary>
        public object[] Things = [];
    }
}

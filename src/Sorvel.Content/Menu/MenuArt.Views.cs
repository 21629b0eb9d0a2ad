/*
 * Paints the round pictures that the level bubbles show. DrawLevelPicture picks an entry of Views
 * by level minus one, clips to a circle of radius 172 and runs that entry's painter, so the order
 * of Views ties a painter to its level. A painter works from back to front: sky first, then
 * lights, hills, water and towers as the view needs them, then the near bank, and specks of light
 * last. Later layers hide the feet and lower edges of earlier ones, so moving a call can uncover
 * them. One seeded random source per view is handed from helper to helper, which makes the order
 * and number of draws part of the picture.
 */
namespace Sorvel.Content;

internal static partial class MenuArt
{
    /// <summary>What each level's bubble shows, in the order of the levels.</summary>
    private static readonly LevelView[] Views =
    [
        new(PaintDawn),
        new(PaintKelp),
        new(PaintStorm),
        new(PaintDark),
        new(PaintReef),
        new(PaintClockwork),
        new(PaintCrown),
    ];

    /// <summary>A level's round view, painted in the picture's circle with y down (see <see cref="Scene"/>).</summary>
    private sealed record LevelView(Action<ArtCanvas> Paint);

    /// <summary>Light from straight above, in the pictures' frame, whose y runs down.</summary>
    private const float FromAbove = -90;

    /// <summary>A sunset over the sea, between tall parasol trees, with the moon and the first stars out.</summary>
    private static void PaintDawn(ArtCanvas canvas)
    {
        // The helpers share this source and go on from where the last one stopped. Adding,
        // removing or reordering a call that draws from it, or changing a count such as the 70
        // stars, shifts the random layout of what comes after.
        var chance = new RandomSource(2);
        Sky(canvas, Color.Hex(0x241A54), Color.Hex(0x6A3A7A), Color.Hex(0xD8706E), Color.Hex(0xFFC888));
        Stars(canvas, chance, 70, -50);
        canvas.Glow(new Vector2(48, -128), 13, Gold.WithAlpha(0.5f));
        canvas.Stamp(Shapes.Star, new Vector2(48, -128), 0, 5, Gold.Toward(Color.White, 0.7f));
        canvas.Fill(Crescent.Scaled(11).Moved(new Vector2(96, -98)), Color.Hex(0xF5D0D0));
        // Kept in a variable because Sea needs the same x later, to lay the path of light under
        // the sun.
        var sun = new Vector2(22, 8);
        Sun(canvas, sun, 40, Color.Hex(0xFFF6D8), Color.Hex(0xFFD088), Color.Hex(0xFF9850));
        Clouds(canvas, Color.Hex(0xFFB8A0, 0.3f));
        Ridge(canvas, FarHills, Color.Hex(0xA0507A), Color.Hex(0xEE9C7C), Color.Hex(0xFFD8A8, 0.6f));
        // These two far towers are rooted at y = 56, below the crest of the near hills, which are
        // painted next and cover their feet.
        Tower(canvas, chance, new Vector2(78, 56), 50, Color.Hex(0xA85878), Color.Hex(0xFFC090));
        Tower(canvas, chance, new Vector2(-40, 56), 34, Color.Hex(0xB05E78), Color.Hex(0xFFC090));
        Ridge(canvas, NearHills, Color.Hex(0x743A6C), Color.Hex(0xB8626E), Color.Hex(0xFFD8A8, 0.5f));
        // Comes after both ridges because it paints over all that lies below y = 60, which gives
        // the hills a straight waterline.
        Sea(canvas, chance, Color.Hex(0xF2A47C), Color.Hex(0xA05274), Color.Hex(0x33205A), sun.X, Color.Hex(0xFFEFC0));
        Jelly(canvas, new Vector2(-18, -112), 6);
        Jelly(canvas, new Vector2(-46, -132), 3.6f);
        Jelly(canvas, new Vector2(128, -70), 4);

        // The near towers are rooted lower than the top edge of the ground at their x, so the
        // bank, painted after them, buries their feet. A smaller root y would leave them standing
        // on the water.
        Tower(canvas, chance, new Vector2(-98, 100), 176, Color.Hex(0x3A1F4C), Color.Hex(0xF09A80), -5);
        Tower(canvas, chance, new Vector2(-146, 90), 98, Color.Hex(0x44244F), Color.Hex(0xE08A7A), -6);
        Tower(canvas, chance, new Vector2(128, 100), 112, Color.Hex(0x44244F), Color.Hex(0xF09A80), 6);
        var (dark, lit) = (Color.Hex(0x1E1230), Color.Hex(0x7A3C5E));
        Bank(canvas, chance, dark, lit, Color.Hex(0xFFC070), Color.Hex(0xD8846E), Color.Hex(0x3C1E42));
        Motes(canvas, chance, 26, Gold, Color.Hex(0xFFE8B0));
    }

    /// <summary>Under the water: light falls in shafts between tall kelp, and bubbles rise.</summary>
    private static void PaintKelp(ArtCanvas canvas)
    {
        // The view takes its colours from the palette by mixing neighbouring tones, so a change to
        // one palette colour shows in several layers at once.
        var (palette, chance) = (Palette.Kelp, new RandomSource(3));
        Sky(
            canvas,
            palette.Deep,
            palette.Mid,
            palette.Light.Toward(palette.Mid, 0.3f),
            palette.Glow.Toward(palette.Light, 0.4f)
        );
        Surface(canvas, palette.Glow);
        Ridge(canvas, FarHills, palette.Mid.Toward(palette.Light, 0.4f), palette.Light, palette.Glow.WithAlpha(0.5f));
        // The far kelp is rooted at y = 70, under the crest of the near hills that follow, so the
        // stems seem to rise from behind them.
        Row(
            canvas,
            Plants.Kelp,
            chance,
            palette.Mid,
            palette.Light.Toward(palette.Glow, 0.3f),
            [(-120, 70, 150), (-70, 70, 110), (30, 70, 130), (95, 70, 170), (140, 70, 90)]
        );
        Ridge(canvas, NearHills, palette.Mid, palette.Light.Toward(palette.Mid, 0.5f), palette.Glow.WithAlpha(0.45f));
        Rising(canvas, chance, palette.Glow);
        // The front row is darker and taller than the one behind, which gives depth. Its roots at
        // y = 130 are hidden by the bank.
        Row(
            canvas,
            Plants.Kelp,
            chance,
            palette.Deep,
            palette.Mid.Toward(palette.Light, 0.6f),
            [(-150, 130, 210), (-40, 130, 250), (120, 130, 230)]
        );
        Bank(canvas, chance, palette, 0.3f, palette.Light, 0.5f);
        Motes(canvas, chance, 20, palette.Glow, Color.White);
    }

    /// <summary>A violet storm over jagged peaks: clouds, a bolt of light and a thin moon.</summary>
    private static void PaintStorm(ArtCanvas canvas)
    {
        var (palette, chance) = (Palette.Storm, new RandomSource(4));
        Sky(canvas, palette.Deep, palette.Mid, palette.Light, palette.Glow.Toward(palette.Light, 0.3f));
        Stars(canvas, chance, 40, -90);
        // The crescent's outer arc is centred near its own origin, so the glow on the next line
        // can use the same point and still sit round the moon.
        canvas.Fill(Crescent.Scaled(13).Moved(new Vector2(-92, -110)), palette.Glow);
        canvas.Glow(new Vector2(-92, -110), 40, palette.Glow.WithAlpha(0.3f));
        Swirls(canvas, chance, palette.Mid.Toward(palette.Deep, 0.4f), palette.Light.Toward(palette.Glow, 0.4f));
        // Painted over the clouds but before the peaks, whose crest hides the bolt's lower end at
        // y = 34.
        Bolt(canvas, palette.Glow);
        Ridge(
            canvas,
            Peaks,
            palette.Mid.Toward(palette.Light, 0.4f),
            palette.Light.Toward(palette.Glow, 0.2f),
            palette.Glow.WithAlpha(0.7f)
        );
        Ridge(canvas, NearHills, palette.Mid, palette.Light.Toward(palette.Mid, 0.4f), palette.Glow.WithAlpha(0.5f));
        // There is no sun in this view, so the path of light gets a fixed x of 60.
        Sea(canvas, chance, palette.Light, palette.Mid, palette.Deep, 60, palette.Glow);
        Tower(canvas, chance, new Vector2(-112, 100), 150, palette.Deep, palette.Light, -8);
        Tower(canvas, chance, new Vector2(118, 100), 120, palette.Deep, palette.Light, 8);
        Bank(canvas, chance, palette, 0.4f, palette.Light.Toward(palette.Glow, 0.3f), 0.4f);
        Motes(canvas, chance, 16, palette.Glow, Color.White);
    }

    /// <summary>Deep night: a great pale moon over dark hills, lit only by lanterns.</summary>
    private static void PaintDark(ArtCanvas canvas)
    {
        var (palette, chance) = (Palette.Dark, new RandomSource(5));
        Sky(
            canvas,
            palette.Deep,
            palette.Deep.Toward(palette.Mid, 0.6f),
            palette.Mid,
            palette.Light.Toward(palette.Mid, 0.3f)
        );
        Stars(canvas, chance, 120, 30);
        // Sun serves as the moon here, with pale colours. Sea is given x = -40 below, close to the
        // moon's -46, so that the light on the water falls beneath it.
        Sun(canvas, new Vector2(-46, -52), 36, palette.Glow, palette.Light.Toward(palette.Glow, 0.6f), palette.Light);
        Ridge(canvas, FarHills, palette.Mid, palette.Light.Toward(palette.Mid, 0.4f), palette.Glow.WithAlpha(0.45f));
        Ridge(canvas, NearHills, palette.Deep.Toward(palette.Mid, 0.6f), palette.Mid, palette.Glow.WithAlpha(0.3f));
        Sea(canvas, chance, palette.Mid, palette.Deep.Toward(palette.Mid, 0.4f), palette.Deep, -40, palette.Glow);
        Bank(canvas, chance, palette, 0, palette.Light, 0.6f);

        // Only the lanterns light the night, hanging over the near bank.
        Row(
            canvas,
            Plants.Lantern,
            chance,
            palette.Deep,
            palette.Mid.Toward(palette.Light, 0.5f),
            [(-150, 88, 90), (-96, 104, 150), (-20, 138, 84), (66, 128, 160), (140, 96, 96)]
        );
        Motes(canvas, chance, 30, palette.Glow, Color.White);
    }

    /// <summary>A warm reef at sundown: branching coral, a low rose sun and bubbles.</summary>
    private static void PaintReef(ArtCanvas canvas)
    {
        var (palette, chance) = (Palette.Reef, new RandomSource(6));
        Sky(canvas, palette.Deep, palette.Mid, palette.Light, palette.Glow);
        Stars(canvas, chance, 30, -90);
        var sun = new Vector2(-30, 30);
        Sun(canvas, sun, 46, Color.Hex(0xFFE8DC), palette.Glow, palette.Light);
        Clouds(canvas, palette.Glow.WithAlpha(0.25f));
        Ridge(
            canvas,
            FarHills,
            palette.Mid.Toward(palette.Light, 0.5f),
            palette.Light.Toward(palette.Glow, 0.3f),
            palette.Glow.WithAlpha(0.6f)
        );
        Sea(
            canvas,
            chance,
            palette.Glow.Toward(palette.Light, 0.5f),
            palette.Mid,
            palette.Deep,
            sun.X,
            Color.Hex(0xFFE8DC)
        );
        Rising(canvas, chance, palette.Glow);
        // The bank comes before the fans and coral here, so they are drawn over the ground and
        // their roots stay in sight, unlike the kelp rows that a later layer covers.
        Bank(canvas, chance, palette, 0.3f, palette.Light.Toward(palette.Glow, 0.3f), 0.4f);

        // Living coral on the near bank, warm against the dark ground: fans behind, branches before them.
        foreach (
            var (x, y, size, lean) in new[] { (-92f, 104f, 46f, -12f), (18f, 136f, 38f, 8f), (104f, 112f, 52f, 14f) }
        )
            Fan(canvas, new Vector2(x, y), size, lean, palette.Light.Toward(palette.Mid, 0.2f), palette.Glow);
        Row(
            canvas,
            Plants.Coral,
            chance,
            palette.Light.Toward(palette.Glow, 0.15f),
            palette.Glow.Toward(Color.White, 0.3f),
            [(-128, 96, 96), (-40, 124, 78), (60, 126, 104), (138, 96, 70)]
        );
        Row(canvas, Plants.Caps, chance, palette.Mid, palette.Glow, [(-150, 92, 30), (-6, 136, 30), (150, 94, 30)]);
        Motes(canvas, chance, 22, palette.Glow, Color.White);
    }

    /// <summary>A sea fan standing on the bank: a web of fine ribs in a soft half-round.</summary>
    private static void Fan(ArtCanvas canvas, Vector2 root, float size, float lean, Color body, Color tips)
    {
        // The y axis is not flipped here as it is in Grow, so the fan's outline and ribs rise
        // towards negative y.
        using var turned = canvas.At(root, lean);
        // The outline stands on the origin and is about 1.6 units tall. Divided by 1.25, that
        // makes a fan about 1.28 times size in height, so a size of 46 gives some 59 units.
        var web = Outline
            .Svg("M0 0C-1.1 -.1 -1.15 -1.2 -.5 -1.5C-.1 -1.7 .4 -1.62 .7 -1.35C1.2 -.9 1 -.1 0 0Z")
            .Scaled(size / 1.7f, size / 1.25f);
        canvas.Fill(web, body.WithAlpha(0.55f));
        // The ribs and rings are drawn larger than the web and cut to its shape by this clip, so
        // they need not end exactly on its edge.
        using (canvas.Inside(web))
        {
            for (var i = 0; i < 9; i++)
            {
                // Nine ribs open from -160 to -20 degrees in steps of 17.5. The fifth, at -160 + 4
                // * 17.5 = -90, points straight up.
                var heading = -160 + i * 17.5f;
                canvas.Stroke(Outline.Line(default, Vectors.Direction(heading) * size * 1.3f), body, size * 0.035f);
            }
            foreach (var ring in new[] { 0.45f, 0.75f })
                canvas.Stroke(
                    Outline.Circle(new Vector2(0, -size * 0.15f), size * ring),
                    body.WithAlpha(0.7f),
                    size * 0.02f
                );
        }
        // Stroked after the clip has ended, so the line keeps its full width and covers the cut
        // ends of the ribs.
        canvas.Stroke(web, tips.WithAlpha(0.6f), size * 0.03f);
    }

    /// <summary>Slate and brass: great wheels on the horizon under a brass sun.</summary>
    private static void PaintClockwork(ArtCanvas canvas)
    {
        var (palette, chance) = (Palette.Clockwork, new RandomSource(7));
        Sky(canvas, palette.Deep, palette.Mid, palette.Mid.Toward(palette.Light, 0.6f), palette.Glow);
        Stars(canvas, chance, 40, -70);
        var sun = new Vector2(40, 20);
        Sun(canvas, sun, 36, Color.Hex(0xFFF4D8), palette.Glow, palette.Light);
        var brass = palette.Mid.Toward(palette.Light, 0.35f);
        // The wheels reach below the horizon on purpose of the layering: the near hills and the
        // sea come later and hide their lower parts, so they look half sunk.
        Wheel(canvas, new Vector2(-70, 40), 62, 14, brass, palette.Glow.WithAlpha(0.55f));
        Wheel(canvas, new Vector2(30, 52), 40, 11, brass, palette.Glow.WithAlpha(0.55f));
        // This wheel is mixed back towards the middle tone and has a fainter rim, so it stands out
        // less than the other two.
        Wheel(canvas, new Vector2(118, 30), 54, 13, brass.Toward(palette.Mid, 0.4f), palette.Glow.WithAlpha(0.5f));
        Ridge(canvas, NearHills, palette.Mid, palette.Mid.Toward(palette.Light, 0.5f), palette.Glow.WithAlpha(0.5f));
        Sea(canvas, chance, palette.Light.Toward(palette.Glow, 0.2f), palette.Mid, palette.Deep, sun.X, palette.Glow);
        Tower(canvas, chance, new Vector2(-128, 100), 140, palette.Deep, palette.Light, -5);
        Bank(canvas, chance, palette, 0.3f, palette.Light, 0.5f);
        Motes(canvas, chance, 24, palette.Glow, Color.White);
    }

    /// <summary>White gold: the crown's spires against a radiant sky.</summary>
    private static void PaintCrown(ArtCanvas canvas)
    {
        var (palette, chance) = (Palette.Crown, new RandomSource(8));
        Sky(canvas, palette.Deep, palette.Mid, palette.Light.Toward(palette.Mid, 0.2f), palette.Glow);
        Stars(canvas, chance, 50, -60);
        var sun = new Vector2(0, 0);
        // The rays meet in a point at the sun's centre, so they go under the disc that the next
        // call paints.
        Rays(canvas, sun, palette.Glow);
        Sun(canvas, sun, 30, Color.White, palette.Glow, palette.Light.Toward(palette.Glow, 0.4f));
        Ridge(canvas, FarHills, palette.Mid.Toward(palette.Light, 0.4f), palette.Light, palette.Glow.WithAlpha(0.6f));
        // The wall and spires have their feet at y = 66 and 64. The sea that follows starts at 60
        // and trims them to one waterline.
        Spires(canvas, palette.Mid.Toward(palette.Deep, 0.2f), palette.Glow);
        Sea(canvas, chance, palette.Glow.Toward(palette.Light, 0.4f), palette.Mid, palette.Deep, sun.X, Color.White);
        Tower(canvas, chance, new Vector2(-120, 100), 130, palette.Deep, palette.Glow, -6);
        Tower(canvas, chance, new Vector2(132, 100), 100, palette.Deep, palette.Glow, 6);
        Bank(canvas, chance, palette, 0.3f, palette.Glow.Toward(palette.Light, 0.4f), 0.4f);
        Motes(canvas, chance, 30, palette.Glow, Color.White);
    }

    /// <summary>
    /// Drawn about the origin at roughly unit radius, to be scaled first and moved after. A long
    /// arc of radius .92 goes round the left side and a shorter one of radius .7 comes back, which
    /// leaves the hollow facing right. The inner radius must stay above half the distance between
    /// the tips, about .664, to span them.
    /// </summary>
    private static readonly Outline Crescent = Outline.Svg("M.35 -.85A.92 .92 0 1 0 .85 .38A.7 .7 0 0 1 .35 -.85Z");

    /// <summary>
    /// A crest for Ridge, which needs its points from left to right. The ends lie outside the
    /// circle of radius 172, so the drop to the sides is never seen. A smaller y is higher, and the
    /// low stretch from x = -20 to 60 leaves room for a low sun.
    /// </summary>
    private static readonly Vector2[] FarHills =
    [
        new(-190, 30),
        new(-140, -18),
        new(-105, 16),
        new(-70, -6),
        new(-20, 44),
        new(20, 38),
        new(60, 46),
        new(104, 2),
        new(128, 20),
        new(160, -14),
        new(200, 30),
    ];

    /// <summary>
    /// The middle points lie at y = 60 and 62, level with the horizon, so where the sea is painted
    /// the hills part there and open onto the water.
    /// </summary>
    private static readonly Vector2[] NearHills =
    [
        new(-190, 20),
        new(-120, 34),
        new(-80, 30),
        new(-20, 60),
        new(60, 62),
        new(120, 36),
        new(190, 28),
    ];

    /// <summary>
    /// Peaks and dips alternate more steeply than in the other crests. The highest point is (-85,
    /// -62).
    /// </summary>
    private static readonly Vector2[] Peaks =
    [
        new(-190, 20),
        new(-150, -40),
        new(-120, -5),
        new(-85, -62),
        new(-40, 10),
        new(10, -20),
        new(50, 30),
        new(95, -48),
        new(140, 0),
        new(170, -30),
        new(200, 20),
    ];

    /// <summary>
    /// The disc is 30 units wider than the picture, so its edge falls outside the clip. The colours
    /// are spread between y = -172 and y = 60: the second is reached at -172 + 0.38 * 232, about
    /// -84, and the third at about -10.
    /// </summary>
    private static void Sky(ArtCanvas canvas, Color top, Color high, Color low, Color horizon) =>
        canvas.Fill(
            Outline.Circle(Scene + 30),
            Brush.Linear(
                new Vector2(0, -Scene),
                new Vector2(0, Horizon),
                (0, top),
                (0.38f, high),
                (0.7f, low),
                (1, horizon)
            )
        );

    /// <summary>
    /// The lowest value is the largest y a star may have, as y runs down. Positions come from a
    /// box, so stars in its corners fall outside the round clip and fewer than count are seen. Each
    /// star takes four draws from the shared source.
    /// </summary>
    private static void Stars(ArtCanvas canvas, RandomSource chance, int count, float lowest)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(chance.Range(-170f, 170f), chance.Range(-170f, lowest));
            canvas.Dot(at, chance.Range(0.3f, 1f), Color.White.WithAlpha(chance.Range(0.2f, 0.8f)));
        }
    }

    private static void Sun(ArtCanvas canvas, Vector2 at, float radius, Color core, Color edge, Color glow)
    {
        // The glow goes down first, then the wider halo, then the narrower, then the disc, so the
        // light grows in steps towards the centre.
        canvas.Glow(at, radius * 4.2f, glow.WithAlpha(0.4f));
        foreach (var halo in new[] { 1.95f, 1.45f })
            canvas.Dot(at, radius * halo, core.Toward(edge, 0.5f).WithAlpha(0.13f));
        // The gradient runs from 0.8 radius above the centre to 1.2 radii below. The bottom of the
        // disc is therefore (1 + 0.8) / 2 = 0.9 of the way to the edge colour and never quite
        // reaches it.
        canvas.Dot(
            at,
            radius,
            Brush.Linear(at - new Vector2(0, radius * 0.8f), at + new Vector2(0, radius * 1.2f), core, edge)
        );
    }

    /// <summary>Long low clouds across the sun.</summary>
    private static void Clouds(ArtCanvas canvas, Color color)
    {
        foreach (
            var (x, y, w) in new[]
            {
                (-60f, -48f, 70f),
                (95f, -30f, 62f),
                (60f, -18f, 44f),
                (-120f, -12f, 50f),
                (20f, -78f, 36f),
            }
        )
        {
            // Here w is half the cloud's length. The three upper curves advance 0.7 + 0.55 + 0.75
            // = 2 times w and their heights add up to -7 + 0 + 7 = 0, so the last curve, going
            // back by 2w, closes the shape at its start. The heights do not scale with w, so a
            // longer cloud is no thicker.
            var cloud = Outline.Svg(
                $"M{x - w} {y}q{w * 0.5f} -3 {w * 0.7f} -7q{w * 0.3f} -7 {w * 0.55f} 0q{w * 0.3f} 4 {w * 0.75f} 7q{-w} 5 {-2 * w} 0"
            );
            canvas.Fill(cloud, color);
        }
    }

    /// <summary>A line of hills down to the bottom of the picture, lit along its crest.</summary>
    private static void Ridge(ArtCanvas canvas, Vector2[] crest, Color top, Color bottom, Color rim)
    {
        // The four added corners close the crest into a solid shape, far enough out and down that
        // its sides and foot lie beyond the clip. They follow on from the right end of the crest,
        // so a crest listed from right to left would cross itself.
        Vector2[] corners = [.. crest, new(260, 70), new(260, 300), new(-260, 300), new(-260, 70)];
        var hills = Outline.Rounded(corners, 0.22f);
        // The gradient is fixed to the picture, not to the crest, so points at the same height get
        // the same colour in every ridge drawn with the same pair.
        canvas.Fill(hills, Brush.Linear(new Vector2(0, -20), new Vector2(0, 62), top, bottom));
        canvas.Rim(hills, FromAbove, rim, 1.2f);
    }

    /// <summary>Plants are drawn y up; this stands one on a point of the picture.</summary>
    private static void Grow(
        ArtCanvas canvas,
        Plant plant,
        RandomSource chance,
        Vector2 root,
        float height,
        Color dark,
        Color lit,
        float lean = 0
    )
    {
        // A plant faces left or right at random. The negative y scale turns its upward drawing
        // over to fit the picture, and height scales its width as well.
        var side = chance.Value() < 0.5f ? -1 : 1;
        using (canvas.At(root, lean, new Vector2(side * height, -height)))
            plant(canvas, new RandomSource(chance.Range(0, 10000)), dark, lit);
    }

    /// <summary>A row of one kind of plant, each standing on its own point at its own height.</summary>
    private static void Row(
        ArtCanvas canvas,
        Plant plant,
        RandomSource chance,
        Color dark,
        Color lit,
        (float X, float Y, float Height)[] stems
    )
    {
        // Stems are drawn in the order given, so a later one overlaps its earlier neighbours.
        foreach (var (x, y, height) in stems)
            Grow(canvas, plant, chance, new Vector2(x, y), height, dark, lit);
    }

    private static void Tower(
        ArtCanvas canvas,
        RandomSource chance,
        Vector2 root,
        float height,
        Color dark,
        Color lit,
        float lean = 0
    ) => Grow(canvas, Plants.Tower, chance, root, height, dark, lit, lean);

    /// <summary>Water from the horizon down, with the light's path across it and glints.</summary>
    private static void Sea(
        ArtCanvas canvas,
        RandomSource chance,
        Color near,
        Color middle,
        Color far,
        float path,
        Color glint
    )
    {
        // Go by the stops and not the names: near is the colour at the horizon, middle comes at y
        // = 60 + 0.3 * 110 = 93, and far is the colour towards the foot of the picture.
        canvas.Fill(
            Outline.Box(Rect.Spanning(new(-200, Horizon), new(200, 200))),
            Brush.Linear(new Vector2(0, Horizon), new Vector2(0, 170), (0, near), (0.3f, middle), (1, far))
        );
        for (var i = 0; i < 20; i++)
        {
            var t = i / 19f;
            var width = chance.Range(10f, 34f) * (1 - t * 0.4f);
            // The streaks of the path spread out as they come nearer: t = 0 gives y = 63, t = 0.5
            // gives 87.5 and t = 1 gives 147. Meanwhile they grow narrower, thicker and fainter,
            // the alpha falling from 0.85 to 0.2.
            var at = new Vector2(path + chance.Range(-10f, 10f), Horizon + 3 + t * t * 70 + t * 14);
            canvas.Fill(Outline.Ellipse(at, width, 0.7f + t * 0.6f), glint.WithAlpha(0.85f - t * 0.65f));
        }
        for (var i = 0; i < 22; i++)
        {
            // These loose glints start 6 units below the horizon, so the waterline stays clean.
            var at = new Vector2(chance.Range(-150f, 150f), chance.Range(Horizon + 6, 150f));
            canvas.Fill(Outline.Ellipse(at, chance.Range(6f, 20f), 0.5f), glint.Toward(near, 0.5f).WithAlpha(0.25f));
        }
    }

    /// <summary>Small jellies drifting in the sky, a bell and three threads.</summary>
    private static void Jelly(ArtCanvas canvas, Vector2 at, float size)
    {
        var color = Color.Hex(0xFFD0C8);
        canvas.Glow(at, size * 3, color.WithAlpha(0.3f));
        // The bell has its flat side on the given point and its dome above, one size to either
        // side, so the threads below start exactly at its edge.
        canvas.Fill(Outline.Svg("M-1 0C-1 -1.3 1 -1.3 1 0Z").Scaled(size).Moved(at), color.WithAlpha(0.6f));
        for (var i = -1; i <= 1; i++)
        {
            var x = at.X + i * size * 0.5f;
            canvas.Stroke(
                Outline.Svg($"M{x} {at.Y}q{size * 0.3f} {size} 0 {size * 2}"),
                color.WithAlpha(0.4f),
                size * 0.12f
            );
        }
    }

    /// <summary>
    /// The near bank in a level's colours: the plants in its deep, lit <paramref name="lit"/> of the way from its middle
    /// to its light, with lamps of its glow; the ground lit in <paramref name="ground"/>, and shaded
    /// <paramref name="shade"/> of the way from its middle to its deep.
    /// </summary>
    private static void Bank(
        ArtCanvas canvas,
        RandomSource chance,
        Palette palette,
        float lit,
        Color ground,
        float shade
    ) =>
        Bank(
            canvas,
            chance,
            palette.Deep,
            palette.Mid.Toward(palette.Light, lit),
            palette.Glow,
            ground,
            palette.Mid.Toward(palette.Deep, shade)
        );

    /// <summary>
    /// The near bank that closes every view: the row of dark plants along the shore, and the ground in front of them,
    /// lit on top and fading to the plants' dark.
    /// </summary>
    private static void Bank(
        ArtCanvas canvas,
        RandomSource chance,
        Color dark,
        Color lit,
        Color lamp,
        Color groundLit,
        Color groundMiddle
    )
    {
        // The plants must come before the ground, which covers their feet. Both use the same dark,
        // so the foot of the bank and the plants run together.
        Planting(canvas, chance, dark, lit, lamp);
        Ground(canvas, groundLit, groundMiddle, dark);
    }

    /// <summary>The row of dark plants along the shore, in front of everything but the ground.</summary>
    private static void Planting(ArtCanvas canvas, RandomSource chance, Color dark, Color lit, Color lamp)
    {
        (float X, float Y, int Kind)[] row =
        [
            (-60, 104, 3),
            (-124, 88, 1),
            (-34, 118, 2),
            (-84, 94, 4),
            (-14, 132, 4),
            (92, 114, 5),
            (118, 100, 1),
            (66, 130, 4),
            (142, 92, 0),
            (-148, 86, 3),
        ];
        // The order of the row is the painting order, and also the order in which the plants draw
        // from the shared source, so sorting it would change the picture.
        foreach (var (x, y, kind) in row)
        {
            // Four units lower than the listed point, to sink the root into the ground that is
            // painted next.
            var root = new Vector2(x, y + 4);
            switch (kind)
            {
                case 0 or 1:
                    Grow(canvas, Plants.Kelp, chance, root, kind == 0 ? 46 : 52, dark, lit);
                    break;
                case 2 or 5:
                    // Lanterns take three tenths of the lamp colour into their lit side, which the
                    // other plants do not.
                    Grow(canvas, Plants.Lantern, chance, root, kind == 2 ? 58 : 48, dark, lit.Toward(lamp, 0.3f));
                    break;
                case 3:
                    Grow(canvas, Plants.Caps, chance, root, 30, dark, lit);
                    break;
                // Kind 4 ends up here, and so would any number without a case of its own.
                default:
                    Grow(canvas, Plants.Grass, chance, root, 22, dark, lit);
                    break;
            }
        }
    }

    /// <summary>The near bank, in three hard bands with the lit one on top.</summary>
    private static void Ground(ArtCanvas canvas, Color lit, Color middle, Color dark)
    {
        // The shore dips to y = 142 at x = 22 and rises to 80 and 84 at the sides, so the middle
        // of the view stays open. The sides and bottom at 200 lie outside the clip.
        var bank = Outline.Svg("M-200 80C-110 74 -80 86 -48 108S-10 142 22 142S70 120 110 102S170 84 200 84V200H-200Z");
        canvas.Banded(bank, FromAbove, lit, (1.4f, middle), (9, dark));
    }

    /// <summary>Specks of light in the air, each a point in a small glow.</summary>
    private static void Motes(ArtCanvas canvas, RandomSource chance, int count, Color glow, Color core)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(chance.Range(-140f, 140f), chance.Range(20f, 150f));
            canvas.Glow(at, 5, glow.WithAlpha(0.4f));
            canvas.Dot(at, 0.7f, core);
        }
    }

    /// <summary>The underside of the water far above, and shafts of light falling from it.</summary>
    private static void Surface(ArtCanvas canvas, Color light)
    {
        // Runs past both sides of the circle. The sine turns through 22 radians, about three and a
        // half waves, between y = -145 and -135.
        var wave = Spine.Of(t => new Vector2(-200 + 400 * t, -140 + 5 * MathF.Sin(t * 22)), 60);
        canvas.Stroke(Outline.Line(wave), light.WithAlpha(0.35f), 2);
        canvas.Glow(new Vector2(0, -170), 200, light.WithAlpha(0.35f));
        // Light is added until the method returns, so shafts brighten where they cross, and the
        // layers painted afterwards blend as usual again.
        using var added = canvas.Additive();
        foreach (var (x, lean, width) in new[] { (-90f, 18f, 16f), (-30f, 10f, 26f), (40f, 2f, 14f), (100f, -8f, 22f) })
        {
            var top = new Vector2(x, -180);
            // The foot is shifted by nine times the lean: the shaft from x = -90 lands at -90 + 18
            // * 9 = 72 and the one from 100 at 28, so they draw together on the way down. Each is
            // 2.2 times as wide there and has faded to nothing, so no lower edge shows.
            var foot = top + new Vector2(lean * 9, 300);
            canvas.Fill(
                Outline.Polygon(
                    top - new Vector2(width, 0),
                    top + new Vector2(width, 0),
                    foot + new Vector2(width * 2.2f, 0),
                    foot - new Vector2(width * 2.2f, 0)
                ),
                Brush.Linear(top, foot, light.WithAlpha(0.16f), light.WithAlpha(0))
            );
        }
    }

    /// <summary>Bubbles on their way up, larger as they rise.</summary>
    private static void Rising(ArtCanvas canvas, RandomSource chance, Color light)
    {
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector2(chance.Range(-150f, 150f), chance.Range(-150f, 100f));
            // The factor falls evenly with depth, from 1.3 at y = -150 to 0.675 at y = 100, and
            // stays above zero over the whole range of y drawn above.
            var radius = chance.Range(1.2f, 4f) * (1.3f - (at.Y + 150) / 400);
            canvas.Stroke(Outline.Circle(at, radius), light.WithAlpha(0.55f), 0.8f);
            canvas.Dot(at + new Vector2(-radius, -radius) * 0.35f, radius * 0.25f, Color.White.WithAlpha(0.6f));
        }
    }

    /// <summary>Banks of storm cloud in long curls.</summary>
    private static void Swirls(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        foreach (var (y, phase) in new[] { (-120f, 0f), (-80f, 2f), (-40f, 4f) })
        {
            var curl = Spine.Of(t => new Vector2(-200 + 400 * t, y + 10 * MathF.Sin(t * 9 + phase)), 40);
            // The width swings between 2 and 12, so the ribbon thins out but never closes. The
            // phase differs for each bank to keep the three from running in step.
            canvas.Fill(Outline.Ribbon(curl, t => 7 + 5 * MathF.Sin(t * 13 + phase)), dark.WithAlpha(0.55f));
            canvas.Stroke(
                Outline.Line([.. curl.Select(point => point - new Vector2(0, 7))]),
                lit.WithAlpha(0.25f),
                1.2f
            );
        }
        // Thin slanted streaks, each falling 16 units and drifting 4 to the left. Those that reach
        // low are partly hidden by the peaks painted later.
        for (var i = 0; i < 30; i++)
        {
            var top = new Vector2(chance.Range(-170f, 170f), chance.Range(-60f, 40f));
            canvas.Stroke(Outline.Line(top, top + new Vector2(-4, 16)), lit.WithAlpha(0.18f), 0.7f);
        }
    }

    private static void Bolt(ArtCanvas canvas, Color light)
    {
        var bolt = Outline.Line(new(38, -70), new(28, -40), new(44, -30), new(26, 0), new(40, 8), new(30, 34));
        canvas.Glow(new Vector2(34, -20), 60, light.WithAlpha(0.35f));
        canvas.GlowingLine(bolt, light, 1.6f);
    }

    /// <summary>A toothed wheel in silhouette, with a lit rim and spokes cut through it.</summary>
    private static void Wheel(ArtCanvas canvas, Vector2 at, float radius, int teeth, Color body, Color rim)
    {
        // Four points make one tooth: two on the full radius, then two at 0.86 of it. With 14
        // teeth that is 56 points, about 6.4 degrees apart.
        var points = new Vector2[teeth * 4];
        for (var i = 0; i < points.Length; i++)
        {
            var degrees = (i + 0.5f) * 360f / points.Length;
            points[i] = at + Vectors.Direction(degrees) * (i % 4 < 2 ? radius : radius * 0.86f);
        }
        // The hole has to be cut before the hub is joined on, or it would take the hub away as
        // well.
        var wheel = Outline
            .Polygon(points)
            .Without(Outline.Circle(at, radius * 0.55f))
            .Union(Outline.Circle(at, radius * 0.16f));
        // Three bars laid right across the centre at 0, 60 and 120 degrees give six spokes. They
        // reach 0.6 of the radius, past the hole's edge at 0.55, so they always join the rim. They
        // are 8 units wide whatever the wheel's size.
        for (var spoke = 0; spoke < 3; spoke++)
        {
            var along = Vectors.Direction(spoke * 60);
            var bar = Outline.Polygon(
                at + along * radius * 0.6f + along.Rotated(90) * 4,
                at - along * radius * 0.6f + along.Rotated(90) * 4,
                at - along * radius * 0.6f - along.Rotated(90) * 4,
                at + along * radius * 0.6f - along.Rotated(90) * 4
            );
            wheel = wheel.Union(bar);
        }
        // Filled as one joined outline, so the rim light follows the finished silhouette and not
        // the hidden edges of its parts.
        canvas.Fill(wheel, body);
        canvas.Rim(wheel, FromAbove, rim, 1.3f);
    }

    /// <summary>The crown's three spires on the far bank, with a light in each.</summary>
    private static void Spires(ArtCanvas canvas, Color body, Color light)
    {
        // Lit from the sun, up and to the right of the crown.
        const float Middle = -20;
        // An angle in the same sense as FromAbove: -90 is straight up, so -45 is up and to the
        // right.
        const float Sunward = -45;
        // The wall runs from x = -86 to 44. Its top is at y = 42 at the ends and bows up to about
        // 35 in the middle, halfway to the curve's control point at 28.
        var wall = Outline.Svg($"M{Middle - 66} 66V42Q{Middle} 28 {Middle + 64} 42V66Z");
        canvas.Banded(wall, Sunward, body.Toward(light, 0.25f), (2.5f, body));
        for (var i = -2; i <= 2; i++)
        {
            // Five windows, 22 units apart. The outer ones sit up to 3 units lower, which follows
            // the bow of the wall.
            var window = new Vector2(Middle + i * 22, 52 + MathF.Abs(i) * 1.5f);
            canvas.Glow(window, 6, light.WithAlpha(0.5f));
            canvas.Fill(Outline.Box(Rect.Around(window, new Vector2(3.2f, 6)), 1.6f), light.Toward(Color.White, 0.4f));
        }
        (float Across, float Height, float Width)[] spires =
        [
            (-56, 60, 8),
            (54, 64, 8),
            (-30, 88, 10),
            (30, 95, 10),
            (0, 125, 13),
        ];
        // The outer pair comes first and the tall middle spire last, so the middle one stands in
        // front of its neighbours.
        foreach (var (across, height, width) in spires)
        {
            var x = Middle + across;
            // Each side narrows to 0.6 of its width at 0.7 of the height, then runs to the point.
            // The middle spire has its shoulders at y = 64 - 87.5 = -23.5 and its tip at -61.
            var spire = Outline.Svg(
                $"M{x - width} 64L{x - width * 0.6f} {64 - height * 0.7f}L{x} {64 - height}L{x + width * 0.6f} {64 - height * 0.7f}L{x + width} 64Z"
            );
            canvas.Banded(spire, Sunward, body.Toward(light, 0.3f), (width * 0.55f, body));
            canvas.Rim(spire, Sunward, light.WithAlpha(0.7f), 1.2f);
            var tip = new Vector2(x, 64 - height - 2.5f);
            canvas.Glow(tip, 9, Gold.WithAlpha(0.55f));
            canvas.Dot(tip, 1.8f, Gold.Toward(Color.White, 0.5f));
            // At 0.55 of the height the lamp lies below the shoulders, where the spire is still
            // broad enough to hold it.
            var lamp = new Vector2(x, 64 - height * 0.55f);
            canvas.Glow(lamp, 10, light.WithAlpha(0.5f));
            canvas.Dot(lamp, 1.4f, Color.White);
        }
    }

    /// <summary>Long soft rays around the sun.</summary>
    private static void Rays(ArtCanvas canvas, Vector2 at, Color light)
    {
        using var added = canvas.Additive();
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays, each 8 degrees wide and 30 apart. The offset of 8 keeps their centre
            // lines off the upright and the level.
            var degrees = i * 30 + 8;
            // At 240 units the rays reach past the picture's edge, so the clip cuts them while
            // they are still faintly lit.
            var (left, right) = (Vectors.Direction(degrees - 4) * 240, Vectors.Direction(degrees + 4) * 240);
            canvas.Fill(
                Outline.Polygon(at, at + left, at + right),
                Brush.Radial(at, 240, light.WithAlpha(0.18f), light.WithAlpha(0))
            );
        }
    }
}

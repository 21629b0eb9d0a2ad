namespace Sorvel.Content;

/// <summary>
/// The painted parts of a room's scenery, in the room's own units with its centre at the origin. What is far off is
/// baked into a few large pieces; what is near is cut into plants that sway one by one.
/// </summary>
internal static class SceneryArt
{
    /// <summary>The rock of the kit: the paler grey that stones of every level share.</summary>
    private static readonly Color Stone = Color.Hex(0x7A7A98);

    /// <summary>A typical plant's height, at which its art is painted, so that it is scaled by little either way.</summary>
    public const float PlantHeight = 2.4f;

    /// <summary>How far the room's halo reaches, as a share of its radius, beyond which it is too faint to see.</summary>
    private const float HaloReach = 1.32f;

    /// <summary>How soft a frond's edges are, in its own units, where a frond is about 6.5 long.</summary>
    private const float FrondSoftness = 0.06f;

    /// <summary>The back row's plants, darker and more fogged than the front's.</summary>
    public static (Color Dark, Color Lit) Row(Palette palette, int row) =>
        row == 0
            ? (palette.Deep.Toward(palette.Mid, 0.45f), palette.Mid.Toward(palette.Light, 0.1f))
            : (palette.Deep.Toward(palette.Mid, 0.3f), palette.Light.Toward(palette.Glow, 0.1f));

    /// <summary>The lit colour of one plant: a few in each row lean toward the light or the glow.</summary>
    public static Color Tint(Palette palette, int row, int variant)
    {
        var lit = Row(palette, row).Lit;
        var hue = (variant % 3) switch
        {
            0 => palette.Light,
            1 => lit,
            // One in three of the front row's is tipped with the glow itself, so that even a dark level's floor has
            // points of light among its plants.
            _ => row == 0 ? palette.Light.Toward(palette.Glow, 0.5f) : palette.Glow,
        };
        return lit.Toward(hue, row == 0 ? 0.2f : 0.55f);
    }

    /// <summary>
    /// The halo round the room, the water and its glow, two fogged ridges with the level's tall shapes on them, shafts of light, and the dark at
    /// the rim.
    /// </summary>
    public static Artwork Distance(Palette palette, Grove grove, float radius, int seed) =>
        new(
            2 * HaloReach * radius,
            canvas =>
            {
                var (deep, mid, light, glow) = palette;
                var chance = new RandomSource(seed);
                using (canvas.Outside(Outline.Circle(radius)))
                    RoomArt.PaintHalo(canvas, palette, radius, HaloReach);
                RoomArt.Water(palette, radius, isBare: true).Draw(canvas);
                using (canvas.Inside(Outline.Circle(radius)))
                {
                    // Dark overhead and aglow below: the light comes up from beyond the far ridges.
                    canvas.Fill(
                        Brush.Linear(
                            new(0, radius),
                            new(0, 0.05f * radius),
                            (0, deep.WithAlpha(0.75f)),
                            (0.55f, deep.WithAlpha(0.3f)),
                            (1, deep.WithAlpha(0))
                        )
                    );
                    canvas.Glow(
                        new Vector2(0.05f, -0.3f) * radius,
                        0.95f * radius,
                        light.Toward(glow, 0.3f).WithAlpha(0.36f)
                    );
                    // Its heart is added, not laid over, so that it brightens the water in the glow's own hue
                    // instead of greying it where a warm light meets cool water.
                    using (canvas.Additive())
                        canvas.Glow(new Vector2(0.05f, -0.42f) * radius, 0.5f * radius, glow.WithAlpha(0.16f));
                    // The farthest shapes, hardly more than shadows in the fog.
                    Ridge(
                        0.3f,
                        0,
                        0.25f,
                        [(-0.55f, 0.75f), (-0.22f, 0.55f), (0.3f, 0.85f), (0.62f, 0.6f), (0.05f, 0.4f)],
                        scale: 0.9f
                    );
                    Ridge(
                        0.42f,
                        0.12f,
                        0.6f,
                        [(-0.38f, 0.52f), (-0.1f, 0.3f), (0.14f, 0.42f), (0.46f, 0.7f), (0.85f, 0.4f), (-0.88f, 0.4f)]
                    );
                    Ridge(0.6f, 0.42f, 1, [(-0.66f, 0.72f), (0.68f, 0.5f)]);
                    Shafts(canvas, Source(radius), 2.3f * radius, glow.WithAlpha(0.03f), chance, 9);
                    RoomArt.Deepen(canvas, radius, deep);
                }

                void Ridge(float depth, float fog, float alpha, (float X, float Height)[] shapes, float scale = 1)
                {
                    var dark = mid.Toward(light, 0.06f).Toward(deep, fog);
                    var lit = dark.Toward(light, 0.3f);
                    var fogHue = mid.Toward(light, 0.35f);
                    using var faded = canvas.Layer(alpha);
                    foreach (var (x, height) in shapes)
                    {
                        var size = radius * height * scale * (grove.Far == Plants.Tower ? 0.85f : 0.6f);
                        using (canvas.At(new Vector2(x * radius, -radius * (depth + 0.1f)), x * -9, size))
                            grove.Far(canvas, chance, dark, lit);
                    }
                    var crest = Spine.Of(
                        t =>
                        {
                            var x = (2 * t - 1) * radius;
                            var swell = MathF.Sin(3.6f * x / radius * 1.7f + seed + depth * 7) * 0.6f;
                            var ripple = MathF.Sin(9.1f * x / radius + seed * 3 + depth) * 0.25f;
                            return new Vector2(x, -radius * depth + 0.09f * radius * (swell + ripple));
                        },
                        60
                    );
                    var land = Outline.Smooth(
                        [.. crest, new(radius, -radius - 1), new(-radius, -radius - 1)],
                        closed: true
                    );
                    canvas.Fill(
                        land,
                        Brush.Linear(
                            new(0, -radius * (depth - 0.1f)),
                            new(0, -radius * (depth + 0.3f)),
                            dark,
                            mid.Toward(light, 0.75f - (alpha < 1 ? 0 : 0.35f))
                        )
                    );
                    canvas.Rim(land, 90, lit.WithAlpha(0.8f), 0.004f * radius);
                    // The water's fog gathers over the ridge, so that what stands on it fades toward its foot.
                    canvas.Fill(
                        Brush.Linear(
                            new(0, -radius * (depth + 0.3f)),
                            new(0, -radius * (depth - 0.3f)),
                            (0, fogHue.WithAlpha(0)),
                            (0.35f, fogHue.WithAlpha(0.4f)),
                            (1, fogHue.WithAlpha(0))
                        )
                    );
                }
            }
        )
        {
            Detail = 0.6f,
        };

    /// <summary>Where the shafts of light come from: above the room, to the left.</summary>
    public static Vector2 Source(float radius) => new Vector2(-0.55f, 1.5f) * radius;

    /// <summary>
    /// One brighter shaft of light, pointing along +x from its source, which swings a little about it. It lights up only
    /// once it has come through the membrane, and fades out before it reaches the far side.
    /// </summary>
    public static Artwork Beam(Palette palette, float radius, float spread)
    {
        var (from, to) = (0.72f * radius, 2.1f * radius);
        var half = MathF.Tan(spread * Maths.DegreesToRadians) * to;
        return new(
            new Rect(new Vector2(from, -half), new Vector2(to, half)),
            canvas =>
            {
                var glow = palette.Glow;
                using var light = canvas.Additive();
                foreach (var share in (ReadOnlySpan<float>)[1, 0.6f, 0.3f])
                {
                    var edge = MathF.Tan(spread * share * Maths.DegreesToRadians) * to;
                    canvas.Fill(
                        Outline.Polygon(default, new Vector2(to, -edge), new Vector2(to, edge)),
                        Brush.Linear(
                            new Vector2(from, 0),
                            new Vector2(to, 0),
                            (0, glow.WithAlpha(0)),
                            (0.15f, glow.WithAlpha(0.04f)),
                            (0.45f, glow.WithAlpha(0.024f)),
                            (1, glow.WithAlpha(0))
                        )
                    );
                }
            }
        )
        {
            Detail = 0.25f,
        };
    }

    /// <summary>Between two shares of a span, the back row's plants on their bank, in a piece that turns about the centre.</summary>
    public static Artwork BackRow(Palette palette, Grove grove, Bed bed, int span, float from, float to, int seed)
    {
        var radius = bed.Radius;
        var chance = new RandomSource(seed);
        // Two depths: tall plants far back in the fog, and the back row on its bank. The close row in front of it is
        // painted sharp with the front bank.
        var plants = new List<(Plant Kind, float T, float Height, bool IsFlipped, int Seed, int Depth)>();
        foreach (var (depth, spacing, tall) in new[] { (0, 15f, 1.3f), (1, 15f, 1.15f) })
        {
            var count = (int)((to - from) * Span(span) * 327 / spacing);
            for (var i = 0; i < count; i++)
            {
                var t = from + (to - from) * (i + chance.Range(0.2f, 0.8f)) / count;
                var kind = Bed.IsFloor(span) ? grove.Floor[(i + depth) % grove.Floor.Length] : grove.Ceiling;
                plants.Add(
                    (
                        kind,
                        t,
                        bed.Height(span, t, chance.Range(0.55f, 1)) * tall,
                        chance.Value() < 0.5f,
                        chance.Range(0, 10000),
                        depth
                    )
                );
            }
        }

        // Only as large as the bank and what grows on it, so that little empty space is drawn.
        var (min, max) = Corners(
            Around(bed, span, from - 0.02f, to + 0.02f, radius * (1 - 1.1f * Bed.Spans[span].Bank))
        );
        foreach (var (_, t, height, _, _, depth) in plants)
        {
            var root = Root(depth, t);
            (min, max) = (
                Vector2.Min(min, root - new Vector2(0.8f * height)),
                Vector2.Max(max, root + new Vector2(0.8f * height))
            );
        }
        var box = new Rect(Vector2.Max(min, new Vector2(-radius)), Vector2.Min(max, new Vector2(radius)));

        return new(
            box,
            canvas =>
            {
                var fogged = (palette.Mid.Toward(palette.Light, 0.12f), palette.Mid.Toward(palette.Light, 0.5f));
                using var inRoom = canvas.Inside(Outline.Circle(radius));
                using (canvas.Layer(0.6f))
                    Grow(0);
                Grow(1);
                Bank(canvas, palette, bed, span, 0);

                void Grow(int depth)
                {
                    var (dark, _) = depth == 0 ? fogged : Row(palette, depth - 1);
                    for (var i = 0; i < plants.Count; i++)
                    {
                        var (kind, t, height, isFlipped, plantSeed, at) = plants[i];
                        if (at != depth)
                            continue;
                        var lit = depth == 0 ? fogged.Item2 : Tint(palette, depth - 1, i);
                        var lean = Bed.Lean(span, Bed.HeadingAt(span, t)) * (depth == 0 ? 0.8f : 1);
                        var size = new Vector2(isFlipped ? -height : height, height);
                        using (canvas.At(Root(depth, t), lean, size))
                            kind(canvas, new RandomSource(plantSeed), dark, lit);
                    }
                }
            }
        )
        {
            Detail = 0.7f,
        };

        Vector2 Root(int depth, float t) => bed.Point(span, 0, t, (depth == 0 ? 0.04f : 0.012f) * radius);
    }

    /// <summary>
    /// The front row's bank along one span, with pebbles, specks of light and, on the floor, two stones. Under the
    /// ceiling it carries both rows of banks and what hangs from them, painted sharp at the front's own size, so that
    /// every frond, bell and sprig reads on its own against the dark.
    /// </summary>
    public static Artwork FrontBank(Palette palette, Grove grove, Bed bed, int span, int seed)
    {
        var radius = bed.Radius;
        var hangs = (Bed.IsFloor(span) ? 0.7f : 1.25f) * Bed.Spans[span].Height;
        var bounds = Around(bed, span, 0, 1, radius * (1 - Bed.Spans[span].Bank * 1.3f - hangs));
        return new(
            bounds,
            canvas =>
            {
                var chance = new RandomSource(seed);
                using var inRoom = canvas.Inside(Outline.Circle(radius));
                if (Bed.IsFloor(span))
                {
                    Underfoot(canvas, palette, grove, bed, span, chance);
                    foreach (var (t, size) in new[] { (0.22f, 0.07f), (0.83f, 0.05f) })
                    {
                        var at = bed.Point(span, 1, t, 0.02f * radius);
                        Rock(canvas, palette, at, size * radius, chance);
                    }
                }
                else
                {
                    Hang(canvas, palette, grove, bed, span, 0, chance);
                    Bank(canvas, palette, bed, span, 0);
                    Hang(canvas, palette, grove, bed, span, 1, chance);
                }
                Bank(canvas, palette, bed, span, 1);
                var (dark, lit) = Row(palette, 1);
                var count = (int)(Span(span) * radius / 0.6f);
                for (var i = 0; i < 2 * count; i++)
                {
                    var t = chance.Range(0.05f, 0.95f);
                    var size = chance.Range(2f, 7f) / 327 * radius;
                    var at = bed.Point(span, 1, t, chance.Range(0, 7f / 327 * radius));
                    var pebble = Outline.Ellipse(at, size * 1.3f, size);
                    canvas.Banded(
                        pebble,
                        100,
                        dark.Toward(lit, 0.75f),
                        (0.04f * size + 0.01f, dark.Toward(lit, 0.25f)),
                        (0.7f * size, dark)
                    );
                }
                for (var i = 0; i < 3 * count; i++)
                {
                    var at = bed.Point(span, 1, chance.Range(0.05f, 0.95f), -chance.Range(8f, 26f) / 327 * radius);
                    canvas.Dot(
                        at,
                        chance.Range(0.5f, 1.3f) / 327 * radius,
                        palette.Glow.WithAlpha(chance.Range(0.15f, 0.5f))
                    );
                }
            }
        )
        {
            Detail = 0.9f,
        };
    }

    /// <summary>
    /// A dark frond for a corner of the picture, a little soft as though too near to be quite in focus, but with every
    /// leaf still a leaf: a dark blade with a rim of light.
    /// </summary>
    public static Artwork Frond(Color rim, int seed) =>
        new(
            new Rect(new Vector2(-3.4f, -0.5f), new Vector2(3.4f, 7.5f)),
            canvas =>
            {
                using var soft = canvas.Blurred(FrondSoftness);
                var chance = new RandomSource(seed);
                var ink = Hues.Foreground;
                var bend = chance.Range(18f, 30f);
                var stem = Spine.Grow(default, 6.5f, t => 90 - bend * (t * t + 0.3f * t));
                for (int i = 6, side = 1; i < stem.Length; i += 4, side = -side)
                {
                    var size = 6.5f * (0.42f - i * 0.0052f);
                    var heading = Spine.HeadingAt(stem, i) - (i > 36 ? 0 : side * 52);
                    var curl = chance.Range(30f, 46f);
                    var leaf = Spine.Grow(stem[i], size, t => heading + side * curl * t - 14 * MathF.Sin(6 * t), 24);
                    var blade = Outline.Ribbon(
                        leaf,
                        t => size * 0.18f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t, 1.2f)), 1.1f) + 0.02f
                    );
                    canvas.Fill(blade, ink);
                    canvas.Rim(blade, 100, rim.WithAlpha(0.9f), 0.09f);
                    // The midrib, a shade lighter, so that a blade keeps its shape when it is blurred.
                    canvas.Fill(Outline.Ribbon(leaf[..20], t => 0.035f * (1 - t)), ink.Toward(rim, 0.35f));
                }
                canvas.Fill(Outline.Ribbon(stem, t => 0.1f * (1.1f - t)), ink);
            }
        )
        {
            Detail = 0.4f,
        };

    /// <summary>A great gear far back in the fog, of radius 1 about its axle.</summary>
    public static Artwork Wheel(Palette palette, int teeth) =>
        new(
            2.4f,
            canvas =>
                Flora.Wheel(
                    canvas,
                    teeth,
                    0,
                    palette.Mid.Toward(palette.Light, 0.1f),
                    palette.Mid.Toward(palette.Light, 0.5f)
                )
        )
        {
            Detail = 0.6f,
        };

    /// <summary>A firefly: a bright point in a small halo.</summary>
    public static Artwork Firefly(Color hue) =>
        new(
            0.5f,
            canvas =>
            {
                canvas.Glow(default, 0.25f, hue.WithAlpha(0.5f));
                canvas.Dot(default, 0.035f, hue.Toward(Color.White, 0.6f));
            }
        );

    /// <summary>A jellyfish a unit wide: a pale bell over five wavering threads, in a faint glow of its own.</summary>
    public static Artwork Jelly(Color hue, int seed) =>
        new(
            new Rect(new Vector2(-2, -3.4f), new Vector2(2, 2)),
            canvas =>
            {
                var chance = new RandomSource(seed);
                canvas.Glow(new Vector2(0, 0.2f), 2, hue.WithAlpha(0.3f));
                for (var i = 0; i < 5; i++)
                {
                    var wave = chance.Range(0f, 6f);
                    var thread = Spine.Grow(
                        new Vector2(i / 4f * 1.2f - 0.6f, 0),
                        chance.Range(1.6f, 3.2f),
                        t => -90 + 23 * MathF.Sin(t * 8 + wave),
                        20
                    );
                    canvas.Fill(Outline.Ribbon(thread, t => 0.07f * (1 - t)), hue.WithAlpha(0.7f));
                }
                var bell = Outline.Svg("M-1 0C-1.1 1.3 1.1 1.3 1 0Q.66 -.25 .35 -.06Q0 -.3 -.35 -.06Q-.66 -.25 -1 0Z");
                canvas.Fill(bell, hue.WithAlpha(0.4f));
                canvas.Rim(bell, 110, hue, 0.12f);
                canvas.Dot(new Vector2(0, 0.32f), 0.24f, hue.Toward(Color.White, 0.5f));
            }
        )
        {
            Detail = 0.5f,
        };

    /// <summary>
    /// A close row of the front's plants, short and dense, standing on the front bank behind the plants that sway
    /// alone, so that the floor's nearest growth is as sharp as they are.
    /// </summary>
    private static void Underfoot(
        ArtCanvas canvas,
        Palette palette,
        Grove grove,
        Bed bed,
        int span,
        RandomSource chance
    )
    {
        var (dark, _) = Row(palette, 1);
        var count = (int)(Span(span) * 327 / 20);
        for (var i = 0; i < count; i++)
        {
            var t = (i + chance.Range(0.2f, 0.8f)) / count;
            var height = bed.Height(span, t, chance.Range(0.55f, 1)) * 0.6f;
            var size = new Vector2(chance.Value() < 0.5f ? -height : height, height);
            using (canvas.At(bed.Point(span, 1, t, 0.012f * bed.Radius), Bed.Lean(span, Bed.HeadingAt(span, t)), size))
                grove.Floor[(i + 2) % grove.Floor.Length](
                    canvas,
                    new RandomSource(chance.Range(0, 10000)),
                    dark,
                    Tint(palette, 1, i)
                );
        }
    }

    /// <summary>
    /// One row of what hangs from the ceiling's bank: the grove's own kind, with kelp and bead-tipped polyps between,
    /// whose lit tips stand out from the bank they hang from. The back row is darker and closer set.
    /// </summary>
    private static void Hang(
        ArtCanvas canvas,
        Palette palette,
        Grove grove,
        Bed bed,
        int span,
        int row,
        RandomSource chance
    )
    {
        Plant[] kinds = [.. new[] { grove.Ceiling, Plants.Kelp, Flora.Polyps }.Distinct()];
        var (dark, _) = Row(palette, row);
        var count = (int)(Span(span) * 327 / (row == 0 ? 20 : 27));
        for (var i = 0; i < count; i++)
        {
            var t = (i + chance.Range(0.2f, 0.8f)) / count;
            var kind = kinds[i % kinds.Length];
            var height =
                bed.Height(span, t, chance.Range(0.5f, 1))
                * (row == 0 ? 1.1f : 0.9f)
                * (kind == Flora.Polyps ? 0.65f : 1);
            // Lit above the water behind, as the floor's plants are lit from it, so that they read against it.
            var lit = Tint(palette, row, i).Toward(palette.Glow, (kind == Flora.Polyps ? 0.35f : 0.15f) + row * 0.2f);
            var lean = Bed.Lean(span, Bed.HeadingAt(span, t)) + chance.Range(-8f, 8f);
            var size = new Vector2(chance.Value() < 0.5f ? -height : height, height);
            using (canvas.At(bed.Point(span, row, t, 0.012f * bed.Radius), lean, size))
                kind(canvas, new RandomSource(chance.Range(0, 10000)), dark, lit);
        }
    }

    /// <summary>Three hard bands toward the deep, lit toward the centre of the room.</summary>
    private static void Bank(ArtCanvas canvas, Palette palette, Bed bed, int span, int row)
    {
        var (dark, lit) = Row(palette, row);
        var unit = bed.Radius / 327;
        var light = Bed.IsFloor(span) ? 90 : -90;
        canvas.Banded(
            bed.Bank(span, row),
            light,
            lit,
            (1.5f * unit, dark.Toward(lit, 0.22f)),
            (7 * unit, dark.Toward(palette.Deep, 0.4f)),
            (17 * unit, palette.Deep.Toward(Hues.Ink, 0.4f))
        );
    }

    private static void Rock(ArtCanvas canvas, Palette palette, Vector2 at, float size, RandomSource chance)
    {
        var (deep, _, light, glow) = palette;
        var stone = light.Toward(glow, 0.12f).Toward(Stone, 0.4f);
        var turn = chance.Range(0f, 360f);
        var corners = new Vector2[8];
        for (var i = 0; i < corners.Length; i++)
        {
            var reach = size * chance.Range(0.9f, 1.16f);
            var way = Vectors.Direction(turn + i * 45 + chance.Range(-11f, 11f));
            corners[i] = at + new Vector2(way.X * 1.06f, way.Y * 0.94f) * reach;
        }
        var rock = Outline.Rounded(corners, 0.36f);
        canvas.Haze(at, size * 1.9f, deep.WithAlpha(0.6f));
        canvas.Banded(
            rock,
            110,
            stone.Toward(Hues.Lamplight, 0.3f),
            (0.25f * size, stone),
            (0.5f * size, stone.Toward(deep, 0.35f)),
            (0.8f * size, stone.Toward(deep, 0.62f))
        );
        using (canvas.Inside(rock))
        {
            foreach (var (x, y, r) in new[] { (0.1f, -0.2f, 0.2f), (-0.4f, 0.2f, 0.12f), (0.42f, 0.3f, 0.1f) })
                canvas.Fill(
                    Outline.Ellipse(at + new Vector2(x, y) * size, r * size, 0.8f * r * size),
                    deep.WithAlpha(0.42f)
                );
        }
        canvas.Rim(rock, 110, glow.Toward(Color.White, 0.2f), 0.065f * size);
    }

    /// <summary>Faint wedges of light that fan down and to the right from a point.</summary>
    private static void Shafts(
        ArtCanvas canvas,
        Vector2 source,
        float length,
        Color glow,
        RandomSource chance,
        int count
    )
    {
        using var light = canvas.Additive();
        for (var i = 0; i < count; i++)
        {
            var heading = -71.6f + (i / (count - 1f) - 0.5f) * 49 + chance.Range(-1.7f, 1.7f);
            var spread = chance.Range(0.7f, 2.3f);
            foreach (var share in (ReadOnlySpan<float>)[1, 0.7f, 0.4f])
            {
                var (left, right) = (
                    Vectors.Direction(heading - spread * share),
                    Vectors.Direction(heading + spread * share)
                );
                canvas.Fill(
                    Outline.Polygon(source, source + left * length, source + right * length),
                    Brush.Radial(source, length, glow, glow.WithAlpha(0))
                );
            }
        }
    }

    private static float Span(int span) =>
        MathF.Abs(Bed.Spans[span].To - Bed.Spans[span].From) * Maths.DegreesToRadians;

    private static (Vector2 Min, Vector2 Max) Corners(Rect rect) => (rect.Min, rect.Max);

    /// <summary>The box round a stretch of a span, from the membrane in to a distance from the centre.</summary>
    private static Rect Around(Bed bed, int span, float from, float to, float inner)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i <= 24; i++)
        {
            var way = Vectors.Direction(Bed.HeadingAt(span, Maths.LerpUnclamped(from, to, i / 24f)));
            foreach (var reach in (ReadOnlySpan<float>)[MathF.Max(inner, 0), bed.Radius + 0.1f])
                (min, max) = (Vector2.Min(min, way * reach), Vector2.Max(max, way * reach));
        }
        return new Rect(min, max);
    }
}

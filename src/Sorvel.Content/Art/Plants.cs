/*
 * Paints plants at unit size from curved spines, whose heading is a function of the share t of
 * their length, with 90 pointing up. Grown turns any method that fits the Plant delegate into an
 * Artwork, scaling it to a height and feeding it chance from a seed. The painters draw from chance
 * in a fixed order, so adding, dropping or moving a draw changes what existing seeds grow into.
 * Within each plant, later fills cover the joints and edges of earlier ones.
 */
namespace Sorvel.Content;

/// <summary>
/// Each grows up from the origin to a height of about 1, dark at the root and lit toward the tips, and comes out
/// differently with each draw of chance.
/// </summary>
public static class Plants
{
    public static void Kelp(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var (bend, phase) = (chance.Range(-28f, 28f), chance.Range(0f, 6f));
        var stem = Spine.Grow(default, 1, t => 90 + bend * t + 18 * MathF.Sin(6 * t + phase));
        canvas.Fill(Outline.Ribbon(stem, t => 0.014f * (1.2f - t)), dark);
        // Leaves start at the sixth point, which leaves the foot bare, and sit on every third
        // point, on alternate sides.
        for (int i = 5, side = 1; i < stem.Length; i += 3, side = -side)
        {
            var t = (float)i / stem.Length;
            // Leaves shrink from about 0.27 to 0.14 up the stem. Past point 36 they follow the
            // stem instead of standing 41 degrees off it, which closes the tip.
            var (heading, size) = (Spine.HeadingAt(stem, i) + (i > 36 ? 0 : 41 * side), 0.27f - 0.13f * t);
            // The sign of the y scale flips with the side, so that leaves on opposite sides mirror
            // each other.
            using (canvas.At(stem[i], heading, new Vector2(size, -0.85f * size * side)))
                canvas.Banded(Shapes.Leaf, 90, dark.Toward(lit, 0.85f * t + 0.1f), (0.17f, dark.Toward(lit, 0.6f * t)));
        }
    }

    public static void Grass(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        for (var blade = -3; blade <= 3; blade++)
        {
            // Blades fan outward: blade 3 is rooted at x = 0.075 and leans by about -36, to the
            // right, while blade -3 does the opposite. The blade number as phase keeps them from
            // swaying alike.
            var (lean, phase) = (-12 * blade + chance.Range(-6f, 6f), blade);
            var spine = Spine.Grow(
                new Vector2(0.025f * blade, 0),
                chance.Range(0.35f, 0.65f),
                t => 90 + lean * (0.6f + t) + 14 * MathF.Sin(5 * t + phase)
            );
            // The ribbon swells until t = 0.375 and closes to a point at the tip. The brush spans
            // a fixed height of 0.6, so short blades never become fully lit.
            canvas.Fill(
                Outline.Ribbon(spine, t => 0.026f * MathF.Sin(MathF.PI * (0.2f + 0.8f * t))),
                Brush.Linear(default, new Vector2(0, 0.6f), dark, lit)
            );
        }
    }

    public static void Coral(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        Branch(default, 90, 0.24f, 0);

        // Depths 0 to 4 give 1 + 2 + 4 + 8 + 16 = 31 strokes and 16 lit tips. From root to tip a
        // path measures between about 0.64 and 0.94.
        void Branch(Vector2 root, float heading, float length, int depth)
        {
            var bend = chance.Range(-28f, 28f);
            var spine = Spine.Grow(root, length, t => heading + bend * t, count: 8);
            canvas.Stroke(Outline.Line(spine), dark.Toward(lit, depth / 5f), 0.075f * MathF.Pow(0.72f, depth));
            if (depth == 4)
            {
                canvas.Dot(spine[^1], 0.015f, lit);
                return;
            }
            // Children turn from the heading their parent set out with, not from its bent end, so
            // bends do not add up along a path.
            for (var side = -1; side <= 1; side += 2)
                Branch(
                    spine[^1],
                    heading + side * chance.Range(17f, 32f),
                    length * chance.Range(0.68f, 0.88f),
                    depth + 1
                );
        }
    }

    /// <summary>
    /// The four parameters fit the Plant delegate, so Grown can take this overload as it is; the
    /// one with a gill colour needs a lambda.
    /// </summary>
    public static void Caps(ArtCanvas canvas, RandomSource chance, Color dark, Color lit) =>
        Caps(canvas, chance, dark, lit, Color.Hex(0x8FD8E8));

    /// <summary>Caps whose gills glow with the given light.</summary>
    public static void Caps(ArtCanvas canvas, RandomSource chance, Color dark, Color lit, Color gills)
    {
        var dome = Outline.Svg("M-1 0C-.9 .95 .9 .95 1 0Q0 .2 -1 0");
        foreach (var (lean, height) in new[] { (34, 0.32f), (-9, 0.55f), (-48, 0.26f) })
        {
            // The lean fades along the stalk: with 34 it sets out at 124 degrees and ends near 95,
            // almost upright under its cap.
            var stalk = Spine.Grow(default, height * chance.Range(0.9f, 1.1f), t => 90 + lean * (1 - 0.85f * t));
            canvas.Fill(Outline.Ribbon(stalk, t => 0.025f * (1.3f - 0.6f * t)), dark.Toward(lit, 0.3f));
            canvas.Glow(stalk[^1], 0.7f * height, gills.WithAlpha(0.35f));
            using (canvas.At(stalk[^1], lean / 4f, 0.38f * height))
            {
                // The gills go down before the dome, which hides their upper part and leaves a
                // glowing lower edge.
                canvas.Fill(Outline.Ellipse(default, 0.95f, 0.22f), gills.Toward(lit, 0.35f));
                canvas.Banded(dome, 115, lit, (0.07f, dark.Toward(lit, 0.55f)), (0.3f, dark.Toward(lit, 0.3f)));
                foreach (var spot in new Vector2[] { new(-0.4f, 0.35f), new(0.1f, 0.5f), new(0.5f, 0.28f) })
                    canvas.Dot(spot, 0.065f, gills.WithAlpha(0.7f));
            }
        }
    }

    public static void Lantern(ArtCanvas canvas, RandomSource chance, Color dark, Color lit) =>
        Lantern(canvas, chance, dark, lit, Hues.Lamplight, Hues.WarmStar);

    /// <summary>A lantern whose bulb burns with the given light, its heart the brightest.</summary>
    public static void Lantern(ArtCanvas canvas, RandomSource chance, Color dark, Color lit, Color flame, Color heartOf)
    {
        // This is the only draw of chance here, so a lantern has just two forms, with the stem
        // hooking left or right.
        var (side, green) = (chance.Value() < 0.5f ? -1 : 1, dark.Toward(lit, 0.6f));
        // The high power holds the bend back until near the top: it adds about 8 degrees at t =
        // 0.5 and 183 at the end, where the stem points down.
        var stem = Spine.Grow(default, 1.15f, t => 90 + side * (-11 + 14 * t + 183 * MathF.Pow(t, 4.5f)));
        canvas.Fill(Outline.Ribbon(stem, t => 0.014f * (1.4f - t)), green);
        canvas.Stamp(Shapes.Leaf, stem[7], Spine.HeadingAt(stem, 7) + 40, 0.26f, green);
        canvas.Stamp(Shapes.Leaf, stem[13], Spine.HeadingAt(stem, 13) - 40, 0.26f, green);

        // This holds to the end of the method, so what follows is in bulb units of 0.065. No
        // rotation is given, so the bulb hangs straight down whatever the stem's last heading.
        using var atBulb = canvas.At(stem[^1], scale: 0.065f);
        var heart = new Vector2(0, -1.4f);
        canvas.Glow(heart, 5, flame.WithAlpha(0.55f));
        canvas.Fill(
            Outline.Svg("M0 0C1.3 -.3 1.3 -1.8 0 -2.6C-1.3 -1.8 -1.3 -.3 0 0"),
            Brush.Radial(heart, 1.4f, heartOf, green.Toward(flame, 0.6f))
        );
        canvas.Fill(Outline.Svg("M0 .3Q1 0 1.05 -1Q.4 -.6 0 -.75Q-.4 -.6 -1.05 -1Q-1 0 0 .3"), green);
    }

    /// <summary>A tall parasol for the far distance.</summary>
    public static void Tower(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var lean = chance.Range(-8f, 8f);
        var trunk = Spine.Grow(default, 1, t => 90 + lean * (1 - 1.5f * t) + 6 * MathF.Sin(6 * t + lean));
        // Thick at both ends: 0.076 at the root, about 0.024 halfway and 0.066 under the parasol.
        canvas.Fill(Outline.Ribbon(trunk, t => 0.016f + 0.06f * MathF.Pow(1 - t, 3) + 0.05f * MathF.Pow(t, 9)), dark);

        var parasol = Outline.Svg("M-1 0C-.8 .55 .8 .55 1 0Q0 -.24 -1 0Z");
        foreach (var (at, width) in new[] { (trunk[^1], 0.27f), (trunk[24], 0.11f) })
        {
            // Half the lean, reversed, is the trunk's heading at its top apart from the sway, so
            // the parasol sits square on it.
            using var atCap = canvas.At(at, -lean / 2, width);
            // Nine threads, from x = -0.85 to 0.83. They are drawn before the parasol so that it
            // covers their upper ends.
            for (var x = -0.85f; x < 0.9f; x += 0.21f)
            {
                var bead = new Vector2(x, -chance.Range(0.2f, 0.75f));
                canvas.Stroke(Outline.Line(new Vector2(x, 0), bead), dark, 0.014f);
                canvas.Dot(bead, 0.022f, lit);
            }
            canvas.Banded(parasol, 110, lit, (0.035f, dark));
        }
    }

    /// <summary>A piece of art that has room for any of the plants, at a height in units.</summary>
    public static Artwork Grown(Plant plant, int seed, float height, Color dark, Color lit) =>
        new(
            new Rect(new Vector2(-0.7f, -0.1f) * height, new Vector2(0.7f, 1.2f) * height),
            canvas =>
            {
                // The source is made anew at each painting, so painting again repeats the same
                // plant. A shared one would grow a different plant each time.
                using (canvas.At(default, scale: height))
                    plant(canvas, new RandomSource(seed), dark, lit);
            }
        );
}

/// <summary>
/// A painter should start at the origin and stay within 0.7 to either side and from -0.1 to 1.2 in
/// height, the room that Grown allots before scaling.
/// </summary>
public delegate void Plant(ArtCanvas canvas, RandomSource chance, Color dark, Color lit);

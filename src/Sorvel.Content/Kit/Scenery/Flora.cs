namespace Sorvel.Content;

/// <summary>
/// The shapes that only some levels grow, in the manner of <see cref="Plants"/>: each grows up from the origin to a
/// height of about 1, dark at the root and lit toward the tips.
/// </summary>
public static class Flora
{
    public static void Fern(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var side = chance.Value() < 0.5f ? -1 : 1;
        var stem = Spine.Grow(
            default,
            1.2f,
            t => 90 - side * float.RadiansToDegrees(-0.25f + 0.5f * t + 8.5f * MathF.Pow(t, 5)),
            70
        );
        for (var i = 8; i < 60; i += 3)
        {
            var t = i / 70f;
            for (var z = -1; z <= 1; z += 2)
            {
                var size = 0.22f * MathF.Sin(MathF.PI * (0.22f + 0.85f * t)) * (z == side ? 0.8f : 1);
                var color = dark.Toward(lit, t * (z == side ? 0.6f : 1));
                canvas.Stamp(Shapes.Leaf, stem[i], Spine.HeadingAt(stem, i) + z * 54, size, color);
            }
        }
        canvas.Fill(Outline.Ribbon(stem, t => 0.018f * (1.25f - 0.8f * t)), dark.Toward(lit, 0.6f));
    }

    /// <summary>
    /// A lantern that burns with the level's own light instead of lamplight: where the palette has no warm hue, a floor
    /// full of amber bulbs would break it, and pass for creation's gold sparks.
    /// </summary>
    public static void PaletteLantern(ArtCanvas canvas, RandomSource chance, Color dark, Color lit) =>
        Plants.Lantern(
            canvas,
            chance,
            dark,
            lit,
            lit.Toward(Color.White, 0.25f).WithAlpha(0.7f),
            lit.Toward(Color.White, 0.55f)
        );

    /// <summary>Caps whose gills glow with the level's own light, not a cyan that would pass for conservation's.</summary>
    public static void PaletteCaps(ArtCanvas canvas, RandomSource chance, Color dark, Color lit) =>
        Plants.Caps(canvas, chance, dark, lit, lit.Toward(Color.White, 0.35f));

    /// <summary>A tuft of stalks, each with a bead of light at its tip.</summary>
    public static void Polyps(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var bead = lit.Toward(dark, 0.15f);
        for (var i = 0; i < 7; i++)
        {
            var lean = (i / 6f - 0.5f) * 86;
            var stalk = Spine.Grow(default, chance.Range(0.55f, 1), t => 90 + lean * (1 - 0.6f * t), 12);
            canvas.Fill(Outline.Ribbon(stalk, t => 0.03f * (1.2f - 0.7f * t)), dark.Toward(lit, 0.4f));
            canvas.Glow(stalk[^1], 0.14f, lit.WithAlpha(0.3f));
            canvas.Dot(stalk[^1], 0.04f, bead);
        }
    }

    /// <summary>Hollow tubes that glow at their mouths.</summary>
    public static void Tubes(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var tube = Outline.Svg("M-.07 0C-.2 .4 -.09 .6 -.17 .95L.17 .95C.1 .6 .2 .4 .07 0Z");
        foreach (var (lean, height) in new[] { (-0.35f, 0.65f), (0.35f, 0.75f), (0, 1f) })
        {
            using var atTube = canvas.At(new Vector2(0.3f * lean, 0), -40 * lean, height * chance.Range(0.85f, 1.1f));
            canvas.Banded(tube, 0, lit, (0.025f, dark.Toward(lit, 0.45f)), (0.13f, dark.Toward(lit, 0.15f)));
            canvas.Fill(Outline.Ellipse(new Vector2(0, 0.95f), 0.175f, 0.07f), lit);
            canvas.Fill(Outline.Ellipse(new Vector2(0, 0.95f), 0.125f, 0.04f), dark);
            canvas.Glow(new Vector2(0, 1), 0.35f, lit.Toward(Color.White, 0.3f).WithAlpha(0.4f));
        }
    }

    /// <summary>A thick trunk under a broad dome, with a smaller dome beside it.</summary>
    public static void MushroomTree(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var lean = chance.Range(-10f, 10f);
        var dome = Outline.Svg("M-1 0C-.9 .9 .9 .9 1 0Q0 .22 -1 0Z");
        var gills = lit.Toward(Hues.Lamplight, 0.4f);
        foreach (var (root, height, width) in new[] { (0f, 1f, 0.3f), (0.1f, 0.55f, 0.17f) })
        {
            var trunk = Spine.Grow(
                new Vector2(root, 0),
                height,
                t => 90 + lean * (1 - 1.6f * t) + 8 * MathF.Sin(5 * t)
            );
            canvas.Fill(
                Outline.Ribbon(trunk, t => width * (0.12f + 0.25f * MathF.Pow(1 - t, 3))),
                dark.Toward(lit, 0.25f)
            );
            using var atCap = canvas.At(trunk[^1], -lean / 2, width);
            canvas.Fill(Outline.Ellipse(new Vector2(0, 0.02f), 0.95f, 0.16f), gills.WithAlpha(0.8f));
            canvas.Glow(new Vector2(0, -0.1f), 1.1f, gills.WithAlpha(0.35f));
            canvas.Banded(dome, 110, lit, (0.06f, dark.Toward(lit, 0.55f)), (0.3f, dark.Toward(lit, 0.28f)));
            foreach (var spot in new Vector2[] { new(-0.45f, 0.3f), new(0.05f, 0.5f), new(0.5f, 0.3f) })
                canvas.Dot(spot, 0.07f, gills.WithAlpha(0.7f));
        }
    }

    /// <summary>A brass gear on a rod, with a smaller one meshed below it.</summary>
    public static void Gears(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var lean = chance.Range(-8f, 8f);
        var rod = Spine.Grow(default, 0.72f, t => 90 + lean * (1 - t));
        canvas.Fill(Outline.Ribbon(rod, t => 0.022f * (1.3f - 0.5f * t)), dark.Toward(lit, 0.3f));
        using (canvas.At(rod[^1], 0, 0.3f))
            Wheel(canvas, 12, chance.Range(0f, 30f), dark, lit);
        using (canvas.At(rod[22] + new Vector2(0.22f, 0), 0, 0.15f))
            Wheel(canvas, 8, chance.Range(0f, 45f), dark, lit);
    }

    /// <summary>A brass gear of radius 1 about the origin, its teeth reaching a little beyond.</summary>
    public static void Wheel(ArtCanvas canvas, int teeth, float turn, Color dark, Color lit)
    {
        var rim = new Vector2[teeth * 4];
        for (var i = 0; i < rim.Length; i++)
        {
            var reach = i % 4 is 1 or 2 ? 1.18f : 1;
            rim[i] = Vectors.Direction(turn + (i + (i % 4 is 1 or 2 ? 0.5f : 0)) * 360f / rim.Length) * reach;
        }
        var wheel = Outline.Rounded(rim, 0.2f).Without(Outline.Circle(0.28f));
        canvas.Banded(wheel, 120, lit, (0.05f, dark.Toward(lit, 0.6f)), (0.35f, dark.Toward(lit, 0.3f)));
        canvas.Stroke(Outline.Circle(0.62f), dark.Toward(lit, 0.2f), 0.06f);
        canvas.Rim(wheel, 120, lit.Toward(Color.White, 0.3f), 0.04f);
    }

    /// <summary>Slabs of slate stacked askew.</summary>
    public static void Slate(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        var (y, width) = (0f, 0.34f);
        for (var i = 0; i < 4; i++)
        {
            var (height, tilt, shift) = (chance.Range(0.1f, 0.17f), chance.Range(-9f, 9f), chance.Range(-0.06f, 0.06f));
            var slab = Outline.Rounded(
                [new(-width, 0), new(width, 0), new(width * 0.9f, height), new(-width * 0.95f, height)],
                0.25f
            );
            using (canvas.At(new Vector2(shift, y), tilt, 1))
            {
                canvas.Banded(slab, 100, lit, (0.02f, dark.Toward(lit, 0.5f)), (0.07f, dark.Toward(lit, 0.2f)));
                canvas.Rim(slab, 100, lit.Toward(Color.White, 0.2f), 0.012f);
            }
            (y, width) = (y + height * 0.92f, width * chance.Range(0.72f, 0.9f));
        }
    }

    /// <summary>A faceted spire of white gold, with two lesser spires at its feet.</summary>
    public static void Spire(ArtCanvas canvas, RandomSource chance, Color dark, Color lit)
    {
        foreach (var (x, height, width) in new[] { (-0.16f, 0.45f, 0.07f), (0.15f, 0.6f, 0.08f), (0, 1f, 0.12f) })
        {
            var h = height * chance.Range(0.85f, 1.1f);
            var spire = Outline.Polygon(
                new(x - width, 0),
                new(x + width, 0),
                new(x + 0.2f * width, h),
                new(x, h * 1.04f)
            );
            canvas.Banded(
                spire,
                120,
                lit,
                (0.3f * width, dark.Toward(lit, 0.6f)),
                (1.1f * width, dark.Toward(lit, 0.3f))
            );
            canvas.Glow(new Vector2(x, h), 0.1f + 0.1f * height, lit.Toward(Color.White, 0.5f).WithAlpha(0.35f));
        }
    }
}

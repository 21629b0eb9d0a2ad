/*
 * Paints the still pictures of the menu's backdrop, which the rest of the class hangs on scene
 * objects, sorts and animates. The paint methods draw in canvas units, and Piece turns bounds and
 * drawing together into world units on the backdrop's plane. The sky, constellation, planet and
 * wake are single static pieces, while bubbles and small creatures are made on request and kept in
 * dictionaries under their kind or level and size. Randomness comes from fixed or level-based
 * seeds, so a picture comes out the same each time it is painted.
 */
namespace Sorvel.Content;

internal static partial class MenuBackdrop
{
    /// <summary>Sharp on the backdrop's plane at any window height that the atlas paints for.</summary>
    private const float Sharp = 1.4f;

    /// <summary>
    /// The low detail suffices because the clouds are broad and soft. At 760 high the piece
    /// overlaps the 720-unit view by 20 at top and bottom.
    /// </summary>
    private static readonly Artwork Nebula = Piece(Rect.Around(default, new Vector2(Widest, 760)), PaintNebula, 0.35f);

    /// <summary>Its stars, in canvas units.</summary>
    private static readonly Vector2[] Chart =
    [
        new(-200, 276),
        new(-150, 306),
        new(-98, 284),
        new(-52, 316),
        new(-18, 290),
    ];

    /// <summary>
    /// These bounds are off-centre because the object showing the piece has no offset of its own,
    /// so the chart's coordinates are already backdrop positions. A star moved in the chart must
    /// stay inside with its glow of 8: the leftmost, at -200, reaches -208 of the -220 allowed.
    /// </summary>
    private static readonly Artwork Constellation = Piece(
        Rect.Spanning(new(-220, 256), new(0, 336)),
        PaintConstellation,
        Sharp
    );

    private static readonly Artwork Planet = Piece(Rect.Around(default, new Vector2(130, 80)), PaintPlanet, Sharp);

    /// <summary>The spray of note-coloured light behind Verir's tail, from his middle.</summary>
    private static readonly Artwork Wake = Piece(Rect.Spanning(new(-450, -140), new(-50, 90)), PaintWake, Sharp);

    private static readonly Dictionary<(float, int), Artwork> bubbles = [];
    private static readonly Dictionary<(int, float), Artwork> littleOnes = [];

    /// <summary>The kinds of the creatures that rest under Verir, in their order.</summary>
    private static readonly VaruvaKind[] LittleKinds = [VaruvaKinds.Leaf, VaruvaKinds.Ripple, VaruvaKinds.Spiral];

    private static readonly Color[] NoteColors = [Hues.Creation, Hues.Conservation, Hues.Destruction];

    /// <summary>A small bubble, of a radius in canvas units, holding a tree in a level's colours.</summary>
    private static Artwork SmallBubble(float radius, int level)
    {
        // The lock spans both look-up and insertion, so two callers asking for the same bubble
        // share one Artwork.
        lock (bubbles)
        {
            if (!bubbles.TryGetValue((radius, level), out var art))
            {
                // Levels count from 1, hence the subtraction; a level of 0 would index before the
                // palettes' start. The square leaves 4 units round the bubble: a radius of 38
                // gives a side of 84.
                bubbles[(radius, level)] = art = Piece(
                    Rect.Around(default, new Vector2(radius * 2 + 8)),
                    canvas => PaintBubble(canvas, radius, Palette.Levels[level - 1], level),
                    Sharp
                );
            }
            return art;
        }
    }

    /// <summary>One of the three small creatures, of a body radius in canvas units: leaf, ripple or spiral.</summary>
    private static Artwork LittleOne(int kind, float size)
    {
        lock (littleOnes)
        {
            if (!littleOnes.TryGetValue((kind, size), out var art))
            {
                // The bounds are in body radii, reaching higher than they go deep; a size of 18
                // gives a square of 86.4. The kind indexes LittleKinds, so it must be 0 to 2, and
                // the order of the Creatures table decides which creature lies where.
                littleOnes[(kind, size)] = art = Piece(
                    Rect.Spanning(new Vector2(-2.4f, -2.2f) * size, new Vector2(2.4f, 2.6f) * size),
                    canvas =>
                    {
                        using (canvas.At(default, scale: size))
                            VaruvaArt.PaintPortrait(canvas, LittleKinds[kind]);
                    },
                    Sharp
                );
            }
            return art;
        }
    }

    /// <summary>A piece whose drawing is in canvas units, shown on the backdrop's plane at the same size.</summary>
    private static Artwork Piece(Rect canvasBounds, Action<ArtCanvas> draw, float detail) =>
        new(
            new Rect(canvasBounds.Min * World, canvasBounds.Max * World),
            canvas =>
            {
                // This scale must match the one applied to the bounds. The planet's 130 by 80
                // becomes about 2.08 by 1.28 world units, and its drawing shrinks by the same
                // factor.
                using (canvas.At(default, scale: World))
                    draw(canvas);
            }
        )
        {
            Detail = detail,
        };

    /// <summary>Deep blue space, violet about the middle and the right, blue low on the left, rose at the top right.</summary>
    private static void PaintNebula(ArtCanvas canvas)
    {
        (Vector2 At, float Radius, Color Hue, float Strength)[] clouds =
        [
            (new(260, 0), 420, Color.Hex(0x4A3CA8), 0.5f),
            (new(540, 270), 280, Color.Hex(0xC0508A), 0.6f),
            (new(-520, -340), 420, Color.Hex(0x1E78A0), 0.55f),
            (new(640, -360), 260, Color.Hex(0x3858B8), 0.6f),
            (new(-440, 280), 330, Color.Hex(0x5A38A0), 0.35f),
            (new(-620, 40), 300, Hues.VioletNebula, 0.3f),
        ];
        canvas.Shade(point =>
        {
            var at = point / 200;
            // Two offset noise samples displace the point at which the density is read, which
            // bends the clouds into wisps.
            var warp = new Vector2(Billows(at + new Vector2(9, 0)), Billows(at + new Vector2(0, 5)));
            // The clamp keeps the base from going negative, where a fractional power gives NaN.
            // Noise of 0.22 or less leaves the floor of 0.12, so the hues never vanish wholly;
            // noise of 0.5 gives about 0.43.
            var density = 0.12f + MathF.Pow(MathF.Max(0, Billows(at + 1.3f * warp) - 0.22f) * 2.1f, 2.2f);
            var color = Hues.Space;
            foreach (var (centre, radius, hue, strength) in clouds)
            {
                // The distance is squared and measured in cloud radii, so a cloud falls to about
                // 37% at its radius and has no hard edge.
                var near = Vector2.DistanceSquared(point, centre) / (radius * radius);
                color += hue * (strength * density * MathF.Exp(-near));
            }
            // The sums above may change alpha too, and the sky is drawn with opaque blending, so
            // it is set back to 1.
            return color.WithAlpha(1);
        });
    }

    /// <summary>Cloudy noise from about 0 to 1.</summary>
    private static float Billows(Vector2 point)
    {
        var sum = 0f;
        // Four layers are summed, weighted 0.5, 0.25, 0.125 and 0.0625, each at twice the
        // frequency of the last. The turn keeps their grids from lining up.
        for (var weight = 0.5f; weight > 0.05f; weight /= 2, point = point.Rotated(37) * 2)
            sum += weight * NoiseField.At(point).X;
        return 0.5f + 0.6f * sum;
    }

    private static void PaintConstellation(ArtCanvas canvas)
    {
        var hue = Color.Hex(0xAFC4FF);
        canvas.Stroke(Outline.Line(Chart), hue.WithAlpha(0.24f), 0.8f);
        foreach (var star in Chart)
        {
            canvas.Glow(star, 8, hue.WithAlpha(0.4f));
            canvas.Dot(star, 1.4f, hue.WithAlpha(0.85f));
        }
    }

    /// <summary>A small rose world with two rings, tilted, lit from the upper right.</summary>
    private static void PaintPlanet(ArtCanvas canvas)
    {
        const float Radius = 24;
        var (rose, night) = (Color.Hex(0xE890B0), Color.Hex(0x2A1450));
        var globe = Outline.Circle(Radius);
        canvas.Glow(default, Radius * 2.6f, rose.WithAlpha(0.2f));
        // The tilt holds until the method returns, so globe, bands, rings and the clip for the
        // near half all share one frame.
        using var tilt = canvas.At(default, 23);
        (Outline Ring, float Alpha, float Width)[] rings =
        [
            (Outline.Ellipse(default, Radius * 1.75f, Radius * 0.4f), 0.4f, Radius * 0.11f),
            (Outline.Ellipse(default, Radius * 2.02f, Radius * 0.48f), 0.3f, Radius * 0.03f),
        ];
        // The whole rings go down first, and the globe then covers their middle; the near half is
        // drawn again at the end.
        foreach (var (ring, alpha, width) in rings)
            canvas.Stroke(ring, rose.WithAlpha(alpha), width);
        canvas.Banded(
            globe,
            light: 10,
            rose,
            (Radius * 0.05f, rose.Toward(night, 0.25f)),
            (Radius * 0.28f, rose.Toward(night, 0.55f)),
            (Radius * 0.7f, rose.Toward(night, 0.85f))
        );
        using (canvas.Inside(globe))
        {
            // The arcs' centres step down from 25.2 to -9.36, with wide strokes of 3.6 between
            // thin ones of 1.44.
            for (var i = 0; i < 5; i++)
            {
                var band = Outline.Arc(new Vector2(0, Radius * (1.05f - 0.36f * i)), Radius * 1.4f, 200, 340);
                canvas.Stroke(band.Scaled(1, 0.25f), night.WithAlpha(0.16f), Radius * (i % 2 == 0 ? 0.06f : 0.15f));
            }
        }
        // The near half of the rings passes in front of the globe.
        using (canvas.Inside(globe.Without(Outline.Box(Rect.Spanning(new(-Radius, 0), new(Radius, Radius))))))
        {
            // The clip is the globe's lower half only. Outside the globe the first strokes still
            // show, and repeating them there would double their translucent colour.
            foreach (var (ring, alpha, width) in rings)
                canvas.Stroke(ring, rose.WithAlpha(alpha), width);
        }
    }

    private static void PaintBubble(ArtCanvas canvas, float radius, Palette palette, int seed)
    {
        var chance = new RandomSource(seed);
        // The layer fades the finished bubble as one, so the overlapping sky, tree and hill don't
        // show through each other.
        using (canvas.Layer(alpha: 0.9f))
        {
            using (canvas.Inside(Outline.Circle(radius)))
            {
                canvas.Dot(
                    default,
                    radius,
                    Brush.Linear(
                        new Vector2(0, radius),
                        new Vector2(0, -0.6f * radius),
                        palette.Deep,
                        palette.Light.Toward(palette.Glow, 0.5f)
                    )
                );
                using (canvas.At(new Vector2(-0.2f * radius, -0.6f * radius), scale: 0.9f * radius))
                    Plants.Tower(canvas, chance, palette.Deep, palette.Glow);
                // The seed shifts the wave, giving each level its own crest, between 0.62 and 0.38
                // radii below the middle. The hill is painted after the tree, and the circle's
                // clip trims its lower corners.
                var hill = Spine.Of(
                    t => new Vector2(radius * (2 * t - 1.1f), radius * (-0.5f + 0.12f * MathF.Sin(t * 7 + seed))),
                    16
                );
                canvas.Fill(
                    Outline.Polygon([.. hill, new(radius, -radius * 1.2f), new(-radius, -radius * 1.2f)]),
                    palette.Deep.Toward(palette.Mid, 0.5f)
                );
            }
            MenuArt.DrawGlassRim(canvas, radius, palette.Glow.Toward(Color.White, 0.3f));
        }
    }

    /// <summary>Glints in the three notes' colours, strewn along the curve that his tail makes, thinning toward its end.</summary>
    private static void PaintWake(ArtCanvas canvas)
    {
        // The glints draw from one sequence, so adding, removing or reordering a call to it
        // changes those that follow.
        var chance = new RandomSource(6);
        // Wake's bounds must hold the curve plus scatter and haze. The control points reach down
        // to -94, and 26 of scatter with 7 of haze makes -127, inside the limit of -140.
        var path = Spine.Bezier([new(-88, -24), new(-188, -94), new(-268, 46), new(-418, -84)], 60);
        using var light = canvas.Additive();
        for (var i = 0; i < path.Length; i++)
        {
            var t = i / (path.Length - 1f);
            var at = path[i] + new Vector2(chance.Range(-9f, 9f), chance.Range(-26f, 26f));
            var color = NoteColors[i % 3];
            // Strength falls evenly from 0.9 at the body to 0.36 at the tail's end, so the last
            // glints are dim but still visible.
            var strength = 0.9f * (1 - 0.6f * t);
            canvas.Haze(at, chance.Range(3f, 7f), color.WithAlpha(strength * 0.8f));
            canvas.Dot(at, chance.Range(0.5f, 1.1f), color.Toward(Color.White, 0.6f).WithAlpha(strength));
        }
    }
}

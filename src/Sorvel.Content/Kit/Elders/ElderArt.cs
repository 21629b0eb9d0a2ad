namespace Sorvel.Content;

/// <summary>
/// An Elder, cut into the parts that move, in figure units: the body's crown of petals reaches about one unit from
/// its middle, the great eye sits in the middle, and the tendrils hang below. Each look draws its own set once.
/// Light falls from above and a little to the left.
/// </summary>
internal sealed class ElderArt
{
    /// <summary>Where the light comes from, in degrees.</summary>
    public const float Light = 110;

    /// <summary>From the outermost ring of petals to the innermost: count share, length, turn and width.</summary>
    private static readonly (float Count, float Length, float Offset, float Width)[] RingShapes =
    [
        (1, 1.08f, 0.5f, 0.72f),
        (1, 0.92f, 0, 0.8f),
        (2 / 3f, 0.73f, 0.5f, 1.15f),
        (2 / 3f, 0.57f, 0, 1.15f),
    ];

    /// <summary>The eye, drawn with its corners at y = −0.03: the top of the curve is at 0.14, the bottom at −0.2.</summary>
    public static readonly Outline Almond = Outline
        .Svg("M-.3 .03C-.17 -.2 .17 -.2 .3 .03C.17 .23 -.17 .23 -.3 .03Z")
        .Scaled(1, -1);

    /// <summary>The top of the eye, where the lids hang from.</summary>
    public const float LidTop = 0.14f;

    public const float DiscRadius = 0.36f;
    public const float CrustInner = 0.37f;
    public const float CrustOuter = 0.88f;

    private readonly ElderLook look;
    private readonly Palette palette;

    public ElderArt(ElderLook look)
    {
        this.look = look;
        palette = look.Palette;
        Disc = palette.Glow.Toward(palette.Light, 0.3f);
        Rings = [.. Enumerable.Range(0, RingShapes.Length).Select(Ring)];
        Tendrils = [.. Enumerable.Range(0, look.Tendrils).Select(Tendril)];
        Mask = new Artwork(0.8f, PaintMask) { Detail = 3 };
        Sclera = new Artwork(0.7f, PaintSclera) { Detail = 3 };
        Iris = new Artwork(0.4f, PaintIris) { Detail = 3 };
        Lid = LidOf(Disc.Toward(Hues.Shade, 0.12f));
        Blink = LidOf(Disc.Toward(Hues.Shade, 0.05f));
    }

    /// <summary>The skin of the middle and of the lids.</summary>
    public Color Disc { get; }

    /// <summary>Outermost first. A look with fewer rings leaves out the outer ones.</summary>
    public Artwork[] Rings { get; }

    public Artwork[] Tendrils { get; }

    /// <summary>The middle of the body with the eye cut out of it, which hides whatever of the iris strays outside.</summary>
    public Artwork Mask { get; }

    public Artwork Sclera { get; }

    /// <summary>The iris and pupil with their two highlights.</summary>
    public Artwork Iris { get; }

    /// <summary>A lid that hangs from the top of the eye, open at a scale of 0 and shut at 1.</summary>
    public Artwork Lid { get; }

    public Artwork Blink { get; }

    /// <summary>A soft dark pool that keeps the Elder readable over the bright scenery.</summary>
    public static readonly Artwork Pool = new(
        6,
        canvas =>
            canvas.Dot(
                default,
                3,
                Brush.Radial(
                    default,
                    3,
                    (0, Hues.Ink.WithAlpha(0.6f)),
                    (0.55f, Hues.Ink.WithAlpha(0.35f)),
                    (1, Hues.Ink.WithAlpha(0))
                )
            )
    );

    /// <summary>A beam that widens upward from its root at the origin.</summary>
    public static readonly Artwork Beam = new(
        new Rect(new(-1, 0), new(1, 3.4f)),
        canvas =>
        {
            var wedge = Outline.Polygon(new(-0.05f, 0), new(0.05f, 0), new(0.9f, 3.3f), new(-0.9f, 3.3f));
            using (canvas.Blurred(0.12f))
            {
                canvas.Fill(
                    wedge,
                    Brush.Linear(
                        default,
                        new Vector2(0, 3.3f),
                        (0, Color.White.WithAlpha(0.55f)),
                        (1, Color.White.WithAlpha(0))
                    )
                );
            }
        }
    )
    {
        Detail = 0.6f,
    };

    /// <summary>The crown's petals in each look.</summary>
    public static Outline PetalOf(ElderCrown crown) =>
        crown switch
        {
            ElderCrown.Round => Outline.Svg("M0 -.1C.3 -.42 .95 -.42 1 0C.95 .42 .3 .42 0 .1Z"),
            ElderCrown.Spikes => Outline.Svg("M0 -.09Q.45 -.16 1 0Q.45 .16 0 .09Z"),
            _ => Outline.Svg("M0 -.1C.35 -.3 .78 -.27 1 0C.78 .27 .35 .3 0 .1Z"),
        };

    private static Outline LitEdgeOf(ElderCrown crown) =>
        crown switch
        {
            ElderCrown.Round => Outline.Svg("M0 .1C.3 .42 .95 .42 1 0"),
            ElderCrown.Spikes => Outline.Svg("M0 .09Q.45 .16 1 0"),
            _ => Outline.Svg("M0 .1C.35 .3 .78 .27 1 0"),
        };

    public int PetalsIn(int ring) => Math.Max(3, (int)MathF.Round(look.Petals * RingShapes[ring].Count));

    /// <summary>Root and tip colours: the outer rings take the eye's hue, the inner ones the level's warm light.</summary>
    private (Color Root, Color Tip) RingColors(int ring) =>
        ring switch
        {
            0 => (palette.Deep.Toward(look.Eye, 0.3f), palette.Mid.Toward(look.Eye, 0.55f).Toward(Color.White, 0.15f)),
            1 => (palette.Mid.Toward(look.Eye, 0.3f), palette.Light.Toward(look.Eye, 0.5f).Toward(Color.White, 0.3f)),
            2 => (palette.Mid.Toward(palette.Light, 0.45f), palette.Glow.Toward(palette.Light, 0.25f)),
            _ => (palette.Light.Toward(palette.Glow, 0.3f), palette.Glow.Toward(Color.White, 0.4f)),
        };

    private Artwork Ring(int ring)
    {
        var (_, length, offset, width) = RingShapes[ring];
        var count = PetalsIn(ring);
        var (root, tip) = RingColors(ring);
        var petal = PetalOf(look.Crown);
        var edge = LitEdgeOf(look.Crown);
        var reach = length * 1.1f + 0.05f;
        return new Artwork(
            reach * 2,
            canvas =>
            {
                // The shadow that this ring casts on the ones behind it.
                if (ring > 0)
                {
                    canvas.Dot(
                        default,
                        length * 1.1f,
                        Brush.Radial(
                            default,
                            length * 1.1f,
                            (0.6f, Hues.Ink.WithAlpha(0.6f)),
                            (1, Hues.Ink.WithAlpha(0))
                        )
                    );
                }
                for (var i = 0; i < count; i++)
                {
                    var heading = (i + offset) * 360f / count + 90;
                    using (canvas.At(default, heading, new Vector2(length, length * width)))
                        PaintPetal(canvas, petal, edge, root, tip, lamp: ring < 2);
                }
            }
        )
        {
            Detail = 2,
        };
    }

    /// <summary>
    /// Three hard bands: the petal's colour, its folded half toward violet, and its root deeper still; a thin rim of
    /// light along its other edge. The fold is on the same side of every petal, so that a ring may turn.
    /// </summary>
    private static void PaintPetal(ArtCanvas canvas, Outline petal, Outline edge, Color root, Color tip, bool lamp)
    {
        canvas.Fill(petal, Brush.Linear(new Vector2(0.3f, 0), new Vector2(1, 0), root, tip));
        using (canvas.Inside(petal))
        {
            canvas.Fill(
                Outline.Polygon(new(0, 0.01f), new(1.1f, 0.01f), new(1.1f, -0.5f), new(0, -0.5f)),
                Hues.Shade.WithAlpha(0.3f)
            );
            canvas.Fill(Outline.Ellipse(default, 0.3f, 0.5f), Hues.Shade.WithAlpha(0.4f));
        }
        canvas.Stroke(edge, tip.Toward(Color.White, 0.55f).WithAlpha(0.85f), 0.03f);
        canvas.Stroke(Outline.Line(new(0.22f, 0), new(0.78f, 0)), Color.White.WithAlpha(0.2f), 0.025f);
        if (!lamp)
            return;
        canvas.Glow(new Vector2(0.88f, 0), 0.12f, Hues.Lamplight.WithAlpha(0.55f));
        canvas.Dot(new Vector2(0.88f, 0), 0.022f, Hues.Pearl);
    }

    /// <summary>Hangs from its root at the origin, straight down and waving; the thick ones are beaded.</summary>
    private Artwork Tendril(int index)
    {
        var (u, thick) = (TendrilShare(index), index % 2 == 1);
        var length = (thick ? 1.25f : 1.75f) - MathF.Abs(u) * 0.6f;
        var spine = Enumerable
            .Range(0, 32)
            .Select(step =>
            {
                var s = step / 31f;
                return new Vector2(0.14f * MathF.Sin(s * 5.5f + index * 1.7f) * s + u * 0.25f * s * s, -length * s);
            })
            .ToArray();
        return new Artwork(
            new Rect(new(-0.45f, -length - 0.25f), new(0.45f, 0.1f)),
            canvas =>
            {
                var along = (Color from, Color to) => Brush.Linear(default, spine[^1], from, to);
                if (thick)
                {
                    canvas.Fill(
                        Outline.Ribbon(
                            spine,
                            s => 0.085f * MathF.Sin(MathF.PI * (0.15f + 0.85f * s)) * (0.7f + 0.3f * MathF.Sin(s * 22))
                        ),
                        along(
                            palette.Mid.Toward(look.Eye, 0.2f),
                            palette.Light.Toward(palette.Glow, 0.5f).WithAlpha(0.6f)
                        )
                    );
                    return;
                }
                canvas.Fill(
                    Outline.Ribbon(spine, s => 0.032f * (1.15f - s)),
                    along(palette.Mid.Toward(look.Eye, 0.5f), look.Eye.Toward(Color.White, 0.6f))
                );
                canvas.Glow(spine[^1], 0.2f, palette.Glow.WithAlpha(0.7f));
                canvas.Dot(spine[^1], 0.035f, Hues.Pearl);
            }
        )
        {
            Detail = 1.5f,
        };
    }

    /// <summary>From −0.5 for the leftmost tendril to 0.5 for the rightmost.</summary>
    public float TendrilShare(int index) => look.Tendrils < 2 ? 0 : index / (look.Tendrils - 1f) - 0.5f;

    private void PaintMask(ArtCanvas canvas)
    {
        canvas.Dot(default, DiscRadius + 0.025f, palette.Mid.Toward(Hues.Shade, 0.35f));
        var disc = Outline.Circle(DiscRadius);
        canvas.Banded(
            disc,
            Light,
            Disc,
            (0.07f, Disc.Toward(Hues.Shade, 0.22f)),
            (0.16f, Disc.Toward(Hues.Shade, 0.42f))
        );
        canvas.Rim(disc, Light, Hues.Rim.WithAlpha(0.7f), 0.018f);
        var dots = Disc.Toward(palette.Light, 0.6f);
        for (var i = 0; i < 5; i++)
            canvas.Dot(Vectors.Direction(-90 + (i - 2) * 17) * 0.275f, 0.013f, dots);
        canvas.Stamp(Shapes.Sparkle, new Vector2(0, 0.245f), 0, 0.045f, dots);
        using (canvas.Erasing())
            canvas.Fill(Almond, Color.White);
        canvas.Stroke(Almond, palette.Mid.Toward(palette.Light, 0.3f), 0.014f);

        // The lashes along the top of the eye, thickest in the middle.
        var lashes = Spine.Bezier([new(-0.33f, -0.05f), new(0, 0.22f), new(0.33f, -0.05f)], 16);
        canvas.Fill(
            Outline.Ribbon(lashes, t => 0.004f + 0.016f * MathF.Sin(MathF.PI * t)),
            palette.Deep.Toward(Hues.Shade, 0.3f)
        );
    }

    private static void PaintSclera(ArtCanvas canvas)
    {
        canvas.Fill(Almond, Hues.Pearl);
        using (canvas.Inside(Almond))
            canvas.Fill(Almond.Moved(new Vector2(0, 0.16f)), Hues.Pearl.Toward(Hues.Shade, 0.16f));
    }

    /// <summary>Two highlights: a large one up and to the right, a small one low and to the left.</summary>
    private void PaintIris(ArtCanvas canvas)
    {
        canvas.Dot(default, 0.185f, look.Eye.Toward(Hues.Ink, 0.55f));
        canvas.Dot(
            default,
            0.168f,
            Brush.Radial(
                new Vector2(0, -0.05f),
                0.16f,
                (0.3f, look.Eye.Toward(Color.White, 0.6f)),
                (1, look.Eye.Toward(Hues.Shade, 0.15f))
            )
        );
        canvas.Dot(default, 0.105f, Hues.Eye);
        canvas.Dot(new Vector2(0.06f, 0.02f), 0.036f, Color.White);
        canvas.Dot(new Vector2(-0.045f, -0.05f), 0.015f, Color.White);
    }

    /// <summary>Drawn from the top of the eye down to a little below its bottom, with a dark edge where it closes.</summary>
    private static Artwork LidOf(Color skin) =>
        new(
            new Rect(new(-0.42f, -0.4f), new(0.42f, 0.04f)),
            canvas =>
            {
                var lid = Outline.Svg("M-.4 -.02H.4V.2C.2 .42 -.2 .42 -.4 .2Z").Scaled(1, -1);
                canvas.Fill(lid, skin);
                canvas.Stroke(
                    Outline.Svg("M.4 .2C.2 .42 -.2 .42 -.4 .2").Scaled(1, -1),
                    skin.Toward(Hues.Shade, 0.55f),
                    0.022f
                );
            }
        )
        {
            Detail = 3,
        };

    /// <summary>
    /// One plate of the crust, drawn where it lies: a stony piece of the ring over the petals, banded and rimmed, with a
    /// glowing crack across it.
    /// </summary>
    public Artwork Plate(float fromDegrees, float toDegrees, int seed)
    {
        if (look.PetalCrust)
            return PetalPlate(fromDegrees, toDegrees);
        var random = new RandomSource(seed);
        var corners = new List<Vector2>();
        const int Steps = 7;
        for (var i = 0; i <= Steps; i++)
        {
            var heading = fromDegrees + (toDegrees - fromDegrees) * i / Steps;
            corners.Add(Vectors.Direction(heading) * (CrustOuter + random.Range(-0.05f, 0.02f)));
        }
        for (var i = Steps; i >= 0; i--)
        {
            var heading = fromDegrees + (toDegrees - fromDegrees) * i / Steps;
            corners.Add(Vectors.Direction(heading) * (CrustInner + random.Range(-0.01f, 0.03f)));
        }
        var outline = Outline.Rounded([.. corners], 0.4f);
        // A crack runs slantwise across every other plate, from one side toward the outer edge.
        var crack = new List<Vector2>();
        if (seed % 2 == 0)
        {
            var (start, end) = random.Value() < 0.5f ? (fromDegrees, toDegrees) : (toDegrees, fromDegrees);
            for (var i = 0; i <= 4; i++)
            {
                var t = i / 4f;
                var heading = Maths.Lerp(start, Maths.Lerp(start, end, 0.7f), t) + random.Range(-2f, 2f);
                var reach = Maths.Lerp(CrustInner + 0.12f, CrustOuter - 0.02f, t) + random.Range(-0.03f, 0.03f);
                crack.Add(Vectors.Direction(heading) * reach);
            }
        }
        var bounds = Bounds.Of([.. corners.Select(corner => corner.WithZ(0))]).Grown(0.08f);
        var stone = palette.Light.Toward(palette.Mid, 0.45f);
        return new Artwork(
            new Rect(bounds.Min.XY, bounds.Max.XY),
            canvas =>
            {
                canvas.Banded(
                    outline,
                    Light,
                    stone,
                    (0.035f, stone.Toward(Hues.Shade, 0.25f)),
                    (0.09f, stone.Toward(Hues.Shade, 0.5f))
                );
                canvas.Rim(outline, Light, palette.Light.Toward(palette.Glow, 0.5f).WithAlpha(0.75f), 0.016f);
                using (canvas.Inside(outline))
                {
                    for (var i = 0; i < 4; i++)
                    {
                        var at =
                            Vectors.Direction(random.Range(fromDegrees, toDegrees))
                            * random.Range(CrustInner + 0.08f, CrustOuter - 0.08f);
                        canvas.Dot(at, random.Range(0.012f, 0.025f), stone.Toward(Hues.Shade, 0.7f));
                    }
                    if (crack.Count > 1)
                        canvas.GlowingLine(Outline.Line([.. crack]), palette.Glow.WithAlpha(0.55f), 0.007f);
                }
            }
        )
        {
            Detail = 2,
        };
    }

    /// <summary>
    /// One plate of a crust of petals, drawn where it lies: a long petal behind, on the plate's leading edge, and a
    /// shorter, paler one before it in the plate's middle, so that the ring reads as two layers of a flower. Each is
    /// shaded in three hard bands with a rim of light, its tip in a second, paler tone.
    /// </summary>
    private Artwork PetalPlate(float fromDegrees, float toDegrees)
    {
        var middle = (fromDegrees + toDegrees) / 2;
        var back = palette.Mid.Toward(palette.Light, 0.2f);
        var front = palette.Light.Toward(palette.Glow, 0.28f);
        var reach = CrustOuter + 0.16f;
        var corners = new[] { fromDegrees - 10, middle, toDegrees + 10 }
            .SelectMany(heading => new[] { Vectors.Direction(heading) * reach, Vectors.Direction(heading) * 0.25f })
            .Select(corner => corner.WithZ(0))
            .ToArray();
        var bounds = Bounds.Of(corners).Grown(0.05f);
        return new Artwork(
            new Rect(bounds.Min.XY, bounds.Max.XY),
            canvas =>
            {
                CrustPetal(
                    canvas,
                    fromDegrees,
                    0.28f,
                    CrustOuter + 0.12f - 0.28f,
                    back,
                    palette.Light.Toward(look.Eye, 0.4f)
                );
                // The front petal's shadow on the one behind.
                using (canvas.At(Vectors.Direction(middle) * 0.3f - Vectors.Direction(Light) * 0.03f, middle, 0.56f))
                    canvas.Fill(PetalOf(ElderCrown.Lotus), Hues.Ink.WithAlpha(0.45f));
                CrustPetal(canvas, middle, 0.3f, 0.56f, front, palette.Glow);
            }
        )
        {
            Detail = 2,
        };
    }

    /// <summary>A pointed petal from <paramref name="root"/> out along a heading, lit from the Elder's light.</summary>
    private static void CrustPetal(ArtCanvas canvas, float heading, float root, float length, Color skin, Color tip)
    {
        var petal = PetalOf(ElderCrown.Lotus);
        // The petal is drawn along its own axis, so the light comes from the Elder's heading less the petal's.
        var light = Light - heading;
        using (canvas.At(Vectors.Direction(heading) * root, heading, length))
        {
            canvas.Banded(
                petal,
                light,
                skin,
                (0.08f, skin.Toward(Hues.Shade, 0.45f)),
                (0.18f, skin.Toward(Hues.Shade, 0.75f).Toward(Hues.Ink, 0.2f))
            );
            using (canvas.Inside(petal))
                canvas.Fill(petal.Moved(new Vector2(0.64f, 0)), tip.WithAlpha(0.35f));
            canvas.Stroke(Outline.Line(new(0.12f, 0), new(0.8f, 0)), tip.WithAlpha(0.22f), 0.02f);
            canvas.Rim(petal, light, tip.Toward(Hues.Rim, 0.5f).WithAlpha(0.95f), 0.032f);
        }
    }
}

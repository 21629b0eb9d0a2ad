namespace Sorvel.Content;

/// <summary>A Varuva's four life stages, in the order in which it lives them.</summary>
public enum VaruvaStage
{
    Egg,
    Larva,
    Tadpole,
    Minion,
}

/// <summary>
/// The Varuva, cut into the parts that move, in figure units: the body is one unit in radius, round the origin, and the
/// face looks a little to +x. Each part is drawn in the units of its own pivot, where it turns, and is drawn once for
/// each kind. The egg and the larva wear one look whatever their kind, and carry its glyph faintly; from the tadpole on
/// a Varuva takes its kind's colour, and as a minion it carries its glyph on a stalk above its head.
/// </summary>
public static class VaruvaArt
{
    /// <summary>Figure units to world units: a Varuva is a little over half as tall as Verir.</summary>
    public const float Scale = 0.3f;

    /// <summary>What every egg's shell is made of, whatever hatches from it.</summary>
    public static readonly Color Shell = Hues.Moon;

    /// <summary>What every larva is made of.</summary>
    public static readonly Color Larva = Hues.Leaf;

    /// <summary>The dark that leaves and shadows sink toward.</summary>
    private static readonly Color Deep = Color.Hex(0x1B2850);

    /// <summary>Where the eyes sit on a minion's body; a tadpole's are moved forward by <see cref="TadpoleGaze"/>.</summary>
    public static readonly (Vector2 At, float Size)[] EyePlaces = [(new(-0.14f, 0), 1), (new(0.5f, 0), 0.92f)];

    /// <summary>How far forward a tadpole's face is turned, compared with a minion's.</summary>
    public static readonly Vector2 TadpoleGaze = new(0.2f, 0.02f);

    /// <summary>Where the parts of a minion join its body.</summary>
    public static readonly Vector2 Shoulder = new(0.8f, -0.1f);

    public static readonly Vector2 Crown = new(0, 0.86f);
    public static readonly Vector2 Hips = new(0, -0.6f);

    /// <summary>Where the larva's three segments lie behind its head, and their sizes, from the tail forward.</summary>
    public static readonly (Vector2 At, float Size)[] Segments =
    [
        (new(-1.86f, 0.2f), 0.34f),
        (new(-1.24f, -0.15f), 0.51f),
        (new(-0.62f, -0.29f), 0.68f),
    ];

    /// <summary>Where a tadpole's tail leaves its body.</summary>
    public static readonly Vector2 TailRoot = new(-0.5f, 0);

    /// <summary>The egg stands on its base, where it rocks.</summary>
    public static readonly Vector2 EggBase = new(0, -1.15f);

    private static readonly Outline Body = Outline.Ellipse(default, 1, 0.94f);

    private static readonly Outline EggShape = Outline
        .Svg("M0 -1.25C.6 -1.25 1 -.3 1 .2C1 .8 .55 1.15 0 1.15C-.55 1.15 -1 .8 -1 .2C-1 -.3 -.6 -1.25 0 -1.25Z")
        .Scaled(1, -1);

    /// <summary>The dark of an eye, which stays put; its pupil moves over it.</summary>
    public static readonly Artwork Eye = new(0.7f, PaintEye) { Detail = 3 };

    /// <summary>The pupil, with the two highlights that it carries as it turns.</summary>
    public static readonly Artwork Pupil = new(0.7f, PaintPupil) { Detail = 3 };

    /// <summary>One larva's segment, of radius 1.</summary>
    public static readonly Artwork Segment = new(2.2f, canvas => Ball(canvas, Outline.Circle(1), Larva))
    {
        Detail = 1.5f,
    };

    /// <summary>A soft dark pool under the creature, so that it reads over anything bright.</summary>
    public static Artwork Pool => VerirArt.Pool;

    /// <summary>
    /// The shade that an egg lying on show casts on the floor under it: deeper than <see cref="Pool"/>, so that it
    /// shows on a pale floor too, and drawn round to be flattened under the egg.
    /// </summary>
    public static readonly Artwork EggShade = new(
        6,
        canvas =>
            canvas.Dot(
                default,
                3,
                Brush.Radial(
                    default,
                    3,
                    (0, Deep.WithAlpha(0.95f)),
                    (0.55f, Deep.WithAlpha(0.6f)),
                    (1, Deep.WithAlpha(0))
                )
            )
    );

    private static readonly Dictionary<(int Kind, string Part), Artwork> parts = [];

    public static Artwork EggShell(VaruvaKind kind) => Part(kind, "egg", Box(-1.1f, -0.1f, 1.1f, 2.5f), PaintShell);

    /// <summary>
    /// The shell in the colour of its kind, for a place where eggs of every kind lie side by side and are told apart
    /// at a glance; elsewhere an egg keeps its secret until it hatches.
    /// </summary>
    public static Artwork KindEggShell(VaruvaKind kind) =>
        Part(
            kind,
            "kind egg",
            Box(-1.1f, -0.1f, 1.1f, 2.5f),
            (canvas, of) => PaintShell(canvas, of, Shell.Toward(of.Color, 0.8f), glyph: 0.7f)
        );

    /// <summary>The leaves that cradle an egg, from the egg's base.</summary>
    public static Artwork EggCradle(VaruvaKind kind) =>
        Part(kind, "cradle", Box(-1.8f, -0.55f, 1.8f, 1.1f), PaintCradle);

    public static Artwork LarvaHead(VaruvaKind kind) =>
        Part(kind, "larva", Box(-1.1f, -1.05f, 1.1f, 1.05f), PaintLarvaHead);

    /// <summary>From its root at the body, along -x.</summary>
    public static Artwork TadpoleTail(VaruvaKind kind) => Part(kind, "tail", Box(-2.8f, -1, 0.3f, 1), PaintTail);

    public static Artwork TadpoleBody(VaruvaKind kind) =>
        Part(kind, "tadpole", Box(-1.15f, -1.1f, 1.15f, 1.1f), PaintTadpole);

    public static Artwork MinionBody(VaruvaKind kind) =>
        Part(kind, "minion", Box(-1.15f, -1.1f, 1.15f, 1.1f), PaintMinion);

    /// <summary>A leaf of an arm, from the shoulder along +x; the left arm is the same, mirrored.</summary>
    public static Artwork MinionArm(VaruvaKind kind) => Part(kind, "arm", Box(-0.05f, -0.4f, 1.05f, 0.4f), PaintArm);

    /// <summary>Three short legs that hang from the hips.</summary>
    public static Artwork MinionLegs(VaruvaKind kind) => Part(kind, "legs", Box(-1.1f, -1.2f, 1.1f, 0.2f), PaintLegs);

    /// <summary>The curling stalk on top of the head, and on it, in a glow, the kind's glyph.</summary>
    public static Artwork MinionCrest(VaruvaKind kind) => Part(kind, "crest", Box(-1.4f, -0.1f, 1, 2.2f), PaintCrest);

    /// <summary>A lid of the body's colour that closes downward from its top edge, over an eye of size 1.</summary>
    public static Artwork Lid(VaruvaKind kind) => Part(kind, "lid", Box(-0.3f, -0.66f, 0.3f, 0.04f), PaintLid);

    /// <summary>The minion as it dies: faded, eyes shut, coming apart into motes of its colour at the edges.</summary>
    public static Artwork Dead(VaruvaKind kind) => Part(kind, "dead", Box(-1.7f, -1.75f, 1.7f, 2.5f), PaintDead);

    /// <summary>The glow round a Varuva, tinted with its kind's colour by its renderer.</summary>
    public static Artwork Glow => ParticleArt.Glow;

    /// <summary>The secret one's halo: a soft ring of pearl light with sparkles on it, drawn to be turned slowly.</summary>
    public static Artwork Halo(VaruvaKind kind) => Part(kind, "halo", Box(-2.2f, -2.2f, 2.2f, 2.2f), PaintHalo);

    /// <summary>
    /// A whole minion in one picture, of body radius 1, for where it is only seen: the same parts as the figure, in the
    /// same places, arms up and pupils looking ahead.
    /// </summary>
    public static void PaintPortrait(ArtCanvas canvas, VaruvaKind kind)
    {
        canvas.Glow(default, 2.3f, kind.Color.WithAlpha(0.36f));
        using (canvas.At(Hips))
            PaintLegs(canvas, kind);
        using (canvas.At(Shoulder, 26))
            PaintArm(canvas, kind);
        using (canvas.At(Shoulder * new Vector2(-1, 1), 154, new Vector2(1, -1)))
            PaintArm(canvas, kind);
        using (canvas.At(Crown))
            PaintCrest(canvas, kind);
        PaintMinion(canvas, kind);
        foreach (var (at, size) in EyePlaces)
        {
            using (canvas.At(at, scale: size))
            {
                PaintEye(canvas);
                PaintPupil(canvas);
            }
        }
    }

    private static Rect Box(float left, float bottom, float right, float top) =>
        new(new(left, bottom), new(right, top));

    private static Artwork Part(VaruvaKind kind, string name, Rect bounds, Action<ArtCanvas, VaruvaKind> paint)
    {
        lock (parts)
        {
            if (!parts.TryGetValue((kind.Index, name), out var art))
                parts[(kind.Index, name)] = art = new Artwork(bounds, canvas => paint(canvas, kind)) { Detail = 2 };
            return art;
        }
    }

    /// <summary>A toon ball: a violet-shaded base, the lit colour up and to the left, a bright cap, and a thin rim.</summary>
    /// <remarks>
    /// The brightest colours (the leaf's above all) are held a little under full brightness, and the cap kept small, so
    /// that the picture's bloom lights the top of the ball and does not melt its outline into a haze.
    /// </remarks>
    private static void Ball(ArtCanvas canvas, Outline shape, Color color, float light = 0.3f)
    {
        var brightness = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        var lit = color.Toward(Hues.Shade, MathF.Max(0, brightness - 0.6f) * 0.5f);
        canvas.Fill(shape, lit.Toward(Hues.Shade, 0.55f));
        using (canvas.Inside(shape))
        {
            canvas.Fill(shape.Moved(new Vector2(-0.14f, 0.2f)), lit);
            canvas.Fill(shape.Scaled(0.5f).Moved(new Vector2(-0.3f, 0.44f)), lit.Toward(Color.White, light));
            canvas.Dot(new Vector2(-0.42f, 0.5f), 0.12f, Color.White.WithAlpha(0.55f));
        }
        canvas.Rim(shape, -46, lit.Toward(Color.White, 0.5f), 0.07f);
    }

    private static void PaintShell(ArtCanvas canvas, VaruvaKind kind) =>
        PaintShell(canvas, kind, Shell.Toward(kind.Color, 0.18f), glyph: 0.5f);

    private static void PaintShell(ArtCanvas canvas, VaruvaKind kind, Color shell, float glyph)
    {
        // Drawn from the egg's base, where it rests and rocks.
        using var place = canvas.At(-EggBase);
        Ball(canvas, EggShape, shell.Toward(Color.White, 0.25f), 0.3f);
        using (canvas.Inside(EggShape))
        {
            (float X, float Y, float R)[] speckles =
            [
                (-0.6f, 0.4f, 0.1f),
                (0.45f, 0.65f, 0.13f),
                (0.7f, -0.1f, 0.08f),
                (-0.1f, 0.9f, 0.07f),
                (-0.65f, -0.55f, 0.08f),
            ];
            foreach (var (x, y, r) in speckles)
                canvas.Dot(new Vector2(x, y), r, shell.Toward(Hues.Ink, 0.4f).WithAlpha(0.45f));
        }
        canvas.Stamp(kind.Glyph, new Vector2(0, -0.1f), 0, glyph, shell.Toward(Hues.Ink, 0.55f).WithAlpha(0.8f));
    }

    private static void PaintCradle(ArtCanvas canvas, VaruvaKind kind)
    {
        var leaf = Shell.Toward(kind.Color, 0.18f);
        for (var i = 0; i < 6; i++)
        {
            var (side, row) = (i % 2 == 0 ? -1 : 1, i / 2);
            var heading = 90 - side * (1.75f - row * 0.36f) * Maths.RadiansToDegrees;
            using (canvas.At(new Vector2(0, -0.15f), heading, new Vector2(1.35f - row * 0.1f, -1.2f * side)))
                canvas.Fill(Shapes.Leaf, leaf.Toward(Deep, 0.7f - row * 0.13f));
        }
    }

    private static void PaintLarvaHead(ArtCanvas canvas, VaruvaKind kind)
    {
        Ball(canvas, Body, Larva);
        canvas.Stamp(kind.Glyph, new Vector2(-0.45f, 0.35f), 0, 0.24f, Larva.Toward(Hues.Ink, 0.5f).WithAlpha(0.55f));
        // Eyes shut, asleep in its growing.
        canvas.Stroke(Outline.Svg("M-.15 0Q.05 -.22 .25 0M.48 0Q.65 -.2 .8 0"), Hues.Eye, 0.09f);
        canvas.Dot(new Vector2(0.72f, -0.3f), 0.09f, VerirArt.Blush.WithAlpha(0.35f));
    }

    private static Vector2[] TailSpine { get; } =
        Spine.Bezier([new(0, 0), new(-1.1f, -0.7f), new(-1.4f, 0.7f), new(-2.5f, 0.1f)], 24);

    private static void PaintTail(ArtCanvas canvas, VaruvaKind kind)
    {
        canvas.Fill(
            Outline.Ribbon(TailSpine, t => 0.62f * MathF.Sin(MathF.PI * (0.2f + t * 0.8f))),
            kind.Color.WithAlpha(0.35f)
        );
        canvas.Fill(Outline.Ribbon(TailSpine, t => 0.45f * MathF.Pow(1 - t, 1.4f)), kind.Color);
        canvas.Stroke(
            Outline.Line(TailSpine[..14]),
            Brush.Linear(default, TailSpine[13], kind.Color.Toward(Color.White, 0.5f), kind.Color.WithAlpha(0)),
            0.06f
        );
    }

    private static void PaintTadpole(ArtCanvas canvas, VaruvaKind kind)
    {
        Ball(canvas, Body, kind.Color);
        canvas.Stamp(kind.Glyph, new Vector2(-0.48f, 0.3f), 0, 0.27f, kind.Color.Toward(Hues.Ink, 0.55f));
        Cheeks(canvas, TadpoleGaze);
        canvas.Stroke(Outline.Svg("M.07 -.42q.13 -.13 .26 0").Moved(TadpoleGaze), Hues.Eye, 0.07f);
    }

    private static void PaintMinion(ArtCanvas canvas, VaruvaKind kind)
    {
        Ball(canvas, Body, kind.Color);
        Cheeks(canvas, default);
        canvas.Stroke(Outline.Svg("M.07 -.42q.13 -.13 .26 0"), Hues.Eye, 0.07f);
    }

    private static void Cheeks(ArtCanvas canvas, Vector2 gaze)
    {
        foreach (var (at, _) in EyePlaces)
            canvas.Dot(at + gaze + new Vector2(0, -0.34f), 0.1f, VerirArt.Blush.WithAlpha(0.35f));
    }

    private static void PaintArm(ArtCanvas canvas, VaruvaKind kind) =>
        canvas.Stamp(
            Shapes.Leaf.Scaled(0.85f, 1.2f),
            default,
            0,
            1,
            kind.Color.Toward(Color.White, 0.3f).WithAlpha(0.85f)
        );

    private static void PaintLegs(ArtCanvas canvas, VaruvaKind kind)
    {
        // Spread apart and tapering to curled tips, so that they read as three legs and not as a skirt.
        for (var i = 0; i < 3; i++)
        {
            var leg = Spine.Grow(
                new Vector2(-0.46f + i * 0.46f, 0),
                1,
                t => -90 + 24 * (i - 1) + 30 * MathF.Sin(t * 4.5f + i * 1.7f),
                14
            );
            canvas.Fill(Outline.Ribbon(leg, t => 0.14f * (1 - t * t) + 0.02f), kind.Color.Toward(Hues.Shade, 0.38f));
            canvas.Stroke(Outline.Line(leg[..7]), kind.Color.Toward(Color.White, 0.2f).WithAlpha(0.5f), 0.03f);
        }
    }

    private static void PaintCrest(ArtCanvas canvas, VaruvaKind kind)
    {
        canvas.Stroke(Outline.Svg("M0 .04Q.05 .44 -.15 .59"), kind.Color, 0.1f);
        var sign = new Vector2(-0.2f, 0.99f);
        canvas.Glow(sign, 1.1f, kind.Color.WithAlpha(0.45f));
        canvas.Stamp(kind.Glyph, sign, 0, 0.5f, kind.Color.Toward(Color.White, 0.4f));
    }

    /// <remarks>Its lower edge is a dark lash, so that a shut eye reads as one, and not as a patch of skin.</remarks>
    private static void PaintLid(ArtCanvas canvas, VaruvaKind kind)
    {
        canvas.Fill(Outline.Ellipse(new Vector2(0, -0.31f), 0.25f, 0.34f), kind.Color.Toward(Color.White, 0.08f));
        canvas.Stroke(Outline.Arc(new Vector2(0, -0.36f), 0.24f, 200, 340), Hues.Eye, 0.06f);
    }

    private static void PaintEye(ArtCanvas canvas)
    {
        var eye = Outline.Ellipse(default, 0.21f, 0.29f);
        canvas.Fill(
            eye,
            Brush.Linear(
                new Vector2(0, 0.29f),
                new Vector2(0, -0.29f),
                (0, Hues.Eye),
                (0.6f, Color.Hex(0x2A2470)),
                (1, Color.Hex(0x4F6BE0))
            )
        );
    }

    private static void PaintPupil(ArtCanvas canvas)
    {
        canvas.Fill(Outline.Ellipse(new Vector2(0, 0.02f), 0.13f, 0.18f), Hues.Eye);
        canvas.Dot(new Vector2(0.06f, 0.1f), 0.08f, Color.White);
        canvas.Dot(new Vector2(-0.05f, -0.1f), 0.04f, Color.White.WithAlpha(0.9f));
    }

    private static void PaintDead(ArtCanvas canvas, VaruvaKind kind)
    {
        // Pale and see-through, as light goes out of it: a ghost of the creature, not a bruise.
        var faded = kind.Color.Toward(Hues.Pearl, 0.5f);
        var chance = new RandomSource(kind.Index + 5);
        using (canvas.Layer(alpha: 0.8f))
        {
            using (canvas.At(Hips))
                PaintLegs(canvas, kind with { Color = faded });
            using (canvas.At(Crown, -20))
                canvas.Stroke(Outline.Svg("M0 .04Q.05 .44 -.15 .59"), faded, 0.1f);
            Ball(canvas, Body, faded, 0.2f);
            // It comes apart at its edge, up and to the right first: bites of the outline are gone.
            using (canvas.Erasing())
            {
                for (var i = 0; i < 16; i++)
                {
                    var at = Vectors.Direction(chance.Range(-40f, 130f)) * chance.Range(0.98f, 1.12f);
                    canvas.Dot(at, chance.Range(0.07f, 0.15f), Color.White);
                }
            }
        }
        canvas.Stroke(
            Outline.Svg("M-.32 .02Q-.14 -.14 .04 .02M.34 .02Q.5 -.12 .66 .02"),
            Hues.Eye.WithAlpha(0.65f),
            0.07f
        );
        canvas.Stroke(Outline.Svg("M.12 -.45q.1 .06 .2 0"), Hues.Eye.WithAlpha(0.55f), 0.06f);
        // What has come away rises as motes, thickest by the edge that is going.
        using var light = canvas.Additive();
        for (var i = 0; i < 18; i++)
        {
            var from = Vectors.Direction(chance.Range(-30f, 150f));
            var at = from * chance.Range(1.05f, 1.5f) + new Vector2(0, chance.Range(0f, 0.9f));
            var size = chance.Range(0.035f, 0.085f);
            canvas.Haze(at, size * 3.5f, kind.Color.WithAlpha(0.45f));
            canvas.Dot(at, size, kind.Color.Toward(Color.White, 0.7f).WithAlpha(0.9f));
        }
    }

    private static void PaintHalo(ArtCanvas canvas, VaruvaKind kind)
    {
        var pearl = Hues.Pearl.Toward(kind.Color, 0.25f);
        using var light = canvas.Additive();
        canvas.Stroke(Outline.Circle(1.75f), pearl.WithAlpha(0.07f), 0.55f);
        canvas.Stroke(Outline.Circle(1.75f), pearl.WithAlpha(0.14f), 0.2f);
        canvas.Stroke(Outline.Circle(1.75f), pearl.WithAlpha(0.5f), 0.035f);
        for (var i = 0; i < 5; i++)
        {
            var at = Vectors.Direction(i * 72 + 20) * 1.75f;
            var size = i % 2 == 0 ? 0.2f : 0.13f;
            canvas.Haze(at, size * 2.5f, pearl.WithAlpha(0.4f));
            canvas.Stamp(Shapes.Star, at, 0, size, Color.White.WithAlpha(0.95f));
        }
    }
}

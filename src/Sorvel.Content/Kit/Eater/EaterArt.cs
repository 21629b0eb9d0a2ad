namespace Sorvel.Content;

/// <summary>
/// The RorevEater, cut into the parts that move, in figure units: a round red fish of radius 1 about the origin, its
/// mouth to +x and its eyes on top. The head and the jaw meet along the mouth line and the jaw swings down about the
/// hinge; the lids close over the eyes from above. Behind it all lies a warm red glow that tells danger from afar.
/// </summary>
internal static class EaterArt
{
    /// <summary>Figure units to world units: a little larger than Verir, so that it reads as a threat to him too.</summary>
    public const float Scale = 0.8f;

    /// <summary>Over the Varuva and Verir, so that a swallowed one vanishes into its mouth.</summary>
    public const int Order = VerirFigure.Order + 4;

    /// <summary>Its glow lies under every creature, so that it reddens the water about it and tints nothing.</summary>
    public const int AuraOrder = VaruvaFigures.Order - 4;

    /// <summary>The territory on the floor, behind everything that swims over it.</summary>
    public const int GroundOrder = -13;

    private const float Light = 120;

    public static readonly Color Skin = Color.Hex(0xD8485E);
    public static readonly Color Deep = Color.Hex(0x8A2A55);
    public static readonly Color Fin = Color.Hex(0xA83558);
    public static readonly Color Spine = Color.Hex(0xFFB59A);
    public static readonly Color Throat = Color.Hex(0x2A0820);
    public static readonly Color Tooth = Color.Hex(0xFFF1DE);
    public static readonly Color Iris = Color.Hex(0xFFE9A0);

    /// <summary>The red of its glow and its territory: danger, distinct from the destruction note's pink.</summary>
    public static readonly Color Danger = Hues.Wrong.Toward(Color.Hex(0xFF7050), 0.3f);

    /// <summary>Where the jaw turns; the mouth line runs from it forward along this height.</summary>
    public static readonly Vector2 Hinge = new(-0.35f, -0.12f);

    /// <summary>The eyes' places and sizes, the larger behind.</summary>
    public static readonly (Vector2 At, float Size)[] Eyes = [(new(0.1f, 0.42f), 0.21f), (new(0.58f, 0.5f), 0.14f)];

    private static readonly Outline Round = Outline.Circle(1);

    /// <summary>Above the mouth line: the head, with a little cut back into the cheek.</summary>
    private static readonly Outline HeadShape = Round.Without(
        Outline.Polygon(
            new(-2, -2),
            new(2, -2),
            new(2, Hinge.Y + 0.02f),
            new(Hinge.X, Hinge.Y),
            new(-2, Hinge.Y - 0.6f)
        )
    );

    /// <summary>Below it: the jaw, drawn from the hinge.</summary>
    private static readonly Outline JawShape = Round.Without(HeadShape).Moved(-Hinge);

    public static readonly Artwork Head = new(Box(-1.1f, -0.5f, 1.1f, 1.2f), PaintHead)
    {
        Name = "Eater head",
        Detail = 1.6f,
    };

    public static readonly Artwork Jaw = new(Box(-0.8f, -1f, 1.5f, 0.2f), PaintJaw)
    {
        Name = "Eater jaw",
        Detail = 1.6f,
    };

    /// <summary>The dark of the open mouth, seen when the jaw swings down.</summary>
    public static readonly Artwork Mouth = new(
        Box(-0.6f, -1f, 1.2f, 0.1f),
        canvas => canvas.Fill(Outline.Ellipse(new Vector2(0.35f, -0.35f), 0.62f, 0.42f), Throat)
    )
    {
        Name = "Eater mouth",
    };

    /// <summary>A tail of two fins behind the body, from its root at (-0.85, 0) along -x.</summary>
    public static readonly Artwork Tail = new(Box(-1.3f, -0.9f, 0.2f, 0.9f), PaintTail) { Name = "Eater tail" };

    /// <summary>The crest of spines along its back, which bristle as it hunts.</summary>
    public static readonly Artwork Spines = new(Box(-1.45f, -0.2f, 1.05f, 1.5f), PaintSpines) { Name = "Eater spines" };

    /// <summary>Where the lids hang from: the top of the larger eye.</summary>
    public static readonly Vector2 LidTop = Eyes[0].At + new Vector2(0, Eyes[0].Size * 1.18f);

    /// <summary>The lids over both eyes, in the skin's shade, hanging from <see cref="LidTop"/>; scaled in y to close.</summary>
    public static readonly Artwork Lids = new(Box(-0.3f, -0.55f, 0.7f, 0.05f), PaintLids)
    {
        Name = "Eater lids",
        Detail = 2,
    };

    /// <summary>The fierce glint that lights its eyes while it hunts.</summary>
    public static readonly Artwork Glare = new(Box(-0.6f, -0.6f, 1.2f, 0.6f), PaintGlare) { Name = "Eater glare" };

    /// <summary>
    /// The edge of its territory: a broken ring of red light at unit radius, so that the player sees from the way in
    /// how near it lets him come. Each dash lies on a dark edge, so that it reads on pale coral as on dark water, and
    /// a red haze inside the ring marks the water it guards.
    /// </summary>
    public static readonly Artwork Territory = new(
        2.3f,
        canvas =>
        {
            canvas.Shade(at =>
            {
                var d = at.Length();
                return d > 1 ? Danger.WithAlpha(0) : Danger.WithAlpha(0.2f * MathF.Pow(d, 3));
            });
            for (var i = 0; i < 24; i++)
            {
                var from = i * 15 + 3;
                var dash = Outline.Arc(default, 1, from, from + 9);
                canvas.Stroke(dash, Deep.Toward(Throat, 0.5f).WithAlpha(0.85f), 0.07f);
                canvas.Stroke(dash, Danger, 0.038f);
                canvas.GlowingLine(dash, Danger.WithAlpha(0.7f), 0.014f);
            }
        }
    )
    {
        Name = "Eater territory",
        Detail = 0.7f,
    };

    /// <summary>The den that it sleeps in: a dark hollow of stones, gnawed bones of shell about it.</summary>
    public static readonly Artwork Den = new(
        2.6f,
        canvas =>
        {
            canvas.Haze(default, 1.2f, Throat.WithAlpha(0.7f));
            // A low ring of dark stones, in the water's own shade, so that the den reads as a place and not a creature.
            var stoneLit = Hues.Shade.Toward(Hues.Ink, 0.35f);
            for (var i = 0; i < 11; i++)
            {
                var angle = i * 32.7f + 10;
                var at = Vectors.Direction(angle) * 0.95f;
                var stone = Outline.Ellipse(at, 0.2f + 0.04f * (i % 3), 0.13f + 0.03f * (i % 2)).Rotated(angle);
                canvas.Banded(stone, Light, stoneLit.WithAlpha(0.7f), (0.06f, Hues.Ink.WithAlpha(0.7f)));
            }
            foreach (var (at, turn) in new[] { (new Vector2(-0.35f, 0.3f), 30f), (new Vector2(0.4f, -0.25f), -50f) })
            {
                using (canvas.At(at, turn))
                    canvas.Stroke(
                        Outline.Smooth([new(-0.18f, 0), new(0, 0.05f), new(0.18f, 0)]),
                        Tooth.WithAlpha(0.35f),
                        0.05f
                    );
            }
        }
    )
    {
        Name = "Eater den",
    };

    /// <summary>The glyph of the one kind of Varuva that it hunts, glowing over its crest, so the player knows which.</summary>
    public static Artwork Mark(VaruvaKind kind) =>
        new(
            1.4f,
            canvas =>
            {
                canvas.Glow(default, 0.65f, Danger.WithAlpha(0.7f));
                canvas.Stamp(kind.Glyph, default, 0, 0.5f, kind.Color.Toward(Color.White, 0.3f));
            }
        )
        {
            Name = $"Eater mark {kind.Name}",
            Detail = 1.5f,
        };

    private static Rect Box(float left, float bottom, float right, float top) =>
        new(new Vector2(left, bottom), new Vector2(right, top));

    private static void PaintHead(ArtCanvas canvas)
    {
        canvas.Banded(HeadShape, Light, Skin.Toward(Spine, 0.2f), (0.12f, Skin), (0.32f, Deep));
        canvas.Rim(HeadShape, Light - 180, Spine.WithAlpha(0.8f), 0.05f);
        using (canvas.Inside(HeadShape))
        {
            foreach (var (x, y, r) in new[] { (-0.6f, 0.3f, 0.08f), (-0.7f, -0.05f, 0.06f), (-0.4f, 0.6f, 0.06f) })
                canvas.Dot(new Vector2(x, y), r, Fin);
            canvas.Dot(new Vector2(-0.45f, 0.55f), 0.1f, Color.White.WithAlpha(0.35f));
        }
        // The upper teeth hang down over the mouth line.
        for (var i = 0; i < 5; i++)
        {
            var x = 0.92f - i * 0.23f;
            var length = 0.2f - i * 0.025f;
            canvas.Fill(
                Outline.Polygon(
                    new(x - 0.1f, Hinge.Y + 0.03f),
                    new(x + 0.06f, Hinge.Y + 0.03f),
                    new(x - 0.01f, Hinge.Y - length)
                ),
                Tooth
            );
        }
        foreach (var (at, size) in Eyes)
        {
            canvas.Fill(Outline.Circle(at, size * 1.15f), Deep);
            canvas.Fill(Outline.Circle(at, size), Iris);
            canvas.Fill(Outline.Ellipse(at + new Vector2(0.04f * size, 0), size * 0.28f, size * 0.72f), Throat);
            canvas.Dot(at + new Vector2(-0.35f, 0.4f) * size, size * 0.18f, Color.White);
            canvas.Dot(at + new Vector2(0.3f, -0.35f) * size, size * 0.09f, Color.White.WithAlpha(0.8f));
            // The brow slants down toward the mouth: it always looks cross.
            canvas.Stroke(
                Outline.Line(at + new Vector2(-1.1f, 1.25f) * size, at + new Vector2(1.1f, 0.75f) * size),
                Throat,
                0.06f
            );
        }
    }

    private static void PaintJaw(ArtCanvas canvas)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = 1.15f - i * 0.25f;
            var length = 0.18f - i * 0.03f;
            canvas.Fill(Outline.Polygon(new(x - 0.09f, -0.05f), new(x + 0.06f, -0.05f), new(x - 0.02f, length)), Tooth);
        }
        canvas.Banded(JawShape, Light, Skin, (0.1f, Deep.Toward(Skin, 0.3f)), (0.22f, Deep));
        canvas.Stroke(Outline.Line(new(0.05f, -0.08f), new(1.25f, -0.08f)), Color.Hex(0xFF9E94).WithAlpha(0.7f), 0.05f);
    }

    private static void PaintTail(ArtCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = Outline.Smooth(
                [
                    new(0, 0),
                    new(-0.5f, side * 0.35f),
                    new(-1.2f, side * 0.75f),
                    new(-0.9f, side * 0.2f),
                    new(-0.3f, side * 0.05f),
                ],
                closed: true
            );
            canvas.Banded(fin, Light, Fin.Toward(Spine, 0.25f), (0.1f, Fin), (0.22f, Deep));
            canvas.Stroke(Outline.Line(new(-0.1f, 0), new(-1f, side * 0.55f)), Deep.WithAlpha(0.6f), 0.03f);
        }
    }

    private static void PaintSpines(ArtCanvas canvas)
    {
        for (var i = 0; i < 9; i++)
        {
            var angle = 75 + i * 12;
            var root = Vectors.Direction(angle) * 0.88f;
            var tip = Vectors.Direction(angle + 8) * (1.38f - 0.02f * Math.Abs(i - 4));
            var side = Vectors.Direction(angle + 90) * 0.1f;
            var spine = Outline.Smooth([root - side, tip, root + side], closed: true);
            canvas.Banded(spine, Light, Spine, (0.05f, Fin));
        }
    }

    /// <summary>Drawn from the top of the larger eye, where the lids hang from, down over both eyes.</summary>
    private static void PaintLids(ArtCanvas canvas)
    {
        var top = LidTop;
        foreach (var (at, size) in Eyes)
        {
            var lid = Outline.Circle(at - top, size * 1.18f);
            canvas.Banded(lid, Light, Deep.Toward(Skin, 0.45f), (0.05f, Deep));
        }
    }

    private static void PaintGlare(ArtCanvas canvas)
    {
        using var light = canvas.Additive();
        foreach (var (at, size) in Eyes)
            canvas.Glow(at - Eyes[0].At, size * 2.2f, Danger.WithAlpha(0.9f));
    }
}

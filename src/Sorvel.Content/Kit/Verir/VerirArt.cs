/*
 * Paints the drawings that VerirFigure hangs on scene objects: fins, feelers, eyes and beads that
 * the stages share, and a body and tail for each of the three kinds in Forms. The drawings are
 * static fields, built in the order they are written, so the colours and signs stand above the
 * artworks whose painters read them. A Form settles its spine and length first, and its two
 * painters draw from those. Path strings and spine controls are written with y downwards and
 * flipped, while dots, ellipses and the feeler's stalk have y upwards already.
 */
namespace Sorvel.Content;

/// <summary>
/// Verir, cut into the parts that move, in figure units: the body is about one unit in radius, the head looks along
/// +x and the tail trails along -x. Each part is drawn once, and the three forms share what they can.
/// </summary>
internal static class VerirArt
{
    /// <summary>Figure units to world units, so that the body fills the collider.</summary>
    public const float Scale = 0.52f;

    /// <summary>
    /// The body's undercoat, left showing wherever the paler ellipses in PaintBody do not reach,
    /// and the colour of its spots.
    /// </summary>
    public static readonly Color Lilac = Color.Hex(0xA9A2E0);
    /// <summary>
    /// Tints light rather than skin: the halo in VerirFigure and the glow in VerirCompany.
    /// </summary>
    public static readonly Color Haze = Color.Hex(0xCFC8FF);
    public static readonly Color Blush = Color.Hex(0xFF9DB5, 0.6f);

    /// <summary>The notes' colours in lane order: creation, conservation, destruction.</summary>
    public static readonly Color[] LaneColors = [Hues.Creation, Hues.Conservation, Hues.Destruction];

    /// <summary>
    /// Bead picks from here and from LaneColors with the same lane number, so the two arrays must
    /// keep one order.
    /// </summary>
    private static readonly Outline[] LaneSigns = [Shapes.Sparkle, Shapes.RingedDot, Shapes.SplitPeak];

    /// <summary>
    /// The index is the kind, 0 to 2, as VerirFigure.FormOf gives it. Stages of one kind share a
    /// Form and its drawings.
    /// </summary>
    public static readonly Form[] Forms = [new(0), new(1), new(2)];

    /// <summary>A soft dark pool that keeps him readable over anything bright.</summary>
    public static readonly Artwork Pool = new(
        6,
        canvas =>
            canvas.Dot(
                default,
                3,
                Brush.Radial(
                    default,
                    3,
                    (0, Hues.Ink.WithAlpha(0.55f)),
                    (0.5f, Hues.Ink.WithAlpha(0.3f)),
                    (1, Hues.Ink.WithAlpha(0))
                )
            )
    );

    /// <summary>
    /// Its root is at the origin and it points along +x, so turning or scaling its object swings it
    /// about the root, and a negative y scale mirrors it for the other side.
    /// </summary>
    public static readonly Artwork Fin = new(new Rect(new(-0.1f, -0.5f), new(1.25f, 0.25f)), PaintFin)
    {
        Detail = 1.5f,
    };

    /// <summary>A feeler with a lamp at its tip, from its root at the origin.</summary>
    public static readonly Artwork Feeler = new(new Rect(new(-0.2f, -0.1f), new(1.1f, 1.3f)), PaintFeeler)
    {
        Detail = 1.5f,
    };

    /// <summary>The dark of one eye, which stays put; its shine moves with the gaze.</summary>
    public static readonly Artwork Eye = new(0.9f, PaintEye) { Detail = 2.5f };

    /// <summary>
    /// The large highlight reaches 0.14 + 0.1 = 0.24 above the centre and the eye 0.37, which
    /// leaves about 0.13 for the gaze to lift it before it leaves the dark.
    /// </summary>
    public static readonly Artwork Shine = new(0.9f, PaintShine) { Detail = 2.5f };

    /// <summary>A lid of body colour that closes from above.</summary>
    public static readonly Artwork Lid = new(
        0.9f,
        canvas => canvas.Fill(Outline.Ellipse(default, 0.4f, 0.42f), Color.Hex(0xE6E0FA))
    )
    {
        Detail = 2,
    };

    public static readonly Artwork[] Beads = [Bead(0), Bead(1), Bead(2)];

    /// <summary>Seed, swimmer or singer.</summary>
    public sealed class Form
    {
        /// <summary>
        /// The kind must be 0, 1 or 2. The spine's switch would take any other number as 2, but the
        /// lookups of Length and FinSize throw on it.
        /// </summary>
        public Form(int kind)
        {
            Kind = kind;
            // From the rump to the tip, longer and more curved with each kind: the last controls
            // lie at x = -3.6, -5 and -6.
            Spine = kind switch
            {
                0 => Curve([-1, 0.05f], [-2, 0.3f], [-2.6f, -0.7f], [-3.6f, -0.1f]),
                1 => Curve([-1.1f, 0.05f], [-2.6f, 0.9f], [-3.2f, -1.3f], [-5, -0.1f]),
                _ => Curve([-1.1f, 0.05f], [-3, 1.4f], [-3.8f, -1.9f], [-6, 0.1f]),
            };
            // How far back the body tapers. It has to be set before Body, whose rectangle starts
            // 0.1 beyond it: kind 0 starts at -1.35 - 0.1 = -1.45.
            Length = new[] { 1.35f, 1.6f, 1.75f }[kind];
            // A scale for the one shared fin drawing, applied by VerirFigure to the back and near
            // fins.
            FinSize = new[] { 0.8f, 1.3f, 1.7f }[kind];
            Body = new Artwork(new Rect(new(-Length - 0.1f, -1.1f), new(1.2f, 1.1f)), PaintBody) { Detail = 2 };
            // One rectangle serves all three kinds, so it is sized for the longest, whose tip at x
            // = -6 stays inside the left edge at -6.3.
            Tail = new Artwork(new Rect(new(-6.3f, -2.2f), new(-0.8f, 1.7f)), PaintTail) { Detail = 1.2f };
        }

        public int Kind { get; }
        public float Length { get; }
        public float FinSize { get; }
        public Vector2[] Spine { get; }
        public Artwork Body { get; }
        public Artwork Tail { get; }

        /// <summary>Where the lanes' beads sit along the tail, in lane order.</summary>
        public Vector2[] BeadPlaces => [Spine[21], Spine[35], Spine[49]];

        /// <summary>
        /// Turns x, y pairs written with y downwards into points with y upwards: [-1, 0.05] becomes
        /// (-1, -0.05). The engine's Spine needs its full name, since inside Form the bare name
        /// means the property. BeadPlaces reads index 49, so the curve must give at least 50
        /// points.
        /// </summary>
        private static Vector2[] Curve(params float[][] controls) =>
            global::Sorvel.Engine.Spine.Bezier([.. controls.Select(point => new Vector2(point[0], -point[1]))], 60);

        /// <summary>
        /// Paints back to front: the streamers, the tail over them, and a bright line down its
        /// middle. Kind 0 has no streamer, kind 1 has one and kind 2 has both.
        /// </summary>
        private void PaintTail(ArtCanvas canvas)
        {
            var tip = Spine[^1];
            // Runs the gradient from the root to this kind's own tip, so that stop 0 is the root
            // and stop 1 the tip however long the tail is.
            Brush Along(params (float, Color)[] stops) => Brush.Linear(new Vector2(-1, 0), tip, stops);
            if (Kind > 0)
            {
                canvas.Fill(
                    Outline.Ribbon(Wavy(0.75f, 7), t => 0.17f * MathF.Sin(MathF.PI * t)),
                    Along((0, Color.Hex(0x8FA0FF, 0.6f)), (1, Hues.Conservation.WithAlpha(0.3f)))
                );
            }
            if (Kind > 1)
            {
                canvas.Fill(
                    Outline.Ribbon(Wavy(-0.8f, 6), t => 0.14f * MathF.Sin(MathF.PI * t)),
                    Along((0, Color.Hex(0xB79AFF, 0.6f)), (1, Hues.Destruction.WithAlpha(0.35f)))
                );
            }
            // The squared sine swells the tail twice, near t = 0.26 and t = 0.79, with a waist
            // between. The last factor closes it to nothing at the tip: the width is 0.2 at t = 0
            // and 0 at t = 1. It needs t no greater than 1, as a fractional power of a negative
            // number is not a number.
            canvas.Fill(
                Outline.Ribbon(
                    Spine,
                    t => (0.2f + 0.22f * MathF.Pow(MathF.Sin(t * MathF.PI * 1.9f), 2)) * MathF.Pow(1 - t * t * t, 0.8f)
                ),
                Along((0, Color.Hex(0xE6E0FA)), (0.35f, Color.Hex(0xC3BDFA, 0.75f)), (1, Color.Hex(0x8FA8FF, 0.3f)))
            );
            canvas.Stroke(Outline.Line(Spine), Along((0, Color.White), (1, Color.White.WithAlpha(0.2f))), 0.045f);
        }

        /// <summary>A streamer that winds about the tail.</summary>
        private Vector2[] Wavy(float amplitude, float frequency) =>
            [
                .. Spine.Select(
                    (point, i) =>
                    {
                        // Goes from 0 at the root to 1 at the tip. As a factor of the offset below
                        // it pins the streamer to the root and lets it swing wider towards the
                        // tip; with amplitude 0.75 and frequency 7, t = 0.5 gives 0.75 × sin(3.5)
                        // × 0.5, about -0.13.
                        var t = i / (Spine.Length - 1f);
                        var across = Vectors.Direction(global::Sorvel.Engine.Spine.HeadingAt(Spine, i) - 90);
                        return point + across * amplitude * MathF.Sin(t * frequency) * t;
                    }
                ),
            ];

        private void PaintBody(ArtCanvas canvas)
        {
            // The number goes into a path string, where a culture with decimal commas would write
            // 1,35 and break the path.
            var l = Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var body = Outline
                .Svg(
                    $"M1.08 .05C1.08 -.6 .6 -.98 0 -.95C-.7 -.9 -1 -.2 -{l} .1C-1.1 .45 -.7 .95 .05 .95C.65 .95 1.08 .62 1.08 .05Z"
                )
                .Scaled(1, -1);
            canvas.Fill(body, Lilac);
            // Clips to the outline, so the ellipses may overshoot it. They sit high, which leaves
            // the lilac as a shadow along the belly.
            using (canvas.Inside(body))
            {
                canvas.Fill(Outline.Ellipse(new Vector2(0.12f, 0.2f), 1.42f, 1), Color.Hex(0xDDD6F5));
                canvas.Fill(Outline.Ellipse(new Vector2(0.32f, 0.3f), 1.08f, 0.92f), Hues.Pearl);
                // Kind 0 has no spots, kind 1 has two and kind 2 three, each further back, lower
                // and smaller: radii 0.085, 0.068 and 0.051.
                for (var i = 0; i < Kind + 1 && Kind > 0; i++)
                    canvas.Dot(new Vector2(-0.42f - i * 0.24f, 0.36f - i * 0.14f), 0.085f - i * 0.017f, Lilac);
            }
            canvas.Rim(body, -60, Hues.Rim, 0.07f);
            canvas.Fill(Outline.Ellipse(new Vector2(-0.12f, -0.42f), 0.18f, 0.1f), Blush);
            canvas.Fill(Outline.Ellipse(new Vector2(0.98f, -0.4f), 0.1f, 0.08f), Blush);
            canvas.Fill(
                Outline.Svg("M.38 .42Q.5 .46 .63 .39Q.62 .62 .5 .62Q.4 .6 .38 .42").Scaled(1, -1),
                Color.Hex(0x58285C)
            );
        }
    }

    private static void PaintFin(ArtCanvas canvas)
    {
        var fin = Outline
            .Svg("M0 -.12C.3 -.42 .8 -.3 1.15 .18C.95 .14 .9 .2 .84 .3C.7 .24 .62 .28 .54 .37C.35 .26 .15 .3 0 .14Z")
            .Scaled(1, -1);
        canvas.Fill(
            fin,
            Brush.Linear(
                default,
                new Vector2(1.1f, -0.1f),
                (0, Color.Hex(0xEFEAFF)),
                (0.5f, Color.Hex(0xB5B6FF, 0.9f)),
                (1, Color.Hex(0x8BEAF0, 0.8f))
            )
        );
        canvas.Stroke(
            Outline.Svg("M0 0Q.5 -.15 .84 .28M0 0Q.35 0 .54 .35").Scaled(1, -1),
            Color.White.WithAlpha(0.6f),
            0.025f
        );
        // Retraces the first curve of the blade's outline as a bright leading edge, so the two
        // paths must change together.
        canvas.Stroke(Outline.Svg("M0 -.12C.3 -.42 .8 -.3 1.15 .18").Scaled(1, -1), Color.White, 0.04f);
    }

    private static void PaintFeeler(ArtCanvas canvas)
    {
        // The points are used as they stand, with no flip, so the stalk rises along +y and bends
        // forward to its lamp.
        var stalk = Spine.Bezier([new(0, 0), new(0.05f, 0.9f), new(0.75f, 1.1f), new(0.9f, 0.65f)], 16);
        canvas.Fill(Outline.Ribbon(stalk, t => 0.06f - 0.035f * t), Color.Hex(0xE9E3FF));
        canvas.Glow(stalk[^1], 0.25f, Color.Hex(0xFFE9B8, 0.8f));
        canvas.Dot(stalk[^1], 0.11f, Color.Hex(0xFFF3D0));
    }

    private static void PaintEye(ArtCanvas canvas)
    {
        // Smaller than the lid's 0.4 by 0.42, so that a closed lid covers it.
        var eye = Outline.Ellipse(default, 0.27f, 0.37f);
        canvas.Fill(
            eye,
            Brush.Linear(
                new Vector2(0, 0.37f),
                new Vector2(0, -0.37f),
                (0, Hues.Eye),
                (0.55f, Color.Hex(0x2A2470)),
                (1, Color.Hex(0x4F8BF0))
            )
        );
        canvas.Stroke(eye, Color.Hex(0x17123C, 0.7f), 0.03f);
    }

    /// <summary>Two highlights: a large one up and forward, a small one low and back.</summary>
    private static void PaintShine(ArtCanvas canvas)
    {
        canvas.Dot(new Vector2(0.07f, 0.14f), 0.1f, Color.White);
        canvas.Dot(new Vector2(-0.08f, -0.14f), 0.045f, Color.White.WithAlpha(0.9f));
    }

    private static Artwork Bead(int lane) =>
        new(
            0.8f,
            canvas =>
            {
                // The dark disc of 0.2 shows as a rim of 0.02 round the coloured one of 0.18; the
                // sign goes on last, over the highlight.
                var color = LaneColors[lane];
                canvas.Glow(default, 0.4f, color.WithAlpha(0.5f));
                canvas.Dot(default, 0.2f, color.Toward(Hues.Shade, 0.5f));
                canvas.Dot(default, 0.18f, color);
                canvas.Stroke(Outline.Arc(default, 0.165f, 100, 190), color.Toward(Color.White, 0.6f), 0.03f);
                canvas.Stamp(LaneSigns[lane], default, 0, 0.11f, color.Toward(Hues.Ink, 0.75f));
            }
        )
        {
            Detail = 2.5f,
        };
}

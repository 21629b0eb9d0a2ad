/*
 * Draws the menu's round buttons in code, a disc first and then a line icon over it, all centred
 * on the canvas origin with y pointing up. DrawButton picks the disc: violet glass at rest, gold
 * with a broken ring when highlighted. It then scales the canvas so that DrawIcon can work in
 * small units whatever the disc's radius. The colours, the light's angle and DrawLittleOne are
 * shared with the class's panel, secret, volume and logo drawing, so a change to them shows there
 * too.
 */
namespace Sorvel.Content;

internal static partial class MenuArt
{
    /// <summary>The disc of a button at rest, and of one that is highlighted: the larger disc still leaves room for its ring.</summary>
    private const float DiscRadius = 33;

    private const float HighlightedRadius = 38;

    /// <summary>Light falls on the menu's glass from the upper left.</summary>
    private const float Light = 125;

    private static readonly Color Gold = Hues.Creation;
    private static readonly Color Lilac = Color.Hex(0xC0B8FF);
    private static readonly Color Blush = Color.Hex(0xFFB0E0);
    private static readonly Color IconInk = Color.Hex(0x4A2430);
    private static readonly Color IconLight = Color.Hex(0xF2F0FF);

    private static void DrawButton(ArtCanvas canvas, MenuIcon icon, bool highlighted)
    {
        // The disc has to come before the icon, which is painted over it: dark ink on gold, pale
        // ink on glass.
        if (highlighted)
            DrawGoldDisc(canvas);
        else
            DrawGlassDisc(canvas, DiscRadius, Lilac);

        var radius = highlighted ? HighlightedRadius : DiscRadius;
        // One icon unit is half the disc's radius, so an icon two units across spans half the
        // disc: 33 of 66 at rest, 38 of 76 when highlighted.
        using (canvas.At(default, scale: radius * 0.5f))
            DrawIcon(canvas, icon, highlighted ? IconInk : IconLight);
    }

    /// <summary>Deep violet glass in three bands, on a soft shadow, with a light rim and a glint at the upper left.</summary>
    private static void DrawGlassDisc(ArtCanvas canvas, float radius, Color rim)
    {
        canvas.Haze(default, ButtonSize / 2, Hues.Ink.WithAlpha(0.7f));
        var disc = Outline.Circle(radius);
        // The band figures are fractions of the radius, so the shading keeps its proportions at
        // another size; for a radius of 33 they come to about 2.6 and 15.2.
        canvas.Banded(
            disc,
            Light,
            Color.Hex(0x6A60B8),
            (radius * 0.08f, Color.Hex(0x302A6C)),
            (radius * 0.46f, Color.Hex(0x211D52))
        );
        DrawGlassRim(canvas, radius, rim);
    }

    /// <summary>A bubble's edge: denser toward the rim, a bright line round it, and a glint where the light falls.</summary>
    internal static void DrawGlassRim(ArtCanvas canvas, float radius, Color rim)
    {
        // The middle stays clear out to 0.55 of the radius, then the tint climbs to 0.1 at 0.88
        // and 0.36 at the edge, so what lies under the glass is veiled only near its rim.
        canvas.Dot(
            default,
            radius,
            Brush.Radial(
                default,
                radius,
                (0.55f, rim.WithAlpha(0)),
                (0.88f, rim.WithAlpha(0.1f)),
                (1, rim.WithAlpha(0.36f))
            )
        );
        // The gradient runs from the upper left, where the light comes from, to the lower right.
        // The width is 4% of the radius but at least 1.2, a floor that takes over below a radius
        // of 30; at 33 the line is 1.32 wide.
        canvas.Stroke(
            Outline.Circle(radius),
            Brush.Linear(
                new Vector2(-radius, radius),
                new Vector2(radius, -radius),
                (0, Color.White.WithAlpha(0.9f)),
                (0.5f, rim.WithAlpha(0.6f)),
                (1, Blush.WithAlpha(0.8f))
            ),
            MathF.Max(1.2f, radius * 0.04f)
        );
        // The glint follows an arc from 105 to 160 degrees just inside the rim, around the light's
        // 125. The sine brings its width to zero at both ends and to its fullest halfway, so it
        // tapers without blunt tips.
        var glint = Spine.Of(t => Vectors.Direction(105 + 55 * t) * radius * 0.85f, 16);
        canvas.Fill(Outline.Ribbon(glint, t => radius * 0.045f * MathF.Sin(MathF.PI * t)), Color.White.WithAlpha(0.7f));
    }

    /// <summary>The chosen button: warm gold in a glow, with a broken ring and four sparkles round it.</summary>
    private static void DrawGoldDisc(ArtCanvas canvas)
    {
        const float Radius = HighlightedRadius;
        RimGlow(canvas, Radius, ButtonSize / 2, Color.Hex(0xFFA040).WithAlpha(0.55f));
        canvas.Banded(
            Outline.Circle(Radius),
            Light,
            Color.Hex(0xFFF8DC),
            (Radius * 0.07f, Color.Hex(0xFFDC84)),
            (Radius * 0.44f, Gold)
        );
        canvas.Stroke(Outline.Circle(Radius), Color.Hex(0xFFF4D0).WithAlpha(0.8f), 1.4f);
        // The ring lies at 43.5, and a sparkle of size 4.4 on it reaches to about 48 from the
        // centre. A larger highlighted radius pushes all of this outward, so check it against
        // ButtonSize.
        var ring = Radius + 5.5f;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Each arc covers 66 degrees and starts 12 past the quarter, which leaves a 24 degree
            // gap round every multiple of 90 for a sparkle. Quarter 1 runs from 102 to 168, with
            // its sparkle at 90.
            var from = quarter * 90 + 12;
            canvas.Stroke(Outline.Arc(default, ring, from, from + 66), Gold.WithAlpha(0.9f), 1.6f);
            var tip = Vectors.Direction(quarter * 90) * ring;
            canvas.Glow(tip, 4.5f, Gold.WithAlpha(0.7f));
            canvas.Stamp(Shapes.Sparkle, tip, 0, 4.4f, Color.Hex(0xFFF0C0));
        }
    }

    /// <summary>
    /// Light round a disc: strongest at its edge and gone at the edge of the square, so that nothing of it is cut off.
    /// </summary>
    private static void RimGlow(ArtCanvas canvas, float inner, float outer, Color color) =>
        canvas.Dot(
            default,
            outer,
            Brush.Radial(
                default,
                outer,
                (inner / outer, color),
                (Maths.Lerp(inner / outer, 1, 0.6f), color.WithAlpha(color.A * 0.3f)),
                (1, color.WithAlpha(0))
            )
        );

    /// <summary>A line drawing about two units across, in the colour of the ink.</summary>
    private static void DrawIcon(ArtCanvas canvas, MenuIcon icon, Color ink)
    {
        // The width is in icon units and grows with the canvas scale: about 2.3 on a resting
        // button and 2.7 on a highlighted one.
        const float Line = 0.14f;
        // These two helpers fix the ink and the width; a shape that needs another width or a
        // fainter ink calls the canvas itself.
        void Stroke(Outline outline) => canvas.Stroke(outline, ink, Line);
        void Lines(params Vector2[] points) => Stroke(Outline.Line(points));

        // There is no default case, so an icon without a case here leaves its disc bare; a new
        // MenuIcon needs one. The path strings are written with y up like the points, unlike the
        // logo's letters, and need no turning over.
        switch (icon)
        {
            case MenuIcon.Play:
                // The corners average out at x of about -0.02, so the triangle is balanced on the
                // disc by its weight; centring its bounds instead would shift it left.
                canvas.Fill(Outline.Rounded([new(-0.6f, 1.05f), new(1.15f, 0), new(-0.6f, -1.05f)], 0.17f), ink);
                break;
            case MenuIcon.Instructions:
                // One path draws both pages from the top of the spine and back to it, then runs
                // down the spine.
                Stroke(Outline.Svg("M0 .5Q-.4 .85 -.92 .65V-.6Q-.4 -.42 0 -.75Q.4 -.42 .92 -.6V.65Q.4 .85 0 .5V-.75"));
                canvas.Stamp(Shapes.Sparkle, new Vector2(0.47f, 0.08f), 0, 0.28f, ink);
                break;
            case MenuIcon.Levels:
                canvas.Stroke(Outline.Circle(new Vector2(-0.48f, -0.38f), 0.48f), ink, Line);
                canvas.Stroke(Outline.Circle(new Vector2(0.36f, 0.38f), 0.56f), ink, Line);
                canvas.Stroke(Outline.Circle(new Vector2(0.56f, -0.66f), 0.28f), ink, Line);
                canvas.Dot(new Vector2(0.36f, 0.38f), 0.18f, ink);
                break;
            case MenuIcon.Slots:
                // Of the two lower sheets only the front edges are drawn, 0.36 apart, as the
                // filled sheet on top would hide the rest.
                Stroke(Outline.Svg("M-.9 -.22L0 -.62L.9 -.22M-.9 -.58L0 -.98L.9 -.58"));
                canvas.Fill(
                    Outline.Rounded([new(0, 0.85f), new(1.1f, 0.3f), new(0, -0.25f), new(-1.1f, 0.3f)], 0.14f),
                    ink
                );
                break;
            case MenuIcon.Settings:
                // Each pair is a slider's place across and its knob's height.
                foreach (var (x, knob) in new[] { (-0.65f, -0.3f), (0f, 0.4f), (0.65f, -0.15f) })
                {
                    Lines(new(x, -0.85f), new(x, 0.85f));
                    canvas.Dot(new Vector2(x, knob), 0.26f, ink);
                }
                break;
            case MenuIcon.Back:
                // S mirrors the control point before it, (0.9, 0), to (0.9, -0.6), which keeps the
                // bend smooth where the two curves meet at the right.
                Stroke(Outline.Svg("M-.8 .3H.25C.65 .3 .9 0 .9 -.3S.65 -.85 .25 -.85H-.3"));
                Lines(new(-0.4f, 0.72f), new(-0.82f, 0.3f), new(-0.4f, -0.12f));
                break;
            case MenuIcon.Credits:
                canvas.Stroke(Shapes.Sparkle.Scaled(0.78f).Moved(new Vector2(-0.15f, -0.12f)), ink, Line * 0.9f);
                canvas.Stamp(Shapes.Sparkle, new Vector2(0.62f, 0.62f), 0, 0.3f, ink);
                canvas.Stamp(Shapes.Sparkle, new Vector2(0.78f, -0.55f), 0, 0.18f, ink);
                break;
            case MenuIcon.Exit:
                // The door frame is left open on the right between -0.55 and 0.55, and the arrow
                // leaves through that gap.
                Stroke(Outline.Svg("M.2 -.55V-.9H-.85V.9H.2V.55"));
                canvas.Dot(new Vector2(-0.42f, 0), 0.09f, ink);
                Lines(new(-0.1f, 0), new(0.95f, 0));
                Lines(new(0.6f, 0.35f), new(0.95f, 0), new(0.6f, -0.35f));
                break;
            case MenuIcon.Language:
                canvas.Stroke(Outline.Circle(0.9f), ink, Line);
                canvas.Stroke(Outline.Ellipse(default, 0.38f, 0.9f), ink, Line * 0.8f);
                Lines(new(-0.9f, 0), new(0.9f, 0));
                // The parallels end at (0.75, 0.48), about 0.89 from the centre, so they meet the
                // globe's outline of 0.9.
                Stroke(Outline.Svg("M-.75 .48Q0 .62 .75 .48M-.75 -.48Q0 -.62 .75 -.48"));
                break;
            case MenuIcon.Audio:
                // The tilt applies to the note's head alone; the stem and flag are drawn after it
                // in the upright frame.
                using (canvas.At(new Vector2(-0.32f, -0.58f), 25))
                    canvas.Fill(Outline.Ellipse(default, 0.34f, 0.25f), ink);
                Lines(new(-0.02f, -0.5f), new(-0.02f, 0.92f));
                Stroke(Outline.Svg("M-.02 .92Q.2 .55 .62 .5Q.72 .2 .55 0"));
                break;
            case MenuIcon.SoundOn:
                canvas.Fill(
                    Outline.Rounded(
                        [
                            new(-0.95f, 0.3f),
                            new(-0.5f, 0.3f),
                            new(0, 0.75f),
                            new(0, -0.75f),
                            new(-0.5f, -0.3f),
                            new(-0.95f, -0.3f),
                        ],
                        0.12f
                    ),
                    ink
                );
                canvas.Stroke(Outline.Arc(default, 0.45f, -45, 45), ink, Line);
                canvas.Stroke(Outline.Arc(default, 0.8f, -50, 50), ink, Line);
                break;
            case MenuIcon.Plus:
                Lines(new(-0.7f, 0), new(0.7f, 0));
                Lines(new(0, -0.7f), new(0, 0.7f));
                break;
            case MenuIcon.Minus:
                Lines(new(-0.7f, 0), new(0.7f, 0));
                break;
            case MenuIcon.Up:
                Lines(new(-0.7f, -0.3f), new(0, 0.4f), new(0.7f, -0.3f));
                break;
            case MenuIcon.Down:
                Lines(new(-0.7f, 0.3f), new(0, -0.4f), new(0.7f, 0.3f));
                break;
            case MenuIcon.Restart:
                // The arc sweeps 290 degrees, its end given past 360 so that it runs on through
                // zero and leaves the gap between 40 and 110. The arrowhead's tip, (-0.25, 0.68),
                // sits on the arc's start, so move the two together.
                canvas.Stroke(Outline.Arc(default, 0.72f, 110, 400), ink, Line);
                Lines(new(-0.62f, 0.95f), new(-0.25f, 0.68f), new(-0.55f, 0.32f));
                break;
            case MenuIcon.Delete:
                Lines(new(-0.85f, 0.6f), new(0.85f, 0.6f));
                Stroke(Outline.Svg("M-.28 .6V.85H.28V.6"));
                Stroke(Outline.Svg("M-.62 .45L-.5 -.85H.5L.62 .45"));
                Lines(new(-0.2f, 0.2f), new(-0.17f, -0.6f));
                Lines(new(0.2f, 0.2f), new(0.17f, -0.6f));
                break;
            case MenuIcon.Confirm:
                Lines(new(-0.72f, 0), new(-0.22f, -0.52f), new(0.78f, 0.58f));
                break;
            case MenuIcon.Cancel:
                Lines(new(-0.6f, -0.6f), new(0.6f, 0.6f));
                Lines(new(-0.6f, 0.6f), new(0.6f, -0.6f));
                break;
            case MenuIcon.FullScreen:
                // Multiplying by the corner's signs mirrors one bracket into all four: (-1, 1)
                // turns (0.35, 0.85) into (-0.35, 0.85).
                foreach (var corner in new Vector2[] { new(1, 1), new(-1, 1), new(-1, -1), new(1, -1) })
                    Lines(corner * new Vector2(0.35f, 0.85f), corner * 0.85f, corner * new Vector2(0.85f, 0.35f));
                break;
            case MenuIcon.Window:
                canvas.Stroke(Outline.Box(Rect.Spanning(new(-0.85f, -0.65f), new(0.85f, 0.7f)), 0.14f), ink, Line);
                Lines(new(-0.85f, 0.35f), new(0.85f, 0.35f));
                canvas.Dot(new Vector2(-0.6f, 0.53f), 0.07f, ink);
                canvas.Dot(new Vector2(-0.4f, 0.53f), 0.07f, ink);
                break;
            case MenuIcon.Link:
                // The box stays open at its upper right, where the arrow passes out of it.
                Stroke(Outline.Svg("M-.1 .75H-.85V-.85H.75V-.1"));
                Lines(new(-0.15f, -0.15f), new(0.85f, 0.85f));
                Lines(new(0.3f, 0.85f), new(0.85f, 0.85f), new(0.85f, 0.3f));
                break;
            case MenuIcon.Lobby:
                DrawLittleOne(canvas, ink, Line);
                break;
            case MenuIcon.LobbyLocked:
                // The figure is shrunk to make room for the padlock, so the width is divided by
                // the same 0.8: 0.175 comes out as 0.14, matching the other lines. Its alpha is a
                // share of the ink's own, which keeps it fainter than the lock in either ink.
                using (canvas.At(new Vector2(-0.25f, 0.1f), scale: 0.8f))
                    DrawLittleOne(canvas, ink.WithAlpha(ink.A * 0.55f), Line / 0.8f);
                // The shackle's half circle is centred on the middle of the lock's top edge,
                // (0.55, -0.3).
                canvas.Stroke(Outline.Arc(new Vector2(0.55f, -0.3f), 0.24f, 0, 180), ink, Line);
                canvas.Fill(Outline.Box(Rect.Spanning(new(0.2f, -0.95f), new(0.9f, -0.3f)), 0.1f), ink);
                break;
            case MenuIcon.Menu:
                foreach (var y in (float[])[0.6f, 0, -0.6f])
                    Lines(new(-0.78f, y), new(0.78f, y));
                break;
        }
    }

    /// <summary>One of the little ones that live in the lobby: a round body, two eyes and a sprout.</summary>
    private static void DrawLittleOne(ArtCanvas canvas, Color ink, float line)
    {
        // The body's top is at -0.25 + 0.62 = 0.37, where the sprout begins. DrawSecret fills an
        // ellipse with these same figures beneath this outline, so change both together.
        canvas.Stroke(Outline.Ellipse(new Vector2(0, -0.25f), 0.72f, 0.62f), ink, line);
        canvas.Dot(new Vector2(-0.24f, -0.2f), 0.11f, ink);
        canvas.Dot(new Vector2(0.24f, -0.2f), 0.11f, ink);
        canvas.Stroke(Outline.Svg("M0 .37Q.05 .62 -.05 .8"), ink, line);
        // Both leaves join the stem just below its tip at 0.8 and lean to opposite sides, the
        // second a little smaller.
        canvas.Stamp(Shapes.Leaf, new Vector2(-0.03f, 0.72f), 35, 0.45f, ink);
        canvas.Stamp(Shapes.Leaf, new Vector2(-0.05f, 0.72f), 150, 0.38f, ink);
    }
}

/*
 * Paints the garden's pictures around a shared origin, the room's centre: the distance with its
 * membrane, the bank, and a blurred frond for the foreground. Each Artwork holds a painter, and
 * the painters take their colours from the one Palette. Ground gives the line of the bank's top
 * both to PaintBank and to whoever places things on it, so a change there moves the paint and the
 * plants together. Headings are in degrees, with 90 at the top and 270 at the bottom.
 */
namespace Sorvel.Content;

/// <summary>The still layers of the garden, from far to near.</summary>
internal static class GardenArt
{
    public const float Radius = 11;

    public static readonly Palette Palette = Palette.Storm;

    /// <summary>
    /// The 1.5 leaves 0.75 on each side of the circle for the beads outside it. PaintRidge and
    /// PaintBank also use this length for corners far outside the room.
    /// </summary>
    private const float Side = 2 * Radius + 1.5f;

    private static readonly Outline Room = Outline.Circle(Radius);

    public static readonly Artwork Frond = new(new Rect(new(-4, -1), new(4, 8.5f)), PaintFrond) { Detail = 0.4f };
    public static readonly Artwork Distance = new(
        Side,
        canvas =>
        {
            using (canvas.Inside(Room))
                PaintDistance(canvas);
            // This runs after the clip has ended, because the beads lie beyond the room's circle
            // and would be cut away inside it.
            PaintMembrane(canvas);
        }
    );
    public static readonly Artwork Bank = new(new Rect(new(-Radius), new(Radius, 0)), PaintBank);

    private static void PaintFrond(ArtCanvas canvas)
    {
        using var soft = canvas.Blurred(0.07f);
        using var large = canvas.At(default, scale: 7);
        Plants.Kelp(canvas, new RandomSource(2), Hues.Foreground, Hues.Foreground.Toward(Palette.Deep, 0.5f));
    }

    private static void PaintDistance(ArtCanvas canvas)
    {
        var (deep, mid, light, glow) = Palette;
        var chance = new RandomSource(11);
        canvas.Fill(Brush.Linear(new Vector2(0, Radius), new Vector2(0, -3), deep.Toward(mid, 0.3f), mid));
        canvas.Glow(new Vector2(1, -4), 14, light.Toward(Color.Hex(0x5FA8E0), 0.35f).WithAlpha(0.62f));

        // The far ridge fades as one layer, so its towers do not show through its own hill. The
        // nearer, darker ridge then goes over it.
        using (canvas.Layer(alpha: 0.6f))
            PaintRidge(
                canvas,
                chance,
                -4.4f,
                mid.Toward(deep, 0.1f),
                [(-9.4f, 4.4f), (-4.2f, 5.6f), (-1, 3.3f), (1.8f, 2.4f)]
            );
        PaintRidge(canvas, chance, -6.4f, mid.Toward(deep, 0.42f), [(-7, 7.6f), (8.4f, 5.6f)]);

        var sun = new Vector2(-6, 16.5f);
        using (canvas.Additive())
        {
            for (var heading = -96f; heading < -48; heading += chance.Range(4f, 8f))
            {
                // Nested shafts add up to a bright middle with soft edges. A spread of 2 gives
                // four of them, at 2, 1.3, 0.85 and 0.55.
                for (var spread = chance.Range(0.8f, 2.2f); spread > 0.5f; spread *= 0.65f)
                {
                    Vector2[] shaft =
                    [
                        sun,
                        sun + Vectors.Direction(heading - spread) * 25,
                        sun + Vectors.Direction(heading + spread) * 25,
                    ];
                    canvas.Fill(
                        Outline.Polygon(shaft),
                        Brush.Radial(sun, 25, glow.WithAlpha(0.03f), glow.WithAlpha(0))
                    );
                }
            }
        }
        // The shading comes last so that it dims the shafts as well. It begins 6.6 from the centre
        // and is full at about 10.1.
        canvas.Fill(Brush.Radial(default, Radius, (0.6f, deep.WithAlpha(0)), (0.92f, deep.WithAlpha(0.4f))));
    }

    private static void PaintRidge(
        ArtCanvas canvas,
        RandomSource chance,
        float y,
        Color dark,
        (float X, float Height)[] towers
    )
    {
        var lit = dark.Toward(Palette.Light, 0.35f);
        foreach (var (x, height) in towers)
        {
            // Each tower's foot is 1.2 below y, while the crest's points drop 0.8 at most, so the
            // hill painted next hides it.
            using (canvas.At(new Vector2(x, y - 1.2f), scale: height))
                Plants.Tower(canvas, chance, dark, lit);
        }

        var crest = Spine.Of(t => new Vector2((2 * t - 1) * Radius, y + chance.Range(-0.8f, 0.8f)), count: 8);
        var ridge = Outline.Smooth([.. crest, new(Side, -Side), new(-Side, -Side)], closed: true);
        var fog = Palette.Mid.Toward(Palette.Light, 0.55f);
        canvas.Fill(ridge, Brush.Linear(new Vector2(0, y + 1), new Vector2(0, y - 3.3f), dark, fog));
        canvas.Rim(ridge, 90, lit, 0.04f);
    }

    private static void PaintMembrane(ArtCanvas canvas)
    {
        var (_, _, light, glow) = Palette;
        canvas.Dot(
            default,
            Radius,
            Brush.Radial(
                default,
                Radius,
                (0.88f, light.WithAlpha(0)),
                (0.96f, light.WithAlpha(0.1f)),
                (1, light.WithAlpha(0.36f))
            )
        );

        // Nine is a whole number of waves, so the radius is the same at both ends and the open
        // line meets itself.
        var ripple = Spine.Of(
            t => Vectors.Direction(360 * t) * (Radius - 0.15f + 0.1f * MathF.Sin(9 * MathF.Tau * t)),
            240
        );
        canvas.Stroke(Outline.Line(ripple), glow.WithAlpha(0.28f), 0.025f);
        for (var i = 0; i < 110; i++)
        {
            var bead = Vectors.Direction(i * 360f / 110) * (Radius + 0.25f);
            // 110 divides by five, so the pattern of larger beads runs on unbroken past the start.
            canvas.Dot(bead, i % 5 == 0 ? 0.045f : 0.02f, glow.WithAlpha(0.5f));
        }
    }

    private static void PaintBank(ArtCanvas canvas)
    {
        var (deep, mid, light, glow) = Palette;
        var chance = new RandomSource(5);
        using var inRoom = canvas.Inside(Room);
        // The ground runs from the left rim through the bottom to the right, and the corners close
        // the shape below. The clip trims whatever passes the membrane.
        var bank = Outline.Polygon([.. Spine.Of(t => Ground(180 + 180 * t)), new(Side, -Side), new(-Side, -Side)]);
        canvas.Banded(bank, 90, light, (0.05f, mid), (0.25f, deep.Toward(mid, 0.3f)), (0.6f, deep));
        for (var i = 0; i < 70; i++)
        {
            var (at, size) = (Ground(chance.Range(195f, 345f)), chance.Range(0.07f, 0.24f));
            // Scaling a point away from the centre pushes it down into the bank: pebbles stay near
            // the surface, and the specks lie deeper.
            var pebble = Outline.Ellipse(at * chance.Range(1, 1.02f), size * 1.3f, size);
            canvas.Banded(pebble, 105, mid.Toward(light, 0.7f), (0.035f, mid), (0.7f * size, deep.Toward(mid, 0.4f)));
            canvas.Dot(at * chance.Range(1.03f, 1.12f), chance.Range(0.015f, 0.04f), glow.WithAlpha(0.4f));
        }
    }

    /// <summary>
    /// Where plants take root at a heading from the centre: on the bank below, on the membrane above.
    /// </summary>
    public static Vector2 Ground(float heading)
    {
        // Depth is 0 at the sides and above, so the ground meets the membrane there without a
        // step, and 1 at the bottom, where heading 270 gives a distance of about 9.84. The sine
        // takes the degrees times 0.16 as radians and does not repeat over a full turn, so -90 and
        // 270 give different heights: keep to 180 to 360 for the bank.
        var depth = MathF.Max(0, -Vectors.Direction(heading).Y);
        return Vectors.Direction(heading) * (Radius - depth * (1.3f + 0.2f * MathF.Sin(heading * 0.16f)));
    }
}

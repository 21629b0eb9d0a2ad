namespace Sorvel.Content;

/// <summary>The water of a room, lit from below, and what stands on its floor. Everything is mixed from the palette.</summary>
internal static class RoomArt
{
    private static readonly Color Sea = Color.Hex(0x5FA8E0);

    public static readonly Artwork PlateGlow = ParticleArt.Glow;

    /// <summary>White, so that the plate's light can colour it: an outline while it waits, a lit disc once pressed.</summary>
    public static readonly Artwork PlateRing = new(
        2 * Rooms.PlateRadius + 0.2f,
        canvas =>
        {
            canvas.Stroke(Outline.Circle(Rooms.PlateRadius - 0.08f), Color.White, 0.07f);
            canvas.Stroke(Outline.Circle(Rooms.PlateRadius - 0.3f), Color.White.WithAlpha(0.5f), 0.035f);
            canvas.Dot(default, 0.16f, Color.White.WithAlpha(0.9f));
            canvas.Glow(default, 0.5f, Color.White.WithAlpha(0.5f));
        }
    )
    {
        Detail = 2,
    };

    /// <summary>The membrane's own colour: the palette's light, well towards its glow.</summary>
    public static Color MembraneHue(Palette palette) => Color.Lerp(palette.Light, palette.Glow, 0.55f);

    /// <summary>The band just inside the membrane: the palette's light, which hides a little of what lies behind it.</summary>
    public static Color MembraneBand(Palette palette) =>
        Color.Lerp(palette.Light, palette.Glow, 0.15f).WithAlpha(0.22f);

    /// <summary>A hollow in the floor that the plate's light fills.</summary>
    public static Artwork PlateSocket(Palette palette) =>
        new(
            2 * Rooms.PlateRadius + 0.4f,
            canvas =>
            {
                var rim = Outline.Circle(Rooms.PlateRadius);
                canvas.Dot(new Vector2(0, -0.08f), Rooms.PlateRadius + 0.12f, palette.Deep.WithAlpha(0.6f));
                canvas.Fill(
                    rim,
                    Brush.Linear(new(0, Rooms.PlateRadius), new(0, -Rooms.PlateRadius), palette.Deep, palette.Mid)
                );
                canvas.Stroke(rim, Color.Lerp(palette.Mid, palette.Light, 0.5f), 0.05f);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>A soft light around the room, which the space behind it shows.</summary>
    public static Artwork Halo(Palette palette, float radius) =>
        new(3 * radius, canvas => PaintHalo(canvas, palette, radius)) { Detail = 0.15f };

    /// <summary>The <see cref="Halo"/> as a part of another piece.</summary>
    /// <summary>The water darkens toward the membrane, as it is seen through more of it there.</summary>
    public static void Deepen(ArtCanvas canvas, float radius, Color deep) =>
        canvas.Fill(
            Brush.Radial(
                default,
                radius,
                (0.6f, deep.WithAlpha(0)),
                (0.9f, deep.WithAlpha(0.35f)),
                (1, deep.WithAlpha(0.2f))
            )
        );

    /// <param name="reach">Where it fades out, as a share of the radius: a piece that holds it must be as large.</param>
    public static void PaintHalo(ArtCanvas canvas, Palette palette, float radius, float reach = 1.5f) =>
        canvas.Glow(default, reach * radius, palette.Light.WithAlpha(0.4f));

    /// <summary>Dark above and lit from below, with two ridges of seabed and shafts of light from above.</summary>
    /// <param name="isBare">Only the water and its light, for a room whose scenery brings its own distance.</param>
    public static Artwork Water(Palette palette, float radius, bool isBare = false) =>
        new(
            2 * radius,
            canvas =>
            {
                var (deep, mid, light, glow) = (palette.Deep, palette.Mid, palette.Light, palette.Glow);
                using var inside = canvas.Inside(Outline.Circle(radius));
                canvas.Fill(
                    Brush.Linear(
                        new(0, radius),
                        new(0, -radius),
                        (0, Color.Lerp(deep, mid, 0.35f)),
                        (0.55f, Color.Lerp(deep, mid, 0.8f)),
                        (1, mid)
                    )
                );
                canvas.Glow(
                    new Vector2(0.05f, -0.36f) * radius,
                    1.25f * radius,
                    Color.Lerp(light, Sea, 0.35f).WithAlpha(0.62f)
                );

                var chance = new RandomSource((int)(radius * 100) + palette.GetHashCode() % 1000);
                for (var i = 0; i < (int)(radius * 3); i++)
                {
                    var at = new Vector2(chance.Range(-radius, radius), chance.Range(-0.3f * radius, radius));
                    canvas.Dot(at, chance.Range(0.015f, 0.045f), glow.WithAlpha(chance.Range(0.1f, 0.5f)));
                }

                if (isBare)
                    return;
                for (var row = 0; row < 2; row++)
                {
                    var ground = Color.Lerp(Color.Lerp(mid, light, 0.06f), deep, row == 0 ? 0.12f : 0.42f);
                    var crest = Ridge(radius, depth: row == 0 ? 0.42f : 0.6f, seed: row * 5 + 2);
                    var land = Outline.Polygon([.. crest, new(radius, -radius), new(-radius, -radius)]);
                    canvas.Fill(
                        land,
                        Brush.Linear(
                            new(0, -radius * (row == 0 ? 0.32f : 0.5f)),
                            new(0, -radius * (row == 0 ? 0.72f : 0.9f)),
                            ground,
                            Color.Lerp(mid, light, row == 0 ? 0.45f : 0.2f).WithAlpha(row == 0 ? 0.6f : 1)
                        )
                    );
                    canvas.Stroke(Outline.Line(crest), Color.Lerp(ground, light, 0.3f).WithAlpha(0.8f), 0.03f);
                }

                Shafts(canvas, new Vector2(-0.55f, 1.5f) * radius, 2.3f * radius, glow, chance);

                Deepen(canvas, radius, deep);
            }
        )
        {
            Detail = 0.6f,
        };

    /// <summary>A line of rolling hills across the room, so far below its middle.</summary>
    private static Vector2[] Ridge(float radius, float depth, int seed) =>
        [
            .. Enumerable
                .Range(0, 81)
                .Select(i => -radius + 2 * radius * i / 80f)
                .Select(x =>
                {
                    var noise = NoiseField.At(new Vector2(x / radius * 1.4f + seed, seed));
                    return new Vector2(x, -radius * depth + 0.09f * radius * (noise.X + 0.35f * noise.Y));
                }),
        ];

    /// <summary>Faint wedges of light that fan down from above the room.</summary>
    private static void Shafts(ArtCanvas canvas, Vector2 source, float length, Color glow, RandomSource chance)
    {
        using var light = canvas.Additive();
        for (var i = 0; i < 9; i++)
        {
            // Degrees clockwise from straight down, leaning towards the right.
            var heading = -55 + (i / 8f - 0.5f) * 49 + chance.Range(-1.7f, 1.7f);
            var spread = chance.Range(0.7f, 2.3f);
            foreach (var share in (ReadOnlySpan<float>)[1, 0.7f, 0.4f])
            {
                var (left, right) = (Down(heading - spread * share), Down(heading + spread * share));
                canvas.Fill(
                    Outline.Polygon(source, source + left * length, source + right * length),
                    Brush.Radial(source, length, glow.WithAlpha(0.03f), glow.WithAlpha(0))
                );
            }
        }

        static Vector2 Down(float degrees) => Vectors.Direction(-90 + degrees);
    }
}

namespace Sorvel.Content;

/// <summary>
/// The two-rock attractor, drawn in the manner of the Varuva: two halves of one round boulder, each shaded in three
/// hard bands toward violet with a thin rim of light, and the face where they meet lit from within; a bubble about
/// each half while they wait apart, and a field of light that reaches from them to the hold while they hold.
/// </summary>
internal static class AttractorArt
{
    /// <summary>Above the plates and the floor, below the Varuva that it calls.</summary>
    public const int Order = VaruvaFigures.Order - 10;

    /// <summary>The boulder's radius; each half's flat face lies on the middle once they have closed.</summary>
    private const float Radius = 0.72f;

    /// <summary>How far a half's face lies from its own pivot: the rocks close to stand this far apart.</summary>
    private const float Face = 0.35f;

    /// <summary>Where the light falls from: above and to the left, as on the Varuva.</summary>
    private const float Light = 121;

    private static readonly Shader FieldShader = new(
        "Attraction field",
        """
        uniform float _Alpha = 0.0;
        vec4 shade() {
            return art() * clamp(_Alpha, 0.0, 1.0);
        }
        """
    );

    /// <summary>Each field sets its own "_Alpha" as it fades in, on a copy of this.</summary>
    public static readonly PerGame<Material> FieldMaterial = new(() => new Material(FieldShader, BlendMode.Additive));

    /// <summary>The half to the left of the middle (side −1) or to the right (+1), its flat face toward the middle.</summary>
    public static Artwork Rock(Palette palette, int side) =>
        new(
            2 * (Radius + Face) + 0.3f,
            canvas =>
            {
                var half = Half(side);
                var stone = palette.Light.Toward(palette.Mid, 0.25f);
                canvas.Dot(new Vector2(0, -0.1f), Radius * 0.9f, palette.Deep.WithAlpha(0.35f));
                canvas.Banded(
                    half,
                    Light,
                    stone.Toward(palette.Glow, 0.5f),
                    (0.08f, stone),
                    (0.26f, stone.Toward(Hues.Shade, 0.5f))
                );
                canvas.Rim(half, Light, palette.Glow.Toward(Color.White, 0.3f).WithAlpha(0.8f), 0.025f);

                // The face where the halves meet glows, as if the light that closes them lay inside the stone.
                var face = new Vector2(-side * Face, 0);
                canvas.GlowingLine(
                    Outline.Line(face + new Vector2(0, -0.5f), face + new Vector2(0, 0.5f)),
                    palette.Glow,
                    0.03f
                );
                canvas.Dot(new Vector2(side * -0.25f, 0.2f), 0.09f, stone.Toward(Hues.Shade, 0.6f));
                canvas.Dot(new Vector2(side * -0.1f, -0.3f), 0.06f, stone.Toward(Hues.Shade, 0.6f));
            }
        )
        {
            Name = side < 0 ? "Attractor rock, left" : "Attractor rock, right",
            Detail = 2,
        };

    /// <summary>A thin ring with a haze inside it: white, for the level's glow to tint.</summary>
    public static readonly Artwork Bubble = new(
        2 * (Radius + Face) + 0.2f,
        canvas =>
        {
            canvas.Haze(default, Radius + 0.2f, Color.White.WithAlpha(0.12f));
            canvas.Stroke(Outline.Circle(Radius + 0.28f), Color.White.WithAlpha(0.7f), 0.03f);
            canvas.Stroke(Outline.Arc(default, Radius + 0.2f, 110, 160), Color.White.WithAlpha(0.9f), 0.025f);
        }
    )
    {
        Name = "Attractor bubble",
        Detail = 2,
    };

    /// <summary>
    /// A band of light along +x from the rocks to the hold, <paramref name="length"/> away, widening to a cradle where
    /// the creature rests. White, for the level's glow to tint.
    /// </summary>
    public static Artwork Field(float length) =>
        new(
            Rect.Around(new Vector2(length / 2, 0), new Vector2(length + 2.2f, 2.2f)),
            canvas =>
            {
                const int Steps = 10;
                for (var i = 0; i <= Steps; i++)
                {
                    var along = i / (float)Steps;
                    canvas.Haze(new Vector2(along * length, 0), 0.35f + 0.35f * along, Color.White.WithAlpha(0.1f));
                }
                canvas.Haze(new Vector2(length, 0), 1, Color.White.WithAlpha(0.35f));
                canvas.Stroke(Outline.Circle(new Vector2(length, 0), 0.7f), Color.White.WithAlpha(0.45f), 0.03f);
            }
        )
        {
            Name = "Attraction field",
        };

    /// <summary>Half of the boulder, a little uneven, about the pivot that it spins on.</summary>
    private static Outline Half(int side)
    {
        var chance = new RandomSource(side < 0 ? 4211 : 4217);
        var face = -side * Face;
        var points = new List<Vector2> { new(face, Radius * 0.92f) };
        for (var i = 1; i < 8; i++)
        {
            var heading = 90 + 180 * i / 8f;
            var way = Vectors.Direction(side < 0 ? heading : 180 - heading);
            points.Add(new Vector2(face, 0) + way * Radius * chance.Range(0.9f, 1.06f));
        }
        points.Add(new Vector2(face, -Radius * 0.92f));
        return Outline.Rounded([.. points], 0.3f);
    }
}

namespace Sorvel.Content;

/// <summary>
/// A lantern buoy of the dark: a round float of glass on a short tapering stem, with a warm heart that lights it from
/// within, and the line and wash that show how far its light reaches. Drawn at unit size; the template scales them.
/// </summary>
internal static class LampArt
{
    /// <summary>Over the water and the plants, under Verir.</summary>
    public const int Order = 3;

    /// <summary>The reach is drawn behind everything that stands in it.</summary>
    public const int ReachOrder = -12;

    private const float Light = 120;

    public static readonly Color Warm = Hues.Lamplight.Toward(Hues.Creation, 0.25f);

    /// <summary>The glass float and its stem, with the heart left for the glow to fill.</summary>
    public static readonly Artwork Buoy = new(
        2.4f,
        canvas =>
        {
            var stem = Outline.Ribbon([new(0, -1.1f), new(0.05f, -0.7f), new(0, -0.35f)], t => 0.09f * (1 - 0.5f * t));
            canvas.Banded(stem, Light, Hues.Shade.Toward(Warm, 0.35f), (0.04f, Hues.Shade));
            var glass = Outline.Ellipse(new Vector2(0, 0.05f), 0.5f, 0.55f);
            canvas.Banded(
                glass,
                Light,
                Warm.Toward(Hues.Pearl, 0.45f),
                (0.14f, Warm),
                (0.36f, Warm.Toward(Hues.Shade, 0.45f))
            );
            canvas.Rim(glass, Light - 180, Hues.Rim.WithAlpha(0.8f), 0.04f);
            // The cap and the ribs of the float, so that it reads as a made thing that glows, not a blob of light.
            var cap = Outline.Ellipse(new Vector2(0, 0.58f), 0.22f, 0.08f);
            canvas.Fill(cap, Hues.Shade.Toward(Warm, 0.3f));
            using (canvas.Inside(glass))
            {
                foreach (var x in new[] { -0.25f, 0f, 0.25f })
                    canvas.Stroke(
                        Outline.Smooth([new(x * 1.3f, -0.5f), new(x * 1.1f, 0.05f), new(x * 0.8f, 0.6f)]),
                        Hues.Pearl.WithAlpha(0.22f),
                        0.035f
                    );
            }
            canvas.Dot(new Vector2(-0.2f, 0.28f), 0.07f, Color.White.WithAlpha(0.9f));
            canvas.Dot(new Vector2(-0.08f, 0.36f), 0.035f, Color.White.WithAlpha(0.8f));
        }
    )
    {
        Name = "Lamp buoy",
        Detail = 1.6f,
    };

    /// <summary>The edge of the light: a glowing line at unit radius, its core near white over soft strokes.</summary>
    public static readonly Artwork Reach = new(
        2.2f,
        canvas =>
        {
            var ring = Outline.Circle(1);
            using (canvas.Additive())
            {
                canvas.Stroke(ring, Color.White.WithAlpha(0.05f), 0.08f);
                canvas.Stroke(ring, Color.White.WithAlpha(0.09f), 0.045f);
                canvas.Stroke(ring, Color.White.WithAlpha(0.25f), 0.02f);
                canvas.Stroke(ring, Color.White, 0.008f);
            }
        }
    )
    {
        Name = "Lamp reach",
        // Fine enough that the core stays a crisp line when the ring is scaled up to a wide reach, and not a blur
        // that dims the light's own colour to brown.
        Detail = 2.5f,
    };
}

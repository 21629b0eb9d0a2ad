namespace Sorvel.Content;

/// <summary>
/// A mini bubble, drawn white at one unit across for its visual to scale and its colours to tint: a faint fill, a film
/// with a glint, and the cortex, a bright ring that thins as it wears. A crack of light runs in from the rim.
/// </summary>
internal static class MiniBubbleArt
{
    /// <summary>Over Verir, so that he reads as inside it.</summary>
    public const int Order = 12;

    public static readonly Artwork Fill = new(1, canvas => canvas.Haze(default, 0.5f, Color.White))
    {
        Name = "Mini bubble fill",
    };

    public static readonly Artwork Film = new(1, PaintFilm) { Name = "Mini bubble film", Detail = 3 };

    public static readonly Artwork Cortex = new(1, PaintCortex) { Name = "Mini bubble cortex", Detail = 3 };

    /// <summary>A jagged line from the rim inward, its root at the picture's top.</summary>
    public static readonly Artwork Crack = new(1, PaintCrack) { Name = "Mini bubble crack", Detail = 3 };

    /// <summary>One hit point: a bead of light with a dark rim, so that a spent one still shows as an empty socket.</summary>
    public static readonly Artwork Pip = new(1, PaintPip) { Name = "Mini bubble pip", Detail = 4 };

    private static void PaintPip(ArtCanvas canvas)
    {
        canvas.Glow(default, 0.5f, Color.White.WithAlpha(0.35f));
        canvas.Dot(default, 0.3f, Color.Hex(0x1A0A14).WithAlpha(0.8f));
        canvas.Dot(default, 0.22f, Color.White);
    }

    private static void PaintFilm(ArtCanvas canvas)
    {
        var film = Outline.Circle(0.48f);
        canvas.Fill(film, Brush.Radial(default, 0.48f, Color.White.WithAlpha(0.02f), Color.White.WithAlpha(0.22f)));
        // A glint high on the left, as of a light above the water, and its faint echo low on the right.
        canvas.Stroke(
            Outline.Smooth([new(-0.34f, 0.12f), new(-0.28f, 0.27f), new(-0.13f, 0.37f)]),
            Color.White.WithAlpha(0.85f),
            0.045f
        );
        canvas.Dot(new Vector2(-0.05f, 0.4f), 0.025f, Color.White.WithAlpha(0.9f));
        canvas.Stroke(
            Outline.Smooth([new(0.3f, -0.22f), new(0.2f, -0.33f), new(0.08f, -0.38f)]),
            Color.White.WithAlpha(0.35f),
            0.03f
        );
    }

    private static void PaintCortex(ArtCanvas canvas)
    {
        canvas.Stroke(Outline.Circle(0.47f), Color.White.WithAlpha(0.35f), 0.09f);
        canvas.Stroke(Outline.Circle(0.47f), Color.White, 0.035f);
    }

    private static void PaintCrack(ArtCanvas canvas)
    {
        var crack = Outline.Line([new(0, 0.48f), new(0.05f, 0.36f), new(-0.03f, 0.27f), new(0.04f, 0.15f)]);
        canvas.Stroke(crack, Color.White.WithAlpha(0.4f), 0.08f);
        canvas.Stroke(crack, Color.White, 0.03f);
        canvas.Stroke(Outline.Line([new(-0.03f, 0.27f), new(-0.13f, 0.22f)]), Color.White, 0.025f);
    }
}

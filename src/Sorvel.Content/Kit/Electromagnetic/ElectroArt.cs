namespace Sorvel.Content;

/// <summary>
/// The pictures of an electromagnetic node, all white for its colours to tint: a faceted diamond, a thin ring that
/// spreads out from it, a pair of wave arcs that leave it to either side, and a crooked spark. The colour comes from
/// "_StartColor", which the node sets as it turns from purple to red and back.
/// </summary>
internal static class ElectroArt
{
    public const int Order = 4;

    /// <summary>Adds light, tinted by the node's colour of the moment.</summary>
    public static readonly Shader Tinted = new(
        "Electromagnetic node",
        """
        uniform vec4 _StartColor = vec4(1.0);
        vec4 shade() { vec4 c = art() * premultiply(_StartColor); return vec4(c.rgb, 0.0); }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    public static readonly Artwork Diamond = new(
        2,
        canvas =>
        {
            canvas.Glow(Vector2.Zero, 0.95f, Color.White.WithAlpha(0.3f));
            var outer = Outline.Polygon(new(0, 0.8f), new(0.5f, 0), new(0, -0.8f), new(-0.5f, 0));
            canvas.Fill(outer, Color.White.WithAlpha(0.6f));
            canvas.Fill(Outline.Polygon(new(0, 0.8f), new(0.5f, 0), new(0, 0.1f)), Color.White);
            canvas.Stroke(outer, Color.White, 0.05f);
            canvas.Dot(Vector2.Zero, 0.12f, Color.White);
        }
    )
    {
        Name = "Node diamond",
    };

    public static readonly Artwork Circle = new(
        2,
        canvas =>
        {
            canvas.Stroke(Outline.Circle(0.9f), Color.White, 0.07f);
            canvas.Haze(Vector2.Zero, 0.95f, Color.White.WithAlpha(0.15f));
        }
    )
    {
        Name = "Node circle",
    };

    /// <summary>Three arcs, opening to the right; the left wave is the same turned round.</summary>
    public static readonly Artwork Waves = new(
        2,
        canvas =>
        {
            foreach (var (radius, alpha) in new[] { (0.35f, 1f), (0.6f, 0.7f), (0.85f, 0.4f) })
                canvas.Stroke(Outline.Arc(new Vector2(-0.4f, 0), radius, -40, 40), Color.White.WithAlpha(alpha), 0.07f);
        }
    )
    {
        Name = "Node waves",
    };

    public static readonly Artwork Spark = new(
        2,
        canvas =>
        {
            var bolt = Outline.Line(new(-0.15f, 0.8f), new(0.12f, 0.15f), new(-0.1f, 0), new(0.15f, -0.8f));
            canvas.Stroke(bolt, Color.White.WithAlpha(0.5f), 0.2f);
            canvas.Stroke(bolt, Color.White, 0.07f);
        }
    )
    {
        Name = "Node spark",
    };
}

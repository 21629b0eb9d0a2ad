namespace Sorvel.Content;

/// <summary>White pictures for particles and lights to tint. Each is two units wide.</summary>
public static class ParticleArt
{
    private static readonly Color White = Color.White;

    /// <summary>What draws particles as light added to what is behind them, in one of these pictures.</summary>
    public static ParticleRenderer Shining(Sprite picture, int order) =>
        new()
        {
            Sprite = picture,
            SharedMaterial = Blends.Additive,
            SortingOrder = order,
        };

    /// <summary>As <see cref="Shining"/>, with the particles' trails drawn as glowing ribbons.</summary>
    public static ParticleRenderer ShiningWithTrails(Sprite picture, int order)
    {
        var renderer = Shining(picture, order);
        renderer.TrailMaterial = Blends.GlowingTrail;
        return renderer;
    }

    /// <summary>
    /// A flash of dots flung out at once from a small ring about the owner, fading as they fly: where something begins,
    /// ends or changes. It plays when asked.
    /// </summary>
    /// <param name="speed">The fastest dot, in units a second; the slowest flies at four tenths of it.</param>
    public static ParticleSystem AddBurst(
        this SceneObject owner,
        string name,
        Color colour,
        int count,
        float speed,
        int order,
        float ring
    ) =>
        owner.AddParticles(
            name,
            Shining(Dot, order),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [count],
                Shape = EmitterShape.Ring(ring),
                StartLifetime = (0.4f, 0.9f),
                StartSpeed = (0.4f * speed, speed),
                StartSize = (0.05f, 0.11f),
                StartColor = colour,
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );

    /// <summary>Light with no edge and no core.</summary>
    public static readonly Artwork Glow = new(2, canvas => canvas.Haze(default, 1, White));

    /// <summary>A bright core in a halo.</summary>
    public static readonly Artwork Dot = new(2, canvas => WithHalo(canvas, Outline.Circle(0.2f)));

    public static readonly Artwork Sparkle = new(2, canvas => WithHalo(canvas, Shapes.Sparkle.Scaled(0.7f)));

    public static readonly Artwork Star = new(2, canvas => WithHalo(canvas, Shapes.Star)) { Detail = 2 };

    /// <summary>A drop of light with its head up, for stretched particles.</summary>
    public static readonly Artwork Streak = new(
        2,
        canvas =>
            canvas.Fill(
                Outline.Svg("M0 1C1 1 .5 0 0 -1C-.5 0 -1 1 0 1Z"),
                Brush.Linear(Vector2.UnitY, -Vector2.UnitY, White, White.WithAlpha(0))
            )
    );

    /// <summary>Clear at its centre and dense at its edge. It is shown large, so it has detail to spare.</summary>
    public static readonly Artwork Wave = new(2, PaintWave) { Detail = 6 };

    public static readonly Artwork Bubble = new(2, PaintBubble);

    public static readonly Artwork Petal = new(2, PaintPetal);

    /// <summary>For trails: bright along its middle and soft at its edges, which also hides their pixel steps.</summary>
    public static readonly Texture Thread = new Artwork(2, PaintThread).ToTexture(4, 32);

    private static void PaintThread(ArtCanvas canvas)
    {
        var (edge, halo) = (White.WithAlpha(0), White.WithAlpha(0.25f));
        canvas.Fill(
            Brush.Linear(-Vector2.UnitY, Vector2.UnitY, (0, edge), (0.3f, halo), (0.5f, White), (0.7f, halo), (1, edge))
        );
    }

    private static void WithHalo(ArtCanvas canvas, Outline core)
    {
        canvas.Haze(default, 1, White.WithAlpha(0.6f));
        canvas.Fill(core, White);
    }

    private static void PaintWave(ArtCanvas canvas)
    {
        const float Radius = 0.94f;
        canvas.Dot(default, Radius, Film(Radius, White.WithAlpha(0.3f)));
        canvas.Stroke(Outline.Circle(0.82f), White.WithAlpha(0.14f), 0.004f);
        canvas.GlowingLine(Outline.Circle(Radius), White, 0.012f);
    }

    private static void PaintBubble(ArtCanvas canvas)
    {
        const float Radius = 0.92f;
        canvas.Dot(default, Radius, Film(Radius, White.WithAlpha(0.4f)));
        canvas.Stroke(Outline.Circle(Radius), White.WithAlpha(0.8f), 0.09f);
        canvas.Stroke(Outline.Arc(default, 0.62f, 105, 160), White, 0.13f);
    }

    private static void PaintPetal(ArtCanvas canvas)
    {
        using (canvas.At(-Vector2.UnitY, 90, 2))
            canvas.Banded(Shapes.Petal, light: 90, White, (0.2f, new Color(0.78f, 0.74f, 0.88f)));
    }

    private static Brush Film(float radius, Color edge) =>
        Brush.Radial(default, radius, (0.45f, edge.WithAlpha(0)), (0.86f, edge.WithAlpha(edge.A / 3)), (1, edge));
}

using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The space around the rooms: nebulae, twinkling stars, a ringed planet and its moon, and a constellation, far enough
/// back to drift as the camera moves. A scene adds it with <c>scene.AddSpace()</c>.
/// </summary>
public static class Space
{
    private const int Order = -50;

    private static readonly Artwork Nebula = new(116, 78, PaintNebula) { Detail = 0.1f };
    private static readonly Artwork Planet = new(12, 8, PaintPlanet) { Detail = 0.6f };
    private static readonly Artwork Moon = new(2.4f, PaintMoon) { Detail = 0.6f };

    /// <summary>Its stars, in units from the middle of the sky.</summary>
    private static readonly Vector2[] Constellation =
    [
        new(11, -19),
        new(13.7f, -16.7f),
        new(16.5f, -17.8f),
        new(19.4f, -15.8f),
        new(21.5f, -17.5f),
    ];

    private static readonly Artwork Stars = new(Rect.Spanning(new(10, -20.5f), new(22.5f, -14.8f)), PaintConstellation)
    {
        Detail = 0.5f,
    };

    public static SceneObject AddSpace(this Scene scene)
    {
        var space = scene.Add("Space", new Vector3(0, 0, 25));
        space.Add<SkyDrift>();
        space.AddSprite(Nebula, Order).SharedMaterial = new Material(blend: BlendMode.Opaque);
        space.AddChild("Planet", new Vector3(-25, 9, 0)).AddSprite(Planet, Order + 2);
        space.AddChild("Moon", new Vector3(-17.9f, 14.7f, 0)).AddSprite(Moon, Order + 2);
        space.AddChild("Constellation").AddSprite(Stars, Order + 2).SharedMaterial = Blends.Additive;
        var stars = space.AddStars();
        space.Add(new ParticleEmissionReduction { m_Particles = [stars], m_Reduction = 0.5f });

        // Behind the rooms' far scenery, which the background camera draws.
        Behind(space);
        return space;
    }

    private static void Behind(SceneObject thing)
    {
        thing.On(GameLayers.Background);
        foreach (var child in thing.Transform.Children)
            Behind(child.SceneObject);
    }

    private static ParticleSystem AddStars(this SceneObject parent) =>
        parent.AddParticles(
            "Stars",
            ParticleArt.Shining(ParticleArt.Star, Order + 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 60,
                Shape = EmitterShape.Box(104, 68, depth: 16),
                StartLifetime = (8, 14),
                StartSize = (0.12f, 0.6f),
                StartColor = (Hues.ColdStar, Hues.WarmStar.WithAlpha(0.4f)),
                ColorOverLife = ColorOverLife.Fade(0.3f, 0.3f),
            }
        );

    private static void PaintNebula(ArtCanvas canvas)
    {
        (Vector2 At, Color Hue)[] clouds =
        [
            (new(-26, 9), Hues.VioletNebula * 0.6f),
            (new(-17, 19), Color.Hex(0xD0608A) * 0.3f),
            (new(25, -11), Hues.BlueNebula * 0.7f),
            (new(27, 15), Color.Hex(0x3850B0) * 0.35f),
            (new(-24, -16), Color.Hex(0x4048B0) * 0.45f),
        ];
        canvas.Shade(point =>
        {
            var swirl = Billows(point / 9);
            var density =
                0.12f + MathF.Pow(MathF.Max(0, 0.6f + Billows(point / 8 + 0.7f * new Vector2(swirl.X, swirl.Y)).Z), 2);
            var color = Hues.Space;
            foreach (var (at, hue) in clouds)
                color += hue * (density * MathF.Exp(-Vector2.DistanceSquared(point, at) / 200));
            return color.WithAlpha(1);
        });
    }

    private static Vector4 Billows(Vector2 point)
    {
        var sum = Vector4.Zero;
        for (var weight = 0.5f; weight > 0.04f; weight /= 2, point = point.Rotated(37) * 2)
            sum += weight * NoiseField.At(point);
        return sum;
    }

    private static void PaintPlanet(ArtCanvas canvas)
    {
        var (rose, night) = (Color.Hex(0xE890B0), Color.Hex(0x2A1450));
        using var tilt = canvas.At(default, 22, 2.2f);
        var globe = Outline.Circle(1);
        (Outline Ring, float Alpha, float Width)[] rings =
        [
            (Outline.Ellipse(default, 1.8f, 0.42f), 0.4f, 0.11f),
            (Outline.Ellipse(default, 2.08f, 0.49f), 0.3f, 0.03f),
        ];
        canvas.Glow(default, 1.8f, rose.WithAlpha(0.3f));
        foreach (var (ring, alpha, width) in rings)
            canvas.Stroke(ring, rose.WithAlpha(alpha), width);
        PaintGlobe(canvas, 1, rose, night);

        // Bands of cloud across the globe, curved as they go round it.
        using (canvas.Inside(globe))
        {
            for (var i = 0; i < 5; i++)
                canvas.Stroke(CloudBand(1.05f - 0.36f * i), night.WithAlpha(0.16f), i % 2 == 0 ? 0.06f : 0.15f);
        }

        // The near half of the rings passes in front.
        using (canvas.Inside(globe.Without(Outline.Box(new Rect(-Vector2.UnitX, Vector2.One)))))
        {
            foreach (var (ring, alpha, width) in rings)
                canvas.Stroke(ring, rose.WithAlpha(alpha), width);
        }
    }

    private static Outline CloudBand(float height) =>
        Outline.Line([
            .. Enumerable
                .Range(0, 25)
                .Select(i => MathF.PI * (1 + i / 24f))
                .Select(angle => new Vector2(1.4f * MathF.Cos(angle), height + 0.35f * MathF.Sin(angle))),
        ]);

    /// <summary>A small violet moon without a ring, lit from the same side as the planet.</summary>
    private static void PaintMoon(ArtCanvas canvas)
    {
        var (lilac, night) = (Color.Hex(0xC8A0E8), Color.Hex(0x2A1450));
        canvas.Glow(default, 1.2f, lilac.WithAlpha(0.2f));
        PaintGlobe(canvas, 0.46f, lilac, night);
    }

    /// <summary>A world lit from the right, in three ever darker bands toward its night side.</summary>
    private static void PaintGlobe(ArtCanvas canvas, float radius, Color lit, Color night) =>
        canvas.Banded(
            Outline.Circle(radius),
            light: 10,
            lit,
            (0.05f * radius, lit.Toward(night, 0.3f)),
            (0.28f * radius, lit.Toward(night, 0.55f)),
            (0.7f * radius, lit.Toward(night, 0.85f))
        );

    /// <summary>Faint stars joined by a thread, as a chart of the sky would draw them.</summary>
    private static void PaintConstellation(ArtCanvas canvas)
    {
        var hue = Color.Hex(0xAFC4FF);
        canvas.Stroke(Outline.Line(Constellation), hue.WithAlpha(0.24f), 0.045f);
        foreach (var star in Constellation)
        {
            canvas.Glow(star, 0.45f, hue.WithAlpha(0.42f));
            canvas.Dot(star, 0.08f, hue.WithAlpha(0.85f));
        }
    }
}

/// <summary>
/// Keeps the sky behind a camera that travels: it follows most of the camera's way, so that it drifts slowly as though
/// far off and never runs out, however far Verir strays from the rooms.
/// </summary>
internal sealed class SkyDrift : Component
{
    private const float Share = 0.85f;

    private Vector3 home;
    private Vector2? cameraHome;

    protected override void OnFirstTick() => home = Transform.Position;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        var at = camera.Transform.Position.XY;
        cameraHome ??= at;
        Transform.Position = home + ((at - cameraHome.Value) * Share).WithZ(0);
    }
}

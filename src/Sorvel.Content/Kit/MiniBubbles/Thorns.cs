namespace Sorvel.Content;

/// <summary>
/// A drifting knot of spines out in space, in one line: <c>scene.AddThorns("Thorns", at)</c>. It does not stop
/// anything, but a mini bubble that passes through it is stung and loses a hit point, and Verir flinches.
/// </summary>
public static class Thorns
{
    public const float Radius = 1;

    private const int Order = 4;

    private static readonly Artwork Knot = new(2.4f, PaintKnot) { Name = "Thorn knot", Detail = 2 };

    public static SceneObject AddThorns(this Scene scene, string name, Vector2 at, float radius = Radius)
    {
        var root = scene.Add(name, at.WithZ(0)).On(GameLayers.ObstacleHard);
        root.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        root.Add(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.ObstacleHard,
                m_effectFlags = CollisionEffect.Damage,
            }
        );
        var body = root.AddChild("Knot");
        body.Add(new SpriteRenderer { Sprite = Knot, SortingOrder = Order });
        body.Transform.LocalScale = new Vector3(radius);
        body.Add(new SpinForever { DegreesPerSecond = 14 });
        root.AddParticles(
            "Spores",
            ParticleArt.Shining(ParticleArt.Sparkle, Order + 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 7,
                Shape = EmitterShape.Disc(radius * 1.1f),
                StartLifetime = (1, 1.8f),
                StartSpeed = (0.1f, 0.35f),
                StartSize = (0.1f, 0.22f),
                StartColor = (Hues.Wrong, Hues.Destruction),
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.5f),
            }
        );
        return root;
    }

    /// <summary>Sharp spines round a dark core, their tips red, so that it reads as something not to touch.</summary>
    private static void PaintKnot(ArtCanvas canvas)
    {
        var (core, tip) = (Color.Hex(0x3A1030), Hues.Wrong);
        canvas.Glow(default, 1.15f, tip.WithAlpha(0.25f));
        for (var i = 0; i < 14; i++)
        {
            var length = i % 2 == 0 ? 1.05f : 0.8f;
            using (canvas.At(default, i * 360f / 14))
            {
                var spine = Outline.Svg(
                    $"M-.09 0L0 {length.ToString(System.Globalization.CultureInfo.InvariantCulture)}L.09 0Z"
                );
                canvas.Fill(spine, Brush.Linear(Vector2.Zero, new Vector2(0, length), core, tip));
                canvas.Dot(new Vector2(0, length - 0.03f), 0.035f, Hues.Pearl);
            }
        }
        canvas.Dot(default, 0.38f, core);
        canvas.Dot(new Vector2(-0.1f, 0.12f), 0.1f, tip.WithAlpha(0.6f));
    }

    /// <summary>Turns its object slowly, for ever.</summary>
    private sealed class SpinForever : Component
    {
        public float DegreesPerSecond;

        protected override void Tick() =>
            Transform.LocalEulerAngles += new Vector3(0, 0, DegreesPerSecond * Time.Delta);
    }
}

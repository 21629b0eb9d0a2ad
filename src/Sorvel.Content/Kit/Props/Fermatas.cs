using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A little flower on a springy stalk, in one line: <c>room.AddFermata(new Vector2(3, 0), seed: 1)</c>. When Verir
/// bumps it hard enough it lights up in the room's glow and a fermata mark rises on the side it was struck towards,
/// with a thin trail of light streaming back; when he swims off, both fade. Four small sprites and a few particles.
/// </summary>
public static class Fermatas
{
    /// <summary>Over the plants and the boulders, under Verir.</summary>
    public const int Order = 3;

    /// <summary>The flower's radius, in units.</summary>
    public const float Radius = 0.42f;

    /// <summary>How far the flower may sway from its root before the stalk holds it.</summary>
    private const float Stalk = 0.5f;

    /// <summary>
    /// Lit by the sprite's colour and brightened by "_Intensity", which runs from 1 at rest to 7 when fully lit. Light
    /// is added, so the brightest part of it blooms.
    /// </summary>
    private static readonly Shader Lit = new(
        "Fermata flower",
        """
        uniform vec4 _Color = vec4(1.0);
        uniform float _Intensity = 1.0;
        vec4 shade() {
            vec4 c = art() * premultiply(_Color);
            return vec4(c.rgb * (0.2 + 0.25 * clamp(_Intensity, 0.0, 7.0)), 0.0);
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    private static readonly Artwork Head = new(2.4f * Radius, PaintHead) { Name = "Fermata flower" };
    private static readonly Artwork Bloom = new(4.4f * Radius, PaintBloom) { Name = "Fermata bloom" };
    private static readonly Artwork Glyph = new(1.8f, PaintGlyph) { Name = "Fermata mark" };

    /// <param name="local">From the room's centre.</param>
    /// <param name="seed">Turns the flower, so that no two stand alike.</param>
    public static SC_FermataBH AddFermata(this Room room, Vector2 local, int seed) =>
        room.Root.AddFermata(local, room.Palette, seed);

    /// <summary>A fermata flower anywhere, in a palette's colours.</summary>
    public static SC_FermataBH AddFermata(this SceneObject parent, Vector2 local, Palette palette, int seed)
    {
        var chance = new RandomSource(seed * 5821 + 17);
        var root = parent.AddChild("Fermata root", local.WithZ(0));
        var anchor = root.Add(new RigidBody { Kind = BodyKind.Static });

        // The flower swings on its stalk: light, so that a swimmer sends it flying, and damped, so that it soon rests.
        var flower = root.AddChild("Fermata flower").On(GameLayers.ObstacleSoft);
        flower.Transform.LocalRotation = Quaternion.AboutZ(chance.Range(0f, 360f));
        var body = flower.Add(
            new RigidBody
            {
                Kind = BodyKind.Dynamic,
                Mass = 0.15f,
                Drag = 2.5f,
            }
        );
        flower.Add(new CircleCollider { Radius = Radius });
        flower.Add(
            new DistanceJoint
            {
                ConnectedBody = anchor,
                Distance = Stalk,
                IsRope = true,
            }
        );
        flower.Add(
            new SpriteRenderer
            {
                Sprite = Head,
                Color = Color.Lerp(palette.Mid, palette.Light, 0.7f),
                SortingOrder = Order,
            }
        );

        var glow = flower.AddChild("Bloom");
        var lit = glow.Add(
            new SpriteRenderer
            {
                Sprite = Bloom,
                SharedMaterial = new Material(Lit, BlendMode.Additive) { Name = "Fermata flower" },
                SortingOrder = Order + 1,
            }
        );

        var trail = flower.AddParticles(
            "Trail",
            ParticleArt.Shining(ParticleArt.Dot, Order - 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Space = ParticleSpace.World,
                MaxParticles = 12,
                RateOverTime = 3,
                Shape = EmitterShape.Cone(20),
                StartSpeed = (0.15f, 0.35f),
                StartLifetime = (1.2f, 2),
                StartSize = (0.05f, 0.12f),
                StartColor = (palette.Glow.WithAlpha(0.5f), palette.Light.WithAlpha(0.35f)),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.5f),
            }
        );

        // The mark stands beside the flower, where the bump sends it, and does not swing with it.
        var sign = root.AddChild("Fermata mark");
        var markSprite = sign.Add(
            new SpriteRenderer
            {
                Sprite = Glyph,
                SharedMaterial = new Material(Shader.Unlit, BlendMode.Additive)
                {
                    Name = "Fermata mark",
                    Color = palette.Glow.WithAlpha(0),
                },
                SortingOrder = Order + 2,
            }
        );
        var mark = sign.Add(new FermataAnimatorController { m_FermataRenderer = markSprite });

        return flower.Add(
            new SC_FermataBH
            {
                m_Rb2D = body,
                m_Fermata = sign,
                m_SpriteRendererFermata = markSprite,
                m_SpriteRendererFlor = lit,
                m_ContactColor = palette.Glow,
                m_Distance = 1.5f,
                m_FermatasTrail = trail,
                m_AnimatorControllerFermata = mark,
            }
        );
    }

    /// <summary>Five round petals about a bright heart, white for the sprite's colour to tint.</summary>
    private static void PaintHead(ArtCanvas canvas)
    {
        var white = Color.White;
        for (var i = 0; i < 5; i++)
        {
            var petal = Shapes.Petal.Scaled(Radius * 1.05f, Radius * 1.25f).Rotated(90 + i * 72);
            canvas.Fill(petal, white.WithAlpha(0.8f));
        }
        canvas.Dot(default, Radius * 0.32f, new Color(1, 1, 1, 1));
        canvas.Glow(default, Radius * 0.55f, white.WithAlpha(0.5f));
    }

    /// <summary>The flower's light: its petals drawn bright in a halo twice as wide.</summary>
    private static void PaintBloom(ArtCanvas canvas)
    {
        var white = Color.White;
        canvas.Haze(default, 2.1f * Radius, white.WithAlpha(0.8f));
        for (var i = 0; i < 5; i++)
            canvas.Fill(
                Shapes.Petal.Scaled(Radius * 1.05f, Radius * 1.25f).Rotated(90 + i * 72),
                white.WithAlpha(0.7f)
            );
        canvas.Dot(default, Radius * 0.3f, white);
    }

    /// <summary>An arc over a dot, as a glowing line with a soft halo.</summary>
    private static void PaintGlyph(ArtCanvas canvas)
    {
        var white = Color.White;
        canvas.Haze(new Vector2(0, 0.1f), 0.88f, white.WithAlpha(0.3f));
        var arc = Outline.Arc(new Vector2(0, -0.2f), 0.6f, 8, 172);
        canvas.Stroke(arc, white.WithAlpha(0.2f), 0.3f);
        canvas.Stroke(arc, white.WithAlpha(0.5f), 0.17f);
        canvas.Stroke(arc, white, 0.08f);
        canvas.Dot(new Vector2(0, -0.16f), 0.2f, white.WithAlpha(0.3f));
        canvas.Dot(new Vector2(0, -0.16f), 0.1f, white);
    }
}

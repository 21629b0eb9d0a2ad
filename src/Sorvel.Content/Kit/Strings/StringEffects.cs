/*
 * Builds the particle effects that strings show: the spark that travels with a note and the ripple
 * where a string is touched. Spark and Touch each assemble a parentless object, which
 * Strings.AddStringEffects hands to the pool as a template. The private methods each add one
 * particle system to a parent and return it, so that the templates can list it in the fields of
 * their visual object. Lightning borrows AddRipple for its shock, with a size and colour of its
 * own.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The two templates of the strings' pool. Their colours are set at each use.</summary>
internal static class StringEffects
{
    /// <summary>
    /// Comes to 7, above the cord at 4, the anchors and gems at 5 and their halos at 6.
    /// </summary>
    private const int SortingOrder = Strings.SortingOrder + 3;

    /// <summary>A star in a ball of the note's light, which sheds the note's sign as it goes.</summary>
    public static StringVisualObject Spark()
    {
        // The rays hang under the glow and the wake under the signs, so each pair shares its
        // parent's place and motion.
        var root = new SceneObject("Spark");
        var glow = AddGlow(root);
        var signs = AddSigns(root);
        // A particle system reaches the visual object only through these fields, so a new one must
        // join the list whose treatment it should share. The glow is given twice, alone and at the
        // head of its list.
        var spark = root.Add(
            new StringVisualObject
            {
                m_Transform = root.Transform,
                m_GlowParticle = glow,
                m_GlowParticles = [glow, AddRays(glow.SceneObject)],
                m_SymbolParticleRenderer = signs.Renderer,
                m_SymbolAndCircleParticles = [signs, AddWake(signs.SceneObject)],
                m_WaveParticles = [AddStar(root)],
                m_EmptyMaterial = new Material { Color = Color.Clear },
            }
        );
        // Nothing here drives this input, so it is tied to a constant false.
        spark.m_StringIdleIsPlaying.Is(false);
        return spark;
    }

    /// <summary>
    /// The ripple is both the parent particle and the whole of the list. It is white so that a
    /// colour set later shows unaltered.
    /// </summary>
    public static StringTouchedFXObject Touch()
    {
        var root = new SceneObject("Touch");
        var ripple = AddRipple(root, size: 2.2f, Color.White);
        return root.Add(
            new StringTouchedFXObject
            {
                m_Transform = root.Transform,
                m_ParentParticle = ripple,
                m_AllParticles = [ripple],
            }
        );
    }

    /// <summary>
    /// Two rings, the second 0.12 seconds after the first; each lives 0.6 seconds, so the whole is
    /// over after 0.72. The size is the one reached at the end of the growth: with 4.4, which
    /// Lightning passes for a radius of 1.1, a ring starts at 0.15 * 4.4 = 0.66 units.
    /// </summary>
    public static ParticleSystem AddRipple(SceneObject parent, float size, Color color) =>
        parent.AddParticles(
            "Ripple",
            ParticleArt.Shining(ParticleArt.Wave, SortingOrder),
            new()
            {
                Bursts = [1, new(1, Time: 0.12f)],
                StartLifetime = 0.6f,
                StartSize = size,
                StartColor = color,
                SizeOverLife = Curve.EaseOut(0.15f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );

    /// <summary>Painted on and not added, so that the spark keeps the note's colour however bright the room is.</summary>
    private static ParticleSystem AddGlow(SceneObject parent) =>
        parent.AddParticles(
            "Glow",
            new() { Sprite = ParticleArt.Glow, SortingOrder = SortingOrder - 1 },
            new()
            {
                Loop = true,
                Prewarm = true,
                RateOverTime = 15,
                StartLifetime = 0.2f,
                StartSize = (1.9f, 2.5f),
                ColorOverLife = new Gradient { AlphaKeys = [new(0, 0.2f), new(0.4f, 0.55f), new(1, 0)] },
            }
        );

    /// <summary>
    /// The quickest and longest-lived ray covers 3 * 0.3 = 0.9 units, so the rays die at about the
    /// edge of the glow. With 45 a second and a mean life of 0.225 seconds, some ten are alive at
    /// once.
    /// </summary>
    private static ParticleSystem AddRays(SceneObject parent)
    {
        // Stretched particles are drawn out along their motion, the faster ones longer, which
        // makes rays of small streaks.
        var streaks = ParticleArt.Shining(ParticleArt.Streak, SortingOrder);
        (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2, 0.05f);
        return parent.AddParticles(
            "Rays",
            streaks,
            new()
            {
                Loop = true,
                RateOverTime = 45,
                Shape = EmitterShape.Ring(0.2f),
                StartLifetime = (0.15f, 0.3f),
                StartSpeed = (1.5f, 3),
                StartSize = (0.06f, 0.1f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.5f),
            }
        );
    }

    /// <summary>
    /// A burst of one and no loop: a single star for each play. Its six frames step through one
    /// whole swing of a cosine, so the last leads back to the first.
    /// </summary>
    private static ParticleSystem AddStar(SceneObject parent) =>
        parent.AddParticles(
            "Star",
            ParticleArt.Shining(StringArt.Twinkle[0], SortingOrder),
            new()
            {
                Bursts = [1],
                StartSize = 1.2f,
                Sheet = new() { Mode = SheetMode.Sprites, Sprites = StringArt.Twinkle },
            }
        );

    /// <summary>
    /// Emission goes by distance, so a spark at rest sheds no signs; at the default string speed of
    /// 6 it sheds 3.6 a second. World space leaves them where they were shed instead of dragging
    /// them along. The renderer gets no sprite here, which is why Spark hands it over as
    /// m_SymbolParticleRenderer.
    /// </summary>
    private static ParticleSystem AddSigns(SceneObject parent) =>
        parent.AddParticles(
            "Signs",
            new ParticleRenderer { SortingOrder = SortingOrder },
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 0.6f,
                Shape = EmitterShape.Cone(12),
                StartLifetime = 1.2f,
                StartSpeed = 2.2f,
                StartSize = 1.1f,
                VelocityLimit = new() { Dampen = 0.07f },
                SizeOverLife = Curve.EaseOut(0.4f, 1),
                ColorOverLife = Cooling(),
            }
        );

    /// <summary>
    /// Shed by distance in world space like the signs, but at five a unit, so that the dots close
    /// up into a trail.
    /// </summary>
    private static ParticleSystem AddWake(SceneObject parent) =>
        parent.AddParticles(
            "Wake",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 5,
                Shape = EmitterShape.Disc(0.2f),
                StartLifetime = (0.5f, 1.2f),
                StartSpeed = (0.1f, 0.7f),
                StartSize = (0.15f, 0.35f),
                ColorOverLife = Cooling(),
            }
        );

    /// <summary>The first key becomes the note's colour, and the second the string's.</summary>
    private static Gradient Cooling() =>
        new()
        {
            ColorKeys = [new(0.6f, Color.White), new(1, Color.White)],
            AlphaKeys = [new(0, 0), new(0.12f, 1), new(0.45f, 0.9f), new(1, 0)],
        };
}

/*
 * Builds the garden's particle systems as extension methods that add them to a scene object. The
 * motes and bubbles loop and start by themselves, so nothing is returned for them; the other
 * public methods hand back a system for the caller to play or to set to start on activation. An
 * effect of several parts hangs them on the scene object of its first system and returns only that
 * one, so the caller holds a single handle. Nothing is kept here between calls: colours and sizes
 * come in as arguments and live on in the systems built.
 */
namespace Sorvel.Content;

/// <summary>
/// Every particle effect of the effects trial. Each is laid out by hand: when it emits, where and how fast, how it
/// looks, and then how it changes.
/// </summary>
// csharpier-ignore
internal static class GardenParticles
{
    /// <summary>
    /// Both ends are white and only the alpha falls, so a trail fades out along its length without
    /// shifting in hue.
    /// </summary>
    private static Gradient Tapering => Gradient.Between(Color.White, Color.White.WithAlpha(0));

    /// <summary>
    /// At 14 a second and 5 to 9 seconds of life, about 98 motes are alive at once; prewarming
    /// shows them from the first frame instead of letting the garden fill slowly. The disc stops
    /// 1.5 short of the garden's radius, so motes are born inside its edge.
    /// </summary>
    public static void AddMotes(this SceneObject parent) =>
        parent.AddParticles(
            "Motes",
            Light(ParticleArt.Dot, Garden.Ground + 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 14,
                Shape = EmitterShape.Disc(GardenArt.Radius - 1.5f),
                StartLifetime = (5, 9),
                StartSize = (0.12f, 0.4f),
                StartColor = GardenArt.Palette.Glow.WithAlpha(0.6f),
                ColorOverLife = ColorOverLife.Fade(0.3f),
                Noise = new() { Strength = 0.3f, SizeAmount = 0.4f },
            }
        );

    /// <summary>
    /// Few and slow: 2.5 a second living 5.5 seconds on average keeps about 14 in view. Before the
    /// noise, one travels between 3.6 units (0.9 for 4 seconds) and 9.8 units (1.4 for 7 seconds),
    /// swelling from 0.4 of its size to the whole.
    /// </summary>
    public static void AddBubbles(this SceneObject parent) =>
        parent.AddParticles(
            "Bubbles",
            Light(ParticleArt.Bubble, Garden.Plant + 2),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                RateOverTime = 2.5f,
                Shape = EmitterShape.Cone(7),
                StartSpeed = (0.9f, 1.4f),
                StartLifetime = (4, 7),
                StartSize = (0.14f, 0.42f),
                StartColor = Hues.Rim.WithAlpha(0.5f),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.3f),
                SizeOverLife = Curve.EaseOut(0.4f, 1),
                Noise = new() { Strength = 0.4f, Frequency = 1 },
            }
        );

    /// <summary>
    /// Emission goes by distance, four sparkles a unit, so a parent at rest leaves none and one
    /// moving at 6 units a second leaves 24 a second. World space lets them stay behind as the
    /// parent moves on. It does not start on activation: the caller sets that, as the jelly does.
    /// </summary>
    public static ParticleSystem AddWake(this SceneObject parent, Color color) =>
        parent.AddParticles(
            "Wake",
            Light(ParticleArt.Sparkle, Garden.Actor - 2),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 4,
                Shape = EmitterShape.Disc(0.45f),
                StartSpeed = (0, 0.35f),
                StartLifetime = (0.7f, 1.5f),
                StartSize = (0.2f, 0.6f),
                StartColor = color,
                SizeOverLife = Curve.Smooth((0, 0.3f), (0.15f, 1), (1, 0)),
            }
        );

    /// <summary>A wave with a flash at its heart and sparkles behind its edge.</summary>
    public static ParticleSystem AddChime(this SceneObject parent, Color color, float radius)
    {
        // A single particle is the whole wave. Its size is a width, hence twice the radius: for a
        // radius of 4 it grows from 0.96 to 8 across. World space keeps it where it was struck
        // even if the parent swims on.
        var wave = parent.AddParticles(
            "Chime",
            Light(ParticleArt.Wave),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [1],
                StartLifetime = 1.1f,
                StartSize = 2 * radius,
                StartColor = color,
                SizeOverLife = Curve.EaseOut(0.12f, 1),
                ColorOverLife = ColorOverLife.Fade(0, 0.6f),
            }
        );
        // BurstSpread sets the 14 sparkles evenly round the ring, about 26 degrees apart. Their
        // speeds scale with the radius, so a small chime and a large one keep the same
        // proportions; at radius 4 they leave at 3.6 to 6 units a second.
        wave.SceneObject.AddParticles(
            "Sparkles",
            Light(ParticleArt.Sparkle),
            new()
            {
                Space = ParticleSpace.World,
                Bursts = [14],
                Shape = EmitterShape.Ring(0.1f * radius, ArcMode.BurstSpread),
                StartSpeed = (0.9f * radius, 1.5f * radius),
                StartLifetime = (0.9f, 1.4f),
                StartSize = (0.4f, 0.85f),
                StartColor = (color, Hues.Pearl),
                VelocityLimit = new() { Dampen = 0.05f },
                SizeOverLife = Curve.EaseIn(1, 0),
            }
        );
        // A little wider than the wave's final width of twice the radius: 8.8 against 8 for a
        // radius of 4.
        wave.SceneObject.AddFlash(color, 2.2f * radius);
        return wave;
    }

    /// <summary>The head of a travelling note, with a tail and a wake.</summary>
    public static ParticleSystem AddComet(this SceneObject parent, Color color)
    {
        // Twenty stars a second that live a quarter of a second make about five overlapping at any
        // time, which keeps the head compact and flickering.
        var head = parent.AddParticles(
            "Comet",
            Light(ParticleArt.Star),
            new()
            {
                Loop = true,
                RateOverTime = 20,
                StartLifetime = 0.25f,
                StartSize = (1.1f, 1.7f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(0.2f),
            }
        );
        // Sixteen glows a unit lie about 0.06 apart while each starts 0.7 wide, so they merge into
        // one unbroken streak. World space is what draws them out behind the moving head.
        head.SceneObject.AddParticles(
            "Tail",
            Light(ParticleArt.Glow),
            new()
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverDistance = 16,
                StartLifetime = 0.7f,
                StartSize = 0.7f,
                StartColor = color.WithAlpha(0.7f),
                SizeOverLife = Curve.Linear(1, 0.1f),
                ColorOverLife = ColorOverLife.Fade(0, 1),
            }
        );
        head.SceneObject.AddWake(color);
        return head;
    }

    /// <summary>Threads of light that spiral in before the flower opens.</summary>
    public static ParticleSystem AddGathering(this SceneObject parent) =>
        parent.AddParticles(
            "Gathering",
            Light(ParticleArt.Dot),
            new()
            {
                Duration = 1.2f,
                RateOverTime = 34,
                Shape = EmitterShape.Ring(4.5f),
                StartLifetime = 1.2f,
                StartSize = (0.3f, 0.55f),
                StartColor = (Hues.Conservation, Hues.Rim),
                ColorOverLife = ColorOverLife.Fade(0.35f, 0.15f),
                VelocityOverLife = new() { Orbital = new(Z: new(130, 190, Curve.EaseIn(0.5f, 1.8f))), Radial = -3.7f },
                Trails = new()
                {
                    Lifetime = 0.35f,
                    WidthOverTrail = Curve.Linear(0.5f, 0.25f),
                    ColorOverTrail = Tapering,
                },
            }
        );

    /// <summary>
    /// Starts from a whole chime, with its sparkles and flash, and hangs the streaks and petals on
    /// the same wave. The petals live up to 5 seconds, far longer than the rest, so the effect is
    /// not over when the wave is.
    /// </summary>
    public static ParticleSystem AddBlooming(this SceneObject parent)
    {
        var wave = parent.AddChime(Hues.WarmStar, radius: 5.5f);
        // The renderer is kept in a local because its mode must be changed before it is handed
        // over. Stretched by velocity, the fast streaks draw longest and shorten as the damping
        // slows them.
        var streaks = Light(ParticleArt.Streak);
        (streaks.Mode, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 0.14f);
        wave.SceneObject.AddParticles(
            "Streaks",
            streaks,
            new()
            {
                Bursts = [60],
                Shape = EmitterShape.Ring(1),
                StartSpeed = (5, 16),
                StartLifetime = (0.6f, 1.2f),
                StartSize = (0.07f, 0.13f),
                StartColor = (Hues.Creation, Hues.Pearl),
                VelocityLimit = new() { Dampen = 0.07f },
                ColorOverLife = ColorOverLife.Fade(0),
            }
        );
        // The one effect here that does not take its renderer from Light. SeparateAxes lets a
        // petal turn about Y as well as Z, so that it seems to tumble and not just spin, and the
        // steady pull of -0.3 sinks it 0.9 to 1.5 units over its life.
        wave.SceneObject.AddParticles(
            "Petals",
            new() { Sprite = ParticleArt.Petal, SortingOrder = Garden.Ground },
            new()
            {
                Bursts = [26],
                Shape = EmitterShape.Ring(1),
                StartSpeed = (3, 8),
                StartLifetime = (3, 5),
                StartSize = (0.4f, 0.7f),
                StartRotation = (0, 360),
                StartColor = (Color.Hex(0xF3A5CA), Hues.Rim),
                VelocityLimit = new() { Dampen = 0.05f },
                VelocityOverLife = new() { Linear = new(Y: -0.3f) },
                RotationOverLife = new()
                {
                    SeparateAxes = true,
                    Y = (60, 200),
                    Z = (-90, 90),
                },
                Noise = new() { Strength = 0.6f },
                ColorOverLife = ColorOverLife.Fade(0.03f, 0.3f),
            }
        );
        return wave;
    }

    public static ParticleSystem AddFirework(this SceneObject parent, Color color)
    {
        // Shape has no new: the braces set two properties on the shape that the settings already
        // hold, and leave its others as they were. The downward speed grows from 0 to 1.3 over a
        // spark's life, so sparks first fly straight and then droop.
        var sparks = parent.AddParticles(
            "Sparks",
            Light(ParticleArt.Sparkle),
            new()
            {
                Bursts = [44],
                Shape = { Type = EmitterShapeType.Sphere, ArcMode = ArcMode.BurstSpread },
                StartSpeed = (6, 7),
                StartLifetime = (1.5f, 2.3f),
                StartSize = (0.4f, 0.7f),
                StartColor = color,
                VelocityLimit = new() { Dampen = 0.06f },
                VelocityOverLife = new() { Linear = new(Y: Curve.Linear(0, -1.3f)) },
                Noise = new()
                {
                    Strength = 0.15f,
                    Frequency = 2,
                    SizeAmount = 0.5f,
                },
                ColorOverLife = ColorOverLife.Fade(0),
                Trails = new()
                {
                    Lifetime = 0.7f,
                    WidthOverTrail = Curve.Linear(0.45f, 0.25f),
                    ColorOverTrail = Tapering,
                },
            }
        );
        sparks.SceneObject.AddFlash(color, 12);
        return sparks;
    }

    /// <summary>
    /// One soft glow that rises almost at once and spends the rest of its 0.9 seconds fading.
    /// Nothing is returned, since it belongs to the effect whose object it hangs on.
    /// </summary>
    private static void AddFlash(this SceneObject parent, Color color, float size) =>
        parent.AddParticles(
            "Flash",
            Light(ParticleArt.Glow, Garden.Actor - 2),
            new()
            {
                Bursts = [1],
                StartLifetime = 0.9f,
                StartSize = size,
                StartColor = color.WithAlpha(0.7f),
                ColorOverLife = ColorOverLife.Fade(0.05f, 0.95f),
            }
        );

    /// <summary>
    /// The default order must be a compile-time constant, as for any optional parameter; the wake,
    /// flash, motes and bubbles pass their own.
    /// </summary>
    private static ParticleRenderer Light(Sprite sprite, int order = Garden.Effect) =>
        ParticleArt.ShiningWithTrails(sprite, order);
}

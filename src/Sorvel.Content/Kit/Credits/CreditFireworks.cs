using Sorvel.UI;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>The credits' show: its object, on once the show is to play, and the emitter that sends the credits up.</summary>
public sealed record CreditShow(SceneObject Show, BubbleEmitterCredits Emitter)
{
    /// <summary>How many credits have gone up so far.</summary>
    public int Launched => Emitter.m_CurrentCreditIndex;

    public int Count => Emitter.m_Credits.Length;
}

/// <summary>
/// The credits, carried by bubble fireworks: from a row below, one bubble for each credit rises, slows and bursts, and
/// its words glow out of the burst in the player's language and drift off to the left as they fade. The words ride on
/// a soft shade, which is the credit's picture: the shade's name is the key of its words.
/// </summary>
public static class CreditFireworks
{
    /// <summary>Above the room's plants and creatures, as the show is the last thing that the level shows.</summary>
    private const int Order = 30;

    /// <summary>A unit of the caption's canvas in the world: a credit's words stand about a unit high.</summary>
    private const float CaptionUnit = 0.04f;

    /// <summary>
    /// Where the shells that burst round each credit's own burst hang, about it, and how long after it each bursts: a
    /// ring of them that fills the sky round the words.
    /// </summary>
    internal static readonly (Vector2 At, float After)[] Shells =
    [
        (new(-6.5f, 1), 0.15f),
        (new(6.6f, 0.4f), 0.3f),
        (new(-4.5f, -3.2f), 0.5f),
        (new(4.8f, -2.8f), 0.65f),
        (new(-2.2f, 4), 0.85f),
        (new(2.8f, 3.8f), 1),
    ];

    /// <summary>Seconds from one credit to the next, unless the show is given its own.</summary>
    public const float Interval = 2.6f;

    /// <summary>Seconds of a bubble's rise, and of its credit's showing after the burst.</summary>
    public const float FlyTime = 1.5f;
    public const float ShowTime = 3.6f;

    /// <summary>How long the whole show lasts from its start, the last credit faded.</summary>
    public static float Length(CreditShow show) =>
        show.Emitter.m_StartDelay + (show.Count - 1) * show.Emitter.m_FireworkEmissionTiming.X + FlyTime + ShowTime;

    /// <summary>
    /// The show, off until its object is switched on; each credit's burst is of one of <paramref name="colors"/>.
    /// </summary>
    /// <param name="at">In the world: the middle of the row that the bubbles rise from.</param>
    /// <param name="width">Of the row.</param>
    public static CreditShow AddCreditFireworks(
        this Room room,
        Vector2 at,
        float width,
        IReadOnlyList<UILanguageResource> credits,
        Color[] colors,
        float startDelay = 0.5f,
        float interval = Interval
    )
    {
        var show = room.Root.AddChild("Credits", (at - room.Centre).WithZ(0));
        show.Active = false;
        var emitter = show.Add(
            new BubbleEmitterCredits
            {
                m_FireworkMaster = AddCreditBubble(show, colors),
                m_EmitterTransform = show.Transform,
                m_BoxSize = new Vector3(width, 0.4f, 0),
                m_FireworkFlyTime = FlyTime,
                m_FireworkAftermathTime = ShowTime,
                m_FireworkSpeed = 4.6f,
                m_FireworkColors = colors,
                m_CyclicalColors = true,
                m_StartDelay = startDelay,
                m_FireworkEmissionTiming = new Vector2(interval, interval),
                m_Credits = [.. credits.Select(credit => Halo(credit.m_LocalizationKey))],
            }
        );
        return new CreditShow(show, emitter);
    }

    /// <summary>
    /// Across the middle of the shade, where it is deep enough to read the words on: <see cref="CreditCaption"/>
    /// stretches it to the words' width.
    /// </summary>
    internal const float ShadeCore = 6.4f;

    /// <summary>
    /// A soft oblong of shade for the words to stand on, named by their key: it keeps them readable over the bursts,
    /// which it dims where the words are and nowhere else.
    /// </summary>
    private static Artwork Halo(string key) =>
        new(
            ShadeCore + 2,
            2.6f,
            canvas =>
            {
                using (canvas.Blurred(0.35f))
                    canvas.Fill(
                        Outline.Box(Rect.Around(Vector2.Zero, new Vector2(ShadeCore, 1.6f)), cornerRadius: 0.8f),
                        Hues.Space.WithAlpha(0.85f)
                    );
            }
        )
        {
            Name = key,
            Detail = 0.4f,
        };

    /// <summary>
    /// The template, kept hidden: a glowing bubble in flight; at the top a flash, a great burst of streaks and stars in
    /// the credit's colour, and round it a ring of smaller shells, one after another, in the other colours; a haze; the
    /// credit; and the sound of it all.
    /// </summary>
    private static BubbleFireworkCredits AddCreditBubble(SceneObject emitter, Color[] colors)
    {
        var bubble = emitter.AddChild("Credit firework");
        bubble.Active = false;
        var flying = bubble.AddParticles(
            "Flight",
            ParticleArt.Shining(ParticleArt.Glow, Order),
            new ParticleSystem
            {
                Loop = true,
                Space = ParticleSpace.World,
                RateOverTime = 24,
                MaxParticles = 30,
                StartLifetime = (0.3f, 0.6f),
                StartSize = (0.8f, 1.2f),
                StartColor = Hues.Pearl.WithAlpha(0.8f),
                SizeOverLife = Curve.EaseOut(1, 0),
            }
        );
        var burst = bubble.AddParticles(
            "Burst",
            ParticleArt.Shining(ParticleArt.Star, Order),
            // From a ring wider than the words, so that the stars never crowd the words.
            RingBurst(70, 1.6f, (1.1f, 1.7f), (0.6f, 1.1f), (3, 10), (Color.White, Hues.Pearl), 0.09f, 0.45f)
        );
        var streaks = ParticleArt.Shining(ParticleArt.Streak, Order);
        (streaks.Mode, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 0.16f);
        var rays = burst.SceneObject.AddParticles(
            "Rays",
            streaks,
            RingBurst(40, 1.4f, (0.7f, 1.1f), (0.3f, 0.5f), (8, 14), (Color.White, Hues.Pearl), 0.1f, 0.5f)
        );
        burst.SceneObject.AddParticles(
            "Flash",
            ParticleArt.Shining(ParticleArt.Glow, Order),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = [1],
                MaxParticles = 1,
                StartLifetime = 0.45f,
                StartSize = 6,
                StartColor = Color.White.WithAlpha(0.75f),
                SizeOverLife = Curve.EaseOut(0.5f, 1),
                ColorOverLife = ColorOverLife.Fade(0),
            }
        );
        for (var i = 0; i < Shells.Length; i++)
            AddShell(burst.SceneObject, i, colors.Length == 0 ? Hues.Pearl : colors[(i + 1) % colors.Length]);
        var haze = bubble.AddParticles(
            "Haze",
            ParticleArt.Shining(ParticleArt.Dot, Order),
            new ParticleSystem
            {
                Duration = 1.4f,
                RateOverTime = 16,
                MaxParticles = 24,
                Shape = EmitterShape.Disc(3),
                StartLifetime = (0.9f, 1.5f),
                StartSize = (0.25f, 0.5f),
                StartSpeed = (0.2f, 0.6f),
                StartColor = (Hues.Pearl, Hues.Pearl),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.6f),
            }
        );

        var picture = bubble.AddChild("Credit");
        var halo = picture
            .AddChild("Shade")
            .Add(new SpriteRenderer { SortingOrder = Order + 1, Color = Color.White.WithAlpha(0) });
        var canvas = picture.AddChild("Words").AsWorldCanvas(order: Order + 2);
        canvas.Transform.LocalScale = new Vector3(CaptionUnit);
        // Under the words, the same words in the dark of space, a little off each way: an edge that holds them apart
        // from any star that falls behind them.
        var edge = Edge.Select((at, i) => Line(canvas, $"Edge {i + 1}", at)).ToArray();
        var words = Line(canvas, "Line", default);
        picture.Add(
            new CreditCaption
            {
                m_Picture = halo,
                m_Words = words,
                m_Edge = edge,
                m_Unit = CaptionUnit,
            }
        );

        var firework = bubble.Add(
            new BubbleFireworkCredits
            {
                m_Transform = bubble.Transform,
                m_FireworkMaster_Flying = flying,
                m_FireworkMaster_Explosion = burst,
                m_FireworkMaster_Aftermath = haze,
                m_ColorableParticles = [burst, rays, haze],
                m_DeccelerationCurve = Curve.EaseOut(1, 0.1f),
                m_CreditImage = halo,
                // In quickly after the burst, held, and gone before the bubble is put away.
                m_TransparencyCurve = Curve.Eased((0, 0), (0.18f, 1), (0.7f, 1), (0.97f, 0)),
                m_AftermathCurve = Curve.EaseIn(0.1f, 1),
                m_MaxAftermathSpeed = 0.7f,
            }
        );
        // Its sound is one from the launch, so the hiss, the burst and the shells keep time with what is seen.
        BellParts.AddSound(bubble, "Sound", CreditFireworkSounds.Firework, firework.m_OnFireworkFired);
        return firework;
    }

    /// <summary>Where the copies that edge a credit's words lie, in the words' canvas units.</summary>
    private static readonly Vector2[] Edge = [new(-1.6f, -1.6f), new(1.6f, -1.6f), new(-1.6f, 1.6f), new(1.6f, 1.6f)];

    private static Label Line(SceneObject canvas, string name, Vector2 at) =>
        canvas
            .AddRect(name, new Vector2(500, 64), at)
            .Add(
                new Label
                {
                    FontSize = 40,
                    MinFontSize = 16,
                    Alignment = TextAlignment.Center,
                    VerticalAlignment = VerticalAlignment.Middle,
                    Wraps = false,
                    Color = Hues.Pearl.WithAlpha(0),
                }
            );

    /// <summary>One of the shells round a credit's burst: a ring of stars in its own colour, a moment after.</summary>
    private static void AddShell(SceneObject burst, int index, Color color)
    {
        var (at, after) = Shells[index];
        var stars = RingBurst(
            44,
            0.25f,
            (0.9f, 1.4f),
            (0.5f, 0.9f),
            (1, 6.5f),
            (color, Color.Lerp(color, Color.White, 0.35f)),
            0.08f,
            0.5f
        );
        (stars.StartDelay, stars.VelocityOverLife) = (after, new() { Linear = new(Y: -0.6f) });
        burst
            .AddChild($"Shell {index + 1}", at.WithZ(0))
            .AddParticles("Stars", ParticleArt.Shining(ParticleArt.Sparkle, Order), stars);
    }

    /// <summary>
    /// One burst flung outward from a ring, slowed by the water, that fades over the last <paramref name="fadeOut"/> of
    /// its life.
    /// </summary>
    private static ParticleSystem RingBurst(
        int count,
        float radius,
        ParticleValue lifetime,
        ParticleValue size,
        ParticleValue speed,
        ParticleColor color,
        float dampen,
        float fadeOut
    ) =>
        new()
        {
            Duration = 0.1f,
            Bursts = [count],
            MaxParticles = count,
            Shape = EmitterShape.Ring(radius, ArcMode.BurstSpread),
            StartLifetime = lifetime,
            StartSize = size,
            StartSpeed = speed,
            StartColor = color,
            VelocityLimit = new() { Dampen = dampen },
            ColorOverLife = ColorOverLife.Fade(0, fadeOut),
        };
}

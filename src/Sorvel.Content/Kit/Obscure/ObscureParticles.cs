using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The cloud that the Obscure is made of, and the colours it takes by what it does. At rest it is ink and violet; on
/// the hunt it reddens; over the wind-up and the alert it burns in the colour of danger, the brightest it ever is;
/// the blow is a flash of white; after it, it is dull; in flight from a light it pales to a cold blue.
/// </summary>
internal static class ObscureParticles
{
    public static readonly ObscureColorCollection Idle = Set(
        fog: ObscureArt.Mid.WithAlpha(0.75f),
        swarm: ObscureArt.Violet,
        a: Color.Hex(0x4B3C94),
        b: ObscureArt.Edge
    );

    public static readonly ObscureColorCollection Chase = Set(
        fog: Color.Hex(0x14061C).WithAlpha(0.8f),
        swarm: Color.Hex(0xD0608A),
        a: Hues.VioletNebula,
        b: Color.Hex(0xD0608A)
    );

    public static readonly ObscureColorCollection Alert = Set(
        fog: Color.Hex(0x1C0410).WithAlpha(0.85f),
        swarm: Hues.Wrong.Toward(Hues.Fuse, 0.4f),
        a: Hues.Wrong,
        b: Hues.Fuse
    );

    public static readonly ObscureColorCollection Attack = Set(
        fog: ObscureArt.Core.WithAlpha(0.9f),
        swarm: Hues.Pearl,
        a: Color.White,
        b: Hues.Fuse
    );

    public static readonly ObscureColorCollection Recovery = Set(
        fog: ObscureArt.Mid.WithAlpha(0.6f),
        swarm: Color.Hex(0x5A5080),
        a: Color.Hex(0x2A2450),
        b: Color.Hex(0x4B3C94)
    );

    public static readonly ObscureColorCollection Flee = Set(
        fog: ObscureArt.Mid.WithAlpha(0.5f),
        swarm: Hues.ColdStar,
        a: Hues.BlueNebula,
        b: Hues.ColdStar
    );

    private static ObscureColorCollection Set(Color fog, Color swarm, Color a, Color b) =>
        new()
        {
            m_FogColor = fog,
            m_SwarmColor = swarm,
            // Both glows take these, and the back one is large: kept faint, it lights the dark about it and no more.
            m_GlowColorA = a.WithAlpha(0.4f),
            m_GlowColorB = b.WithAlpha(0.6f),
        };

    /// <summary>Puffs of ink about the body; the trail's stay where they were left, as a wake.</summary>
    public static ParticleSystem Fog(SceneObject cloud, string name, bool trail) =>
        cloud.AddParticles(
            name,
            new ParticleRenderer { Sprite = ParticleArt.Glow, SortingOrder = ObscureArt.Order - 2 },
            new()
            {
                Loop = true,
                Prewarm = true,
                PlayOnActivation = true,
                Space = trail ? ParticleSpace.World : ParticleSpace.Local,
                Shape = EmitterShape.Disc(trail ? 0.5f : 0.8f),
                RateOverTime = trail ? 0 : 9,
                RateOverDistance = trail ? 3 : 0,
                StartLifetime = trail ? (0.8f, 1.4f) : (1.2f, 2),
                StartSpeed = (0.05f, 0.3f),
                StartSize = trail ? (0.5f, 0.9f) : (0.7f, 1.2f),
                StartColor = Idle.m_FogColor,
                ColorOverLife = ColorOverLife.Fade(@in: 0.25f, @out: 0.6f),
                SizeOverLife = Curve.Linear(0.7f, 1.3f),
            }
        );

    /// <summary>Motes that swarm about it; the trail's stream off behind.</summary>
    public static ParticleSystem Swarm(SceneObject cloud, string name, bool trail) =>
        cloud.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Dot, ObscureArt.Order + 2),
            new()
            {
                Loop = true,
                Prewarm = true,
                PlayOnActivation = true,
                Space = trail ? ParticleSpace.World : ParticleSpace.Local,
                Shape = trail ? EmitterShape.Disc(0.6f) : EmitterShape.Ring(1.05f),
                RateOverTime = trail ? 0 : 26,
                RateOverDistance = trail ? 6 : 0,
                StartLifetime = (0.6f, 1.3f),
                StartSpeed = trail ? (0.1f, 0.4f) : (0.3f, 0.8f),
                StartSize = (0.14f, 0.26f),
                StartColor = Idle.m_SwarmColor,
                ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.5f),
            }
        );

    /// <summary>The glow behind it, and the little glints that rise off it.</summary>
    public static ParticleSystem Glow(SceneObject cloud, string name, bool small) =>
        cloud.AddParticles(
            name,
            ParticleArt.Shining(small ? ParticleArt.Sparkle : ParticleArt.Glow, ObscureArt.Order - (small ? -2 : 4)),
            new()
            {
                Loop = true,
                Prewarm = true,
                PlayOnActivation = true,
                Space = ParticleSpace.Local,
                Shape = EmitterShape.Disc(small ? 0.9f : 0.2f),
                RateOverTime = small ? 8 : 4,
                StartLifetime = small ? (0.5f, 1) : (1.2f, 1.8f),
                StartSpeed = small ? (0.3f, 0.7f) : (0, 0.05f),
                StartSize = small ? (0.12f, 0.22f) : (3, 3.8f),
                StartColor = (Idle.m_GlowColorA, Idle.m_GlowColorB),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.5f),
            }
        );

    /// <summary>A one-shot flash of motes, white, tinted by the renderer's colour where the phase has set none.</summary>
    public static ParticleSystem Burst(SceneObject owner, string name, int count, float speed) =>
        owner.AddBurst(name, Color.White, count, speed, ObscureArt.Order + 3, ring: 0.8f);
}

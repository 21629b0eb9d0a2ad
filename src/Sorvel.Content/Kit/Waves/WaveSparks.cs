using Sorvel.Visuals;
using SorvelParticleSystems;

namespace Sorvel.Content;

/// <summary>What a wave strikes from an obstacle. It asks for an impact every two degrees, so each one is slight.</summary>
internal static class WaveSparks
{
    private const int SortingOrder = 8;

    /// <summary>Their particles stay in the world, so there need only be a copy for each hit of a single frame.</summary>
    public static EffectPools WithWaveSparks(this EffectPools pools) =>
        pools
            .With(ParticleTypes.Collision_Impact, copies: 40, AddImpact)
            .With(ParticleTypes.Collision_Edge, copies: 12, AddEdgeGlint);

    /// <summary>The note's light on the face, and pale sparks that fly off it where the device can afford them.</summary>
    private static ParticleSystem AddImpact(SceneObject parent)
    {
        var light = parent.AddParticles(
            "Wave impact",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [1],
                MaxParticles = 8,
                StartLifetime = (0.8f, 1.3f),
                StartSize = (0.8f, 1.2f),
                ColorOverLife = new Gradient
                {
                    AlphaKeys = [new(0, 0.1f), new(0.08f, 0.17f), new(0.6f, 0.14f), new(1, 0)],
                },
            }
        );

        var streaks = ParticleArt.Shining(ParticleArt.Streak, SortingOrder);
        (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2.4f, 0.08f);
        var sparks = light.SceneObject.AddParticles(
            "Sparks",
            streaks,
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [2],
                MaxParticles = 16,
                Shape = EmitterShape.Ring(0.02f),
                StartLifetime = (0.45f, 1.1f),
                StartSpeed = (0.8f, 4.2f),
                StartSize = (0.04f, 0.08f),
                StartColor = Hues.WarmStar,
                VelocityLimit = new() { Dampen = 0.11f },
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );

        // A device that has to be spared keeps the light on the face and does without the sparks.
        light.SceneObject.Add(new KillParticlesForPerformance { m_KillableParticles = [sparks] });
        return light;
    }

    /// <summary>A star that slips off the obstacle's corner, the way that the wave goes.</summary>
    private static ParticleSystem AddEdgeGlint(SceneObject parent) =>
        parent.AddParticles(
            "Wave edge",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [1],
                MaxParticles = 8,
                Shape = EmitterShape.Cone(0),
                StartLifetime = 0.6f,
                StartSpeed = 1.2f,
                StartSize = 0.6f,
                VelocityLimit = new() { Dampen = 0.1f },
                SizeOverLife = Curve.Smooth((0, 0.3f), (0.15f, 1), (1, 0.3f)),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.5f),
            }
        );
}

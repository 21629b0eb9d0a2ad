using System.Diagnostics;

namespace Sorvel.Workbench;

/// <summary>
/// Times a swarm that uses every module which moves or tints a particle, with births and deaths in every frame.
/// </summary>
internal static class ParticleBench
{
    private const int LiveParticles = 5000;
    private const int Systems = 20;
    private const float Lifetime = 2;

    /// <summary>Long enough for the runtime to have compiled the hot paths for speed.</summary>
    private const int WarmUpFrames = 1500;
    private const int MeasuredFrames = 600;

    public static IReadOnlyList<Figure> Measure() =>
        [
            new("5,000 simulated, median frame", MedianFrame(isDrawn: false), "ms", 1),
            new("The same with their draw list", MedianFrame(isDrawn: true), "ms", 4),
        ];

    /// <param name="isDrawn">Also counts turning the particles into vertices for the draw list.</param>
    private static double MedianFrame(bool isDrawn)
    {
        using var runtime = new Runtime(new GameDefinition(), new Platform());
        var stage = Scenes.Spawn("Swarm");
        if (isDrawn)
            Scenes.Spawn("Camera").Add<Camera>().Transform.Position = new Vector3(0, 0, -30);
        var systems = Enumerable.Range(0, Systems).Select(_ => stage.AddParticles("Cloud", new(), Cloud())).ToArray();

        var times = new double[WarmUpFrames + MeasuredFrames];
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Frame();

            // Particles that nobody looks at would skip most of their motion.
            foreach (var system in systems)
                _ = system.Particles;
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times.Skip(WarmUpFrames).Order().ElementAt(MeasuredFrames / 2);
    }

    private static ParticleSystem Cloud() =>
        new()
        {
            Loop = true,
            PlayOnActivation = true,
            Space = ParticleSpace.World,
            RateOverTime = LiveParticles / (Systems * Lifetime),
            StartLifetime = Lifetime,
            StartSpeed = (1, 4),
            Shape = EmitterShape.Disc(2),
            VelocityOverLife = new() { Linear = new(Y: 1), Orbital = new(Z: (30, 90)) },
            VelocityLimit = new() { Dampen = 0.05f },
            Noise = new(),
            ColorOverLife = ColorOverLife.Fade(),
            SizeOverLife = Curve.EaseOut(0.2f, 1),
            RotationOverLife = (-90, 90),
        };
}

/*
 * Simulates a looping particle effect for 100 frames under a given seed and compares the lifetimes
 * of the particles left at the end, in order. The same seed must give identical arrays whether the
 * camera is enabled or not, and another seed must give a different one.
 */
namespace Sorvel.Tests;

public sealed class ParticleRepeatabilityTests
{
    [Fact]
    public void The_seed_alone_decides_who_is_born_and_when_they_die()
    {
        var watched = Run(seed: 1, hasCamera: true);

        // Two empty arrays would compare equal, so this keeps the next check from passing on
        // nothing.
        Assert.NotEmpty(watched);
        Assert.Equal(watched, Run(seed: 1, hasCamera: false));
        Assert.NotEqual(watched, Run(seed: 2, hasCamera: true));
    }

    private static float[] Run(int seed, bool hasCamera)
    {
        using var runtime = new Runtime(new GameDefinition(), new Platform { Seed = seed });
        var eye = Scenes.Spawn("Camera").Add(new Camera { Enabled = hasCamera });
        eye.Transform.Position = new Vector3(0, 0, -20);
        var system = new ParticleSystem
        {
            Loop = true,
            RateOverTime = (20, 90),
            MaxParticles = 25,
            StartLifetime = (0.2f, 1),
        };
        Scenes.Spawn("Stage").AddParticles("Effect", new(), system).Play();

        for (var frame = 0; frame < 100; frame++)
            runtime.Frame();
        return [.. system.Particles.ToArray().Select(particle => particle.Lifetime)];
    }
}

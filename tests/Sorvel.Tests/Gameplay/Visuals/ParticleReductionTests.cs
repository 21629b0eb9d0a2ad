/*
 * Runs a real Runtime with a chosen amount of graphics memory and checks that low quality halves
 * the emission and destroys spare particles, while a stronger device keeps both. The settings are
 * applied before the props become active.
 */
using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Tests;

/// <summary>What a device of little graphics memory spares itself, as its settings decide at boot.</summary>
public sealed class ParticleReductionTests
{
    [Theory]
    [InlineData(1024, true, 5)]
    [InlineData(8192, false, 10)]
    public void A_weak_device_thins_particles_out_once(int graphicsMemory, bool isLow, float burst)
    {
        var platform = new Platform { Device = new DeviceInfo { GraphicsMemoryMegabytes = graphicsMemory } };
        using var game = new Runtime(new GameDefinition(), platform);
        DeviceSettings.ApplySettingPerDevice(new RenderPipeline(), new RenderPipeline());
        // Kept inactive while it is filled, so the components start together once their lists are
        // set.
        var root = Scenes.Active.Add(new SceneObject("Props") { Active = false });
        var smoke = root.AddChild("Smoke").Add(new ParticleSystem { RateOverTime = 8, Bursts = [10] });
        var spare = root.AddChild("Spare").Add(new ParticleSystem());
        root.AddChild("Reduction")
            .Add(new ParticleEmissionReduction { m_Particles = [smoke, null], m_Reduction = 0.5f });
        root.AddChild("Kill").Add(new KillParticlesForPerformance { m_KillableParticles = [spare] });

        root.Active = true;
        // Two frames show that the reduction is applied once: 10 becomes 5, and a second pass
        // would give 2.5. The null entry is passed over.
        game.Frame();
        game.Frame();

        Assert.Equal(isLow, DeviceSettings.GetIfLowQuality());
        Assert.Equal((burst, burst * 0.8f), (smoke.Bursts[0].Count.Max, smoke.RateOverTime.Max));
        Assert.Equal(!isLow, spare.Exists());
    }
}

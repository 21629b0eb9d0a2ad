using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>Takes whole particle objects away on a device that has to be spared. Nothing brings them back.</summary>
public sealed class KillParticlesForPerformance : Component
{
    public ParticleSystem[] m_KillableParticles = [];

    protected override void OnFirstTick()
    {
        if (!DeviceSettings.GetIfLowQuality())
            return;
        foreach (var particles in m_KillableParticles)
            if (particles.Exists())
                particles.SceneObject.Destroy();
        m_KillableParticles = [];
    }
}

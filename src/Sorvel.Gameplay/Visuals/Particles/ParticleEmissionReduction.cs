using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>Thins particles out on a device that has to be spared, once, as the level starts.</summary>
public sealed class ParticleEmissionReduction : Component
{
    public ParticleSystem?[] m_Particles = [];

    /// <summary>The share of the emission that is kept.</summary>
    public float m_Reduction;

    public bool m_AffectBursts = true;

    protected override void OnFirstTick()
    {
        if (!DeviceSettings.GetIfLowQuality())
            return;
        foreach (var particles in m_Particles)
        {
            if (!particles.Exists())
                continue;
            particles.RateOverTime *= m_Reduction;
            if (m_AffectBursts && particles.Bursts.Length > 0)
                particles.Bursts =
                [
                    .. particles.Bursts.Select(burst => burst with { Count = burst.Count * m_Reduction }),
                ];
        }
    }
}

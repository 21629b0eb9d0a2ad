namespace Sorvel.UI;

/// <summary>Particles that start the first time the menu is seen, and then are left to run.</summary>
public sealed class MenuParticlesOnLines : Component
{
    public ParticleSystem[] m_Particles = [];
    public bool m_Ready;

    /// <summary>The menu calls it each time it shows its core; only the first call plays.</summary>
    public void OnMenuReady()
    {
        if (m_Ready)
            return;
        m_Ready = true;
        foreach (var particles in m_Particles)
            particles.Play(withChildren: true);
    }
}

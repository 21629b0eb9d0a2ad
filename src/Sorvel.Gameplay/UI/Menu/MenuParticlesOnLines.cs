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
        PlayAll();
    }

    /// <summary>
    /// Switching the menu off, as a level does when its overlay closes, clears the particles; once started they come
    /// back with it.
    /// </summary>
    protected override void OnActivated()
    {
        if (m_Ready)
            PlayAll();
    }

    private void PlayAll()
    {
        foreach (var particles in m_Particles)
            particles.Play(withChildren: true);
    }
}

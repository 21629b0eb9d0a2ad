namespace Sorvel.Visuals;

/// <summary>Lets a scene's wiring play, stop or clear particles.</summary>
public sealed class CallPlayParticle : Component
{
    public ParticleSystem m_Particle = null!;

    public void PlayParticle() => m_Particle.Play();

    public void StopParticle() => m_Particle.Stop();

    public void ClearParticle() => m_Particle.Clear();
}

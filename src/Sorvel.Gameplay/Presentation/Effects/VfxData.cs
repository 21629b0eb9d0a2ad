namespace Sorvel.Presentation;

/// <summary>The recipe of a pooled effect: its layers, each of which takes one particle system from the pool.</summary>
public sealed class VfxData : Asset
{
    /// <summary>For the author's eyes: an effect is found by its place in the library.</summary>
    public VfxID m_VFXID = new();

    public VfxParticleInformation[] m_Particles = [];
    public byte m_Mode;
    public int m_Duration;

    public byte pMode => m_Mode;
    public int pDuration => m_Duration;
    public int pLayerCount => m_Particles.Length;

    public void PrepareParticle(int layer, ParticleSystem target) => m_Particles[layer].PrepareParticle(target);

    public void PrepareParticle(int layer, ParticleSystem target, Color color) =>
        m_Particles[layer].PrepareParticle(target, color);

    public void PrepareParticle(int layer, ParticleSystem target, Color colorA, Color colorB) =>
        m_Particles[layer].PrepareParticle(target, colorA, colorB);

    public byte GetPriority(int layer) => m_Particles[layer].pPriority;

    /// <summary>Seconds until the layer's last particle has died, or -1 if it is endless.</summary>
    public float GetParticleDuration(int layer) =>
        m_Particles[layer].m_Duration < 0 ? -1 : m_Particles[layer].pTotalDuration;
}

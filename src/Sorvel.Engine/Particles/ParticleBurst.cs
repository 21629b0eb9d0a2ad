namespace Sorvel.Engine;

/// <summary>Particles released together, once in every cycle. A plain number is a burst at the cycle's start.</summary>
/// <param name="Time">Seconds into the cycle.</param>
public readonly record struct ParticleBurst(ParticleValue Count, float Time = 0)
{
    public static implicit operator ParticleBurst(int count) => new(count);
}

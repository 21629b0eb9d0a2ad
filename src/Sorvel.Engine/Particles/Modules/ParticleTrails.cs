namespace Sorvel.Engine;

/// <summary>
/// A ribbon behind each particle, drawn with the renderer's trail material. It ends with its particle.
/// </summary>
public sealed class ParticleTrails : ParticleModule
{
    /// <summary>Seconds of its past that a particle drags behind it.</summary>
    public ParticleValue Lifetime = 0.3f;

    public float MinVertexDistance = 0.1f;

    /// <summary>A share of the particle's size, from the head (0) to the tail (1).</summary>
    public ParticleValue WidthOverTrail = Curve.Linear(1, 0);

    /// <summary>Multiplies the particle's colour, over the particle's life.</summary>
    public ParticleColor ColorOverLife = Color.White;

    /// <summary>Multiplies the particle's colour, from the head (0) to the tail (1).</summary>
    public ParticleColor ColorOverTrail = Color.White;

    internal float LifetimeOf(in Particle particle) => Lifetime.Evaluate(particle.Life, particle.Chance.W);
}

namespace Sorvel.Engine;

/// <summary>Multiplies each particle's start size. A curve can be assigned in its place.</summary>
public sealed class SizeOverLife : ParticleModule
{
    public ParticleValue Size = 1;

    public static implicit operator SizeOverLife(Curve curve) => new() { Size = curve };

    internal float FactorFor(in Particle particle) => Size.Evaluate(particle.Life, particle.Chance.W);
}

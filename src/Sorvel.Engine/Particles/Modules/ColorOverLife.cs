namespace Sorvel.Engine;

/// <summary>Multiplies each particle's start colour. A gradient can be assigned in its place.</summary>
public sealed class ColorOverLife : ParticleModule
{
    public ParticleColor Color = Engine.Color.White;

    public static implicit operator ColorOverLife(Gradient gradient) => new() { Color = gradient };

    /// <summary>Eases a particle into sight and out again, each over a share of its life.</summary>
    public static ColorOverLife Fade(float @in = 0.1f, float @out = 0.5f) =>
        new Gradient { AlphaKeys = [new(0, @in > 0 ? 0 : 1), new(@in, 1), new(1 - @out, 1), new(1, 0)] };

    internal Color ColorOf(in Particle particle) =>
        particle.StartColor * Color.Evaluate(particle.Life, particle.Chance.W);
}

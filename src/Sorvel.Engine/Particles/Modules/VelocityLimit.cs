namespace Sorvel.Engine;

/// <summary>Brakes particles that fly faster than a limit. With the limit left at 0 it is the drag of water.</summary>
public sealed class VelocityLimit : ParticleModule
{
    public ParticleValue Limit;

    /// <summary>Uses <see cref="AxisLimits"/> in place of <see cref="Limit"/>.</summary>
    public bool SeparateAxes;

    public ParticleVector AxisLimits;

    /// <summary>The share of the excess speed that is lost in one <see cref="Clock.FrameStep"/>.</summary>
    public float Dampen = 1;

    /// <summary>
    /// Slows the particle, and returns its mean momentum over the step, so that long steps go no farther than short
    /// ones.
    /// </summary>
    internal Vector3 Apply(ref Particle particle, float scale, float seconds)
    {
        var allowed = Allowed(particle, scale);
        var excess = particle.Momentum - allowed;
        if (Dampen <= 0)
            return particle.Momentum;
        if (Dampen >= 1)
            return particle.Momentum = allowed;

        var decay = MathF.Log(1 - Dampen) * seconds / Clock.FrameStep;
        var kept = MathF.Exp(decay);
        particle.Momentum = allowed + excess * kept;
        return allowed + excess * (decay > -1e-4f ? 1 : (kept - 1) / decay);
    }

    private Vector3 Allowed(in Particle particle, float scale)
    {
        if (!SeparateAxes)
            return particle.Momentum.ClampLength(Limit.Evaluate(particle.Life, particle.Chance.W) * scale);

        var limits = Vector3.Abs(AxisLimits.Evaluate(particle.Life, particle.Chance.AsVector3())) * scale;
        return Vector3.Clamp(particle.Momentum, -limits, limits);
    }
}

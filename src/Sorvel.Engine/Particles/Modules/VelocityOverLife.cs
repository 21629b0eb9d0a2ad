namespace Sorvel.Engine;

/// <summary>Motion added to a particle's own momentum, in units a second.</summary>
public sealed class VelocityOverLife : ParticleModule
{
    public ParticleVector Linear;

    /// <summary>The axes of <see cref="Linear"/>: in world space, smoke rises however its emitter is turned.</summary>
    public ParticleSpace Space;

    /// <summary>Degrees a second about each of the emitter's axes; z circles in the plane of play.</summary>
    public ParticleVector Orbital;

    /// <summary>The centre of <see cref="Orbital"/> and <see cref="Radial"/>, from the emitter.</summary>
    public ParticleVector OrbitalOffset;

    /// <summary>Away from the centre. A particle that is drawn inward stops there.</summary>
    public ParticleValue Radial;

    /// <summary>Multiplies all of a particle's motion.</summary>
    public ParticleValue SpeedModifier = 1;

    internal Vector3 Apply(Vector3 velocity, in Particle particle, in EmitterFrame frame, float seconds) =>
        (velocity + Added(particle, frame, seconds)) * SpeedModifier.Evaluate(particle.Life, particle.Chance.W);

    private Vector3 Added(in Particle particle, in EmitterFrame frame, float seconds)
    {
        var (life, chance) = (particle.Life, particle.Chance.AsVector3());
        var velocity = Vector3.Zero;
        if (!Linear.IsZero)
            velocity = frame.DirectionFrom(Space, Linear.Evaluate(life, chance));
        if (Orbital.IsZero && Radial.IsZero)
            return velocity;

        var arm = particle.Position - frame.PointFromEmitter(OrbitalOffset.Evaluate(life, chance));
        var reach = arm.Length();
        if (reach < 1e-5f)
            return velocity;

        var outward = MathF.Max(Radial.Evaluate(life, particle.Chance.W) * frame.Scale * seconds, -reach);
        var turn = frame.AxisFromEmitter(Orbital.Evaluate(life, chance)) * (Maths.DegreesToRadians * seconds);
        return velocity + (Turned(arm, turn) * (1 + outward / reach) - arm) / seconds;
    }

    /// <summary>A true turn, because stepping along the tangent would let every orbit spiral outward.</summary>
    private static Vector3 Turned(Vector3 arm, Vector3 turn)
    {
        // The series of tan(angle / 2) spares a sine and a cosine for every particle.
        var half = turn * (0.5f + turn.LengthSquared() / 24);
        var side = Vector3.Cross(half, arm);
        return arm + (side + Vector3.Cross(half, side)) * (2 / (1 + half.LengthSquared()));
    }
}

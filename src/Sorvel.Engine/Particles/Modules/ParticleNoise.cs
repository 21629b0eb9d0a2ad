namespace Sorvel.Engine;

public enum NoiseQuality
{
    /// <summary>The field is the same at every depth, which halves its cost.</summary>
    Flat,
    Deep,
}

/// <summary>Currents that make particles wander, turn and flicker. Neighbours are carried alike.</summary>
public sealed class ParticleNoise : ParticleModule
{
    /// <summary>The fastest current, in units a second, in the plane of play.</summary>
    public ParticleValue Strength = 1;

    /// <summary>Uses <see cref="AxisStrengths"/> in place of <see cref="Strength"/>.</summary>
    public bool SeparateAxes;

    public ParticleVector AxisStrengths;

    /// <summary>Eddies to a unit.</summary>
    public float Frequency = 0.5f;

    /// <summary>
    /// Eddies that drift past in a second. In a field that stands still, particles gather where it is calm.
    /// </summary>
    public ParticleValue ScrollSpeed = 0.3f;

    /// <summary>Divides the strength by the frequency, so that finer eddies keep the shape of coarse ones.</summary>
    public bool Damping;

    public int OctaveCount = 1;

    /// <summary>Each octave's strength, against the one before.</summary>
    public float OctaveMultiplier = 0.5f;

    /// <summary>Each octave's frequency, against the one before.</summary>
    public float OctaveScale = 2;

    public NoiseQuality Quality;
    public ParticleValue PositionAmount = 1;

    /// <summary>Degrees a second in the fastest current.</summary>
    public ParticleValue RotationAmount;

    /// <summary>The share of its size that a particle gains or loses in the fastest current.</summary>
    public ParticleValue SizeAmount;

    /// <summary>Turns and resizes the particle, and returns the current that carries it.</summary>
    internal Vector3 Apply(ref Particle particle, float scroll, float seconds)
    {
        var (life, chance) = (particle.Life, particle.Chance.W);
        var field = Sample(particle.Position * Frequency + new Vector3(0.6f, 0.8f, 0) * scroll);
        particle.Rotation.Z += field.W * RotationAmount.Evaluate(life, chance) * seconds;
        particle.Size *= MathF.Max(0, 1 + field.W * SizeAmount.Evaluate(life, chance));

        var strength = SeparateAxes
            ? AxisStrengths.Evaluate(life, particle.Chance.AsVector3())
            : new Vector3(1, 1, 0) * Strength.Evaluate(life, chance);
        if (Damping && Frequency > 0)
            strength /= Frequency;
        return field.AsVector3() * strength * PositionAmount.Evaluate(life, chance);
    }

    private Vector4 Sample(Vector3 point)
    {
        var (sum, weight, weights) = (Vector4.Zero, 1f, 0f);
        for (var octave = 0; octave < Math.Max(1, OctaveCount); octave++)
        {
            sum += weight * (Quality == NoiseQuality.Flat ? NoiseField.At(point.XY) : NoiseField.At(point));
            weights += weight;
            weight *= OctaveMultiplier;
            point *= OctaveScale;
        }
        return sum / weights;
    }
}

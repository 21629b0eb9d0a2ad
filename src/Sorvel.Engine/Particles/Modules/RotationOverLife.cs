namespace Sorvel.Engine;

/// <summary>Spins particles, in degrees a second. A range can be assigned in its place.</summary>
public sealed class RotationOverLife : ParticleModule
{
    /// <summary>Also tumbles them out of the plane, about <see cref="X"/> and <see cref="Y"/>.</summary>
    public bool SeparateAxes;

    public ParticleValue X;
    public ParticleValue Y;
    public ParticleValue Z;

    public static implicit operator RotationOverLife((float Min, float Max) range) => new() { Z = range };

    internal void Apply(ref Particle particle, float seconds)
    {
        var (life, chance) = (particle.Life, particle.Chance);
        var tumble = SeparateAxes ? new Vector2(X.Evaluate(life, chance.X), Y.Evaluate(life, chance.Y)) : default;
        particle.Rotation += new Vector3(tumble, Z.Evaluate(life, chance.Z)) * seconds;
    }
}

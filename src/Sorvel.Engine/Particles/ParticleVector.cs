/*
 * Gives each axis its own limits and curve, read at one shared time but with a separate chance.
 */
namespace Sorvel.Engine;

/// <summary>A <see cref="ParticleValue"/> for each axis: <c>new(Y: (1, 2))</c>.</summary>
public readonly record struct ParticleVector(
    ParticleValue X = default,
    ParticleValue Y = default,
    ParticleValue Z = default
)
{
    /// <summary>
    /// Curves need no check, since they only multiply the limits.
    /// </summary>
    internal bool IsZero => X.IsZero && Y.IsZero && Z.IsZero;

    internal Vector3 Evaluate(float time, Vector3 chance) =>
        new(X.Evaluate(time, chance.X), Y.Evaluate(time, chance.Y), Z.Evaluate(time, chance.Z));
}

namespace Sorvel.Engine;

/// <summary>
/// A number that may differ from particle to particle and over time: each particle draws a factor between the two
/// limits, and the curve, if there is one, shapes it. Write it as <c>2</c>, <c>(1, 3)</c>, <c>Curve.EaseOut()</c> or
/// <c>new(1, 3, Curve.EaseOut())</c>.
/// </summary>
public readonly record struct ParticleValue(float Min, float Max, Curve? Curve = null)
{
    internal bool IsZero => Min == 0 && Max == 0;

    public static implicit operator ParticleValue(float constant) => new(constant, constant);

    public static implicit operator ParticleValue((float Min, float Max) range) => new(range.Min, range.Max);

    public static implicit operator ParticleValue(Curve curve) => new(1, 1, curve);

    public static ParticleValue operator *(ParticleValue value, float factor) =>
        new(value.Min * factor, value.Max * factor, value.Curve);

    /// <param name="time">From 0 to 1: over the system's cycle for a start value, else over the particle's life.</param>
    /// <param name="chance">From 0 to 1: where between the limits this particle lies.</param>
    public float Evaluate(float time, float chance = 1)
    {
        var factor = Maths.LerpUnclamped(Min, Max, chance);
        return Curve is null ? factor : factor * Curve.Evaluate(time);
    }
}

namespace Sorvel.Engine;

public enum ParticleColorMode
{
    /// <summary>Every particle takes <see cref="ParticleColor.Max"/>.</summary>
    Single,

    /// <summary>Each particle takes a mix of its own of the two colours.</summary>
    Range,

    Gradient,
}

/// <summary>
/// Write it as a colour, a pair of colours or a gradient. Assigning a colour replaces the mode too;
/// <c>with { Max = color }</c> recolours an effect and keeps it.
/// </summary>
public readonly record struct ParticleColor(ParticleColorMode Mode, Color Min, Color Max, Gradient? Gradient = null)
{
    public static implicit operator ParticleColor(Color color) => new(ParticleColorMode.Single, color, color);

    public static implicit operator ParticleColor((Color Min, Color Max) range) =>
        new(ParticleColorMode.Range, range.Min, range.Max);

    public static implicit operator ParticleColor(Gradient gradient) =>
        new(ParticleColorMode.Gradient, Color.White, Color.White, gradient);

    /// <inheritdoc cref="ParticleValue.Evaluate"/>
    public Color Evaluate(float time, float chance = 1) =>
        Mode switch
        {
            ParticleColorMode.Range => Color.LerpUnclamped(Min, Max, chance),
            ParticleColorMode.Gradient when Gradient is not null => Gradient.Evaluate(time),
            _ => Max,
        };
}

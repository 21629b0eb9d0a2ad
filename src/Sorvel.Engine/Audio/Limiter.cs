namespace Sorvel.Engine;

/// <summary>
/// Keeps the mix below full scale by turning it down, never by cutting a wave off. The sound is delayed a moment, so
/// that the gain has come down smoothly by the time a peak gets out. A quiet mix passes unchanged.
/// </summary>
internal sealed class Limiter
{
    /// <summary>The delay, in samples.</summary>
    public const int Lookahead = 96;

    /// <summary>1 dB of room, for what the gain recovers within the look-ahead and for resampling after us.</summary>
    private const float Threshold = 0.89f;

    private const float RecoverySeconds = 0.3f;
    private const float Decay = 1 - 1 / (RecoverySeconds * AudioEngine.SampleRate);

    private readonly (Vector2 Sample, float Reduction)[] delayed = new (Vector2, float)[Lookahead];
    private int oldest;
    private double totalReduction;
    private float envelope;

    public void Apply(Span<Vector2> block)
    {
        foreach (ref var sample in block)
        {
            var peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            envelope = MathF.Max(MathF.Max(peak, Threshold), envelope * Decay);
            var reduction = 1 - Threshold / envelope;

            // Every reduction in this mean was worked out with the leaving sample already in the envelope.
            var leaving = delayed[oldest];
            delayed[oldest] = (sample, reduction);
            sample = leaving.Sample * (float)(1 - totalReduction / Lookahead);

            totalReduction += (double)reduction - leaving.Reduction;
            oldest = (oldest + 1) % Lookahead;
        }
    }
}

namespace Sorvel.Content;

/// <summary>
/// The voices of the kelp forest's theme, all softer at the top than Dawn's, as sound is under deep water.
/// </summary>
internal static class KelpInstruments
{
    /// <summary>
    /// A slow swell like a current through the fronds: a fundamental sounded twice, a few cents apart, so the tone
    /// sways while its pitch stays true, and barely anything above the second harmonic.
    /// </summary>
    public static Instrument Current { get; } =
        new()
        {
            Name = nameof(Current),
            Shape = new Envelope(Attack: 2.0, Decay: 2.5, Sustain: 0.85, Release: 2.6),
            Partials =
            [
                new(1, 1),
                new(Math.Pow(2, 4 / 1200.0), 0.7),
                new(2, 0.14),
                new(2 * Math.Pow(2, -3 / 1200.0), 0.08),
                new(3, 0.03),
            ],
        };

    /// <summary>
    /// A drop on a hollow stem: a soft wooden mallet whose fourth and tenth partials ring briefly over a round
    /// fundamental, like bubbles tapping a reed.
    /// </summary>
    public static Instrument Drop { get; } =
        new()
        {
            Name = nameof(Drop),
            Shape = new Envelope(Attack: 0.004, Decay: 0, Sustain: 1, Release: 0.45),
            Partials = [new(1, 1, 0.55), new(3.98, 0.22, 0.12), new(9.9, 0.04, 0.04)],
        };

    /// <summary>A deep, soft root that swells rather than strikes, with only a breath of its octave.</summary>
    public static Instrument Deep { get; } =
        new()
        {
            Name = nameof(Deep),
            Shape = new Envelope(Attack: 0.18, Decay: 1.2, Sustain: 0.65, Release: 0.7),
            Partials = [new(1, 1), new(2, 0.18, 0.8), new(3, 0.04, 0.4)],
        };

    /// <summary>
    /// A blown shell: hollow, nearly all odd harmonics and those faint, with a slow, wide vibrato on long notes that
    /// wavers like light on the surface.
    /// </summary>
    public static Instrument Shell { get; } =
        new()
        {
            Name = nameof(Shell),
            Shape = new Envelope(Attack: 0.14, Decay: 0.6, Sustain: 0.8, Release: 0.4),
            Partials = [new(1, 1), new(2, 0.08), new(3, 0.22), new(5, 0.06), new(7, 0.02)],
            VibratoRate = 3.6,
            VibratoCents = 11,
            VibratoDelay = 0.45,
        };
}

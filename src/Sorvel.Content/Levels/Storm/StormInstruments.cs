namespace Sorvel.Content;

/// <summary>
/// The voices of the storm's theme: charged and restless where the kelp's were soft, with an edge of grit on the low
/// ones and a metallic ring on the high ones, as the air is before lightning.
/// </summary>
internal static class StormInstruments
{
    /// <summary>
    /// A heavy cloud: its fundamental twice, a few cents apart, and the odd harmonics above it a little driven, so the
    /// chord hums and shimmers like air full of charge.
    /// </summary>
    public static Instrument Cloud { get; } =
        new()
        {
            Name = nameof(Cloud),
            Shape = new Envelope(Attack: 1.1, Decay: 1.8, Sustain: 0.8, Release: 1.6),
            Partials =
            [
                new(1, 1),
                new(Math.Pow(2, 7 / 1200.0), 0.55),
                new(2, 0.22),
                new(3, 0.16),
                new(3 * Math.Pow(2, -5 / 1200.0), 0.06),
                new(5, 0.05),
            ],
            Drive = 0.6,
        };

    /// <summary>
    /// A spark: a struck metal tick whose inharmonic partials die in a breath, over a fundamental that lingers a little
    /// longer, like a crackle along a wire.
    /// </summary>
    public static Instrument Spark { get; } =
        new()
        {
            Name = nameof(Spark),
            Shape = new Envelope(Attack: 0.002, Decay: 0, Sustain: 1, Release: 0.14),
            Partials = [new(1, 1, 0.22), new(2.01, 0.42, 0.1), new(3.03, 0.26, 0.06), new(5.41, 0.12, 0.035)],
            Click = 0.04,
        };

    /// <summary>Distant thunder: a low drum of a tone, swelling fast and rolling away, with grit in it.</summary>
    public static Instrument Rumble { get; } =
        new()
        {
            Name = nameof(Rumble),
            Shape = new Envelope(Attack: 0.015, Decay: 0.5, Sustain: 0.45, Release: 0.45),
            Partials = [new(1, 1, 0.9), new(2, 0.32, 0.5), new(3, 0.12, 0.3)],
            Drive = 1.6,
        };

    /// <summary>
    /// An arc of light: a bright lead, its even and odd harmonics both present, a little driven, with a quick vibrato
    /// that sets in on long notes like a flicker.
    /// </summary>
    public static Instrument Arc { get; } =
        new()
        {
            Name = nameof(Arc),
            Shape = new Envelope(Attack: 0.03, Decay: 0.4, Sustain: 0.72, Release: 0.3),
            Partials = [new(1, 1), new(2, 0.34), new(3, 0.26), new(4, 0.1), new(6, 0.04)],
            Drive = 0.8,
            VibratoRate = 5.6,
            VibratoCents = 9,
            VibratoDelay = 0.3,
        };
}

namespace Sorvel.Content;

/// <summary>The game's instruments. Each is its own timbre; the pitches come from the scores and the notes.</summary>
internal static class Instruments
{
    /// <summary>Glassy: the partials of a struck glass bar, the high ones dying first.</summary>
    public static Instrument Bell { get; } =
        new()
        {
            Name = nameof(Bell),
            Shape = new Envelope(Attack: 0.002, Decay: 0, Sustain: 1, Release: 0.35),
            Partials =
            [
                new(1, 1, 1.8),
                new(2, 0.18, 1.0),
                new(2.756, 0.38, 0.7),
                new(2.762, 0.2, 0.7),
                new(5.404, 0.16, 0.33),
                new(8.933, 0.07, 0.17),
                new(13.34, 0.03, 0.09),
            ],
        };

    /// <summary>Warm: strong odd harmonics that thin out towards the top, gently driven, with a late vibrato.</summary>
    public static Instrument Reed { get; } =
        new()
        {
            Name = nameof(Reed),
            Shape = new Envelope(Attack: 0.05, Decay: 0.3, Sustain: 0.8, Release: 0.18),
            Partials =
            [
                .. Enumerable
                    .Range(1, 12)
                    .Select(n => new Partial(n, (n % 2 == 1 ? 1 : 0.45) / n * Math.Exp(-0.12 * (n - 1)))),
            ],
            Drive = 1.2,
            VibratoRate = 4.8,
            VibratoCents = 5,
            VibratoDelay = 0.25,
        };

    /// <summary>A low string that is plucked hard: many harmonics that die quickly, driven into grit.</summary>
    public static Instrument Pluck { get; } =
        new()
        {
            Name = nameof(Pluck),
            Shape = new Envelope(Attack: 0.002, Decay: 0, Sustain: 1, Release: 0.25),
            Partials =
            [
                .. Enumerable.Range(1, 18).Select(n => new Partial(n, 1 / Math.Pow(n, 0.9), 1.2 / (1 + 0.4 * (n - 1)))),
            ],
            Drive = 3,
        };

    /// <summary>
    /// Soft and slow: weak harmonics that swell in and fade away. Above the fundamental each comes twice, slightly
    /// detuned, so the sound moves gently while its pitch stays true.
    /// </summary>
    public static Instrument Pad { get; } =
        new()
        {
            Name = nameof(Pad),
            Shape = new Envelope(Attack: 0.8, Decay: 1.5, Sustain: 0.8, Release: 1.5),
            Partials =
            [
                new(1, 1),
                .. Enumerable
                    .Range(2, 4)
                    .SelectMany(n =>
                        new[] { -5.0, 5.0 }.Select(cents => new Partial(
                            n * Math.Pow(2, cents / 1200),
                            0.5 / Math.Pow(n, 1.6)
                        ))
                    ),
            ],
        };

    /// <summary>Round: a sine with two soft harmonics that settle after the attack.</summary>
    public static Instrument Bass { get; } =
        new()
        {
            Name = nameof(Bass),
            Shape = new Envelope(Attack: 0.006, Decay: 0.35, Sustain: 0.55, Release: 0.1),
            Partials = [new(1, 1), new(2, 0.35, 0.4), new(3, 0.12, 0.25)],
            Drive = 1.5,
        };

    /// <summary>Light percussion, tuned: a wooden tick with a click of noise.</summary>
    public static Instrument Tick { get; } =
        new()
        {
            Name = nameof(Tick),
            Shape = new Envelope(Attack: 0.001, Decay: 0, Sustain: 1, Release: 0.03),
            Partials = [new(1, 1, 0.05), new(2.01, 0.3, 0.02), new(3.9, 0.12, 0.012)],
            Click = 0.5,
        };

    /// <summary>The melody voice: breathy and near to a sine, with a vibrato that sets in on long notes.</summary>
    public static Instrument Flute { get; } =
        new()
        {
            Name = nameof(Flute),
            Shape = new Envelope(Attack: 0.07, Decay: 0.4, Sustain: 0.8, Release: 0.22),
            Partials = [new(1, 1), new(2, 0.35), new(3, 0.15), new(4, 0.06), new(5, 0.03)],
            VibratoRate = 5.2,
            VibratoCents = 9,
            VibratoDelay = 0.35,
        };

    /// <summary>
    /// Warm and slow, like light through water: a fundamental sounded twice, a few cents apart, so the tone breathes
    /// gently while its pitch stays true, and a little warmth above it.
    /// </summary>
    public static Instrument Glow { get; } =
        new()
        {
            Name = nameof(Glow),
            Shape = new Envelope(Attack: 1.6, Decay: 2.5, Sustain: 0.85, Release: 2.2),
            Partials =
            [
                new(1, 1),
                new(Math.Pow(2, 3 / 1200.0), 0.6),
                new(2, 0.22),
                new(2 * Math.Pow(2, -4 / 1200.0), 0.12),
                new(3, 0.07),
                new(4, 0.025),
            ],
        };

    /// <summary>A soft harp: round harmonics, none driven, that ring out and die, the high ones first.</summary>
    public static Instrument Harp { get; } =
        new()
        {
            Name = nameof(Harp),
            Shape = new Envelope(Attack: 0.005, Decay: 0, Sustain: 1, Release: 0.6),
            Partials =
            [
                .. Enumerable.Range(1, 8).Select(n => new Partial(n, 1 / Math.Pow(n, 1.6), 1.4 / (1 + 0.7 * (n - 1)))),
            ],
        };

    /// <summary>A low hum that swells in under the harp, with only a breath of a second harmonic.</summary>
    public static Instrument Murmur { get; } =
        new()
        {
            Name = nameof(Murmur),
            Shape = new Envelope(Attack: 0.06, Decay: 0.9, Sustain: 0.6, Release: 0.5),
            Partials = [new(1, 1), new(2, 0.22, 0.6), new(3, 0.06, 0.3)],
        };

    /// <summary>
    /// A distant horn: full, soft harmonics that come in slowly, gently rounded, with a slow vibrato on long notes.
    /// </summary>
    public static Instrument Horn { get; } =
        new()
        {
            Name = nameof(Horn),
            Shape = new Envelope(Attack: 0.12, Decay: 0.6, Sustain: 0.85, Release: 0.35),
            Partials = [new(1, 1), new(2, 0.6), new(3, 0.38), new(4, 0.2), new(5, 0.1), new(6, 0.05), new(7, 0.025)],
            Drive = 0.6,
            VibratoRate = 4.4,
            VibratoCents = 6,
            VibratoDelay = 0.5,
        };
}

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
}

namespace Sorvel.Content;

/// <summary>
/// The voices of the dark's theme: cold and bare, nearly pure sines, with nothing warm in them and no drive, as sound
/// might carry through empty space if it could.
/// </summary>
internal static class DarkInstruments
{
    /// <summary>
    /// A held breath: a hollow swell that takes its time to come and to go, a fundamental with a faint fifth above the
    /// octave and a glassy sixth harmonic sounded twice, a few cents apart, which shivers while the pitch holds still.
    /// </summary>
    public static Instrument Hush { get; } =
        new()
        {
            Name = nameof(Hush),
            Shape = new Envelope(Attack: 1.8, Decay: 3, Sustain: 0.8, Release: 2.2),
            Partials =
            [
                new(1, 1),
                new(Math.Pow(2, -3 / 1200.0), 0.55),
                new(3, 0.06),
                new(6, 0.025),
                new(6 * Math.Pow(2, 6 / 1200.0), 0.02),
            ],
        };

    /// <summary>A far, slow heart: a soft, deep thud with a breath of its octave, gone almost at once.</summary>
    public static Instrument Heart { get; } =
        new()
        {
            Name = nameof(Heart),
            Shape = new Envelope(Attack: 0.025, Decay: 0, Sustain: 1, Release: 0.5),
            Partials = [new(1, 1, 0.32), new(2, 0.22, 0.12), new(3, 0.04, 0.05)],
        };

    /// <summary>
    /// A ping sent into the dark and heard coming back: a pure tone with a long, even fall, its hollow third harmonic
    /// dying first.
    /// </summary>
    public static Instrument Ping { get; } =
        new()
        {
            Name = nameof(Ping),
            Shape = new Envelope(Attack: 0.006, Decay: 0, Sustain: 1, Release: 1.2),
            Partials = [new(1, 1, 2.4), new(3, 0.07, 0.4), new(4.02, 0.02, 0.2)],
        };

    /// <summary>
    /// A distant call, like a great creature's song through deep water: a sine that swells into each note, and a slow,
    /// wide vibrato that comes late on the long ones.
    /// </summary>
    public static Instrument Call { get; } =
        new()
        {
            Name = nameof(Call),
            Shape = new Envelope(Attack: 0.35, Decay: 1.2, Sustain: 0.75, Release: 0.9),
            Partials = [new(1, 1), new(2, 0.12), new(3, 0.05)],
            VibratoRate = 2.8,
            VibratoCents = 16,
            VibratoDelay = 0.7,
        };
}

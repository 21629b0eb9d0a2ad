namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The sixth level's theme: a clockwork of brass and slate, quicker than any level's before it and in a time of its
    /// own. Every bar of four beats is cut three, three and two, so the gears never quite fall on the beat where the ear
    /// expects them, and the machine limps on round them. Four sections of eight bars, A B A' C, each chord held for two
    /// bars: A minor, C, G and D, with E minor driving the last. The bed is brass, struck on each group; the pulse an
    /// escapement ticking the groups over a slate knock; and a chime rings a tune made of the same three-three-two, which
    /// breaks into running eighths at the end, as a spring lets go.
    /// </summary>
    public static Theme Clockwork { get; } = MakeClockwork();

    private static Theme MakeClockwork()
    {
        var chords = new Dictionary<char, string>
        {
            ['a'] = "A2+E3+A3+C4 q., A2+E3+A3+C4 q., A2+E3+G3+C4 q",
            ['C'] = "C3+G3+C4+E4 q., C3+G3+C4+E4 q., C3+G3+D4+E4 q",
            ['G'] = "G2+D3+G3+D4 q., G2+D3+G3+D4 q., G2+D3+A3+D4 q",
            ['D'] = "D3+A3+D4+E4 q., D3+A3+D4+E4 q., D3+A3+D4+G4 q",
            ['e'] = "E2+E3+G3+D4 q., E2+E3+G3+D4 q., E2+E3+A3+D4 q",
        };
        // The escapement: a tick at the head of each group, its answer a step below, and nothing between.
        var ticks = new Dictionary<char, string>
        {
            ['a'] = "A6 e, r e, r e, E6 e, r e, r e, A6 e, E6 e",
            ['C'] = "G6 e, r e, r e, C6 e, r e, r e, G6 e, C6 e",
            ['G'] = "G6 e, r e, r e, D6 e, r e, r e, G6 e, D6 e",
            ['D'] = "A6 e, r e, r e, D6 e, r e, r e, A6 e, D6 e",
            ['e'] = "G6 e, r e, r e, E6 e, r e, r e, G6 e, E6 e",
        };
        var knocks = new Dictionary<char, string>
        {
            ['a'] = "A1 q., E2 q., A1 q",
            ['C'] = "C2 q., G2 q., C2 q",
            ['G'] = "G1 q., D2 q., G1 q",
            ['D'] = "D2 q., A2 q., D2 q",
            ['e'] = "E2 q., D2 q., E2 q",
        };
        const string Form = "aaCC" + "GGaa" + "CCGG" + "DDaa" + "aaCC" + "GGDD" + "eeCC" + "DDaa";

        var sectionA = Score.Parse(
            """
            A4 q., C5 q., E5 q | D5 q., E5 q., G5 q | E5 q., D5 q., C5 q | A4 h., r q |
            A4 q., C5 q., E5 q | G5 q., A5 q., G5 q | E5 q., D5 q., E5 q | D5 h., r q
            """
        );
        var sectionB = Score.Parse(
            """
            G5 q., E5 q., G5 q | A5 q., G5 q., E5 q | D5 q., E5 q., G5 q | A5 h., r q |
            C6 q., A5 q., G5 q | E5 q., G5 q., A5 q | G5 q., E5 q., D5 q | E5 h., r q
            """
        );
        var sectionA2 = Score.Parse(
            """
            A4 q., C5 q., E5 q | D5 q., E5 q., A5 q | G5 q., E5 q., D5 q | E5 h., r q |
            C5 q., D5 q., E5 q | G5 q., E5 q., D5 q | C5 q., D5 q., C5 q | A4 h., r q
            """
        );
        var sectionC = Score.Parse(
            """
            E5 e, G5 e, A5 e, G5 e, A5 e, C6 e, A5 q | G5 e, E5 e, D5 e, E5 e, G5 e, A5 e, G5 q |
            E5 e, D5 e, E5 e, G5 e, A5 e, G5 e, E5 q | D5 h., r q |
            A5 e, G5 e, E5 e, G5 e, A5 e, C6 e, D6 q | C6 e, A5 e, G5 e, A5 e, G5 e, E5 e, D5 q |
            E5 q., D5 q., C5 q | A4 h., r q
            """
        );
        var melody = sectionA.Then(sectionB).Then(sectionA2).Then(sectionC);

        // Quick and struck on every group, the clockwork's layers peak lower than the reef's, as the storm's do.
        return new Theme(
            "Clockwork",
            beatsPerMinute: 126,
            LayerPeak * 0.75f,
            bed: [new Part(ClockworkInstruments.Brass, Bars(chords), Hold: 0.95)],
            pulse:
            [
                new Part(ClockworkInstruments.Escapement, Bars(ticks), Gain: 0.35),
                new Part(ClockworkInstruments.Slate, Bars(knocks), Hold: 0.6),
            ],
            melody: [new Part(ClockworkInstruments.Chime, melody, Hold: 0.85)]
        );

        Score Bars(Dictionary<char, string> bars) => Score.Parse(string.Join(" | ", Form.Select(chord => bars[chord])));
    }
}

/// <summary>
/// The voices of the clockwork's theme: metal and stone, bright and dry, their partials a little off the harmonic
/// series where something is struck, and nothing in them sways.
/// </summary>
internal static class ClockworkInstruments
{
    /// <summary>
    /// Brass: every harmonic up to the sixth, each nearly as strong as the one below it, a little driven, so the chord
    /// has a bright, reedy edge; it speaks at once and holds.
    /// </summary>
    public static Instrument Brass { get; } =
        new()
        {
            Name = nameof(Brass),
            Shape = new Envelope(Attack: 0.06, Decay: 0.7, Sustain: 0.55, Release: 0.35),
            Partials = [new(1, 1), new(2, 0.6), new(3, 0.42), new(4, 0.24), new(5, 0.14), new(6, 0.07)],
            Drive = 0.5,
        };

    /// <summary>An escapement's tick: a small, hard click of metal and a high ring that is gone at once.</summary>
    public static Instrument Escapement { get; } =
        new()
        {
            Name = nameof(Escapement),
            Shape = new Envelope(Attack: 0.001, Decay: 0, Sustain: 1, Release: 0.05),
            Partials = [new(1, 1, 0.03), new(2.76, 0.45, 0.015), new(5.4, 0.2, 0.008)],
            Click = 0.08,
        };

    /// <summary>A knock on slate: a dull, low stone thud whose inharmonic partials die before its fundamental.</summary>
    public static Instrument Slate { get; } =
        new()
        {
            Name = nameof(Slate),
            Shape = new Envelope(Attack: 0.003, Decay: 0, Sustain: 1, Release: 0.25),
            Partials = [new(1, 1, 0.22), new(2.32, 0.3, 0.07), new(4.1, 0.1, 0.03)],
            Click = 0.03,
        };

    /// <summary>
    /// A small brass chime: struck, with its octave and a slightly sharp twelfth ringing on over the fundamental and
    /// fading each at its own rate, as a bell does.
    /// </summary>
    public static Instrument Chime { get; } =
        new()
        {
            Name = nameof(Chime),
            Shape = new Envelope(Attack: 0.004, Decay: 0, Sustain: 1, Release: 0.8),
            Partials = [new(1, 1, 1.1), new(2, 0.42, 0.7), new(3.01, 0.2, 0.4), new(4.18, 0.08, 0.2)],
        };
}

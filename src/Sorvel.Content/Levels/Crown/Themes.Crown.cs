namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The seventh level's theme: a crown of white gold, stately and bright, at a walking pace between the reef's sway
    /// and the storm's rush. Twenty-four bars, a chord to a bar, A B A': C, A minor, G and D, and the C again at every
    /// cadence, as a processional comes home. The bed is an organ holding each chord whole; the pulse a soft pair of
    /// drums on the strong beats under glass rung in a falling figure off the beat; and a choir sings a tune in long
    /// notes that climbs a step higher in each section and settles at last on the tonic.
    /// </summary>
    public static Theme Crown { get; } = MakeCrown();

    private static Theme MakeCrown()
    {
        var chords = new Dictionary<char, string>
        {
            ['C'] = "C3+G3+C4+E4 w",
            ['a'] = "A2+E3+A3+C4 w",
            ['G'] = "G2+D3+G3+D4 w",
            ['D'] = "D3+A3+D4+E4 w",
            ['e'] = "E3+G3+D4+E4 w",
        };
        // The root on the first beat, its fifth below on the third.
        var drums = new Dictionary<char, string>
        {
            ['C'] = "C2 h, G1 h",
            ['a'] = "A1 h, E1 h",
            ['G'] = "G1 h, D2 h",
            ['D'] = "D2 h, A1 h",
            ['e'] = "E2 h, D2 h",
        };
        // Glass rung off each beat, falling through the chord.
        var glass = new Dictionary<char, string>
        {
            ['C'] = "r e, G6 e, r e, E6 e, r e, C6 e, r e, G5 e",
            ['a'] = "r e, E6 e, r e, C6 e, r e, A5 e, r e, E5 e",
            ['G'] = "r e, D6 e, r e, G5 e, r e, D6 e, r e, A5 e",
            ['D'] = "r e, A6 e, r e, E6 e, r e, D6 e, r e, A5 e",
            ['e'] = "r e, G6 e, r e, E6 e, r e, D6 e, r e, G5 e",
        };
        const string Form = "CaGC" + "aDGC" + "GeDC" + "aCDG" + "CaGC" + "DeGC";

        var tune = Score.Parse(
            """
            E4 h, G4 h | A4 h., G4 q | D4 h, G4 h | E4 w |
            C5 h, A4 h | A4 h., D5 q | D5 h, G4 h | E4 w |
            G4 h, D5 h | E5 h., D5 q | D5 h, A4 h | G4 w |
            A4 h, C5 h | C5 h., E5 q | D5 h, A4 h | G4 w |
            E5 h, G5 h | A5 h., G5 q | D5 h., E5 q | E5 w |
            D5 h, A4 h | G4 h., E4 q | D4 h, G4 h | C4 w
            """
        );

        // Held chords and a sung tune fill more of each bar than the struck themes do, so they peak lower.
        return new Theme(
            "Crown",
            beatsPerMinute: 92,
            LayerPeak * 0.7f,
            bed: [new Part(CrownInstruments.Organ, Bars(chords), Hold: 0.97)],
            pulse:
            [
                new Part(CrownInstruments.Drum, Bars(drums), Hold: 0.5),
                new Part(CrownInstruments.Glass, Bars(glass), Gain: 0.4, Hold: 0.6),
            ],
            melody: [new Part(CrownInstruments.Choir, tune, Hold: 0.92)]
        );

        Score Bars(Dictionary<char, string> bars) => Score.Parse(string.Join(" | ", Form.Select(chord => bars[chord])));
    }
}

/// <summary>
/// The voices of the crown's theme: a court's, full and bright, with air in them where the clockwork's are dry metal.
/// </summary>
internal static class CrownInstruments
{
    /// <summary>
    /// A small organ: a flue pipe's fundamental with its octave, twelfth and fifteenth drawn over it, as stops are; it
    /// speaks a little late, holds level and stops cleanly.
    /// </summary>
    public static Instrument Organ { get; } =
        new()
        {
            Name = nameof(Organ),
            Shape = new Envelope(Attack: 0.09, Decay: 0.2, Sustain: 0.9, Release: 0.3),
            Partials = [new(1, 1), new(2, 0.5), new(3, 0.28), new(4, 0.22), new(6, 0.08), new(8, 0.05)],
        };

    /// <summary>A soft drum struck with felt: a low, round thump whose overtones, off the harmonic series, die first.</summary>
    public static Instrument Drum { get; } =
        new()
        {
            Name = nameof(Drum),
            Shape = new Envelope(Attack: 0.006, Decay: 0, Sustain: 1, Release: 0.5),
            Partials = [new(1, 1, 0.45), new(1.5, 0.35, 0.25), new(1.99, 0.18, 0.15), new(2.44, 0.08, 0.08)],
            Click = 0.02,
        };

    /// <summary>Glass rung with a finger: a pure tone with a faint, high partial that shimmers off.</summary>
    public static Instrument Glass { get; } =
        new()
        {
            Name = nameof(Glass),
            Shape = new Envelope(Attack: 0.01, Decay: 0, Sustain: 1, Release: 0.7),
            Partials = [new(1, 1, 1.2), new(2.98, 0.12, 0.3), new(5.1, 0.04, 0.12)],
        };

    /// <summary>
    /// A choir on an open vowel: the low harmonics strong, a hump of the third and fourth where the vowel sits, and a slow
    /// vibrato that sets in once a note is held.
    /// </summary>
    public static Instrument Choir { get; } =
        new()
        {
            Name = nameof(Choir),
            Shape = new Envelope(Attack: 0.2, Decay: 0.4, Sustain: 0.85, Release: 0.5),
            Partials = [new(1, 1), new(2, 0.55), new(3, 0.42), new(4, 0.3), new(5, 0.1), new(6, 0.05)],
            VibratoRate = 5,
            VibratoCents = 9,
            VibratoDelay = 0.4,
        };
}

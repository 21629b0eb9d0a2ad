namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The fifth level's theme: a warm reef, slow and swaying like weed in a swell. Sixteen bars, a chord to a bar, and
    /// the first of the level themes to warm its chords with their thirds: C, A minor, G and D in the scale's own
    /// notes, with E minor at the turn. The bed rocks each chord between two voicings, a beat on one and three on the
    /// other, as a tide leans and comes back; the pulse is a lilting swell in the deep, long and short, with bubbles
    /// rising off it; and a conch sings a tune that swells up and settles three times, a little higher each time.
    /// </summary>
    public static Theme Reef { get; } = MakeReef();

    private static Theme MakeReef()
    {
        var chords = new Dictionary<char, string>
        {
            ['C'] = "C3+G3+E4 q., C3+A3+E4 q., C3+G3+E4 q",
            ['a'] = "A2+E3+C4 q., A2+E3+D4 q., A2+E3+C4 q",
            ['G'] = "G2+D3+G3+E4 q., G2+D3+A3+E4 q., G2+D3+G3+E4 q",
            ['D'] = "D3+A3+E4 q., D3+A3+G4 q., D3+A3+E4 q",
            ['e'] = "E2+E3+G3+D4 q., E2+E3+A3+D4 q., E2+E3+G3+D4 q",
        };
        // Long and short, then a breath: the swell leans in on the root and comes back from its fifth.
        var swells = new Dictionary<char, string>
        {
            ['C'] = "C2 q., G2 e, C3 h",
            ['a'] = "A1 q., E2 e, A2 h",
            ['G'] = "G1 q., D2 e, G2 h",
            ['D'] = "D2 q., A2 e, D3 h",
            ['e'] = "E2 q., D2 e, E2 h",
        };
        // A pair of bubbles rising late in each bar, off the beat.
        var bubbles = new Dictionary<char, string>
        {
            ['C'] = "r h, r e, E5 e, G5 e, r e",
            ['a'] = "r h, r e, C5 e, E5 e, r e",
            ['G'] = "r h, r e, D5 e, G5 e, r e",
            ['D'] = "r h, r e, A4 e, D5 e, r e",
            ['e'] = "r h, r e, G4 e, D5 e, r e",
        };
        const string Form = "CaGC" + "aCDG" + "aCDa" + "GeDC";

        var tune = Score.Parse(
            """
            r q, E4 q., G4 e, A4 q | G4 h., E4 q | D4 q., E4 e, G4 h | E4 w |
            r q, A4 q., C5 e, D5 q | C5 h., A4 q | G4 q., A4 e, C5 q, A4 q | G4 w |
            r q, C5 q., D5 e, E5 q | D5 h., C5 q | A4 q., C5 e, D5 q, C5 q | A4 h, G4 h |
            E4 q., G4 e, A4 h | G4 q., E4 e, D4 h | E4 q., D4 e, C4 h | C4 w
            """
        );

        // Slow and sparse, the reef's layers may peak as high as the first level's.
        return new Theme(
            "Reef",
            beatsPerMinute: 63,
            LayerPeak,
            bed: [new Part(ReefInstruments.Coral, Bars(chords), Hold: 1)],
            pulse:
            [
                new Part(ReefInstruments.Swell, Bars(swells), Hold: 0.9),
                new Part(ReefInstruments.Bubble, Bars(bubbles), Gain: 0.4),
            ],
            melody: [new Part(ReefInstruments.Conch, tune, Hold: 0.95)]
        );

        Score Bars(Dictionary<char, string> bars) => Score.Parse(string.Join(" | ", Form.Select(chord => bars[chord])));
    }
}

/// <summary>
/// The voices of the reef's theme: round and warm, their even harmonics to the fore, with a slow sway in the held ones
/// like light through moving water.
/// </summary>
internal static class ReefInstruments
{
    /// <summary>
    /// A bank of coral glowing: a soft swell of a fundamental and its octave, sounded twice a few cents apart, with a
    /// slow, shallow waver that sets in as each chord settles.
    /// </summary>
    public static Instrument Coral { get; } =
        new()
        {
            Name = nameof(Coral),
            Shape = new Envelope(Attack: 0.9, Decay: 1.6, Sustain: 0.85, Release: 1.4),
            Partials = [new(1, 1), new(Math.Pow(2, 5 / 1200.0), 0.5), new(2, 0.32), new(3, 0.08), new(4, 0.05)],
            VibratoRate = 0.9,
            VibratoCents = 6,
            VibratoDelay = 0.6,
        };

    /// <summary>A swell in the deep: a round, soft-edged bass whose octave fades first.</summary>
    public static Instrument Swell { get; } =
        new()
        {
            Name = nameof(Swell),
            Shape = new Envelope(Attack: 0.09, Decay: 0.8, Sustain: 0.6, Release: 0.6),
            Partials = [new(1, 1, 1.4), new(2, 0.3, 0.5), new(3, 0.06, 0.3)],
        };

    /// <summary>A bubble rising: a soft, hollow pluck that dies in a breath, with a faint fifth above it.</summary>
    public static Instrument Bubble { get; } =
        new()
        {
            Name = nameof(Bubble),
            Shape = new Envelope(Attack: 0.006, Decay: 0, Sustain: 1, Release: 0.3),
            Partials = [new(1, 1, 0.3), new(1.5, 0.12, 0.12), new(3, 0.08, 0.08)],
        };

    /// <summary>
    /// A conch: a warm, reedy voice, its low harmonics strong and a little rounded, with a gentle vibrato that comes in
    /// late on the long notes.
    /// </summary>
    public static Instrument Conch { get; } =
        new()
        {
            Name = nameof(Conch),
            Shape = new Envelope(Attack: 0.14, Decay: 0.9, Sustain: 0.72, Release: 0.7),
            Partials = [new(1, 1), new(2, 0.48), new(3, 0.22), new(4, 0.09), new(5, 0.03)],
            Drive = 0.3,
            VibratoRate = 4.4,
            VibratoCents = 12,
            VibratoDelay = 0.5,
        };
}

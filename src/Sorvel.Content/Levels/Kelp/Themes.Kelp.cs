namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The second level's theme: the kelp forest, a little livelier than Dawn and swaying. Three sections of eight bars,
    /// A B A', each chord held for two bars: A minor, G, C and D, with E minor in the middle, all voiced in the scale's
    /// own notes. The bed is a slow current, the pulse drops tap off the beat over a deep root, and a blown shell sings a
    /// tune that rises and settles like something swimming up for light.
    /// </summary>
    public static Theme Kelp { get; } = MakeKelp();

    private static Theme MakeKelp()
    {
        // Each chord as the bed voices it over its two bars, the second moving one voice, so the water never stands.
        var chords = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("A2+E3+C4+G4 w", "A2+E3+C4+D4 w"),
            ['G'] = ("G2+D3+A3+E4 w", "G2+D3+G3+D4 w"),
            ['C'] = ("C3+G3+D4+E4 w", "C3+G3+E4+A4 w"),
            ['D'] = ("D3+A3+C4+E4 w", "D3+A3+D4+G4 w"),
            ['e'] = ("E2+E3+G3+D4 w", "E2+D3+G3+A3 w"),
        };
        // Off the beat, climbing the chord and tapping back; the second bar stops short, as a held breath.
        var drops = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("r e, A4 e, E5 e, r e, C5 e, r e, G5 e, E5 e", "r e, A4 e, E5 e, r e, D5 q, r q"),
            ['G'] = ("r e, G4 e, D5 e, r e, A4 e, r e, E5 e, D5 e", "r e, G4 e, D5 e, r e, A4 q, r q"),
            ['C'] = ("r e, C5 e, G5 e, r e, E5 e, r e, D5 e, G4 e", "r e, C5 e, G5 e, r e, E5 q, r q"),
            ['D'] = ("r e, D5 e, A5 e, r e, E5 e, r e, C5 e, A4 e", "r e, D5 e, A5 e, r e, G5 q, r q"),
            ['e'] = ("r e, E4 e, D5 e, r e, G4 e, r e, A4 e, D5 e", "r e, E4 e, D5 e, r e, G4 q, r q"),
        };
        var roots = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("A1 h., E2 q", "A1 h, E2 h"),
            ['G'] = ("G1 h., D2 q", "G1 h, D2 h"),
            ['C'] = ("C2 h., G2 q", "C2 h, G2 h"),
            ['D'] = ("D2 h., A2 q", "D2 h, A2 h"),
            ['e'] = ("E2 h., A2 q", "E2 h, D2 h"),
        };
        const string Form = "aGCD" + "CeDG" + "aGCD";

        var bed = Twice(chords);
        var drop = Twice(drops);
        var root = Twice(roots);

        var sectionA = Score.Parse(
            """
            A4 q., C5 e, E5 h | D5 q, C5 q, A4 h | G4 q., A4 e, D5 h | C5 q, A4 q, G4 h |
            E5 q., G5 e, E5 q, D5 q | C5 h., r q | D5 q, E5 q, A5 q, G5 q | E5 h., r q
            """
        );
        var sectionB = Score.Parse(
            """
            G5 h, E5 q, D5 q | E5 h., r q | D5 q., E5 e, G5 q, E5 q | D5 w |
            A5 h, G5 q, E5 q | D5 q, E5 q, A4 h | G4 q, A4 q, D5 q, E5 q | D5 h., r q
            """
        );
        var sectionA2 = Score.Parse(
            """
            C5 q, A4 q, E5 q, G5 q | A5 h., r q | G5 q, E5 q, D5 q., E5 e | D5 h, A4 h |
            C5 q., D5 e, E5 q, G5 q | E5 q, D5 q, C5 h | D5 q, C5 q, A4 q, G4 q | A4 h., r q
            """
        );
        var melody = sectionA.Then(sectionB).Then(sectionA2);

        // The current holds its chords without a gap and the drops fall on every off-beat, so the theme is denser than
        // Dawn's at the same peak: its layers peak lower, to leave the notes as much room above it.
        return new Theme(
            "Kelp",
            beatsPerMinute: 80,
            LayerPeak * 0.8f,
            bed: [new Part(KelpInstruments.Current, bed, Hold: 1)],
            pulse: [new Part(KelpInstruments.Drop, drop, Gain: 0.75), new Part(KelpInstruments.Deep, root, Hold: 0.95)],
            melody: [new Part(KelpInstruments.Shell, melody, Hold: 0.93)]
        );

        Score Twice(Dictionary<char, (string First, string Second)> bars) =>
            Score.Parse(string.Join(" | ", Form.Select(chord => $"{bars[chord].First} | {bars[chord].Second}")));
    }
}

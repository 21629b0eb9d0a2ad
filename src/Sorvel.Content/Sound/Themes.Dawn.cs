namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The first level's theme: waking in amber light. Slow and open, in three sections of eight bars, A B A', where
    /// each chord is held for two bars: C, A minor, D and G with their open fifths and ninths in place of the notes that
    /// the scale lacks, and in the middle A minor, a chord of fourths on E, C and G. The bed breathes the chords, the
    /// pulse ripples them on a harp over a low hum, and a distant horn sings a tune that rises as the light does.
    /// </summary>
    public static Theme Dawn { get; } = MakeDawn();

    private static Theme MakeDawn()
    {
        // Each chord as the bed voices it over its two bars, the second a little higher, so the light moves.
        var chords = new Dictionary<char, (string First, string Second)>
        {
            ['C'] = ("C3+G3+D4+E4 w", "C3+G3+E4+G4 w"),
            ['a'] = ("A2+E3+C4+G4 w", "A2+E3+C4+E4 w"),
            ['D'] = ("D3+A3+E4+G4 w", "D3+A3+D4+E4 w"),
            ['G'] = ("G2+D3+A3+E4 w", "G2+D3+A3+D4 w"),
            ['e'] = ("E3+A3+D4+G4 w", "E3+A3+D4+E4 w"),
        };
        // A harp that climbs the chord and falls back, then climbs and rests; the hum on the root, then root and fifth.
        var ripples = new Dictionary<char, (string First, string Second)>
        {
            ['C'] = ("C4 e, G4 e, D5 e, E5 e, G5 e, E5 e, D5 e, G4 e", "C4 e, G4 e, D5 e, E5 e, D5 q, G4 q"),
            ['a'] = ("A3 e, E4 e, G4 e, C5 e, E5 e, C5 e, G4 e, E4 e", "A3 e, E4 e, G4 e, C5 e, G4 q, E4 q"),
            ['D'] = ("D4 e, A4 e, D5 e, E5 e, G5 e, E5 e, D5 e, A4 e", "D4 e, A4 e, D5 e, E5 e, D5 q, A4 q"),
            ['G'] = ("G3 e, D4 e, A4 e, D5 e, E5 e, D5 e, A4 e, D4 e", "G3 e, D4 e, A4 e, D5 e, A4 q, D4 q"),
            ['e'] = ("E4 e, A4 e, D5 e, G5 e, A5 e, G5 e, D5 e, A4 e", "E4 e, A4 e, D5 e, G5 e, D5 q, A4 q"),
        };
        var hums = new Dictionary<char, (string First, string Second)>
        {
            ['C'] = ("C2 w", "C2 h, G2 h"),
            ['a'] = ("A1 w", "A1 h, E2 h"),
            ['D'] = ("D2 w", "D2 h, A2 h"),
            ['G'] = ("G1 w", "G1 h, D2 h"),
            ['e'] = ("E2 w", "E2 h, A2 h"),
        };
        const string Form = "CaDG" + "aeCG" + "CaDG";

        var bed = Twice(chords);
        var ripple = Twice(ripples);
        var hum = Twice(hums);

        var sectionA = Score.Parse(
            """
            G4 q, C5 q, D5 h | E5 h., r q | E5 q, G5 q, E5 q, D5 q | C5 w |
            D5 q., E5 e, A5 h | G5 q, E5 q, D5 h | D5 h, E5 q, D5 q | A4 h., r q
            """
        );
        var sectionB = Score.Parse(
            """
            A5 h, G5 q, E5 q | G5 h., r q | D5 q, E5 q, G5 q, A5 q | G5 w |
            E5 q., D5 e, C5 h | D5 q, E5 q, G5 h | A5 h, G5 q, D5 q | E5 h., r q
            """
        );
        var sectionA2 = Score.Parse(
            """
            G4 q, C5 q, D5 q, G5 q | E5 q, G5 q, C6 h | A5 q., G5 e, E5 h | C5 h., r q |
            D5 q., E5 e, G5 q, A5 q | G5 h, E5 h | D5 q, E5 q, D5 q, A4 q | G4 h., r q
            """
        );
        var melody = sectionA.Then(sectionB).Then(sectionA2);

        return new Theme(
            "Dawn",
            beatsPerMinute: 72,
            LayerPeak,
            bed: [new Part(Instruments.Glow, bed, Hold: 1)],
            pulse: [new Part(Instruments.Harp, ripple, Gain: 0.8), new Part(Instruments.Murmur, hum, Hold: 0.95)],
            melody: [new Part(Instruments.Horn, melody, Hold: 0.94)]
        );

        Score Twice(Dictionary<char, (string First, string Second)> bars) =>
            Score.Parse(string.Join(" | ", Form.Select(chord => $"{bars[chord].First} | {bars[chord].Second}")));
    }
}

namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The fourth level's theme: adrift in the dark, slower than any before it and nearly empty. Sixteen bars, each
    /// chord held for two: open stacks of fourths and fifths on A, E, C, A, then D, G, E, A, with no third to warm them.
    /// The bed breathes each chord in and holds it, and lets it go a beat early, as a held breath; the pulse is a far,
    /// slow heart under a ping that comes back from the dark once a chord; and a distant call sings a few long notes,
    /// rising once and sinking back to where it began.
    /// </summary>
    public static Theme Dark { get; } = MakeDark();

    private static Theme MakeDark()
    {
        var chords = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("A2+E3+D4 w", "A2+E3+G4 h., r q"),
            ['e'] = ("E3+A3+D4 w", "E3+G3+D4 h., r q"),
            ['c'] = ("C3+G3+D4 w", "C3+G3+E4 h., r q"),
            ['d'] = ("D3+A3+E4 w", "D3+A3+G4 h., r q"),
            ['g'] = ("G2+D3+A3 w", "G2+D3+E4 h., r q"),
        };
        // Two beats of the heart at the start of each bar, and a long silence after them.
        var hearts = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("A1 e, A1 e, r h.", "A1 e, A1 e, r h."),
            ['e'] = ("E2 e, E2 e, r h.", "E2 e, E2 e, r h."),
            ['c'] = ("C2 e, C2 e, r h.", "C2 e, C2 e, r h."),
            ['d'] = ("D2 e, D2 e, r h.", "D2 e, D2 e, r h."),
            ['g'] = ("G1 e, G1 e, r h.", "G1 e, G1 e, r h."),
        };
        // Once a chord, late in its second bar, on a note of the chord high above it.
        var pings = new Dictionary<char, (string First, string Second)>
        {
            ['a'] = ("r w", "r h, G5 h"),
            ['e'] = ("r w", "r h, D5 h"),
            ['c'] = ("r w", "r h, G5 h"),
            ['d'] = ("r w", "r h, A5 h"),
            ['g'] = ("r w", "r h, D5 h"),
        };
        const string Form = "aeca" + "dgea";

        var bed = Twice(chords);
        var heart = Twice(hearts);
        var ping = Twice(pings);

        var rising = Score.Parse(
            """
            r q, E4 h, D4 q | E4 w | r h, G4 q, A4 q | D5 h., r q |
            C5 q., D5 e, E5 h | D5 h, C5 q, G4 q | A4 w | r w
            """
        );
        var sinking = Score.Parse(
            """
            r q, D4 q, A4 q, G4 q | A4 h., r q | G4 q., A4 e, D5 h | C5 q, A4 q, G4 h |
            E4 h, G4 q, A4 q | G4 w | E4 q., D4 e, C4 h | A3 h., r q
            """
        );
        var melody = rising.Then(sinking);

        // So few notes sound at once that each layer may peak as high as the first level's, and still sit far below
        // the notes.
        return new Theme(
            "Dark",
            beatsPerMinute: 56,
            LayerPeak,
            bed: [new Part(DarkInstruments.Hush, bed, Hold: 1)],
            pulse: [new Part(DarkInstruments.Heart, heart, Hold: 0.8), new Part(DarkInstruments.Ping, ping, Gain: 0.3)],
            melody: [new Part(DarkInstruments.Call, melody, Hold: 0.95)]
        );

        Score Twice(Dictionary<char, (string First, string Second)> bars) =>
            Score.Parse(string.Join(" | ", Form.Select(chord => $"{bars[chord].First} | {bars[chord].Second}")));
    }
}

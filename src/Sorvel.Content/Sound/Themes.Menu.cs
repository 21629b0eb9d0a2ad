namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The menu's theme: floating before the game begins. Slower than any level, in two sections of eight bars, A B,
    /// each chord held for two bars: A minor, C, G and D in the first, their order turned in the second, all with open
    /// fifths and the scale's own notes. The bed breathes the chords, the pulse is a harp that rises once a bar and
    /// rests, and a flute answers it with a few long notes. The intro is the bed by itself; the rest joins after it.
    /// </summary>
    public static Theme Menu { get; } = MakeMenu();

    private static Theme MakeMenu()
    {
        var chords = new Dictionary<char, string>
        {
            ['a'] = "A2+E3+C4+G4 w",
            ['C'] = "C3+G3+D4+E4 w",
            ['G'] = "G2+D3+A3+D4 w",
            ['D'] = "D3+A3+E4+A4 w",
        };
        var ripples = new Dictionary<char, string>
        {
            ['a'] = "A3 e, E4 e, G4 e, C5 e, E5 h",
            ['C'] = "C4 e, G4 e, D5 e, E5 e, G5 h",
            ['G'] = "G3 e, D4 e, A4 e, D5 e, E5 h",
            ['D'] = "D4 e, A4 e, D5 e, E5 e, A5 h",
        };
        const string Form = "aaCCGGDD" + "CCaaDDGG";

        var bed = Score.Parse(string.Join(" | ", Form.Select(chord => chords[chord])));
        var ripple = Score.Parse(string.Join(" | ", Form.Select(chord => ripples[chord])));
        var melody = Score.Parse(
            """
            r w | E5 h., r q | r w | G5 h, E5 h | r w | D5 h., r q | r w | A4 w |
            r w | G5 h., r q | r w | E5 h, C5 h | r w | D5 h., r q | r w | G4 w
            """
        );

        return new Theme(
            "Menu",
            beatsPerMinute: 60,
            LayerPeak,
            bed: [new Part(Instruments.Glow, bed, Hold: 1)],
            pulse: [new Part(Instruments.Harp, ripple, Gain: 0.6)],
            melody: [new Part(Instruments.Flute, melody, Gain: 0.7, Hold: 0.95)],
            // A player who leaves a level for the menu hears its bed at once, not after the tracks are made again.
            keepsBed: true
        );
    }
}

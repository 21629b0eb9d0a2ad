namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The lobby's theme: calm water where nothing is to be solved. Slow, in two sections of eight bars, A B, each chord
    /// held for two bars: C, E minor, A minor and G, then A minor, D, C and G, in the scale's own notes. The bed breathes the
    /// chords by itself in an empty lobby; once a secret lives there a harp ripples once a bar and a flute sings a few
    /// long notes over it, as if the little ones had brought the song home.
    /// </summary>
    public static Theme Lobby { get; } = MakeLobby();

    private static Theme MakeLobby()
    {
        var chords = new Dictionary<char, string>
        {
            ['C'] = "C3+G3+E4+G4 w",
            ['e'] = "E2+E3+G3+D4 w",
            ['a'] = "A2+E3+C4+G4 w",
            ['G'] = "G2+D3+A3+D4 w",
            ['D'] = "D3+A3+E4+A4 w",
        };
        var ripples = new Dictionary<char, string>
        {
            ['C'] = "C4 e, G4 e, E5 e, G5 e, C5 h",
            ['e'] = "E4 e, G4 e, D5 e, G5 e, E5 h",
            ['a'] = "A4 e, E5 e, C5 e, E5 e, A4 h",
            ['G'] = "G4 e, D5 e, A4 e, D5 e, G4 h",
            ['D'] = "D4 e, A4 e, D5 e, E5 e, A5 h",
        };
        const string Form = "CCeeaaGG" + "aaDDCCGG";

        var bed = Score.Parse(string.Join(" | ", Form.Select(chord => chords[chord])));
        var ripple = Score.Parse(string.Join(" | ", Form.Select(chord => ripples[chord])));
        var melody = Score.Parse(
            """
            r w | G5 h., r q | r w | A4 h, D5 h | r w | A4 h., r q | r w | D5 w |
            r w | E5 h., r q | r w | A4 h, C5 h | r w | E5 h., r q | r w | D5 w
            """
        );

        return new Theme(
            "Lobby",
            beatsPerMinute: 56,
            LayerPeak,
            bed: [new Part(Instruments.Glow, bed, Hold: 1)],
            pulse: [new Part(Instruments.Harp, ripple, Gain: 0.55)],
            melody: [new Part(Instruments.Flute, melody, Gain: 0.65, Hold: 0.95)]
        );
    }
}

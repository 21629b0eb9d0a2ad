namespace Sorvel.Content;

public static partial class Themes
{
    /// <summary>
    /// The third level's theme: the storm, quicker than the kelp's and restless. Four sections of eight bars, A B A' C,
    /// a chord to a bar: A minor, E minor, D and C in the first, G and C lifting the second, D and C driving the last,
    /// all voiced in the scale's own notes. The bed is a charged cloud, the pulse sparks crackle on every eighth over a
    /// rumble of thunder, and an arc of light sings a tune that climbs higher in each section, as a storm builds.
    /// </summary>
    public static Theme Storm { get; } = MakeStorm();

    private static Theme MakeStorm()
    {
        var chords = new Dictionary<char, string>
        {
            ['a'] = "A2+E3+C4+E4 w",
            ['e'] = "E2+E3+G3+D4 w",
            ['D'] = "D3+A3+D4+G4 w",
            ['C'] = "C3+G3+C4+E4 w",
            ['G'] = "G2+D3+A3+D4 w",
        };
        // Climbing the chord and falling back, with a gap after each downbeat, like sparks along a wire.
        var sparks = new Dictionary<char, string>
        {
            ['a'] = "A5 e, E5 e, r e, A5 e, C6 e, r e, E5 e, A5 e",
            ['e'] = "E5 e, G5 e, r e, E5 e, D6 e, r e, G5 e, E5 e",
            ['D'] = "D5 e, A5 e, r e, D5 e, G5 e, r e, A5 e, D5 e",
            ['C'] = "C5 e, G5 e, r e, C5 e, E5 e, r e, G5 e, C5 e",
            ['G'] = "G4 e, D5 e, r e, G4 e, A5 e, r e, D5 e, G4 e",
        };
        var thunder = new Dictionary<char, string>
        {
            ['a'] = "A1 q., A1 e, r e, A1 e, E2 q",
            ['e'] = "E2 q., E2 e, r e, E2 e, D2 q",
            ['D'] = "D2 q., D2 e, r e, D2 e, A2 q",
            ['C'] = "C2 q., C2 e, r e, C2 e, G2 q",
            ['G'] = "G1 q., G1 e, r e, G1 e, D2 q",
        };
        const string Form = "aeDaaeCD" + "CGaeCGDD" + "aeDaaeCa" + "DCaeDCaa";

        var sectionA = Score.Parse(
            """
            A4 q, C5 q, E5 q., D5 e | E5 h, G5 q, E5 q | D5 q., A4 e, D5 q, G5 q | E5 h., r q |
            A5 q, G5 e, E5 e, C5 q, E5 q | D5 q., E5 e, G5 h | E5 q, C5 q, G4 q, C5 q | D5 w
            """
        );
        var sectionB = Score.Parse(
            """
            G5 q., A5 e, G5 q, E5 q | D5 h, G5 h | A5 q, C6 q, A5 q, E5 q | G5 h., r q |
            E6 q., D6 e, C6 q, G5 q | A5 q, G5 q, D5 h | A5 q., G5 e, A5 q, D6 q | A5 h., r q
            """
        );
        var sectionA2 = Score.Parse(
            """
            A4 q, C5 q, E5 q., G5 e | E5 q, D5 q, E5 h | D5 q., E5 e, G5 q, A5 q | E5 h., r q |
            C6 q, A5 e, G5 e, E5 q, G5 q | E5 q., D5 e, E5 h | G5 q, E5 q, C5 q, D5 q | A4 w
            """
        );
        var sectionC = Score.Parse(
            """
            D5 e, E5 e, G5 e, A5 e, D6 h | C6 q., A5 e, G5 h | A5 q, E5 q, G5 q, A5 q | E5 h., r q |
            D6 q., C6 e, A5 q, G5 q | E5 q, G5 q, C6 h | A5 q., G5 e, E5 q, C5 q | A4 h., r q
            """
        );
        var melody = sectionA.Then(sectionB).Then(sectionA2).Then(sectionC);

        // The sparks fill every eighth that the rumble leaves: the layers peak lower than the kelp's, for a theme this
        // busy, to leave the notes as much room above it.
        return new Theme(
            "Storm",
            beatsPerMinute: 108,
            LayerPeak * 0.75f,
            bed: [new Part(StormInstruments.Cloud, Bars(chords), Hold: 1)],
            pulse:
            [
                new Part(StormInstruments.Spark, Bars(sparks), Gain: 0.55),
                new Part(StormInstruments.Rumble, Bars(thunder), Hold: 0.9),
            ],
            melody: [new Part(StormInstruments.Arc, melody, Hold: 0.9)]
        );

        Score Bars(Dictionary<char, string> bars) => Score.Parse(string.Join(" | ", Form.Select(chord => bars[chord])));
    }
}

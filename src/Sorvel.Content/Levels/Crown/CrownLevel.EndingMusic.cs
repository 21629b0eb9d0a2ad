namespace Sorvel.Content;

public sealed partial class CrownLevel
{
    /// <summary>The finale's tempo: a bar of it for each credit, so that each level's tune sounds as its name shows.</summary>
    public const int FinaleBeatsPerMinute = 92;

    /// <summary>Seconds of one bar of the finale.</summary>
    public const float FinaleBar = 60f * Score.BeatsPerBar / FinaleBeatsPerMinute;

    /// <summary>
    /// The finale's music: the themes of the levels come back, each the opening of its tune on its own voice, one bar
    /// apiece in the order that they were played, as each level's name bursts from its bubble: the dawn's horn, the
    /// kelp's shell, the storm's arc, the dark's call, the reef's conch and the clockwork's chime. For the crown, all
    /// six play together: the dawn's tune comes back whole on the horn, the shell below it and the chime above, the arc
    /// rising through each chord, the call and the conch holding them, and it closes on C as the picture goes down. A
    /// bed of the dawn's glow holds a chord to a bar under all of it, and the dawn's harp ripples through.
    /// </summary>
    public static Themes.Theme FinaleMusic { get; } = MakeFinaleMusic();

    /// <summary>The bar of the finale in which all six themes come back together, as the crown's name shows.</summary>
    public const int TogetherBar = 8;

    /// <summary>How much louder each layer of the finale is than a level theme's.</summary>
    private const float FinaleLoudness = 1.3f;

    private static Themes.Theme MakeFinaleMusic()
    {
        // A bar each, from the intro to the last chord; each credit's words show from the second bar on.
        string[] chords = ["C", "C", "C", "a", "a", "G", "a", "a", "D", "G", "C", "C"];
        var beds = new Dictionary<string, string>
        {
            ["C"] = "C4+E4+G4 w",
            ["a"] = "A3+C4+E4 w",
            ["G"] = "G3+D4+E4 w",
            ["D"] = "D4+A4+E5 w",
        };
        var ripples = new Dictionary<string, string>
        {
            ["C"] = "C3 e, G3 e, C4 e, E4 e, G4 e, E4 e, C4 e, G3 e",
            ["a"] = "A2 e, E3 e, A3 e, C4 e, E4 e, C4 e, A3 e, E3 e",
            ["G"] = "G2 e, D3 e, G3 e, A3 e, D4 e, A3 e, G3 e, D3 e",
            ["D"] = "D3 e, A3 e, D4 e, E4 e, A4 e, E4 e, D4 e, A3 e",
        };
        var bed = Score.Parse(string.Join(" | ", chords.Select(chord => beds[chord])));
        var ripple = Score.Parse(string.Join(" | ", chords.Select(chord => ripples[chord])));
        // With the themes together, a second harp ripples down through the chord an octave above the first.
        var falls = new Dictionary<string, string>
        {
            ["C"] = "G5 e, E5 e, C5 e, G4 e, E5 e, C5 e, G4 e, E4 e",
            ["G"] = "D5 e, A4 e, G4 e, D4 e, A4 e, G4 e, D4 e, A3 e",
            ["D"] = "E5 e, D5 e, A4 e, E4 e, D5 e, A4 e, E4 e, D4 e",
        };
        var fall = Score.Parse(
            string.Join(" | ", chords.Select((chord, bar) => bar < TogetherBar ? "r w" : falls[chord]))
        );

        // Each level's opening, on its own voice, in the bar of its name; silent elsewhere.
        (Instrument Voice, int Bar, string Tune)[] openings =
        [
            (Instruments.Horn, 2, "G4 q, C5 q, D5 h"),
            (KelpInstruments.Shell, 3, "A4 q., C5 e, E5 h"),
            (StormInstruments.Arc, 4, "A4 q, C5 q, E5 q., D5 e"),
            (DarkInstruments.Call, 5, "r q, E4 h, D4 q"),
            (ReefInstruments.Conch, 6, "r q, E4 q., G4 e, A4 q"),
            (ClockworkInstruments.Chime, 7, "A4 q., C5 q., E5 q"),
        ];
        const string Crown = "D5 q., E5 e, A5 h | G5 q, E5 q, D5 h | E5 q, G5 q, E5 q, D5 q | C5 w";
        string[] below = ["D4 q., E4 e, A4 h", "G4 q, E4 q, D4 h", "E4 q, G4 q, E4 q, D4 q", "C4 w"];
        string[] above = ["D6 q., E6 e, A6 h", "G6 q, E6 q, D6 h", "E6 q, G6 q, E6 q, D6 q", "C6 w"];
        string[] held = ["A4 w", "D5 w", "G4 w", "E4 w"];
        string[] under = ["D4 w", "G3 w", "C4 w", "G3 w"];
        // The arc's rising figure once more in each bar, on the chord of that bar, between the horn and the chords.
        string[] rising = ["A4 q, D5 q, E5 q., D5 e", "G4 q, D5 q, E5 q., D5 e", "C5 q, E5 q, G5 q., E5 e", "G4 w"];

        var melody = new List<Part>();
        foreach (var (voice, bar, tune) in openings)
        {
            // The horn of the opening goes on into the crown's tune; the others join the crown's as well.
            var after =
                voice == Instruments.Horn ? Crown
                : voice == KelpInstruments.Shell ? string.Join(" | ", below)
                : voice == ClockworkInstruments.Chime ? string.Join(" | ", above)
                : voice == DarkInstruments.Call ? string.Join(" | ", under)
                : voice == ReefInstruments.Conch ? string.Join(" | ", held)
                : string.Join(" | ", rising);
            var gain =
                voice == ClockworkInstruments.Chime ? 0.5
                : voice == StormInstruments.Arc ? 0.8
                : 1;
            melody.Add(
                new Part(voice, Score.Parse(Rests(bar) + tune + " | " + Rests(TogetherBar - bar - 1) + after), gain)
            );
        }

        return new Themes.Theme(
            "Finale",
            FinaleBeatsPerMinute,
            // A little above a level's theme, as nothing else plays here; no higher, so that turned all the way up
            // it still never makes the mixer turn the game down.
            Themes.LayerPeak * FinaleLoudness,
            bed: [new Part(Instruments.Glow, bed, Hold: 1)],
            pulse: [new Part(Instruments.Harp, ripple, Gain: 0.7), new Part(Instruments.Harp, fall, Gain: 0.45)],
            melody: [.. melody]
        );

        static string Rests(int bars) => string.Concat(Enumerable.Repeat("r w | ", bars));
    }
}

namespace Sorvel.Content;

/// <summary>
/// The music of the game, a theme for each place, each in layers that loop: a bed, a pulse and a melody.
/// </summary>
public static partial class Themes
{
    /// <summary>The layers of a theme, all of one tempo and one length in whole bars.</summary>
    public sealed class Theme
    {
        /// <param name="keepsBed">
        /// Its bed stays once made, so that the theme starts at once whenever it comes back; the other layers, made again
        /// meanwhile, join as they are ready.
        /// </param>
        internal Theme(
            string name,
            int beatsPerMinute,
            float peak,
            Part[] bed,
            Part[] pulse,
            Part[] melody,
            bool keepsBed = false
        )
        {
            BeatsPerMinute = beatsPerMinute;
            Voices = [.. bed.Concat(pulse).Concat(melody).Select(part => part.Instrument).Distinct()];
            BedRecipe = Synth.Track($"{name} bed", beatsPerMinute, peak * 0.85f, bed);
            PulseRecipe = Synth.Track($"{name} pulse", beatsPerMinute, peak, pulse);
            MelodyRecipe = Synth.Track($"{name} melody", beatsPerMinute, peak, melody);
            Bed = Track(BedRecipe, keepsBed);
            Pulse = Track(PulseRecipe, kept: false);
            Melody = Track(MelodyRecipe, kept: false);
        }

        public int BeatsPerMinute { get; }

        /// <summary>The instruments that play it, each once.</summary>
        internal IReadOnlyList<Instrument> Voices { get; }

        public AmbientAudioEvent Bed { get; }
        public AmbientAudioEvent Pulse { get; }
        public AmbientAudioEvent Melody { get; }

        internal Recipe BedRecipe { get; }
        internal Recipe PulseRecipe { get; }
        internal Recipe MelodyRecipe { get; }

        private static AmbientAudioEvent Track(Recipe recipe, bool kept) =>
            new()
            {
                Name = recipe.Name,
                m_clip = recipe.ToClip(kept),
                m_isLoop = true,
                // Music is never the voice that gives way to a crowd of notes.
                m_priority = 16,
            };
    }

    /// <summary>
    /// The peak of one layer of music, well below the notes; all three at once stay below full scale.
    /// </summary>
    internal const float LayerPeak = 0.12f;

    /// <summary>
    /// A calm tune in four sections of eight bars, A A B A, over four chords of the scale: C, A minor, D and G, each
    /// without the notes that the scale lacks.
    /// </summary>
    public static Theme Trial { get; } = MakeTrial();

    private static Theme MakeTrial()
    {
        // One bar each.
        string[] chords = ["C4+E4+G4 w", "A3+C4+E4 w", "D4+G4+A4 w", "G3+D4+E4 w"];
        string[] roots =
        [
            "C3 q., C3 e, r q, G2 q",
            "A2 q., A2 e, r q, E3 q",
            "D3 q., D3 e, r q, A2 q",
            "G2 q., G2 e, r q, D3 q",
        ];
        int[] a = [0, 1, 2, 3, 0, 1, 2, 3];
        int[] b = [1, 1, 0, 0, 2, 3, 0, 0];
        int[] form = [.. a, .. a, .. b, .. a];

        var bed = Score.Parse(string.Join(" | ", form.Select(chord => chords[chord])));
        var bass = Score.Parse(string.Join(" | ", form.Select(chord => roots[chord])));
        var ticks = Score.Parse("r e, A5 e, r e, D6 e, r e, A5 e, r e, D6 s, A5 s").Times(form.Length);

        var sectionA = Score.Parse(
            """
            E5 q, G5 q, A5 h | G5 q., E5 e, C5 h | D5 q, E5 q, A4 h | G4 h., r q |
            E5 q, G5 q, A5 q, C6 q | A5 q., G5 e, E5 h | D5 q, E5 e, D5 e, A4 h | G4 w
            """
        );
        var sectionB = Score.Parse(
            """
            C5 h, E5 q, D5 q | C5 q., A4 e, A4 h | G4 q, A4 q, C5 q, E5 q | G5 w |
            A5 q., G5 e, E5 q, D5 q | D5 h, G4 h | E5 q, D5 q, C5 q, A4 q | C5 w
            """
        );
        var melody = sectionA.Then(sectionA).Then(sectionB).Then(sectionA);

        return new Theme(
            "Trial",
            beatsPerMinute: 100,
            LayerPeak,
            bed: [new Part(Instruments.Pad, bed, Hold: 1)],
            pulse: [new Part(Instruments.Bass, bass), new Part(Instruments.Tick, ticks, Gain: 0.35)],
            melody: [new Part(Instruments.Flute, melody, Hold: 0.95)]
        );
    }
}

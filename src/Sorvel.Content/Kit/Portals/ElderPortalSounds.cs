namespace Sorvel.Content;

/// <summary>
/// What an Elder's portal is heard doing: a slow swell as it opens, a falling gulp as Verir is drawn in, and a bloom of
/// bells where he comes out. All sit under the notes that he sings.
/// </summary>
internal static class ElderPortalSounds
{
    /// <summary>A low pad that swells as the ring does, and bells that climb slowly over it.</summary>
    internal static Recipe OpeningRecipe { get; } =
        Synth.OneShot(
            "Elder portal opening",
            3,
            0.3f,
            dry =>
            {
                Instruments.Pad.Play(dry, 0, Scale.Of("D3").Frequency, 2.4, 1, wrap: false);
                Instruments.Pad.Play(dry, 0, Scale.Of("A3").Frequency, 2.4, 0.6, wrap: false);
                string[] rising = ["D5", "E5", "A5", "D6"];
                for (var i = 0; i < rising.Length; i++)
                    Instruments.Bell.Play(
                        dry[(int)((0.45 + 0.32 * i) * AudioEngine.SampleRate)..],
                        0,
                        Scale.Of(rising[i]).Frequency,
                        0.6,
                        0.45 + 0.05 * i,
                        wrap: false
                    );
            }
        );

    /// <summary>Bells that tumble down, fast, into a soft low pluck: he is swallowed.</summary>
    internal static Recipe EntryRecipe { get; } =
        Synth.OneShot(
            "Elder portal draws in",
            1.4,
            0.28f,
            dry =>
            {
                string[] falling = ["D6", "A5", "G5", "E5", "D5", "A4"];
                var step = (int)(0.045 * AudioEngine.SampleRate);
                for (var i = 0; i < falling.Length; i++)
                    Instruments.Bell.Play(
                        dry[(i * step)..],
                        0,
                        Scale.Of(falling[i]).Frequency,
                        0.25,
                        0.7 - 0.07 * i,
                        wrap: false
                    );
                Instruments.Pluck.Play(
                    dry[(falling.Length * step)..],
                    0,
                    Scale.Of("D3").Frequency,
                    0.5,
                    0.8,
                    wrap: false
                );
            }
        );

    /// <summary>A chord of bells that opens upwards over a warm pad: he is somewhere new.</summary>
    internal static Recipe ArrivalRecipe { get; } =
        Synth.OneShot(
            "Elder portal arrival",
            2.2,
            0.3f,
            dry =>
            {
                Instruments.Pad.Play(dry, 0, Scale.Of("G3").Frequency, 1.6, 0.7, wrap: false);
                string[] chord = ["G4", "D5", "G5", "A5", "D6"];
                var step = (int)(0.06 * AudioEngine.SampleRate);
                for (var i = 0; i < chord.Length; i++)
                    Instruments.Bell.Play(
                        dry[(i * step)..],
                        0,
                        Scale.Of(chord[i]).Frequency,
                        0.8,
                        0.75 - 0.08 * i,
                        wrap: false
                    );
            }
        );

    // After the recipes, which static fields are made in the order written.
    public static SimpleSfxAudioEvent Opening { get; } = Sounds.Effect(OpeningRecipe);

    public static SimpleSfxAudioEvent Entry { get; } = Sounds.Effect(EntryRecipe);

    public static SimpleSfxAudioEvent Arrival { get; } = Sounds.Effect(ArrivalRecipe);
}

namespace Sorvel.Content;

/// <summary>
/// What a door's light says: a high glassy ping as a marker settles, a falling shimmer as the markers collapse, and a
/// low warm swell as the black hole turns gold. Each sits under the notes that the player has just sung.
/// </summary>
internal static class DoorLightSounds
{
    internal static Recipe MarkedRecipe { get; } =
        Synth.Note("Door marks a note", Instruments.Bell, Scale.Of("E6").Frequency, 0.3, peak: 0.2f);

    internal static Recipe CollapseRecipe { get; } =
        Synth.OneShot(
            "Door markers collapse",
            1.2,
            0.3f,
            dry =>
            {
                var step = (int)(0.12 * AudioEngine.SampleRate);
                string[] falling = ["A5", "G5", "E5", "D5"];
                for (var i = 0; i < falling.Length; i++)
                    Instruments.Bell.Play(
                        dry[(i * step)..],
                        0,
                        Scale.Of(falling[i]).Frequency,
                        0.5,
                        0.7 - 0.12 * i,
                        wrap: false
                    );
            }
        );

    internal static Recipe OpenedRecipe { get; } =
        Synth.OneShot(
            "Door hole turns gold",
            2.4,
            0.32f,
            dry =>
            {
                Instruments.Pad.Play(dry, 0, Scale.Of("D3").Frequency, 2.2, 1, wrap: false);
                Instruments.Pad.Play(dry, 0, Scale.Of("A3").Frequency, 2.2, 0.7, wrap: false);
                Instruments.Bell.Play(
                    dry[(int)(0.5 * AudioEngine.SampleRate)..],
                    0,
                    Scale.Of("D6").Frequency,
                    1.2,
                    0.35,
                    wrap: false
                );
            }
        );

    // After the recipes, which static fields are made in the order written.
    public static SimpleSfxAudioEvent Marked { get; } = Sounds.Effect(MarkedRecipe);

    public static SimpleSfxAudioEvent Collapse { get; } = Sounds.Effect(CollapseRecipe);

    public static SimpleSfxAudioEvent Opened { get; } = Sounds.Effect(OpenedRecipe);
}

namespace Sorvel.Content;

public static partial class Sounds
{
    /// <summary>The menu speaks softly: well under the notes, which it never has to compete with.</summary>
    private const float MenuPeak = 0.22f;

    // The recipes come first: the events are made from them as the class is first used.
    internal static Recipe MenuFocusRecipe { get; } =
        Synth.OneShot(
            "Menu focus",
            0.25,
            MenuPeak * 0.6f,
            dry => Instruments.Bell.Play(dry, 0, Scale.Of("E6").Frequency, 0.05, 1, wrap: false)
        );

    internal static Recipe MenuActionRecipe { get; } =
        Synth.OneShot(
            "Menu action",
            0.6,
            MenuPeak,
            dry =>
            {
                Instruments.Bell.Play(dry, 0, Scale.Of("A5").Frequency, 0.2, 1, wrap: false);
                Instruments.Harp.Play(dry, 0, Scale.Of("A4").Frequency, 0.3, 0.5, wrap: false);
            }
        );

    internal static Recipe MenuContinueRecipe { get; } = TwoNotes("Menu continue", "A5", "E6");

    internal static Recipe MenuBackRecipe { get; } = TwoNotes("Menu back", "E5", "A4");

    internal static Recipe MenuScreenInRecipe { get; } = Swell("Menu screen in", "D5", "A5");

    internal static Recipe MenuScreenOutRecipe { get; } = Swell("Menu screen out", "A4", "D4");

    /// <summary>A light touch of glass as a button comes under the finger, the pointer or the stick.</summary>
    public static SimpleSfxAudioEvent MenuFocus { get; } = Effect(MenuFocusRecipe);

    /// <summary>A small chime for a button that acts.</summary>
    public static SimpleSfxAudioEvent MenuAction { get; } = Effect(MenuActionRecipe);

    /// <summary>A brighter chime, rising a fifth, for going on: into a game, a level or a slot.</summary>
    public static SimpleSfxAudioEvent MenuContinue { get; } = Effect(MenuContinueRecipe);

    /// <summary>The same two notes falling, for going back.</summary>
    public static SimpleSfxAudioEvent MenuBack { get; } = Effect(MenuBackRecipe);

    /// <summary>A bubble that swells as a screen opens.</summary>
    public static SimpleSfxAudioEvent MenuScreenIn { get; } = Effect(MenuScreenInRecipe);

    /// <summary>A bubble that lets go as a screen closes.</summary>
    public static SimpleSfxAudioEvent MenuScreenOut { get; } = Effect(MenuScreenOutRecipe);

    /// <summary>Two glass notes an eighth of a second apart, the second the quieter.</summary>
    private static Recipe TwoNotes(string name, string first, string second) =>
        Synth.OneShot(
            name,
            0.7,
            MenuPeak,
            dry =>
            {
                var later = (int)(0.12 * AudioEngine.SampleRate);
                Instruments.Bell.Play(dry, 0, Scale.Of(first).Frequency, 0.15, 1, wrap: false);
                Instruments.Bell.Play(dry[later..], 0, Scale.Of(second).Frequency, 0.3, 0.75, wrap: false);
            }
        );

    /// <summary>A soft breath on the glow that glides from one pitch to another, like a bubble growing or bursting.</summary>
    private static Recipe Swell(string name, string from, string to) =>
        Synth.OneShot(
            name,
            0.6,
            MenuPeak * 0.7f,
            dry =>
            {
                var step = (int)(0.06 * AudioEngine.SampleRate);
                Instruments.Glow.Play(dry, 0, Scale.Of(from).Frequency, 0.25, 0.6, wrap: false);
                Instruments.Bell.Play(dry[step..], 0, Scale.Of(to).Frequency, 0.08, 0.5, wrap: false);
            }
        );
}

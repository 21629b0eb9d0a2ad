namespace Sorvel.Content;

/// <summary>
/// What bells say. The new bell's chime: its note an octave up on the glass instrument, with the fifth above it, struck
/// a moment after, as the second clapper lands. The old bell's toll: its note at pitch, deeper and longer, with the
/// octave below humming under it. A wrong note gets a dull knock on the metal, well below the notes' own voices.
/// Each is made the first time that it sounds, and shared by every bell of the note.
/// </summary>
internal static class BellSounds
{
    /// <summary>The loudest that a bell sounds: just under a sung note, which the player hears beside it.</summary>
    public const float Peak = 0.4f;

    private static readonly Dictionary<int, SimpleSfxAudioEvent> Strikes = [];
    private static readonly Dictionary<int, SimpleSfxAudioEvent> Tolls = [];

    internal static Recipe KnockRecipe { get; } =
        Synth.Note("Bell knock", Instruments.Pluck.Choked("Bell knock"), Scale.Of("G2").Frequency, 0.1, peak: 0.3f);

    public static SimpleSfxAudioEvent Knock { get; } = Sounds.Effect(KnockRecipe);

    public static SimpleSfxAudioEvent Strike(Note note) => Made(Strikes, note, StrikeRecipe);

    public static SimpleSfxAudioEvent Toll(Note note) => Made(Tolls, note, TollRecipe);

    internal static Recipe StrikeRecipe(Note note)
    {
        var root = 2 * Sounds.PitchOf(note.id).Frequency;
        return Synth.OneShot(
            $"{note.Name} bell",
            3,
            Peak,
            dry =>
            {
                var delay = (int)(0.09 * AudioEngine.SampleRate);
                Instruments.Bell.Play(dry, 0, root, 1.6, 1, wrap: false);
                Instruments.Bell.Play(dry[delay..], 0, root * 1.5, 1.2, 0.6, wrap: false);
            }
        );
    }

    internal static Recipe TollRecipe(Note note)
    {
        var root = Sounds.PitchOf(note.id).Frequency;
        return Synth.OneShot(
            $"{note.Name} old bell",
            3.2,
            Peak,
            dry =>
            {
                Instruments.Bell.Play(dry, 0, root, 2.2, 1, wrap: false);
                Instruments.Bell.Play(dry, 0, root / 2, 2.4, 0.45, wrap: false);
            }
        );
    }

    private static SimpleSfxAudioEvent Made(
        Dictionary<int, SimpleSfxAudioEvent> made,
        Note note,
        Func<Note, Recipe> recipe
    )
    {
        lock (made)
        {
            if (!made.TryGetValue(note.id, out var sound))
                made[note.id] = sound = Sounds.Effect(recipe(note));
            return sound;
        }
    }
}

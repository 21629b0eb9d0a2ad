namespace Sorvel.Content;

/// <summary>
/// The chime of a bell: its note an octave up on the glass instrument, with the fifth above it, struck a moment after,
/// as the second clapper lands. Made the first time that it rings, and shared by every bell of the note.
/// </summary>
internal static class BellSounds
{
    private static readonly Dictionary<int, SimpleSfxAudioEvent> Strikes = [];

    public static SimpleSfxAudioEvent Strike(Note note)
    {
        lock (Strikes)
        {
            if (!Strikes.TryGetValue(note.id, out var strike))
                Strikes[note.id] = strike = Make(note);
            return strike;
        }
    }

    private static SimpleSfxAudioEvent Make(Note note)
    {
        var root = 2 * Sounds.PitchOf(note.id).Frequency;
        var clip = Synth
            .OneShot(
                $"{note.Name} bell",
                3,
                0.4f,
                dry =>
                {
                    var delay = (int)(0.09 * AudioEngine.SampleRate);
                    Instruments.Bell.Play(dry, 0, root, 1.6, 1, wrap: false);
                    Instruments.Bell.Play(dry[delay..], 0, root * 1.5, 1.2, 0.6, wrap: false);
                }
            )
            .ToClip();
        return new SimpleSfxAudioEvent { Name = clip.Name, m_clip = clip };
    }
}

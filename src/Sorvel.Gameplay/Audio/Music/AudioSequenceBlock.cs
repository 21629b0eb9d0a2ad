namespace Sorvel.Game;

/// <summary>One track of a music layer, with how it is played.</summary>
public sealed class AudioSequenceBlock
{
    /// <summary>Standalone: the block repeats for ever, and nothing after it in the list is played.</summary>
    public bool infiniteLoop;

    /// <summary>
    /// Standalone: times the track plays in a row; at least once. The track's event must loop for more.
    /// </summary>
    public int loops;

    /// <summary>Following: the block plays while a slot of this id runs.</summary>
    public AudioMelodyId melodyId = AudioMelodyId.None;

    public AudioFadeOptions fadeIn = new();

    /// <summary>Standalone: the next block begins this long before this one ends.</summary>
    public AudioFadeOptions fadeOut = new();

    /// <summary>A following block must have one.</summary>
    public AmbientAudioEvent? track;

    /// <summary>The loudest the track is played.</summary>
    public float maxVolume = 1;
}

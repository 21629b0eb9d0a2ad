namespace Sorvel.Game;

/// <summary>One melody of a group: it plays its length as many times in a row as it loops, as one slot.</summary>
public sealed class AudioMelody
{
    public AudioMelodyId id = AudioMelodyId.Melody0;
    public int loops = 1;

    /// <summary>Seconds of one pass.</summary>
    public float duration = 30;

    public AudioFadeOptions fadeIn = new();

    /// <summary>The next slot begins this long before this one ends, so that the two overlap.</summary>
    public AudioFadeOptions fadeOut = new();
}

namespace Sorvel.Core;

/// <summary>One running or prepared sound, as its caller keeps it to change its volume, pause or stop it.</summary>
public interface IAudioEventHandle
{
    /// <summary>The handle's own volume, which the event scales; it is not clamped.</summary>
    float volume { get; set; }

    /// <summary>
    /// Seconds into the clip; 0 without a source. Setting it moves the source while the handle is valid.
    /// </summary>
    float time { get; set; }

    AudioState state { get; }

    bool isValid { get; }

    /// <returns>Whether the name is stored; the default of <typeparamref name="T"/> when it is not.</returns>
    bool GetParameter<T>(string name, out T? value);

    /// <summary>Queues a sound to be played when this one finishes, once however often it is asked.</summary>
    void PlayNext(IAudioEventHandle next);
}

namespace Sorvel.Core;

/// <summary>
/// Plays the scene's sounds: effects and ambient tracks on pooled sources or on a caller's, with optional fades, and
/// the levels of the game's mixer that the player's volume steps set. Levels are in decibels.
/// </summary>
public interface IAudioService : IService
{
    float sfxVolume { get; set; }

    float ambientVolume { get; set; }

    /// <summary>A sound on a pooled source, set up and not yet played.</summary>
    IAudioEventHandle CreateAmbient(AudioEvent audioEvent);

    IAudioEventHandle PlayAmbient(AudioEvent audioEvent, float fadeDuration);

    /// <returns>None when there is no event.</returns>
    IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, Vector3 position);

    /// <returns>None when there is no event.</returns>
    IAudioEventHandle? PlaySfx(AudioEvent? audioEvent, AudioSource audioSource);

    void Pause(IAudioEventHandle? handle);

    void Pause(IAudioEventHandle? handle, float fadeDuration);

    void UnPause(IAudioEventHandle? handle);

    void UnPause(IAudioEventHandle? handle, float fadeDuration);

    void Stop(IAudioEventHandle? handle);

    void Stop(IAudioEventHandle? handle, float fadeDuration);
}

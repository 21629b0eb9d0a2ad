namespace Sorvel.Game;

/// <summary>
/// One slot of a theme's schedule: waiting, then running from its start for its length, then over for good.
/// </summary>
public sealed class AudioMelodyState
{
    /// <summary>Music clock time.</summary>
    public double startTime;

    /// <summary>Seconds.</summary>
    public float duration;

    public AudioMelodyId id;
    public AudioFadeOptions fadeIn = new();
    public AudioFadeOptions fadeOut = new();
    public bool running;

    /// <summary>Seconds since <see cref="startTime"/>, while running.</summary>
    public double elapsedTime;

    /// <summary>The slot's fades times the theme's: what the layers that follow it play at.</summary>
    public float volume;

    public void Update(double time, float themeVolumeScale)
    {
        var end = startTime + duration;
        if (time >= startTime)
            running = true;
        if (time >= end)
        {
            running = false;
            return;
        }
        if (!running)
            return;

        elapsedTime = time - startTime;
        if (id == AudioMelodyId.Silence)
        {
            volume = 0;
            return;
        }
        var fadeOutStart = end - fadeOut.duration;
        var factor =
            fadeIn.duration > 0 && elapsedTime < fadeIn.duration ? fadeIn.Evaluate((float)elapsedTime)
            : fadeOut.duration > 0 && time > fadeOutStart ? fadeOut.Evaluate((float)(time - fadeOutStart))
            : 1;
        volume = factor * themeVolumeScale;
    }
}

/*
 * Sounds one track over a fixed window of the theme's clock: each Update compares the given time
 * with that window to start, shape or end it.
 */
namespace Sorvel.Game;

/// <summary>A block at its own place on the theme's clock, for its track's length times its loops.</summary>
public sealed class StandaloneAudioSequenceBlockState(
    IAudioService audioService,
    AmbientAudioEvent? audioEvent,
    float maxVolume
) : AudioSequenceBlockState(audioService, audioEvent, maxVolume)
{
    /// <summary>Music clock time.</summary>
    public double startTime;

    public AudioFadeOptions fadeIn = new();
    public AudioFadeOptions fadeOut = new();
    public float loops = 1;

    /// <summary>
    /// A 10-second track with 2 loops gives 20; without a track it is 0, so the window closes as it
    /// opens.
    /// </summary>
    public float duration => loops * m_trackDuration;

    /// <param name="themeVolumeScale">The layer's fade times the theme's.</param>
    public override void Update(double time, float themeVolumeScale)
    {
        var end = startTime + duration;
        if (time >= end)
        {
            End();
            return;
        }
        if (time >= startTime && !running)
        {
            // Playback begins at volume 0, and the seek below makes up for a late frame: due at
            // 5.0 but seen at 5.02, it enters at 0.02.
            Start();
            if (m_audioEventHandle is not null)
                m_audioEventHandle.time = (float)(time - startTime);
        }
        if (!running)
            return;

        m_elapsedTime = time - startTime;
        var fadeOutStart = end - fadeOut.duration;
        // Where the two fades overlap, the fade-in wins.
        var factor =
            fadeIn.duration > 0 && m_elapsedTime < fadeIn.duration ? fadeIn.Evaluate((float)m_elapsedTime)
            : fadeOut.duration > 0 && time > fadeOutStart ? fadeOut.Evaluate((float)(time - fadeOutStart))
            : 1;
        SetVolume(factor * themeVolumeScale);
    }
}

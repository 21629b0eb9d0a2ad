namespace Sorvel.Core.Audio;

public static class AudioHandleExtensions
{
    private static readonly Curve Straight = Curve.Linear();

    /// <summary>
    /// Steps for a routine that brings the handle's volume to a target over a time of the game's clock. It writes only
    /// the handle's volume, which the event's update passes to the source; it runs until its component goes.
    /// </summary>
    /// <param name="curve">From 0 to 1 over the fade's share of its time; straight when none is given.</param>
    public static IEnumerable<Wait> FadeVolumeTo(
        this IAudioEventHandle handle,
        float targetVolume,
        float duration,
        Curve? curve = null,
        Action? onComplete = null
    )
    {
        var (from, shape, elapsed) = (handle.volume, curve ?? Straight, 0f);
        while (elapsed < duration)
        {
            handle.volume = from + (targetVolume - from) * Maths.Clamp01(shape.Evaluate(elapsed / duration));
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }
        handle.volume = targetVolume;
        onComplete?.Invoke();
    }
}

/*
 * Turn only swaps the two roles; Tick then moves the alphas in unscaled time, so pages still turn
 * while game time is stopped.
 */
namespace Sorvel.Content;

/// <summary>Fades one group out and then the other in.</summary>
public sealed class PageTurner : Component
{
    private const float Seconds = 0.3f;

    public CanvasGroup Shown = null!;
    public CanvasGroup Hidden = null!;

    public void Turn() => (Shown, Hidden) = (Hidden, Shown);

    protected override void Tick()
    {
        // Shown waits until Hidden has gone.
        if (Hidden.Alpha > 0)
            Hidden.Alpha -= Time.UnscaledDelta / Seconds;
        else
            Shown.Alpha += Time.UnscaledDelta / Seconds;
    }
}

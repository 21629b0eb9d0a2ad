namespace Sorvel.Desktop;

/// <summary>How the pictures of a window reach the player.</summary>
internal enum SwapMode
{
    /// <summary>Showing a picture waits for the display.</summary>
    Synchronised,
    Unsynchronised,
    Hidden,
}

/// <summary>
/// Deals wall time out to the game in whole frames, and says where between the last two of them a picture falls.
/// It has no clock of its own; all times are seconds.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The part of a refresh by which the loop may wake early or late and still count as on time.</summary>
    private const double WakeUpNoise = 0.25;

    private const double RepaymentRate = 0.02;

    private double unplayed;
    private double owed;

    /// <summary>From 0, the frame before the last, to 1, the last.</summary>
    public float Blend => (float)(unplayed / Clock.FrameStep);

    /// <summary>How long to sleep after a picture, so that the loop never spins faster than anyone can see.</summary>
    public static double Rest(double spent, double refreshInterval, SwapMode swapMode)
    {
        var shortestTurn = swapMode switch
        {
            // The display sets the pace. This only catches a driver that promises to wait for it and does not.
            SwapMode.Synchronised => refreshInterval / 2,
            SwapMode.Unsynchronised => refreshInterval,
            _ => Clock.FrameStep,
        };
        return Math.Max(0, shortestTurn - spent);
    }

    /// <summary>The number of frames to run now. What a stall took beyond a few frames is dropped, not raced through.</summary>
    public int Advance(double elapsed, double refreshInterval)
    {
        unplayed += Math.Min(Steadied(elapsed, refreshInterval), Clock.MaxStep);
        var frames = (int)(unplayed / Clock.FrameStep);
        unplayed -= frames * (double)Clock.FrameStep;
        return frames;
    }

    /// <summary>
    /// Pictures appear a whole number of refreshes apart, however unevenly the loop wakes. Following the measured time
    /// would turn that unevenness into judder; the difference is paid back slowly, so the game still keeps wall time.
    /// </summary>
    private double Steadied(double elapsed, double refreshInterval)
    {
        var shown = Math.Round(elapsed / refreshInterval) * refreshInterval;
        if (shown == 0 || Math.Abs(elapsed - shown) > WakeUpNoise * refreshInterval)
            return elapsed;

        owed += elapsed - shown;
        var repayment = owed * RepaymentRate;
        owed -= repayment;
        return shown + repayment;
    }
}

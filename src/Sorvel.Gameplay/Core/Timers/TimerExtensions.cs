namespace Sorvel.Core;

public static class TimerExtensions
{
    /// <summary>Counts afresh towards a new target. With a target of 0 or less, the timer completes at once.</summary>
    public static void Restart(this ITimer timer, float seconds)
    {
        timer.SetTargetTime(seconds);
        timer.Start();
    }
}

namespace Sorvel.Core;

public interface ITimerService : IService
{
    /// <summary>A new timer, not started. The service keeps it until it is given back.</summary>
    ITimer GetTimer();
    void RemoveTimer(ITimer timer);

    /// <summary>With a delay of 0 or less the action runs at once, and there is no timer to return.</summary>
    ITimer? Schedule(Action action, float delay);
}

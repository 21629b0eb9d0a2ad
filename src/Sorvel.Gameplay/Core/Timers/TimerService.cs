/*
 * Keeps the timers it hands out and advances them once a frame, by unscaled time but not while
 * scaled time stands still.
 */
namespace Sorvel.Core;

public sealed class TimerService : Component, ITimerService
{
    private readonly List<ITimer> m_timers = [];

    public void OnStart() { }

    public ITimer GetTimer()
    {
        var timer = new Timer();
        m_timers.Add(timer);
        return timer;
    }

    public void RemoveTimer(ITimer timer) => m_timers.Remove(timer);

    public ITimer? Schedule(Action action, float delay)
    {
        // Written as a negation so that NaN also runs the action at once.
        if (!(delay > 0))
        {
            action();
            return null;
        }

        var timer = GetTimer();
        timer.SetTargetTime(delay);
        timer.OnTimerComplete += action;
        timer.autoRemove = true;
        timer.Start();
        return timer;
    }

    protected override void Tick()
    {
        if (Time.Delta == 0)
            return;

        // By index, because completion handlers create and remove timers.
        for (var i = 0; i < m_timers.Count; i++)
            m_timers[i].Update(Time.UnscaledDelta);
        // Waits until the walk is over, so completed timers do not shift the indexes; one that its
        // handler restarted is no longer complete and stays.
        m_timers.RemoveAll(static timer => timer.complete && timer.autoRemove);
    }
}

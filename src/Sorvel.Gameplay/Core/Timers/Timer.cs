/*
 * Counts towards targetTime while running and raises OnTimerComplete on arrival; time passes only
 * through Update, which TimerService calls.
 */
namespace Sorvel.Core;

public sealed class Timer : ITimer
{
    public event Action? OnTimerComplete;

    public float time { get; set; }
    public float targetTime { get; set; }
    public bool running { get; set; }
    public bool loop { get; set; }
    public bool autoRemove { get; set; }
    public bool complete { get; set; }

    public void SetTargetTime(float seconds) => (targetTime, time) = (seconds, 0);

    public void Start()
    {
        if (targetTime <= 0)
            Complete();
        else
            (time, running, complete) = (0, true, false);
    }

    public void Stop() => (time, running) = (0, false);

    /// <summary>Completes at most once; the overshoot counts towards the next run.</summary>
    public void Update(float elapsed)
    {
        if (!running)
            return;

        time += elapsed;
        if (time < targetTime)
            return;
        // With a target of 2, a time of 1.9 and a step of 0.3, a loop goes on from 0.2.
        time -= targetTime;
        running = loop;
        Complete();
    }

    private void Complete()
    {
        // Set before the handlers run, so a Start from one of them clears it again.
        complete = true;
        OnTimerComplete?.Invoke();
    }
}

namespace Sorvel.Logic;

/// <summary>A countdown that its owner starts, stops and feeds with time. It never starts by itself.</summary>
public abstract class TimeoutEntity
{
    public float timeoutElapsedTime { get; private set; }
    public float timeoutTime { get; private set; }
    public bool timeoutRunning { get; private set; }

    public void StartTimeout(float seconds) => (timeoutElapsedTime, timeoutTime, timeoutRunning) = (0, seconds, true);

    /// <summary>Both times stay readable.</summary>
    public void StopTimeout() => timeoutRunning = false;

    public void Update(float deltaTime)
    {
        if (!timeoutRunning)
            return;

        timeoutElapsedTime += deltaTime;
        if (timeoutElapsedTime < timeoutTime)
            return;

        // Cleared first, so that whoever hears of the time-out may start another.
        (timeoutElapsedTime, timeoutTime, timeoutRunning) = (0, 0, false);
        Timeout();
    }

    /// <summary>What happens when the countdown runs out.</summary>
    public abstract void Timeout();
}

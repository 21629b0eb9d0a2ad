namespace Sorvel.Core;

/// <summary>A countdown on real time that stands still while the game is paused.</summary>
public interface ITimer
{
    event Action? OnTimerComplete;

    /// <summary>Seconds into the current run.</summary>
    float time { get; }
    bool running { get; }
    bool loop { set; }

    /// <summary>The service drops the timer once it has completed.</summary>
    bool autoRemove { get; set; }
    bool complete { get; }

    /// <summary>Also restarts the count of a running timer.</summary>
    void SetTargetTime(float seconds);

    /// <summary>With a target of 0 or less, completes at once instead of running.</summary>
    void Start();
    void Stop();
    void Update(float elapsed);
}

using ResetReason = Sorvel.Logic.ResetReason;

namespace Sorvel.Core;

/// <summary>
/// What judging a pattern and judging a melody have in common: the verdicts, and the countdown from one correct note to
/// the next. The countdown waits while the trigger is switched off, and a wrong note alone does not stop it.
/// </summary>
public abstract class TimedNoteTrigger : UpdatedFlowBehaviour
{
    public readonly InputNote m_noteToProcess = new();
    public readonly OutputNote m_lastReceivedNote = new();
    public readonly OutputNote m_nextNote = new();

    public readonly OutputFloat m_timeoutElapsedTime = new();
    public readonly OutputFloat m_timeoutTime = new();
    public readonly OutputFloat m_timeoutElapsedTimeNormalized = new();
    public readonly OutputBool m_timeoutRunning = new();

    public readonly OutputEvent m_onCorrectNote = new();
    public readonly OutputEvent m_onWrongNote = new();
    public readonly OutputEvent m_onComplete = new();
    public readonly OutputEvent m_onReset = new();

    /// <summary>Just before the <see cref="m_onReset"/> that it causes.</summary>
    public readonly OutputEvent m_onTimeout = new();

    /// <summary>The rule object, once there is one.</summary>
    protected abstract Logic.TimeoutEntity? Countdown { get; }

    public override void OnUpdate(float deltaTime)
    {
        Countdown?.Update(deltaTime);
        ShowCountdown();
    }

    protected void ShowCountdown()
    {
        if (Countdown is not { } countdown)
            return;

        var (elapsed, limit) = (countdown.timeoutElapsedTime, countdown.timeoutTime);
        (m_timeoutElapsedTime.value, m_timeoutTime.value) = (elapsed, limit);
        m_timeoutElapsedTimeNormalized.value = limit > 0 ? elapsed / limit : 0;
        m_timeoutRunning.value = countdown.timeoutRunning;
    }

    protected abstract void ShowProgress(Note? received);

    /// <summary>Whether the note has a limit, so that the countdown now runs.</summary>
    protected bool TimeNextNote(float limit)
    {
        Countdown!.StopTimeout();
        if (limit > 0)
            Countdown.StartTimeout(limit);
        return limit > 0;
    }

    protected void Conclude(Note? received, OutputEvent verdict)
    {
        ShowProgress(received);
        Countdown!.StopTimeout();
        verdict.Trigger();
    }

    protected void ConcludeWithReset(Note? received, ResetReason reason, OutputEvent onTimeout, OutputEvent onReset)
    {
        ShowProgress(received);
        Countdown!.StopTimeout();
        if (reason == ResetReason.Timeout)
            onTimeout.Trigger();
        onReset.Trigger();
    }
}

/*
 * Runs a component's steps through a stack of enumerators, from one wait to the next. The
 * scheduler calls Resume to start a routine and to end end-of-frame waits, and ResumeIfDue to poll
 * the rest. Both lead to RunToNextWait, which stores the new wait in the fields that IsDue reads.
 * An exception from a step or a condition is logged and stops the routine.
 */
namespace Sorvel.Engine;

/// <summary>Steps that a component spreads over several frames.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost steps are on top; those below go on when they run out.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> calls = new(1);
    private Wait wait;
    private long waitingSince;
    private double due;
    private Action? finished;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        calls.Push(steps.GetEnumerator());
        owner.RunningRoutines++;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    /// <summary>A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        // Keeps a second stop from lowering the owner's count again.
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RunningRoutines--;
    }

    internal void ResumeIfDue() => Resume(onlyIfDue: true);

    internal void Resume() => Resume(onlyIfDue: false);

    private void Resume(bool onlyIfDue)
    {
        try
        {
            if (IsRunning && (!onlyIfDue || IsDue()))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            Stop();
        }
    }

    /// <summary>
    /// A wait begun in frame 10 is due in frame 11 at the earliest.
    /// </summary>
    private bool IsDue() =>
        waitingSince < Time.FrameCount
        && wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => Time.Delta > 0 && Time.PreciseNow >= due,
            WaitKind.RealSeconds => Time.PreciseUnscaledNow >= due,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Operation => ((Operation)wait.Subject!).IsDone,
            WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
            _ => false,
        };

    /// <summary>
    /// Entering or leaving nested steps costs no frame, nor does waiting for a routine that has
    /// already ended: the loop goes straight on.
    /// </summary>
    private void RunToNextWait()
    {
        while (IsRunning && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                calls.Pop().Dispose();
            else if (steps.Current is { Kind: WaitKind.Steps, Subject: IEnumerable<Wait> nested })
                calls.Push(nested.GetEnumerator());
            else if (steps.Current.Subject is not Routine { IsRunning: false })
            {
                BeginWait(steps.Current);
                return;
            }
        }

        Stop();
        // Follows Stop because ResumeAfterOther checks IsRunning. Stop alone does not raise it, so
        // after an exception the waiting routine goes on by polling.
        finished?.Invoke();
    }

    private void BeginWait(Wait next)
    {
        wait = next;
        waitingSince = Time.FrameCount;
        var now = next.Kind == WaitKind.RealSeconds ? Time.PreciseUnscaledNow : Time.PreciseNow;
        due = now + next.Duration - Clock.Tolerance;

        // Polling alone would lose a frame, since a routine usually waits for one that started after it.
        if (next.Subject is Routine other)
            other.finished += ResumeAfterOther;
    }

    private void ResumeAfterOther()
    {
        if (wait.Subject is Routine { IsRunning: false })
            Resume();
    }
}

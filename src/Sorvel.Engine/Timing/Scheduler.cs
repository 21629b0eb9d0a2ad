namespace Sorvel.Engine;

/// <summary>Keeps the running routines, in start order, and the delayed calls, by due time.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly PriorityQueue<(Destroyable Owner, Action Call), (double Due, long Order)> calls = new();
    private long scheduled;

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsOnActiveObject)
        {
            routines.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
        }
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void CallAfter(Destroyable owner, float seconds, Action call) =>
        calls.Enqueue((owner, call), (Time.PreciseNow + MathF.Max(0, seconds), scheduled++));

    public void ResumeRoutines()
    {
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue();
    }

    public void ResumeAtEndOfFrame()
    {
        // What starts waiting during this pass waits for the end of the next frame.
        var waiting = ListPool<Routine>.Rent();
        foreach (var routine in routines)
        {
            if (routine.WaitsForEndOfFrame)
                waiting.Add(routine);
        }
        foreach (var routine in waiting)
            routine.Resume();
        ListPool<Routine>.Return(waiting);

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void RunDelayedCalls()
    {
        if (Time.Delta == 0)
            return;

        // A call that schedules itself again at once must not keep the frame from ending.
        var firstNew = scheduled;
        while (
            calls.TryPeek(out var next, out var at)
            && at.Due <= Time.PreciseNow + Clock.Tolerance
            && at.Order < firstNew
        )
        {
            calls.Dequeue();
            try
            {
                if (next.Owner.Exists())
                    next.Call();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, next.Owner as Component);
            }
        }
    }
}

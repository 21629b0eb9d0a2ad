using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>Runs one layer of a controller for one animator.</summary>
internal sealed class LayerPlayer(ControllerLayer layer, AnimatorParameters parameters)
{
    /// <summary>Poses that lead to each other in a ring take no time, and must not hang the frame.</summary>
    private const int MostExitsInAFrame = 16;

    // Oldest first. Each fades in over all before it, so a transition that cuts into another causes no jump.
    private readonly List<StateVisit> visits = [];

    public float Weight { get; set; } = layer.Weight;
    public DueCalls Calls { get; } = new();
    public ControllerState State => Current.State;
    public bool IsInTransition => visits.Count > 1;

    /// <summary>Nothing will change until a parameter does.</summary>
    public bool IsStill { get; private set; }

    private Span<StateVisit> Visits => CollectionsMarshal.AsSpan(visits);
    private ref StateVisit Current => ref Visits[^1];

    public void Restart(float phase) =>
        Begin(layer.States[0], layer.States[0].Motion.Loops ? Maths.Repeat(phase, 1) : 0);

    /// <summary>Takes over from another controller's layer, if this one has the state which that was in.</summary>
    public void Continue(LayerPlayer previous)
    {
        if (layer.Find(previous.State.Id) is { } state)
            Begin(state, previous.Current.Progress, isResumed: previous.Current.Progress > 0);
    }

    public void CrossFade(AnimatorId name, float blend)
    {
        if (layer.Find(name) is not { } state)
            return;
        Calls.CutOff();
        Enter(state, blend);
    }

    public void Advance(float seconds)
    {
        var answer = FindAnswer();
        if (answer is not null)
            Take(answer);

        var exits = 0;
        var hasUsedTrigger = answer?.Condition.Triggers.Length > 0;
        for (; exits < MostExitsInAFrame && FindExit(seconds, hasUsedTrigger) is var (exit, progress, wait); exits++)
        {
            // The rest of the frame belongs to the next state, so a chain of states keeps time at any frame rate.
            Current.LeaveAt(progress);
            AdvanceVisits(wait);
            Take(exit);
            hasUsedTrigger |= exit.Condition.Triggers.Length > 0;
            seconds -= wait;
        }
        AdvanceVisits(seconds);
        IsStill = answer is null && exits == 0 && !IsInTransition && Current.IsOver;
    }

    public void Mix(Rig rig, float weight)
    {
        for (var i = visits.Count - 1; i >= 0; i--)
        {
            ref var visit = ref Visits[i];
            var share = weight * visit.Strength;
            visit.Mix(rig, parameters, share, layer.IsAdditive);
            weight -= share;
        }
        rig.FinishLayer();
    }

    private void Begin(ControllerState state, double progress, bool isResumed = false)
    {
        Calls.CutOff();
        visits.Clear();
        visits.Add(new StateVisit(state, blend: 0, progress, isResumed));
    }

    private Transition? FindAnswer()
    {
        foreach (var transition in layer.FromAnyState)
        {
            var wouldNeverSettle = transition.ToId == State.Id && transition.Condition.Triggers.Length == 0;
            if (!wouldNeverSettle && transition.Condition.Holds(parameters))
                return transition;
        }
        foreach (var transition in State.Transitions)
        {
            if (transition.ExitAt is null && transition.Condition.Holds(parameters))
                return transition;
        }
        return null;
    }

    /// <summary>The first exit time that falls within the coming seconds.</summary>
    /// <param name="hasUsedTrigger">A used trigger is still latched for the other layers, and must not count twice here.</param>
    private (Transition Exit, double Progress, float Wait)? FindExit(float seconds, bool hasUsedTrigger)
    {
        (Transition Exit, double Progress, float Wait)? first = null;
        foreach (var transition in State.Transitions)
        {
            if (transition.ExitAt is not { } share || !transition.Condition.Holds(parameters))
                continue;
            if (hasUsedTrigger && transition.Condition.Triggers.Length > 0)
                continue;

            var progress = Current.Next(share);
            var wait = (float)Math.Max(0, (progress - Current.Progress) * State.Motion.At(parameters).Length);
            if (wait <= seconds && (first is null || progress < first.Value.Progress))
                first = (transition, progress, wait);
        }
        return first;
    }

    private void Take(Transition transition)
    {
        foreach (var trigger in transition.Condition.Triggers)
            parameters.Use(trigger);
        Enter(layer.Find(transition.ToId)!, transition.Blend);
    }

    private void Enter(ControllerState state, float blend)
    {
        Current.LeaveAt(Current.Progress);
        visits.Add(new StateVisit(state, blend));
        DropHiddenVisits();
    }

    private void AdvanceVisits(float seconds)
    {
        foreach (ref var visit in Visits)
            visit.Advance(seconds, parameters, Calls);
        DropHiddenVisits();
    }

    private void DropHiddenVisits()
    {
        var oldestInView = visits.Count - 1;
        while (!Visits[oldestInView].HasFadedIn)
            oldestInView--;
        visits.RemoveRange(0, oldestInView);
    }
}

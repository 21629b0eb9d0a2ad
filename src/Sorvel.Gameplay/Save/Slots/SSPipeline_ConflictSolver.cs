namespace Sorvel.Save;

/// <summary>
/// Holds a slot in conflict until the player answers. One slot is solved at a time: a request for another slot in
/// conflict waits its turn, and every request for the slot being solved is answered when it is solved.
/// </summary>
public sealed class SSPipeline_ConflictSolver
{
    /// <summary>The slot being solved.</summary>
    public int m_SlotIndex;

    /// <summary>The callback of the latest request for the slot being solved.</summary>
    public Delegate_EmptySignal? OnPipelineCompleted;

    internal SolverState State;
    internal readonly List<Delegate_EmptySignal> Waiting = [];
    internal readonly Queue<(int Slot, Delegate_EmptySignal Callback)> Queued = new();

    internal enum SolverState
    {
        Idle,
        AwaitingAnswer,
        Writing,
    }
}

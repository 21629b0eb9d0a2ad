namespace Sorvel.Engine;

/// <summary>One state machine of a controller. It starts in its first state.</summary>
internal sealed record ControllerLayer(
    float Weight,
    bool IsAdditive,
    ControllerState[] States,
    Transition[] FromAnyState
)
{
    public ControllerState? Find(AnimatorId name)
    {
        foreach (var state in States)
        {
            if (state.Id == name)
                return state;
        }
        return null;
    }
}

internal sealed class ControllerState(string name, ClipBlend motion, Transition[] transitions)
{
    public string Name => name;
    public AnimatorId Id { get; } = name;
    public ClipBlend Motion => motion;
    public Transition[] Transitions => transitions;
}

/// <param name="ExitAt">The share of a pass that must have played first, if any.</param>
internal sealed record Transition(string To, When Condition, float Blend, float? ExitAt = null)
{
    public AnimatorId ToId { get; } = To;
}

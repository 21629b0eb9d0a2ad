namespace Sorvel.Engine;

/// <summary>
/// Writes the ways into and out of a state. Blends are in seconds, and a new transition may cut into one. Of those that
/// hold, transitions from any state come first, and then the one written first.
/// </summary>
public sealed class StateBuilder
{
    private const float UsualBlend = 0.15f;

    private readonly ClipBlend motion;
    private readonly List<Transition> transitions = [];

    internal StateBuilder(string name, ClipBlend motion) => (Name, this.motion) = (name, motion);

    internal string Name { get; }
    internal List<Transition> FromAnyState { get; } = [];

    /// <summary>Leaves as soon as the condition holds.</summary>
    public StateBuilder To(string state, When on, float blend = UsualBlend)
    {
        transitions.Add(new Transition(state, on, blend));
        return this;
    }

    /// <summary>Leaves when the clip has played; a loop gets that chance once in every pass.</summary>
    /// <param name="at">The share of the clip that must have played.</param>
    /// <param name="on">What else must hold.</param>
    public StateBuilder Then(string state, float blend = UsualBlend, float at = 1, When? on = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(at);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(at, 1);
        transitions.Add(new Transition(state, on ?? When.Always, blend, at));
        return this;
    }

    /// <summary>Is entered from every state of the layer; from itself only by a trigger, which starts it over.</summary>
    public StateBuilder FromAny(When on, float blend = UsualBlend)
    {
        FromAnyState.Add(new Transition(Name, on, blend));
        return this;
    }

    internal ControllerState Build() => new(Name, motion, [.. transitions]);
}

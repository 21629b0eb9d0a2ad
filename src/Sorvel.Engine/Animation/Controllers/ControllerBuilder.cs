namespace Sorvel.Engine;

/// <summary>Writes an <see cref="AnimatorController"/>, a layer at a time. Each layer starts in its first state.</summary>
public sealed class ControllerBuilder
{
    private readonly List<Draft> layers = [new(Weight: 1, IsAdditive: false, [])];

    internal ControllerBuilder() { }

    private List<StateBuilder> States => layers[^1].States;

    /// <summary>Ends one layer and begins the next, which plays over it. Layer 0 is open from the start.</summary>
    /// <param name="additive">Its moves, turns and scales add to those below instead of replacing them.</param>
    public void Layer(float weight = 1, bool additive = false)
    {
        EnsureFirstState();
        layers.Add(new Draft(weight, additive, []));
    }

    /// <param name="clip">Without one, the layers below show through.</param>
    public StateBuilder State(string name, AnimationClip? clip = null) =>
        Blend(name, by: "", (0, clip ?? AnimationClip.Empty));

    /// <summary>A state that mixes clips by a float parameter: each plays alone where the parameter has its value.</summary>
    public StateBuilder Blend(string name, string by, params (float At, AnimationClip Clip)[] clips)
    {
        if (States.Any(state => state.Name == name))
            throw new ArgumentException($"The layer already has a state \"{name}\".");
        States.Add(new StateBuilder(name, new ClipBlend(by, clips)));
        return States[^1];
    }

    /// <summary>
    /// A blink or a flinch: whenever the trigger is set, the clip plays in a state of the same name, and the layer then
    /// returns to its first state. On a new layer that is an empty state, "Rest".
    /// </summary>
    public void Reaction(string trigger, AnimationClip clip, float blend = 0.05f)
    {
        var home = EnsureFirstState();
        State(trigger, clip).FromAny(trigger, blend).Then(home.Name, blend);
    }

    internal ControllerLayer[] Build()
    {
        EnsureFirstState();
        return [.. layers.Select(Build)];
    }

    private StateBuilder EnsureFirstState() => States.Count > 0 ? States[0] : State("Rest");

    private static ControllerLayer Build(Draft draft)
    {
        var layer = new ControllerLayer(
            draft.Weight,
            draft.IsAdditive,
            [.. draft.States.Select(state => state.Build())],
            [.. draft.States.SelectMany(state => state.FromAnyState)]
        );
        foreach (var transition in layer.States.SelectMany(state => state.Transitions))
        {
            if (layer.Find(transition.ToId) is null)
                throw new ArgumentException($"A transition leads to \"{transition.To}\", which its layer lacks.");
        }
        return layer;
    }

    private sealed record Draft(float Weight, bool IsAdditive, List<StateBuilder> States);
}

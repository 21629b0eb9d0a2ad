namespace Sorvel.Engine;

/// <summary>
/// The states and transitions that an <see cref="Animator"/> runs. It never changes, so it belongs in a static field.
/// Parameters need no declaring: naming one in a condition or a blend is enough.
/// <code>
/// static readonly AnimatorController Bell = new(bell =>
/// {
///     bell.State("Asleep", Doze).To("Awake", When.True("awake"), blend: 0.4f);
///     bell.State("Awake", Sway).To("Asleep", When.False("awake"));
///     bell.Layer(additive: true);
///     bell.Reaction("interact", Ring);
/// });
/// </code>
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly HashSet<AnimatorId> triggers;

    public AnimatorController(Action<ControllerBuilder> write)
    {
        var builder = new ControllerBuilder();
        write(builder);
        Layers = builder.Build();

        var states = Layers.SelectMany(layer => layer.States).ToList();
        var transitions = states
            .SelectMany(state => state.Transitions)
            .Concat(Layers.SelectMany(layer => layer.FromAnyState));
        triggers = [.. transitions.SelectMany(transition => transition.Condition.Triggers)];
        Clips = [.. states.SelectMany(state => state.Motion.Clips).Distinct()];
    }

    internal ControllerLayer[] Layers { get; }
    internal AnimationClip[] Clips { get; }

    /// <summary>For the many things that only ever play one clip.</summary>
    public static AnimatorController Playing(AnimationClip clip) =>
        new(controller => controller.State("Playing", clip));

    /// <inheritdoc cref="IAnimationPlayer.FindUnboundTargets"/>
    public IEnumerable<string> FindUnboundTargets(SceneObject root) =>
        Clips.SelectMany(clip => clip.FindUnboundTargets(root)).Distinct();

    internal bool HasTrigger(AnimatorId name) => triggers.Contains(name);
}

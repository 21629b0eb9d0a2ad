using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.DevTools;

/// <summary>Shows a Rorev's body in the stage of a given life state, on the first tick and whenever asked again.</summary>
public sealed class RorevEvolutionDebug : FlowBehaviour
{
    public const int DeformLayer = 1;

    public readonly InputRorevState initialState = new();
    public readonly InputEvent ForceSetAnimationState = new();

    public Key[] keys = [];

    /// <summary>Kept for the scenes that set it; the state comes from <see cref="initialState"/>.</summary>
    public bool setInitialStage;

    /// <summary>The trigger that leads to a state's body, or none for a state without one.</summary>
    public static string? TriggerFor(State state) =>
        state switch
        {
            State.Larva => "goTo1",
            State.Tadpole => "goTo2",
            State.Minion or State.Grounded => "goTo3",
            _ => null,
        };

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(ForceSetAnimationState))
            SetAnimationState();
    }

    public void SetDeformLayerWeight(float weight) => SceneObject.Get<Animator>()?.SetLayerWeight(DeformLayer, weight);

    protected override void OnActivated()
    {
        base.OnActivated();
        SetAnimationState();
    }

    protected override void OnFirstTick() => SetAnimationState();

    private void SetAnimationState()
    {
        if (TriggerFor(initialState.value) is { } trigger)
            SceneObject.Get<Animator>()?.SetTrigger(trigger);
    }
}

/// <summary>Tries a Rorev's death by hand: the body fully deformed, then the death animation.</summary>
public sealed class RorevInteractionTest : Component
{
    public float animDeformationInitialValue = 0.5f;

    public void DeathParticleAnimation()
    {
        SetDeformLayerWeight(1);
        SceneObject.Get<Animator>()?.SetTrigger("Death");
    }

    public void SetDeformLayerWeight(float weight) =>
        SceneObject.Get<Animator>()?.SetLayerWeight(RorevEvolutionDebug.DeformLayer, weight);

    protected override void OnFirstTick() => SetDeformLayerWeight(animDeformationInitialValue);
}

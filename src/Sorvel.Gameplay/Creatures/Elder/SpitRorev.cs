namespace Sorvel.Game;

/// <summary>
/// Lets an Elder spit out the Rorev that died on it, through its spit animation, which calls <see cref="Spit"/> at the
/// right moment. Once a phase past the second is complete the Elder spits no more.
/// </summary>
public sealed class SpitRorev : FlowBehaviour
{
    private static readonly AnimatorId SpitTrigger = "Spit";

    public readonly InputInt elderStage = new();
    public readonly InputEvent onPhaseCompleted = new();
    public readonly InputEvent OnRorevDeath = new();
    public readonly OutputEvent spitRorev = new();

    public bool canSpit = true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(OnRorevDeath))
        {
            if (canSpit)
                SceneObject.Get<Animator>()?.SetTrigger(SpitTrigger);
            else
                Log.Info("YOUR SPITTING DAYS ARE OVER");
        }
        else if (input.name == nameof(onPhaseCompleted) && elderStage.value > 1)
            canSpit = false;
    }

    /// <summary>The moment of the spit, called by the animation.</summary>
    public void Spit() => spitRorev.Trigger();
}

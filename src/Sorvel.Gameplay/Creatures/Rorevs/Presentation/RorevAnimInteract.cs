namespace Sorvel.Game;

/// <summary>Plays the Rorev's answer to a touch, whatever else its animator was asked to do.</summary>
public sealed class RorevAnimInteract : FlowBehaviour
{
    public Animator? anim;
    public readonly InputEvent CallInteractAnimation = new();

    private AnimatorId m_interact;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(CallInteractAnimation) || anim is not { } animator)
            return;
        animator.ResetTriggers();
        animator.SetTrigger(m_interact);
    }

    protected override void OnFirstTick() => m_interact = "Interact";
}

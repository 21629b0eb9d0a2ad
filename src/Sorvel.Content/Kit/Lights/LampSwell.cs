namespace Sorvel.Content;

/// <summary>Sends a lamp's animator into its swell when the lamp hears its note.</summary>
internal sealed class LampSwell : FlowBehaviour
{
    public Animator Animator = null!;
    public readonly InputEvent m_swell = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_swell))
            Animator.SetTrigger(LampMotions.Swell);
    }
}

namespace Sorvel.DevTools;

/// <summary>Key V plays the hurt animation on the object's own animator.</summary>
public sealed class Verir_GralPurposeDebugger : Component
{
    protected override void Tick()
    {
        if (Input.WentDown(Key.V))
            SceneObject.Get<Animator>()?.SetTrigger("damage");
    }
}

/// <summary>Key G makes an Elder on its own animator take its next form.</summary>
public sealed class ElderEvolution_Debug : Component
{
    protected override void Tick()
    {
        if (Input.WentDown(Key.G))
            SceneObject.Get<Animator>()?.SetTrigger("Evolve");
    }
}

/// <summary>Turns the three note events of a graph into Verir's three note animations.</summary>
public sealed class ButtonActivation_Test : FlowBehaviour
{
    public readonly InputEvent m_activateCreation = new();
    public readonly InputEvent m_activateConservation = new();
    public readonly InputEvent m_activateDestruction = new();

    public Animator? verirAnimator;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var trigger = input.name switch
        {
            nameof(m_activateCreation) => "b_Creation",
            nameof(m_activateConservation) => "b_Conservation",
            nameof(m_activateDestruction) => "b_Destruction",
            _ => null,
        };
        if (trigger is not null && verirAnimator.Exists())
            verirAnimator.SetTrigger(trigger);
    }
}

namespace Sorvel.Core.Flow;

/// <summary>The way into the flow graph for a button, or for anything else that can only call a method.</summary>
public sealed class AuxiliarUItoFlow : FlowBehaviour
{
    public readonly OutputEvent m_OnButtonPressed = new();

    public void OnButtonPress() => m_OnButtonPressed.Trigger();
}

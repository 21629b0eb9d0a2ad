namespace Sorvel.Core.Flow;

/// <summary>Passes an event on only while three flags are all set.</summary>
public sealed class TripleFlagTrigger : FlowBehaviour
{
    public readonly InputEvent m_ValidationEvent = new();
    public readonly InputBool m_Flag0 = new();
    public readonly InputBool m_Flag1 = new();
    public readonly InputBool m_Flag2 = new();
    public readonly OutputEvent m_OnTrigger = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_Flag0 && m_Flag1 && m_Flag2)
            m_OnTrigger.Trigger();
    }
}

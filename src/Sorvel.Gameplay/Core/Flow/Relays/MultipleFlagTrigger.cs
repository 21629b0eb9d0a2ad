namespace Sorvel.Core.Flow;

/// <summary>Passes an event on only while six flags are all set. A spare flag needs the local value true.</summary>
public sealed class MultipleFlagTrigger : FlowBehaviour
{
    public readonly InputEvent m_ValidationEvent = new();
    public readonly InputBool m_Flag0 = new();
    public readonly InputBool m_Flag1 = new();
    public readonly InputBool m_Flag2 = new();
    public readonly InputBool m_Flag3 = new();
    public readonly InputBool m_Flag4 = new();
    public readonly InputBool m_Flag5 = new();
    public readonly OutputEvent m_OnTrigger = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_Flag0 && m_Flag1 && m_Flag2 && m_Flag3 && m_Flag4 && m_Flag5)
            m_OnTrigger.Trigger();
    }
}

namespace Sorvel.Core.Flow;

/// <summary>Passes an event on only while a flag has the expected value.</summary>
public sealed class TriggerWithBoolCondition : FlowBehaviour
{
    public readonly InputEvent m_evaluateConditions = new();
    public readonly InputBool m_condition = new();
    public readonly OutputEvent m_OnValidateTriggered = new();
    public bool m_expectedValue;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_evaluateConditions) && m_condition == m_expectedValue)
            m_OnValidateTriggered.Trigger();
    }
}

namespace Sorvel.Core.Flow;

/// <summary>Reports a flag's first value and then its changes. It looks every third frame, so a flicker can go unseen.</summary>
public sealed class BoolFlowToEvent : UpdatedFlowBehaviour
{
    public readonly InputBool m_InputBool = new();
    public readonly OutputEvent m_OnTurnedTrue = new();
    public readonly OutputEvent m_OnTurnedFalse = new();

    private bool m_CurrentState;

    public override void OnUpdate(float deltaTime)
    {
        if (m_InputBool != m_CurrentState)
            Report();
    }

    protected override void OnAllInputsResolved() => Report();

    private void Report()
    {
        (m_InputBool ? m_OnTurnedTrue : m_OnTurnedFalse).Trigger();
        m_CurrentState = m_InputBool;
    }
}

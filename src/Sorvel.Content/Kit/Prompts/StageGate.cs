namespace Sorvel.Content;

/// <summary>Fires once, as soon as Verir's stage is at least a given one: at the start already, for a restored game.</summary>
public sealed class StageGate : UpdatedFlowBehaviour
{
    public readonly InputInt m_stage = new();
    public readonly OutputEvent m_onReached = new();
    public int m_atLeast = 1;

    private bool m_reached;

    public override void OnUpdate(float deltaTime)
    {
        if (m_reached || m_stage.value < m_atLeast)
            return;

        m_reached = true;
        m_onReached.Trigger();
    }
}

namespace VUR;

/// <summary>Holds the cortex colour for whatever in the graph reads it; it does nothing by itself.</summary>
public sealed class UIColorSetter : FlowBehaviour
{
    public readonly OutputColor m_CortexColor = new();
}

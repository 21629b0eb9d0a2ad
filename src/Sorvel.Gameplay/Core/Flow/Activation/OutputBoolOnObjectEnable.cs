namespace Sorvel.Core.Flow;

/// <summary>A flag that is true exactly while this is active.</summary>
public sealed class OutputBoolOnObjectEnable : FlowBehaviour
{
    public readonly OutputBool m_OutputBool = new();

    protected override void OnActivated()
    {
        base.OnActivated();
        m_OutputBool.value = true;
    }

    protected override void OnDeactivated()
    {
        m_OutputBool.value = false;
        base.OnDeactivated();
    }
}

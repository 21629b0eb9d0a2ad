namespace Sorvel.Core.Flow;

/// <summary>A node that publishes outputs as globals for exactly as long as it is active.</summary>
public abstract class GlobalPublisher : FlowBehaviour
{
    /// <summary>In the order of publication.</summary>
    public abstract IEnumerable<(string Name, OutputVariable Variable)> Published { get; }

    public void RegisterVariables()
    {
        foreach (var (name, variable) in Published)
            m_globalDataService.AddVariable(name, variable);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        RegisterVariables();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        foreach (var (name, _) in Published)
            m_globalDataService.RemoveVariable(name);
    }
}

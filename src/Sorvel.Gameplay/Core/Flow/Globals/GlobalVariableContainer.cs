namespace Sorvel.Core.Flow;

/// <summary>Publishes every output variable of its subclass as "prefix/port".</summary>
public class GlobalVariableContainer : GlobalPublisher
{
    public string m_variablesPrefix = "";

    public override IEnumerable<(string Name, OutputVariable Variable)> Published =>
        outputVariables.Select(port => ($"{m_variablesPrefix}/{port.Key}", port.Value));
}

namespace Sorvel.Save;

public sealed class SSPipeline_SwitchToSlot
{
    /// <summary>True when an existing slot was loaded; false for a new game or a solved conflict.</summary>
    public Delegate_BoolSignal? OnPipelineComplete;
}

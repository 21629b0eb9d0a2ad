namespace Sorvel.Save;

/// <summary>The start: fetches the slots once a run and makes the newest current.</summary>
public sealed class SSPipeline_Reception
{
    public Delegate_EmptySignal? OnPipelineComplete;
}

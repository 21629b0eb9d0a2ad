namespace Sorvel.Save;

/// <summary>The step of the start that brings the fetched slots up to date. The slots are all local, so it has nothing to do.</summary>
public sealed class SSPipeline_InitialSync
{
    public Delegate_EmptySignal? OnPipelineComplete;

    public void Run(Delegate_EmptySignal callback)
    {
        OnPipelineComplete = callback;
        callback();
    }
}

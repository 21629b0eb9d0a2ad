namespace Sorvel.Save;

public sealed class SSPipeline_DeleteSlot
{
    public Delegate_EmptySignal? OnPipelineComplete;

    /// <summary>The slot being deleted.</summary>
    public int m_AuxIndex;
}

namespace Sorvel.Save;

/// <summary>Owns the cache and writes it into the current slot.</summary>
public sealed class SSPipeline_SaveCache
{
    /// <summary>Null until the first slot is loaded.</summary>
    public SavePackage? m_Cache;

    /// <summary>The callback of the latest save; each save also keeps its own, so that every one is answered.</summary>
    public Delegate_BoolSignal? OnPipelineCompleted;

    /// <summary>What a save reports after writing, which is always false: nothing is sent beyond this machine.</summary>
    public bool m_RemoteSuccedeed;
}

namespace Sorvel.Save;

/// <summary>Owns the cache and writes it into the current slot.</summary>
public sealed class SSPipeline_SaveCache
{
    /// <summary>Null until the first slot is loaded.</summary>
    public SavePackage? m_Cache;
}

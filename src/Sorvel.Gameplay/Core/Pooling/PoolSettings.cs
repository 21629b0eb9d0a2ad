namespace Sorvel.Core;

public interface IPoolSettings
{
    int initialPoolSize { get; }

    /// <summary>The most idle copies that the pool keeps; it destroys what is returned beyond that.</summary>
    int maxPoolSize { get; }
    SceneObject template { get; }
}

public sealed class PoolSettings : IPoolSettings
{
    public int initialPoolSize => Pool.DEFAULT_INITIAL_POOL_SIZE;
    public int maxPoolSize => Pool.DEFAULT_MAX_SIZE;
    public required SceneObject template { get; set; }
}

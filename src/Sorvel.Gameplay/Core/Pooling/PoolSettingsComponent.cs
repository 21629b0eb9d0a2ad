namespace Sorvel.Core;

/// <summary>Placed on a template to size its pool.</summary>
public sealed class PoolSettingsComponent : Component, IPoolSettings
{
    public int m_initialPoolSize = Pool.DEFAULT_INITIAL_POOL_SIZE;
    public int m_maxPoolSize = Pool.DEFAULT_MAX_SIZE;

    public int initialPoolSize => m_initialPoolSize;
    public int maxPoolSize => m_maxPoolSize;
    public SceneObject template => SceneObject;
}

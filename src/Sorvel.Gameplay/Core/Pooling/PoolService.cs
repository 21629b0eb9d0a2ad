/*
 * Maps each template to its own Pool and passes requests on to it. OnStart has to run before the
 * first SetupPool, because new pools put their containers under the object that it spawns. A copy
 * finds its way back through its PoolInstance, which names the template.
 */
namespace Sorvel.Core;

public sealed class PoolService : Component, IPoolService
{
    private readonly Dictionary<SceneObject, Pool> m_pools = new(50);
    private readonly Dictionary<object, SceneObject> m_templatesByKey = new(50);
    private Transform m_poolsContainer = null!;

    public void OnStart() => m_poolsContainer = Scenes.Spawn("Pool_Containers").Transform;

    public void SetupPool(SceneObject? template)
    {
        if (!template.Exists() || m_pools.ContainsKey(template))
            return;

        // Without settings on the template, the pool starts with 10 copies and keeps at most 50
        // idle.
        var settings = template.Get<IPoolSettings>() ?? new PoolSettings { template = template };
        m_pools[template] = new Pool(settings, m_poolsContainer);
    }

    public void SetupPool(SceneObject? template, object key)
    {
        SetupPool(template);
        // A template that was turned away gets no key, so each recorded key leads to a template
        // with a pool.
        if (template is not null && m_pools.ContainsKey(template))
            m_templatesByKey.TryAdd(key, template);
    }

    public SceneObject? Get(SceneObject? template, Vector3 position, Quaternion rotation) =>
        PoolOf(template)?.Take(position, rotation, parent: null);

    public SceneObject? Get(SceneObject? template, Transform? parent) =>
        PoolOf(template)?.Take(Vector3.Zero, Quaternion.Identity, parent);

    public SceneObject? GetTemplate(object key) => m_templatesByKey.GetValueOrDefault(key);

    public void Recycle(SceneObject? copy)
    {
        if (copy?.Get<PoolInstance>() is { } instance)
            PoolOf(instance.template)?.Return(instance);
    }

    protected override void OnRemoved()
    {
        // The root is spawned apart from this service's own object, so it has to be destroyed
        // explicitly, unless it has already gone.
        if (m_poolsContainer.Exists())
            m_poolsContainer.SceneObject.Destroy();
    }

    private Pool? PoolOf(SceneObject? template) => template is null ? null : m_pools.GetValueOrDefault(template);
}

/*
 * Keeps inactive copies in a queue, filled up front and topped up by one when a request finds it
 * empty. Take removes a copy, places it and activates it; Return shelves it again or destroys it.
 * IsTaken on the PoolInstance tells the two states apart, and copies on loan are not counted.
 */
namespace Sorvel.Core;

/// <summary>The idle copies of one template, handed out oldest first.</summary>
internal sealed class Pool
{
    public const int DEFAULT_INITIAL_POOL_SIZE = 10;
    public const int DEFAULT_MAX_SIZE = 50;

    private readonly IPoolSettings m_settings;
    private readonly Queue<PoolInstance> m_items = new();
    private readonly Transform m_container;

    public Pool(IPoolSettings settings, Transform parent)
    {
        m_settings = settings;
        m_container = parent.SceneObject.AddChild($"Pool__{settings.template.Name}").Transform;
        for (var i = 0; i < settings.initialPoolSize; i++)
            MakeCopy();
    }

    public SceneObject Take(Vector3 position, Quaternion rotation, Transform? parent)
    {
        // A copy may have been given back with its own delayed destruction still pending.
        while (m_items.TryPeek(out var oldest) && !oldest.Exists())
            m_items.Dequeue();
        if (m_items.Count == 0)
            MakeCopy();

        var instance = m_items.Dequeue();
        instance.IsTaken = true;
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        instance.Transform.Parent = parent;
        // Comes after the placing, so that handlers woken by the activation see the final position
        // and parent.
        instance.SceneObject.Active = true;
        return instance.SceneObject;
    }

    public void Return(PoolInstance instance)
    {
        // A second return of the same copy ends here; otherwise it would be queued twice and
        // handed to two takers.
        if (!instance.IsTaken)
            return;

        instance.IsTaken = false;
        // With a maximum of 50, a copy that comes back to 49 idle ones is shelved, and one that
        // comes back to 50 is destroyed.
        var isFull = m_items.Count >= m_settings.maxPoolSize;
        instance.SceneObject.Active = false;
        if (isFull)
        {
            instance.SceneObject.Destroy();
            return;
        }

        instance.Transform.Parent = m_container;
        Shelve(instance);
    }

    private void MakeCopy()
    {
        var copy = m_settings.template.Instantiate(m_container);
        copy.Active = false;
        Shelve(copy.Add(new PoolInstance { template = m_settings.template }));
    }

    private void Shelve(PoolInstance instance)
    {
        instance.Transform.Position = Vector3.Zero;
        instance.Transform.Rotation = Quaternion.Identity;
        m_items.Enqueue(instance);
    }
}

/*
 * Lends a fixed stock of VfxPoolable objects to effects. Perform finds the recipe, forces layers
 * back if standby runs short, then takes, places, dresses and starts one poolable per layer. A
 * poolable comes back through a Dispose call, from a caller or its own countdown, or by force, and
 * each way ends in ReturnToPool, which cleans it and queues it again. After Initialize the stock
 * keeps its size, as a destroyed poolable is replaced on its return.
 */
namespace Sorvel.Presentation;

/// <summary>
/// Plays any effect of the <see cref="VfxDataLibrary"/> by dressing blank particle systems as its layers, so that no
/// object is created during play.
/// </summary>
public sealed class VfxPool : SingletonAsComponent<VfxPool>
{
    /// <summary>
    /// Has to fit the byte index that ReturnToPool takes: one active list can hold the whole stock,
    /// so the highest index is 249.
    /// </summary>
    public const byte MAXIMUM_NUMBER_OF_PARTICLE_SYSTEMS = 250;
    /// <summary>
    /// One active list each for priorities 0 to 4; a recipe layer above 4 would index past the
    /// lists.
    /// </summary>
    private const int Priorities = 5;

    public Transform m_PoolTransform = null!;
    public VfxPoolable m_VfxPoolableOriginal = null!;

    private readonly Queue<VfxPoolable> m_VfxPool_Standby = new(MAXIMUM_NUMBER_OF_PARTICLE_SYSTEMS);

    /// <summary>By priority, and then oldest first.</summary>
    private readonly List<List<VfxPoolable>> m_VfxPool_Active =
    [
        .. Enumerable.Range(0, Priorities).Select(_ => new List<VfxPoolable>(MAXIMUM_NUMBER_OF_PARTICLE_SYSTEMS)),
    ];

    private bool m_Isinitialized;
    /// <summary>
    /// Stamped on the layers of a play and raised once they have all started. It is a byte, so
    /// values come round again after 256 plays.
    /// </summary>
    private byte m_CurrentKey;

    public static VfxPool Instance => _Instance;

    public void Initialize()
    {
        if (m_Isinitialized)
            return;

        m_Isinitialized = true;
        for (var i = 0; i < MAXIMUM_NUMBER_OF_PARTICLE_SYSTEMS; i++)
            PutOnStandby(CreatePoolable());
    }

    /// <param name="useTransform">The effect follows the emitter, where otherwise it only starts there.</param>
    public void Perform(Transform emitter, VfxID id, bool useTransform, byte emitterID, int layer)
    {
        if (MakeRoomFor(id) is not { } recipe)
            return;

        for (var i = 0; i < recipe.pLayerCount; i++)
        {
            var poolable = Take(layer);
            if (useTransform)
                poolable.PositionParticles(emitter);
            else
                poolable.PositionParticles(emitter.Position);
            // Dressing comes before Start, because SetActive plays the system at once.
            recipe.PrepareParticle(i, poolable.pParticles);
            Start(poolable, recipe, i, emitterID, id);
        }
        m_CurrentKey++;
    }

    public void Perform(
        Vector3 emissionPoint,
        VfxID id,
        byte emitterID,
        bool useColor,
        Color color,
        int layer,
        bool rotate,
        Vector3 rotation
    )
    {
        if (MakeRoomFor(id) is not { } recipe)
            return;

        for (var i = 0; i < recipe.pLayerCount; i++)
        {
            var poolable = Take(layer);
            poolable.PositionParticles(emissionPoint);
            // The turn is local to the pool's transform, and CleanParticles resets it on return.
            if (rotate)
                poolable.m_Transform.LocalEulerAngles = rotation;
            if (useColor)
                recipe.PrepareParticle(i, poolable.pParticles, color);
            else
                recipe.PrepareParticle(i, poolable.pParticles);
            Start(poolable, recipe, i, emitterID, id);
        }
        m_CurrentKey++;
    }

    /// <summary>
    /// Searches a single list. A countdown ends here with its own priority and key, so it takes
    /// along the other layers of that play which share its priority.
    /// </summary>
    public void Dispose(byte priority, byte key) => ReturnMatching(priority, key, HasKey);

    /// <summary>
    /// The layers of one play may have different priorities, so all the lists are searched.
    /// </summary>
    public void Dispose(byte key) => ReturnMatching(key, HasKey);

    public void Dispose(byte emitterID, VfxID id) =>
        ReturnMatching(
            (emitterID, id),
            static (poolable, play) => poolable.CompareEntityAndID(play.emitterID, play.id)
        );

    public void DisposeAllFromEmitter(byte emitterID) =>
        ReturnMatching(emitterID, static (poolable, emitter) => poolable.pEntityID == emitter);

    /// <summary>Takes back everything but the newest layer of each priority.</summary>
    public void Clean() => ForceDisposeVfx(MAXIMUM_NUMBER_OF_PARTICLE_SYSTEMS - m_VfxPool_Standby.Count);

    protected override void OnCreated() => Initialize();

    private static bool HasKey(VfxPoolable poolable, byte key) => poolable.pKey == key;

    private VfxPoolable CreatePoolable()
    {
        var poolable = m_VfxPoolableOriginal.SceneObject.Instantiate(m_PoolTransform).Require<VfxPoolable>();
        // Both references must be set before PutOnStandby, whose cleaning parents the poolable to
        // the pool's transform.
        poolable.SetPoolReference(this);
        poolable.SetPoolTransform(m_PoolTransform);
        return poolable;
    }

    /// <summary>
    /// Asks only for the shortfall: 3 layers with 1 on standby force 2 back. With enough on standby
    /// the amount is zero or negative and nothing is taken.
    /// </summary>
    private VfxData? MakeRoomFor(VfxID id)
    {
        var recipe = VfxDataLibrary.Instance.GetData(id);
        if (recipe is null)
            Log.Info($"Could not find VFX data: {id}");
        else
            ForceDisposeVfx(recipe.pLayerCount - m_VfxPool_Standby.Count);
        return recipe;
    }

    private VfxPoolable Take(int layer)
    {
        // Dequeue throws on an empty queue, which is why MakeRoomFor runs before the first Take.
        var poolable = m_VfxPool_Standby.Dequeue();
        poolable.SceneObject.Layer = layer;
        return poolable;
    }

    private void Start(VfxPoolable poolable, VfxData recipe, int layerIndex, byte emitterID, VfxID id)
    {
        var priority = recipe.GetPriority(layerIndex);
        poolable.SetEntityAndID(emitterID, id);

        // Listed first: a layer shorter than a frame comes back before it has finished starting.
        m_VfxPool_Active[priority].Add(poolable);
        poolable.SetActive(priority, m_CurrentKey, recipe.GetParticleDuration(layerIndex));
    }

    /// <summary>
    /// Goes from the lowest priority up and takes index 0, the oldest, each time. One layer stays
    /// in each list, so fewer than the amount may come back. With 2 active at priority 0 and 4 at
    /// priority 1, an amount of 3 takes 1 and then 2.
    /// </summary>
    private void ForceDisposeVfx(int amount)
    {
        for (byte priority = 0; priority < Priorities; priority++)
        {
            for (; amount > 0 && m_VfxPool_Active[priority].Count > 1; amount--)
                ReturnToPool(priority, 0);
        }
    }

    private void ReturnMatching<T>(T wanted, Func<VfxPoolable, T, bool> matches)
    {
        for (byte priority = 0; priority < Priorities; priority++)
            ReturnMatching(priority, wanted, matches);
    }

    private void ReturnMatching<T>(byte priority, T wanted, Func<VfxPoolable, T, bool> matches)
    {
        var active = m_VfxPool_Active[priority];
        // Runs backwards, so that a removal shifts only entries already tested.
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (matches(active[i], wanted))
                ReturnToPool(priority, (byte)i);
        }
    }

    private void ReturnToPool(byte priority, byte index)
    {
        var poolable = m_VfxPool_Active[priority][index];
        m_VfxPool_Active[priority].RemoveAt(index);

        // One that followed an emitter may have been destroyed with it.
        PutOnStandby(poolable.Exists() ? poolable : CreatePoolable());
    }

    private void PutOnStandby(VfxPoolable poolable)
    {
        poolable.CleanParticles();
        m_VfxPool_Standby.Enqueue(poolable);
    }
}

namespace Sorvel.Core;

/// <summary>Owns a set of services, each on a child object of its own, so that they live and die with it.</summary>
public abstract class Container<T> : Component
    where T : Container<T>, new()
{
    private static readonly PerGame<WeakReference<T?>> Stored = new(() => new(null));

    /// <summary>
    /// Held weakly: a container of a scene that has gone counts as missing all the same, and held for good it would keep
    /// its services, and the scene that they reach, until a later scene asked for another.
    /// </summary>
    private static T? Known
    {
        get => Stored.Value.TryGetTarget(out var known) ? known : null;
        set => Stored.Value.SetTarget(value);
    }

    private readonly Dictionary<Type, IService> m_services = [];

    /// <summary>Built on first use, and again once the last one has gone with its scene.</summary>
    public static T Instance =>
        Known is var stored && stored.Exists() ? stored : Known = Scenes.Spawn($"_{typeof(T).Name}").Add<T>();

    public void AddService<TInterface, TImplementation>()
        where TInterface : IService
        where TImplementation : Component, TInterface, new() => AddService(typeof(TInterface), typeof(TImplementation));

    public void AddService(Type interfaceType, Type implementationType)
    {
        if (HasService(interfaceType))
            return;

        Logger.IsTrue(
            implementationType.IsAssignableTo(interfaceType),
            "A service must implement its interface",
            LoggerColors.COLOR_SERVICE_ERROR
        );
        var service = (Component)Activator.CreateInstance(implementationType)!;
        Register(interfaceType, (IService)SceneObject.AddChild(interfaceType.Name).Add(service));
    }

    public bool HasService(Type interfaceType) => m_services.ContainsKey(interfaceType);

    public bool HasService<TInterface>() => HasService(typeof(TInterface));

    public IService? GetService(Type interfaceType) => m_services.GetValueOrDefault(interfaceType);

    /// <exception cref="KeyNotFoundException">The interface is not registered.</exception>
    public TInterface GetService<TInterface>() => (TInterface)m_services[typeof(TInterface)];

    public void RemoveService(Type interfaceType)
    {
        if (m_services.Remove(interfaceType, out var service))
            ((Component)service).SceneObject.Destroy();
    }

    /// <exception cref="KeyNotFoundException">The interface is not registered.</exception>
    public void RemoveService<TInterface>()
    {
        _ = GetService<TInterface>();
        RemoveService(typeof(TInterface));
    }

    public void RemoveAllServices()
    {
        foreach (var interfaceType in m_services.Keys.ToList())
            RemoveService(interfaceType);
    }

    protected override void OnCreated() => Initialize();

    protected abstract void Initialize();

    /// <summary>The first service of an interface stays; a later one is never started.</summary>
    protected void Register(Type interfaceType, IService service)
    {
        if (m_services.TryAdd(interfaceType, service))
            service.OnStart();
    }
}

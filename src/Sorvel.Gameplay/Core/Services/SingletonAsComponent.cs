namespace Sorvel.Core;

/// <summary>A manager of which there is one: the one in the scene, or else a fresh one without authored settings.</summary>
public abstract class SingletonAsComponent<T> : Component
    where T : SingletonAsComponent<T>, new()
{
    private static readonly PerGame<WeakReference<T?>> Stored = new(() => new(null));

    /// <summary>
    /// Held weakly: a manager of a scene that has gone counts as missing all the same, and held for good it would keep
    /// that scene, and all that it reaches, until a later scene asked for another.
    /// </summary>
    private static T? Known
    {
        get => Stored.Value.TryGetTarget(out var known) ? known : null;
        set => Stored.Value.SetTarget(value);
    }

    private bool _alive = true;

    // Made for want of one in the scene, with none of the settings that the scene's own would have.
    private bool _madeEmpty;

    /// <summary>Asks without creating one, which matters while the game shuts down.</summary>
    public static bool IsAlive => Known is var stored && stored.Exists() && stored._alive;

    public static T _Instance
    {
        get => Known is var stored && stored.Exists() ? stored : Known = FindOrCreate();
        set => Known = value;
    }

    /// <summary>
    /// For a manager that others only ask after, without wanting an empty one made: it is the instance from its
    /// creation, unless one is already alive. An empty one, made because it was asked for before this one's objects were
    /// switched on (as the menu over a level is), gives way to it.
    /// </summary>
    protected void ClaimInstance()
    {
        if (IsAlive && !Known!._madeEmpty)
            return;
        if (IsAlive)
            Known!.SceneObject.Destroy();
        Known = (T)this;
    }

    protected override void OnQuit() => _alive = false;

    protected override void OnRemoved() => _alive = false;

    private static T FindOrCreate()
    {
        var found = Scenes.FindAll<T>();
        if (found is [var only])
            return only;

        if (found.Count > 1)
            Log.Error($"You have more than one {typeof(T).Name} in the sceme. You only need 1, it's a singleton!");
        foreach (var rival in found)
            rival.SceneObject.Destroy();

        // Stored before its first hooks, which may ask for it while the rivals can still be found.
        return Scenes.Spawn(typeof(T).Name).Add(Known = new T { _madeEmpty = true });
    }
}

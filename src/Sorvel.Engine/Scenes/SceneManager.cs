namespace Sorvel.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>
/// The loaded scenes. Loads and unloads may be asked for from anywhere; they happen in a later frame, after its first
/// ticks, so that whatever was made along with the request gets to start.
/// </summary>
public sealed class SceneManager
{
    private readonly GameDefinition game;
    private readonly LifeCycle lifeCycle;
    private readonly List<Scene> loaded;
    private readonly List<ContentPackage> packages = [];
    private readonly Queue<Request> requests = new();

    internal SceneManager(GameDefinition game, LifeCycle lifeCycle)
    {
        (this.game, this.lifeCycle) = (game, lifeCycle);
        Active = new Scene("", -1) { IsLoaded = true };
        loaded = [Active];
    }

    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// How eagerly a load runs beside the frames. Scenes are built in one step, so only a loading screen that wants
    /// the new scene sooner than a smooth picture has reason to raise it.
    /// </summary>
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>The milliseconds of a frame that may go to sending a loaded scene's textures to the screen.</summary>
    public int TextureUploadTimeSlice { get; set; } = 2;

    /// <summary>The scene that receives new objects.</summary>
    public Scene Active { get; set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    internal Scene Persistent { get; } = new("Persistent", -1) { IsLoaded = true };

    private IEnumerable<SceneObject> Roots => loaded.Append(Persistent).SelectMany(scene => scene.RootList);

    /// <summary>Makes an empty, live object in the active scene.</summary>
    public SceneObject Spawn(string name, Vector3 position = default) => Active.Add(name, position);

    /// <summary>-1 for a scene that is not part of the build.</summary>
    public int BuildIndexOf(string pathOrName) =>
        game.Scenes.Index().FirstOrDefault(each => each.Item.IsCalled(pathOrName), (-1, null!)).Index;

    /// <summary>Null, with an error in the log, when neither the build nor a loaded package has the scene.</summary>
    public Operation? Load(string pathOrName, LoadMode mode = LoadMode.Single)
    {
        var known = game.Scenes.Concat(packages.SelectMany(package => package.Scenes));
        return Load(known.FirstOrDefault(scene => scene.IsCalled(pathOrName)), $"\"{pathOrName}\"", mode);
    }

    /// <inheritdoc cref="Load(string, LoadMode)"/>
    public Operation? Load(int buildIndex, LoadMode mode = LoadMode.Single) =>
        Load(game.Scenes.ElementAtOrDefault(buildIndex), $"with build index {buildIndex}", mode);

    public Operation Load(SceneDefinition definition, LoadMode mode = LoadMode.Single) =>
        Enqueue(new Operation(), () => LoadNow(definition, mode));

    /// <summary>Null when the scene is not loaded, or is the only one.</summary>
    public Operation? Unload(string pathOrName)
    {
        var scene = loaded.Find(each => each.Path == pathOrName || each.Name == pathOrName);
        return scene is null || loaded.Count == 1 ? null : Enqueue(new Operation(), () => UnloadAdditive(scene));
    }

    public PackageRequest LoadPackage(string filePath)
    {
        var request = new PackageRequest();
        return Enqueue(
            request,
            () =>
            {
                request.Package = game.Packages.FirstOrDefault(each => each.FileName == Path.GetFileName(filePath));
                if (request.Package is not null)
                    packages.Add(request.Package);
                return request.Package is not null;
            }
        );
    }

    public void UnloadPackage(ContentPackage package) => packages.Remove(package);

    /// <summary>The first component of a class or interface in all loaded scenes, depth first.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots
            .Where(root => includeInactive || root.Active)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(match => match is not null);

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.Active))
            root.Collect(found, includeInactive);
        return found;
    }

    public IEnumerable<SceneObject> AllObjects() => Roots.SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first active object of that name.</summary>
    public SceneObject? FindObject(string name) =>
        AllObjects().FirstOrDefault(each => each.IsActiveInHierarchy && each.Name == name);

    internal void FinishRequests()
    {
        while (requests.TryPeek(out var request) && request.Frame < Time.FrameCount)
        {
            requests.Dequeue();
            request.Operation.Finish(succeeded: request.Work());
            lifeCycle.RunFirstTicks();
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded)
            Empty(scene);
        Active = Persistent;
        Empty(Persistent);
    }

    private Operation? Load(SceneDefinition? definition, string wanted, LoadMode mode)
    {
        if (definition is not null)
            return Load(definition, mode);

        Log.Error($"There is no scene {wanted}.");
        return null;
    }

    private T Enqueue<T>(T operation, Func<bool> work)
        where T : Operation
    {
        requests.Enqueue(new Request(operation, work, Time.FrameCount));
        return operation;
    }

    private bool LoadNow(SceneDefinition definition, LoadMode mode)
    {
        // Building runs no hooks, so it can come first: a scene that fails to build leaves the old one playing.
        Scene scene;
        try
        {
            scene = definition.BuildDormant(BuildIndexOf(definition.Path));
        }
        catch (Exception exception)
        {
            Log.Error($"The scene \"{definition.Path}\" could not be built: {exception}");
            return false;
        }

        if (mode == LoadMode.Single)
        {
            // The active scene goes last, and with it anything that the others spawned on their way out.
            foreach (var old in loaded.OrderBy(each => each == Active).ToList())
                UnloadNow(old);
            Active = scene;
        }

        loaded.Add(scene);
        scene.IsLoaded = true;
        SceneObject.Refresh(scene.RootList);
        Announce(SceneLoaded, handler => handler(scene, mode));
        return true;
    }

    private bool UnloadAdditive(Scene scene)
    {
        if (!scene.IsLoaded || loaded.Count == 1)
            return false;
        if (Active == scene)
            Active = loaded.First(each => each != scene);
        UnloadNow(scene);
        return true;
    }

    private void UnloadNow(Scene scene)
    {
        Empty(scene);
        loaded.Remove(scene);
        if (scene.Path.Length > 0)
            Announce(SceneUnloaded, handler => handler(scene));
        Empty(scene);
        scene.IsLoaded = false;
    }

    private void Empty(Scene scene)
    {
        scene.IsUnloading = true;

        // A dying component may spawn another. One that always does so must not hang the game.
        const int MaxSweeps = 8;
        for (var sweep = 0; sweep < MaxSweeps && scene.RootList.Count > 0; sweep++)
            SceneObject.DestroyNow([.. scene.RootList]);
        lifeCycle.ForgetDestroyed();
    }

    private static void Announce<T>(T? handlers, Action<T> call)
        where T : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler.Target as Component);
            }
        }
    }

    private sealed record Request(Operation Operation, Func<bool> Work, long Frame);
}

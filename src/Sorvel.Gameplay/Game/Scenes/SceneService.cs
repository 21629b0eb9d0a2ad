namespace Sorvel.Game;

/// <summary>
/// The plain way of changing scenes: scenes of the build only, one at a time in place of all the others, with unloads
/// of their own. The game uses <see cref="ConfigurableSceneService"/>; no container registers this one.
/// </summary>
public sealed class SceneService : Component, ISceneService
{
    private readonly Queue<LoadRequest> m_loadRequests = new();
    private readonly Queue<UnloadRequest> m_unloadRequests = new();
    private readonly List<LoadRequest> m_runningLoads = [];
    private readonly List<UnloadRequest> m_runningUnloads = [];
    private readonly Queue<Scene> m_loadedScenes = new();
    private readonly Queue<Scene> m_unloadedScenes = new();

    public event Action<SceneProgressEventArgs>? OnSceneLoadStart;
    public event Action<SceneEventArgs>? OnSceneLoadComplete;
    public event Action<SceneEventArgs>? OnSceneLoadFail;
    public event Action<SceneEventArgs>? OnSceneUnloadStart;
    public event Action<SceneEventArgs>? OnSceneUnloadComplete;

    public void OnStart()
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>Every load replaces all scenes, whatever <paramref name="loadSceneMode"/> asks.</summary>
    public void EnqueueSceneLoad(string sceneToLoad, LoadMode loadSceneMode, bool setAsActive) =>
        m_loadRequests.Enqueue(new LoadRequest(sceneToLoad, setAsActive));

    /// <param name="unloadUnusedResources">Also let go of the assets that nothing uses any more.</param>
    public void EnqueueSceneUnload(string scenePath, bool unloadUnusedResources) =>
        m_unloadRequests.Enqueue(new UnloadRequest(scenePath, unloadUnusedResources));

    protected override void Tick()
    {
        StartLoad();
        StartUnload();
        FinishLoad();
        FinishUnload();
    }

    protected override void OnRemoved()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void StartLoad()
    {
        if (!m_loadRequests.TryDequeue(out var request))
            return;

        if (Scenes.Load(request.scenePath, LoadMode.Single) is not { } operation)
        {
            OnSceneLoadFail?.Invoke(new SceneEventArgs(request.scenePath));
            return;
        }
        m_runningLoads.Add(request);
        OnSceneLoadStart?.Invoke(new SceneProgressEventArgs(request.scenePath, new AsyncOperationProgress(operation)));
    }

    private void StartUnload()
    {
        if (!m_unloadRequests.TryDequeue(out var request))
            return;

        if (Scenes.Unload(request.scenePath) is null)
        {
            Log.Warning(
                $"The scene \"{request.scenePath}\" cannot be unloaded: it is not loaded, or it is the only one."
            );
            return;
        }
        m_runningUnloads.Add(request);
        OnSceneUnloadStart?.Invoke(new SceneEventArgs(request.scenePath));
    }

    private void FinishLoad()
    {
        if (!m_loadedScenes.TryDequeue(out var scene))
            return;

        var index = m_runningLoads.FindIndex(each => Names(scene, each.scenePath));
        if (index >= 0)
        {
            if (m_runningLoads[index].setAsActive && scene.IsLoaded)
                Scenes.Active = scene;
            m_runningLoads.RemoveAt(index);
        }
        OnSceneLoadComplete?.Invoke(new SceneEventArgs(scene.Path));
    }

    private void FinishUnload()
    {
        if (!m_unloadedScenes.TryDequeue(out var scene))
            return;

        // Assets are held by what refers to them and go when nothing does, so there is nothing more to let go of.
        var index = m_runningUnloads.FindIndex(each => Names(scene, each.scenePath));
        if (index >= 0)
            m_runningUnloads.RemoveAt(index);
        OnSceneUnloadComplete?.Invoke(new SceneEventArgs(scene.Path));
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) => m_loadedScenes.Enqueue(scene);

    private void OnSceneUnloaded(Scene scene) => m_unloadedScenes.Enqueue(scene);

    private static bool Names(Scene scene, string pathOrName) => scene.Path == pathOrName || scene.Name == pathOrName;

    private sealed record LoadRequest(string scenePath, bool setAsActive);

    private sealed record UnloadRequest(string scenePath, bool unloadUnusedResources);
}

namespace Sorvel.Game;

/// <summary>
/// Loads each scene through a pipeline of steps, so that a scene of the build and a scene shipped in content packages
/// are asked for alike. It lives in the global container: its loads run on across the scene changes that they cause,
/// and it unloads a scene's packages when that scene goes.
/// </summary>
public sealed class ConfigurableSceneService : Component, ISceneService
{
    private readonly Queue<SceneLoadRequest> m_loadRequests = new();
    private readonly List<SceneInstance> m_loadedScenes = [];
    private AssetBundleDependencies? m_assetBundleDependencies;

    public event Action<SceneProgressEventArgs>? OnSceneLoadStart;
    public event Action<SceneEventArgs>? OnSceneLoadComplete;
    public event Action<SceneEventArgs>? OnSceneLoadFail;

    /// <summary>The scenes that this service loaded and that are still there, with their packages.</summary>
    public IReadOnlyList<SceneInstance> loadedScenes => m_loadedScenes;

    public void OnStart()
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>This implementation never changes the active scene, so <paramref name="setAsActive"/> is not kept.</summary>
    public void EnqueueSceneLoad(string sceneToLoad, LoadMode loadSceneMode, bool setAsActive) =>
        m_loadRequests.Enqueue(new SceneLoadRequest(sceneToLoad, loadSceneMode));

    /// <summary>One load starts a frame; those that are running do not hold the next one back.</summary>
    protected override void Tick()
    {
        if (m_loadRequests.TryDequeue(out var request))
            StartRoutine(Load(request));
    }

    protected override void OnRemoved()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    /// <summary>The build first; then the packages that the scene needs, its own last; then the scene from them.</summary>
    private List<SceneLoadStep>? GetLoadSteps(string scenePath)
    {
        m_assetBundleDependencies = AssetBundleDependencyProvider.GetDependencyData();
        if (m_assetBundleDependencies is null)
            return null;

        var bundleName = Path.GetFileNameWithoutExtension(scenePath).ToLowerInvariant();
        List<SceneLoadStep> steps = [new LocalSceneLoadStep(), new ODRSceneLoadStep(bundleName)];
        foreach (var dependency in m_assetBundleDependencies.FindDependencyData(bundleName)?.dependencies ?? [])
            steps.Add(new AssetBundleSceneLoadStep(dependency));
        steps.Add(new AssetBundleSceneLoadStep(bundleName));
        steps.Add(new DefaultSceneLoadStep());
        return steps;
    }

    private IEnumerable<Wait> Load(SceneLoadRequest request)
    {
        var context = new SceneLoadContext(request.scenePath, request.loadMode) { result = SceneLoadResult.Ok };
        if (GetLoadSteps(request.scenePath) is not { } steps)
        {
            Log.Error(
                $"There is no \"{AssetBundleDependencyProvider.ResourceName}\" among the resources, so \"{request.scenePath}\" cannot be loaded."
            );
            yield break;
        }

        var share = 1f / Math.Max(steps.Count, 1);
        var remaining = Math.Max(steps.Count, 1);
        var applied = 0;
        context.progress.operationFactor = share;
        for (var i = 0; i < steps.Count && context.result == SceneLoadResult.Ok; i++)
        {
            // Only the steps that applied count towards the progress, so that it never jumps ahead of the work.
            context.progress.baseProgress = share * applied;
            var step = steps[i];
            step.context = context;
            switch (step.Configure())
            {
                case SceneLoadConfigureResult.Fail:
                    context.result = SceneLoadResult.Fail;
                    break;
                case SceneLoadConfigureResult.Unavailable:
                    remaining = Math.Max(remaining - 1, 1);
                    share = 1f / remaining;
                    context.progress.operationFactor = share;
                    break;
                case SceneLoadConfigureResult.Ok:
                    context.progress.operation = step.operation;
                    if (!context.started)
                    {
                        context.started = true;
                        OnSceneLoadStart?.Invoke(new SceneProgressEventArgs(request.scenePath, context.progress));
                    }
                    yield return Wait.For(step.Execute());
                    context.result = step.result;
                    applied++;
                    yield return Wait.Frame;
                    break;
            }
        }

        switch (context.result)
        {
            case SceneLoadResult.Complete:
                context.progress.baseProgress = 1;
                m_loadedScenes.Add(new SceneInstance(request.scenePath, [.. context.assetBundles]));
                OnSceneLoadComplete?.Invoke(new SceneEventArgs(request.scenePath));
                break;
            case SceneLoadResult.Fail:
                // The packages loaded so far stay: nothing records them, so nothing unloads them.
                OnSceneLoadFail?.Invoke(new SceneEventArgs(request.scenePath));
                break;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) { }

    private void OnSceneUnloaded(Scene scene)
    {
        // A load may have been asked for by the scene's name rather than its path.
        var index = m_loadedScenes.FindIndex(each => each.scenePath == scene.Path || each.scenePath == scene.Name);
        if (index < 0)
            return;

        foreach (var package in m_loadedScenes[index].assetBundles)
        {
            if (package is not null)
                Scenes.UnloadPackage(package);
        }
        m_loadedScenes.RemoveAt(index);

        // Nothing more to ask the engine: an asset that nothing refers to any more is reclaimed like any other object.
    }

    private sealed record SceneLoadRequest(string scenePath, LoadMode loadMode);
}

/// <summary>A scene that the service loaded, and the packages that it took.</summary>
public sealed record SceneInstance(string scenePath, IReadOnlyList<ContentPackage?> assetBundles);

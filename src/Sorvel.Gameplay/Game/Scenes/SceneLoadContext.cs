namespace Sorvel.Game;

/// <summary>What the steps of one load share: the scene asked for and the packages loaded for it so far.</summary>
public sealed class SceneLoadContext(string scenePath, LoadMode loadSceneMode)
{
    public string scenePath = scenePath;
    public LoadMode loadSceneMode = loadSceneMode;

    /// <summary>Where package files lie. Empty means the game's own data directory.</summary>
    public string bundlePathPrefix = "";

    /// <summary>A package that failed to load leaves a null here.</summary>
    public readonly List<ContentPackage?> assetBundles = [];

    public bool started;
    public SceneLoadResult result;

    /// <summary>One object for the whole load, so that an indicator can hold on to it from the start.</summary>
    public readonly BundleAsyncOperationProgress progress = new();
}

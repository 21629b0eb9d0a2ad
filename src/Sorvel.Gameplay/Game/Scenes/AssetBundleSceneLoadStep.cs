namespace Sorvel.Game;

/// <summary>Loads one content package, so that a later step can find the scenes in it.</summary>
public sealed class AssetBundleSceneLoadStep(string bundleName) : SceneLoadStep
{
    /// <summary>Package files lie straight in the game's data directory.</summary>
    public const string DataDirectoryPath = "";

    public string m_bundleName = bundleName;
    public PackageRequest? m_request;

    public override SceneLoadConfigureResult Configure()
    {
        var prefix = context.bundlePathPrefix.Length > 0 ? context.bundlePathPrefix : DataDirectoryPath;
        operation = m_request = Scenes.LoadPackage(prefix + m_bundleName);
        return SceneLoadConfigureResult.Ok;
    }

    public override IEnumerable<Wait> Execute()
    {
        yield return Wait.For(m_request!);
        context.assetBundles.Add(m_request!.Package);
        result = m_request.Package is null ? SceneLoadResult.Fail : SceneLoadResult.Ok;
    }
}

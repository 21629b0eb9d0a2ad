namespace Sorvel.Game;

/// <summary>
/// The place of resources fetched on demand, which this game does not use: it always declines.
/// </summary>
public sealed class ODRSceneLoadStep(string bundleName) : SceneLoadStep
{
    public string m_bundleName = bundleName;

    public override SceneLoadConfigureResult Configure() => SceneLoadConfigureResult.Unavailable;

    public override IEnumerable<Wait> Execute()
    {
        yield return Wait.Frame;
        result = SceneLoadResult.Ok;
    }
}

using Sorvel.Game;

namespace Sorvel.Core.Test;

/// <summary>
/// Listens to every load of the scene service, and does nothing with what it hears: it shows that listeners come and go
/// with their object without leaving a handler behind.
/// </summary>
public sealed class TestLoadScenes : InjectableBehaviour
{
    [Injectable]
    private ISceneService? m_sceneService = null;

    private bool m_subscribed;

    protected override void OnFirstTick()
    {
        if (m_sceneService is null)
            return;
        m_sceneService.OnSceneLoadStart += OnLoadStart;
        m_sceneService.OnSceneLoadComplete += OnLoadComplete;
        m_sceneService.OnSceneLoadFail += OnLoadFail;
        m_subscribed = true;
    }

    protected override void OnRemoved()
    {
        if (!m_subscribed || m_sceneService is null)
            return;
        m_sceneService.OnSceneLoadStart -= OnLoadStart;
        m_sceneService.OnSceneLoadComplete -= OnLoadComplete;
        m_sceneService.OnSceneLoadFail -= OnLoadFail;
        m_subscribed = false;
    }

    private void OnLoadStart(SceneProgressEventArgs args) { }

    private void OnLoadComplete(SceneEventArgs args) { }

    private void OnLoadFail(SceneEventArgs args) { }
}

using Sorvel.LoadIntermediary;

namespace Sorvel.Game.UI;

/// <summary>An input action that leaves for a scene through the loading scene, once.</summary>
public sealed class LoadLevelButton : InjectableBehaviour
{
    public string sceneToLoad = "";
    public string sceneIntermediary = LoadIntermediarySystem.LoadingSceneName;

    /// <summary>The name of the action; it is heard while this component is enabled.</summary>
    public string action = "";

    [Injectable]
    private ISceneService? m_SceneService = null;

    public bool m_loading;

    public void LoadScene()
    {
        if (m_loading)
            return;
        m_loading = true;
        LoadIntermediarySystem.Instance.SceneToLoad = sceneToLoad;
        m_SceneService?.EnqueueSceneLoad(sceneIntermediary, LoadMode.Single, setAsActive: true);
    }

    protected override void Tick()
    {
        if (action.Length > 0 && Input.WentDown(action))
            LoadScene();
    }
}

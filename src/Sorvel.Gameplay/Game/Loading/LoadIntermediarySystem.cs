namespace Sorvel.LoadIntermediary;

/// <summary>What the loading scene is to open next. It outlives every scene, so whoever leaves one can leave a note here.</summary>
public sealed class LoadIntermediarySystem : SingletonAsComponent<LoadIntermediarySystem>
{
    /// <summary>The loading scene, which every change between the menu and the levels passes through.</summary>
    public const string LoadingSceneName = "Scene_LoadIntermediary";

    public string m_SceneToLoad = "";

    public static LoadIntermediarySystem Instance => _Instance;

    public string SceneToLoad
    {
        get => m_SceneToLoad;
        set => m_SceneToLoad = value;
    }

    /// <summary>True while a loading scene's controller lives; the in-level menu stays shut meanwhile.</summary>
    public bool LoadingInProgress { get; set; }

    public void SetSceneToLoad(string sceneName) => m_SceneToLoad = sceneName;

    protected override void OnFirstTick() => SceneObject.KeepAcrossScenes();
}

namespace Sorvel.Game;

/// <summary>How the game changes scenes. It lasts the whole run, so its loads outlive the scene that asked.</summary>
public interface ISceneService : IService
{
    event Action<SceneProgressEventArgs>? OnSceneLoadStart;
    event Action<SceneEventArgs>? OnSceneLoadComplete;
    event Action<SceneEventArgs>? OnSceneLoadFail;

    /// <summary>Returns at once; the load starts in a later frame.</summary>
    void EnqueueSceneLoad(string sceneToLoad, LoadMode loadSceneMode, bool setAsActive);
}

using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>Logs the loads that it is asked for and loads nothing.</summary>
internal sealed class FakeSceneService : Component, ISceneService
{
    public readonly List<string> enqueued = [];

    // Nothing is loaded, so nothing is reported.
    public event Action<SceneProgressEventArgs>? OnSceneLoadStart
    {
        add { }
        remove { }
    }

    public event Action<SceneEventArgs>? OnSceneLoadComplete
    {
        add { }
        remove { }
    }

    public event Action<SceneEventArgs>? OnSceneLoadFail
    {
        add { }
        remove { }
    }

    /// <summary>Stands in for the real service in the game that is running.</summary>
    public static FakeSceneService Install()
    {
        ContainerGlobal.Instance.RemoveService(typeof(ISceneService));
        ContainerGlobal.Instance.AddService<ISceneService, FakeSceneService>();
        return (FakeSceneService)ContainerManager.GetService(typeof(ISceneService))!;
    }

    public void OnStart() { }

    public void EnqueueSceneLoad(string sceneToLoad, LoadMode loadSceneMode, bool setAsActive) =>
        enqueued.Add($"{sceneToLoad} {loadSceneMode} {setAsActive}");
}

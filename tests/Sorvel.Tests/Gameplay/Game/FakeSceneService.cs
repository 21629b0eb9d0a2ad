using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>Logs the loads that it is asked for, and loads nothing unless told to.</summary>
internal sealed class FakeSceneService : Component, ISceneService
{
    public readonly List<string> enqueued = [];

    /// <summary>Loads each scene through the engine, in the next frame as the engine does; nothing is reported.</summary>
    public bool loadsScenes;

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

    public void EnqueueSceneLoad(string sceneToLoad, LoadMode loadSceneMode, bool setAsActive)
    {
        enqueued.Add($"{sceneToLoad} {loadSceneMode} {setAsActive}");
        if (loadsScenes)
            Scenes.Load(sceneToLoad, loadSceneMode);
    }
}

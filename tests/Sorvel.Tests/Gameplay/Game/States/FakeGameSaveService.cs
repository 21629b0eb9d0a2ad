using Sorvel.Core;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

/// <summary>Logs what the level asks of it, and completes every save and restore at once, as having succeeded.</summary>
internal sealed class FakeGameSaveService : Component, IGameSaveService
{
    public readonly List<string> asked = [];

    public event StartCallback? OnSaveStateStart;
    public event CompleteCallback? OnSaveStateComplete;
    public event StartCallback? OnRestoreStateStart;
    public event CompleteCallback? OnRestoreStateComplete;

    /// <summary>Stands in for the level's own service in the game that is running.</summary>
    public static FakeGameSaveService Install()
    {
        ContainerGlobal.Instance.AddService<IGameSaveService, FakeGameSaveService>();
        return (FakeGameSaveService)ContainerManager.GetService(typeof(IGameSaveService))!;
    }

    public void OnStart() { }

    public void RegisterStaticEntity(IGameSaveStaticEntity? entity) { }

    public void UnregisterStaticEntity(IGameSaveStaticEntity? entity) { }

    public void SaveState(string levelName) => Save($"SaveState {levelName}");

    public void SaveState(int stage) => Save($"SaveState {stage}");

    public void RestoreState(string levelName) => Restore($"RestoreState {levelName}");

    public void RestoreState(int stage) => Restore($"RestoreState {stage}");

    public void RestoreInitialState() => Restore("RestoreInitialState");

    /// <summary>What was asked since the last call.</summary>
    public string Asked()
    {
        var text = string.Join(", ", asked);
        asked.Clear();
        return text;
    }

    private void Save(string what)
    {
        asked.Add(what);
        OnSaveStateStart?.Invoke();
        OnSaveStateComplete?.Invoke(true);
    }

    private void Restore(string what)
    {
        asked.Add(what);
        OnRestoreStateStart?.Invoke();
        OnRestoreStateComplete?.Invoke(true);
    }
}

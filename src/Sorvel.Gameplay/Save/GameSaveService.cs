#pragma warning disable CS0067 // SURFACE: remove once the events are raised
namespace Sorvel.Game.Save;

public sealed class GameSaveService : Component, IGameSaveService
{
    private readonly Dictionary<string, IGameSaveStaticEntity> m_staticEntities = new(1024, StringComparer.Ordinal);

    public event StartCallback? OnSaveStateStart;
    public event CompleteCallback? OnSaveStateComplete;
    public event StartCallback? OnRestoreStateStart;
    public event CompleteCallback? OnRestoreStateComplete;

    public void OnStart() { }

    public void RegisterStaticEntity(IGameSaveStaticEntity? entity)
    {
        if (!string.IsNullOrWhiteSpace(entity?.id))
            m_staticEntities[entity.id] = entity;
    }

    public void UnregisterStaticEntity(IGameSaveStaticEntity? entity)
    {
        if (entity is not null)
            m_staticEntities.Remove(entity.id);
    }

    public void SaveState(string levelName) => throw new NotImplementedException();

    public void SaveState(int stage) => throw new NotImplementedException();

    public void RestoreState(string levelName) => throw new NotImplementedException();

    public void RestoreState(int stage) => throw new NotImplementedException();

    public void RestoreInitialState()
    {
        OnRestoreStateStart?.Invoke();

        // A reset may activate an object for the first time, whose entities then register.
        foreach (var entity in m_staticEntities.Values.ToList())
            entity.ResetToInitialState();
        OnRestoreStateComplete?.Invoke(true);
    }
}

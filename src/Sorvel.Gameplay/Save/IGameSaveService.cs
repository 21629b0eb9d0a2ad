namespace Sorvel.Game.Save;

public delegate void StartCallback();
public delegate void CompleteCallback(bool success);

/// <summary>Knows every saved object of the level by its id.</summary>
public interface IGameSaveService : IService
{
    event StartCallback? OnRestoreStateStart;
    event CompleteCallback? OnRestoreStateComplete;

    /// <summary>Ignores a blank id; a later entity replaces an earlier one with the same id.</summary>
    void RegisterStaticEntity(IGameSaveStaticEntity? entity);
    void UnregisterStaticEntity(IGameSaveStaticEntity? entity);

    /// <summary>Puts every entity back as it was when the scene started.</summary>
    void RestoreInitialState();
}

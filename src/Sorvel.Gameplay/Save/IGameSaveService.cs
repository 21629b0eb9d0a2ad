namespace Sorvel.Game.Save;

public delegate void StartCallback();
public delegate void CompleteCallback(bool success);

/// <summary>Knows every saved object of the level by its id.</summary>
public interface IGameSaveService : IService
{
    event StartCallback? OnSaveStateStart;
    event CompleteCallback? OnSaveStateComplete;
    event StartCallback? OnRestoreStateStart;
    event CompleteCallback? OnRestoreStateComplete;

    /// <summary>Ignores a blank id; a later entity replaces an earlier one with the same id.</summary>
    void RegisterStaticEntity(IGameSaveStaticEntity? entity);
    void UnregisterStaticEntity(IGameSaveStaticEntity? entity);

    /// <summary>Into its own file of the debug folder, through the queue of file commands.</summary>
    void SaveState(string levelName);

    /// <summary>Into the current slot, under the stage index; completes once the slot is written.</summary>
    void SaveState(int stage);

    void RestoreState(string levelName);

    /// <summary>Completes within the call.</summary>
    void RestoreState(int stage);

    /// <summary>Puts every entity back as it was when the scene started.</summary>
    void RestoreInitialState();
}

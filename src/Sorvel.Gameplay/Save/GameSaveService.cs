using Sorvel.Save;

namespace Sorvel.Game.Save;

/// <summary>
/// Turns the state of the level's saved entities into one stage blob and back. Stage blobs go to the current slot;
/// level-named ones to files of their own, through a queue of file commands that runs one command at a time.
/// </summary>
public sealed class GameSaveService : Component, IGameSaveService
{
    private readonly Dictionary<string, IGameSaveStaticEntity> m_staticEntities = new(1024, StringComparer.Ordinal);
    private readonly Queue<GameSaveCommand> m_commandsQueue = new(8);
    private GameSaveCommand? m_currentCommand;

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

    /// <summary>The blob is taken now; the file is written once the commands before it are done.</summary>
    public void SaveState(string levelName)
    {
        OnSaveStateStart?.Invoke();
        var command = new SaveFileCommand(levelName, GetSaveData());
        command.SetCompletionCallback(OnSaveStateComplete);
        m_commandsQueue.Enqueue(command);
    }

    /// <summary>Reports whether the slot was written; with no slot loaded there is nothing to write, and that is success.</summary>
    public void SaveState(int stage)
    {
        OnSaveStateStart?.Invoke();
        var saveSystem = SaveSystem.Instance;
        saveSystem.SetStageData(stage, GetSaveData());
        saveSystem.SaveGame(_ => OnSaveStateComplete?.Invoke(saveSystem.LastSaveSucceeded));
    }

    public void RestoreState(string levelName)
    {
        OnRestoreStateStart?.Invoke();
        var command = new LoadFileCommand(levelName, RestoreSaveData);
        command.SetCompletionCallback(OnRestoreStateComplete);
        m_commandsQueue.Enqueue(command);
    }

    public void RestoreState(int stage)
    {
        OnRestoreStateStart?.Invoke();
        RestoreSaveData(SaveSystem.Instance.GetStageData(stage));
        OnRestoreStateComplete?.Invoke(true);
    }

    /// <summary>An entity that fails to reset is logged and passed over, so that the rest of the level still resets.</summary>
    public void RestoreInitialState()
    {
        OnRestoreStateStart?.Invoke();

        // A reset may activate an object for the first time, whose entities then register.
        foreach (var entity in m_staticEntities.Values.ToList())
        {
            try
            {
                entity.ResetToInitialState();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, entity as Component);
            }
        }
        OnRestoreStateComplete?.Invoke(true);
    }

    /// <summary>One message per entity; an entity that fails while writing leaves no record at all.</summary>
    public byte[] GetSaveData()
    {
        var blob = new MemoryStream();
        foreach (var entity in m_staticEntities.Values.ToList())
        {
            var payload = new MemoryStream();
            try
            {
                using var writer = new BinaryWriter(payload);
                entity.Serialize(writer);
            }
            catch (Exception exception)
            {
                Log.Warning($"\"{entity.id}\" could not be saved: {exception.Message}");
                continue;
            }
            SaveUnitWriter.Write(blob, new SaveUnit { id = entity.id, data = payload.ToArray() });
        }
        return blob.ToArray();
    }

    /// <summary>
    /// Applies the records in order until the blob ends or a message cannot be read. What was applied before damage
    /// stays applied; entities without a record, or after the damage, are left as they are.
    /// </summary>
    public void RestoreSaveData(byte[]? blob)
    {
        if (blob is not { Length: > 0 })
            return;

        var stream = new MemoryStream(blob, writable: false);
        while (stream.Position < stream.Length && SaveUnitReader.Read(stream) is { } unit)
        {
            if (!m_staticEntities.TryGetValue(unit.id, out var entity))
                continue;
            try
            {
                using var reader = new BinaryReader(new MemoryStream(unit.data, writable: false));
                entity.Deserialize(reader);
            }
            catch (Exception exception)
            {
                Log.Warning($"\"{unit.id}\" could not be restored: {exception.Message}");
            }
        }
    }

    /// <summary>Starts at most one command a frame, and only once the one before it has ended.</summary>
    protected override void Tick()
    {
        if (m_currentCommand is null && m_commandsQueue.TryDequeue(out var next))
        {
            m_currentCommand = next;
            StartRoutine(next.Run());
        }
        if (m_currentCommand is { completed: true })
            m_currentCommand = null;
    }
}

using Sorvel.Social;

namespace Sorvel.Save;

/// <summary>
/// The one way to the player's progress. It keeps the three slots, makes one current and holds a copy of its record,
/// the cache, which every change of progress edits and marks; a save writes the cache only when it is marked.
/// </summary>
public sealed partial class SaveSystem : SingletonAsComponent<SaveSystem>
{
    /// <summary>Every level unlocked once the slots are loaded, without touching a file.</summary>
    public bool DEBUG_UNLOCK_LEVELS;

    public static SaveSystem Instance => _Instance;

    public event Delegate_IntSignal? OnConflictStart;
    public event Delegate_IntSignal? OnConflictReady;
    public event Delegate_IntSignal? OnConflictEnd;
    public event Delegate_IntSignal? OnConflictIncoming;
    public event Delegate_EmptySignal? OnSlotStateChanged;
    public event Delegate_IntSignal? OnSlotStateDeleted;

    /// <summary>1 to 3; 0 until the start has chosen one.</summary>
    public int CurrentSlot { get; private set; }

    public int CurrentSlotIdx => CurrentSlot - 1;

    /// <summary>Set at the first tick and cleared by the start, so the slots are loaded once a run.</summary>
    public bool Flag_GameLaunch { get; private set; }

    /// <summary>Read by the menu's start and cleared by the loading scene; never set here.</summary>
    public bool Flag_FirstImpression { get; set; }

    /// <summary>
    /// Whether the last save that was asked for is in its file: true when there was nothing to write, otherwise the
    /// outcome of the write, known before the save's callback is called.
    /// </summary>
    public bool LastSaveSucceeded { get; private set; } = true;

    private readonly SSPipeline_SaveCache m_SSModule_CacheProtocol = new();
    private readonly SSPipeline_Reception m_SSPipeline_Reception = new();
    private readonly SSPipeline_InitialSync m_SSPipeline_InitialSync = new();
    private readonly SSPipeline_ConflictSolver m_SSPipeline_ConflictSolver = new();
    private readonly SSPipeline_SwitchToSlot m_SSPipeline_SwitchToSlot = new();
    private readonly SSPipeline_DeleteSlot m_SSPipeline_DeleteSlot = new();
    private SSModule_LocalFiles? m_SSModule_LocalFiles;

    private SSModule_LocalFiles LocalFiles => m_SSModule_LocalFiles ??= new SSModule_LocalFiles();

    private SavePackage? Cache => m_SSModule_CacheProtocol.m_Cache;

    protected override void OnFirstTick()
    {
        SceneObject.KeepAcrossScenes();
        Flag_GameLaunch = true;
    }

    public bool IsLevelUnlocked(int level) => Cache is { } cache && cache.unlockIdx >= level;

    /// <summary>The furthest any filled slot has come, whichever is current.</summary>
    public int GetLastLevelPlayed() =>
        LocalFiles.m_SlotData.Where(slot => !slot.IsEmpty).Select(slot => slot.UnlockIndex).DefaultIfEmpty(0).Max();

    public SlotData[] GetSlotsData() => LocalFiles.m_SlotData;

    public SlotData GetLocalSlotData(int slotIndex) => LocalFiles.m_SlotData[slotIndex];

    public bool IsCurrentSlotEmpty => CurrentSlot == 0 || LocalFiles.m_SlotData[CurrentSlotIdx].IsEmpty;

    public bool CurrentSlotIsOutdated => CurrentSlot != 0 && LocalFiles.m_SlotData[CurrentSlotIdx].m_Outdated;

    public int GetUnlockProgress() => Cache?.unlockIdx ?? 0;

    public bool IsStoryComplete() => Cache?.completionFlag ?? false;

    public int GetLastStagePlayed() => Cache?.lastLvlIdx ?? 0;

    public bool IsStageOngoing(int stage) =>
        Cache is { } cache
        && stage switch
        {
            SaveSystemGlobals.LobbyIndex => cache.lobbyData?.m_Data is { Length: > 0 },
            SaveSystemGlobals.SandboxIndex => cache.sandboxData?.m_Data is { Length: > 0 },
            _ => SaveSystemGlobals.IsStoryIndex(stage) && cache.IsStageOngoing(stage),
        };

    public byte[]? GetStageData(int stage) =>
        Cache is not { } cache ? null
        : SaveSystemGlobals.IsStoryIndex(stage) ? cache.stageData[stage]?.m_Data
        : SaveSystemGlobals.IsLobbyIndex(stage) ? cache.lobbyData?.m_Data
        : SaveSystemGlobals.IsSandboxIndex(stage) ? cache.sandboxData?.m_Data
        : null;

    public bool IsRorevDiscovered(int id) => Cache?.HasSecretID(id) ?? false;

    public bool IsLobbyUnlocked() => SecretsFound() > 0;

    public int SecretsFound() => Cache?.secretIDs.Count ?? 0;

    public int GetSandboxMelodyCount() => Cache?.sandboxMelodies ?? 0;

    /// <summary>The cache's own state, which callers change in place.</summary>
    public SpeedRunState? GetSpeedRunState() => Cache?.speedRunState;

    /// <summary>Marks the cache even for an index that holds nothing, so the next save writes the file all the same.</summary>
    public void SetStageData(int stage, byte[] blob)
    {
        if (Cache is not { } cache)
            return;
        cache.Outdated = true;
        if (SaveSystemGlobals.IsStoryIndex(stage))
        {
            if (cache.stageData[stage] is { } entry)
                entry.m_Data = blob;
            else
                cache.stageData[stage] = new StageData(blob);
        }
        else if (SaveSystemGlobals.IsSandboxIndex(stage))
            cache.sandboxData = new StageData(blob);
        else if (SaveSystemGlobals.IsLobbyIndex(stage))
            cache.lobbyData = new StageData(blob);
    }

    public void CleanStageData(int stage)
    {
        if (Cache is not { } cache)
            return;
        cache.Outdated = true;
        if (SaveSystemGlobals.IsStoryIndex(stage))
            cache.stageData[stage] = null;
    }

    /// <summary>Sets the level, and never raises it to the highest seen.</summary>
    public void UnlockStage(int level) => Edit(cache => cache.unlockIdx = level);

    public void CompleteStory() => Edit(cache => cache.completionFlag = true);

    /// <summary>Reaches the file with the next write that something else causes.</summary>
    public void SetLastStagePlayed(int stage)
    {
        if (Cache is { } cache)
            cache.lastLvlIdx = stage;
    }

    public void IncreaseSandboxMelody() => Edit(cache => cache.sandboxMelodies++);

    public void UnlockSandbox(bool flag) => Edit(cache => cache.sandboxUnlocked = flag);

    /// <summary>A secret is written at once, since finding one is the moment a player least wants to lose.</summary>
    public void DiscoverRorev(int id)
    {
        if (Cache is not { } cache || cache.HasSecretID(id))
            return;
        cache.secretIDs.Add(id);
        cache.Outdated = true;
        SaveGame();
        if (AchievementsManager.IsAlive)
            AchievementsManager.Instance.UnlockSecretRorev(SecretsFound());
    }

    /// <summary>Copies the three values without marking the cache; they reach the file with its next write.</summary>
    public void UpdateSpeedRunState(SpeedRunState state)
    {
        if (Cache is not { } cache)
            return;
        (cache.speedRunState ??= new SpeedRunState()).Clone(state);
    }

    private void Edit(Action<SavePackage> change)
    {
        if (Cache is not { } cache)
            return;
        cache.Outdated = true;
        change(cache);
    }
}

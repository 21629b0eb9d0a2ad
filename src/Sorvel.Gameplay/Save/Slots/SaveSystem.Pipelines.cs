using static Sorvel.Save.SSPipeline_ConflictSolver;

namespace Sorvel.Save;

public sealed partial class SaveSystem
{
    /// <summary>Loads the slots once a run; a later request is answered at once, and nothing is reloaded.</summary>
    public void StartPipeline_Reception(Delegate_EmptySignal callback)
    {
        if (!Flag_GameLaunch)
        {
            callback();
            return;
        }
        Flag_GameLaunch = false;
        m_SSPipeline_Reception.OnPipelineComplete = callback;
        LocalFiles.FetchAll(() => m_SSPipeline_InitialSync.Run(() => ChooseFirstSlot(callback)));
    }

    private void ChooseFirstSlot(Delegate_EmptySignal callback)
    {
        if (LocalFiles.LocalFilesFound() == 0)
        {
            // A first launch: slot 1 gets a new game, and the start goes on whether or not it could be written.
            LocalFiles.SaveLocal(new SavePackage(), 0, _ => ChooseFirstSlot(callback));
            return;
        }

        CurrentSlot = LocalFiles.GetNewestSlot();
        LoadSlotIntoCache(CurrentSlotIdx);
        SolveConflictOn(
            CurrentSlotIdx,
            () =>
            {
                if (DEBUG_UNLOCK_LEVELS)
                {
                    foreach (var record in new[] { LocalFiles.GetSavePackage(CurrentSlotIdx), Cache })
                        if (record is not null)
                            (record.unlockIdx, record.lastLvlIdx) = (7, 7);
                }
                callback();
            }
        );
    }

    public void SaveGame() => SaveGame(null);

    /// <summary>
    /// Writes the current slot when the cache holds changes; otherwise answers true at once. After a write the answer
    /// is false, good or not: <see cref="LastSaveSucceeded"/> tells which.
    /// </summary>
    public void SaveGame(Delegate_BoolSignal? callback)
    {
        if (Cache is not { Outdated: true } || CurrentSlot == 0)
        {
            LastSaveSucceeded = true;
            callback?.Invoke(true);
            return;
        }
        m_SSModule_CacheProtocol.OnPipelineCompleted = callback;
        SolveConflictOn(
            CurrentSlotIdx,
            () =>
            {
                if (Cache is { Outdated: true })
                    WriteCache(callback);
                else
                {
                    // The answer to a conflict took the file's record, and there is nothing left to write.
                    LastSaveSucceeded = true;
                    callback?.Invoke(true);
                }
            }
        );
    }

    /// <summary>
    /// The mark is cleared only when the write worked and nothing was marked since its bytes were encoded; otherwise
    /// the next save writes again.
    /// </summary>
    private void WriteCache(Delegate_BoolSignal? callback)
    {
        var cache = Cache!;
        m_SSModule_CacheProtocol.m_RemoteSuccedeed = false;
        cache.changeTag = "0";
        var revision = cache.Revision;
        LocalFiles.SaveLocal(
            cache,
            CurrentSlotIdx,
            written =>
            {
                if (written && cache.Revision == revision)
                    cache.Outdated = false;
                LastSaveSucceeded = written;
                callback?.Invoke(m_SSModule_CacheProtocol.m_RemoteSuccedeed);
            }
        );
    }

    /// <summary>True when an existing slot was loaded, false when a new game was made or a conflict solved.</summary>
    public void SwitchToSlot(int slotIndex, Delegate_BoolSignal callback)
    {
        if (slotIndex + 1 == CurrentSlot)
        {
            callback(true);
            return;
        }
        if (!SSModule_LocalFiles.IsSlot(slotIndex))
        {
            Log.Warning($"There is no save slot {slotIndex + 1} to switch to.");
            callback(false);
            return;
        }

        var slot = LocalFiles.m_SlotData[slotIndex];
        CurrentSlot = slotIndex + 1;
        void Done(bool loaded)
        {
            callback(loaded);
            OnSlotStateChanged?.Invoke();
        }
        m_SSPipeline_SwitchToSlot.OnPipelineComplete = Done;

        if (slot.m_Outdated)
            SolveConflictOn(slotIndex, () => Done(false));
        else if (!slot.IsEmpty)
        {
            LoadSlotIntoCache(slotIndex);
            Done(true);
        }
        else
        {
            CreateCache();
            Cache!.Outdated = true;
            WriteCache(Done);
        }
    }

    /// <summary>A slot whose file stays is no deleted slot: nobody hears of a deletion, though the callback comes.</summary>
    public void DeleteSlot(int slotIndex, Delegate_EmptySignal callback)
    {
        void Done(bool deleted)
        {
            if (deleted)
            {
                OnSlotStateChanged?.Invoke();
                OnSlotStateDeleted?.Invoke(slotIndex);
            }
            callback();
        }

        if (!SSModule_LocalFiles.IsSlot(slotIndex))
        {
            Log.Warning($"There is no save slot {slotIndex + 1} to delete.");
            callback();
            return;
        }

        var slot = LocalFiles.m_SlotData[slotIndex];
        if (slot.IsEmpty)
        {
            Done(true);
            return;
        }
        m_SSPipeline_DeleteSlot.OnPipelineComplete = callback;
        m_SSPipeline_DeleteSlot.m_AuxIndex = slotIndex;

        if (slot.m_Outdated)
        {
            SolveConflictOn(slotIndex, () => Done(true));
            return;
        }
        LocalFiles.DeleteLocal(
            slotIndex,
            deleted =>
            {
                if (deleted && slotIndex == CurrentSlotIdx)
                {
                    // The slot stays current and starts again from nothing, until something is saved into it.
                    CreateCache();
                    Cache!.Outdated = false;
                }
                Done(deleted);
            }
        );
    }

    /// <summary>
    /// The player's answer to the conflict being solved: true writes the cache into the slot, false takes the slot
    /// file's record. An answer when no question is open is ignored.
    /// </summary>
    public void SolveConflict(bool keepRemote)
    {
        var solver = m_SSPipeline_ConflictSolver;
        if (solver.State != SolverState.AwaitingAnswer)
            return;
        var slotIndex = solver.m_SlotIndex;
        if (keepRemote)
        {
            solver.State = SolverState.Writing;
            LocalFiles.SaveLocal(
                Cache ?? CreateCache(),
                slotIndex,
                written => FinishConflict(slotIndex, keepMark: !written && slotIndex == CurrentSlotIdx)
            );
            return;
        }
        if (LocalFiles.m_SlotData[slotIndex] is { IsEmpty: false, m_SavePackage: { } record })
            CreateCache(record);
        else
            CreateCache();
        FinishConflict(slotIndex, keepMark: false);
    }

    /// <summary>Sets the slot's conflict flag and tells whoever asks the player.</summary>
    public void IncomingNotification(int slotIndex)
    {
        if (!SSModule_LocalFiles.IsSlot(slotIndex))
            return;
        LocalFiles.MarkAsOutdated(slotIndex, true);
        OnConflictIncoming?.Invoke(slotIndex);
    }

    public void ConflictSlot_0() => IncomingNotification(0);

    public void ConflictSlot_1() => IncomingNotification(1);

    public void ConflictSlot_2() => IncomingNotification(2);

    public void UT_Pause() => Time.Scale = 0;

    public void UT_UnPause() => Time.Scale = 1;

    private void SolveConflictOn(int slotIndex, Delegate_EmptySignal callback)
    {
        var solver = m_SSPipeline_ConflictSolver;
        if (solver.State != SolverState.Idle)
        {
            if (slotIndex == solver.m_SlotIndex)
            {
                solver.OnPipelineCompleted = callback;
                solver.Waiting.Add(callback);
            }
            else if (LocalFiles.m_SlotData[slotIndex].m_Outdated)
                solver.Queued.Enqueue((slotIndex, callback));
            else
                callback();
            return;
        }

        solver.m_SlotIndex = slotIndex;
        if (!LocalFiles.m_SlotData[slotIndex].m_Outdated)
        {
            callback();
            return;
        }
        solver.OnPipelineCompleted = callback;
        solver.Waiting.Add(callback);
        solver.State = SolverState.AwaitingAnswer;
        OnConflictIncoming += AskAgain;
        OnConflictStart?.Invoke(slotIndex);
        OnConflictReady?.Invoke(slotIndex);
    }

    /// <summary>A new conflict on the slot being solved asks the player again.</summary>
    private void AskAgain(int slotIndex)
    {
        var solver = m_SSPipeline_ConflictSolver;
        if (solver.State != SolverState.AwaitingAnswer || slotIndex != solver.m_SlotIndex)
            return;
        OnConflictStart?.Invoke(slotIndex);
        OnConflictReady?.Invoke(slotIndex);
    }

    /// <summary>A kept cache that could not be written into the current slot stays marked, for the next save to try.</summary>
    private void FinishConflict(int slotIndex, bool keepMark)
    {
        var solver = m_SSPipeline_ConflictSolver;
        if (CurrentSlotIdx != slotIndex)
            LoadSlotIntoCache(CurrentSlotIdx);
        LocalFiles.MarkAsOutdated(slotIndex, false);
        OnConflictEnd?.Invoke(slotIndex);
        OnConflictIncoming -= AskAgain;
        if (Cache is { } cache && !keepMark)
            cache.Outdated = false;

        solver.State = SolverState.Idle;
        Delegate_EmptySignal[] answered = [.. solver.Waiting];
        solver.Waiting.Clear();
        foreach (var callback in answered)
            callback();
        while (solver.State == SolverState.Idle && solver.Queued.TryDequeue(out var next))
            SolveConflictOn(next.Slot, next.Callback);
    }

    private void LoadSlotIntoCache(int slotIndex)
    {
        if (LocalFiles.GetSavePackage(slotIndex) is { } record)
            (m_SSModule_CacheProtocol.m_Cache ??= new SavePackage()).Copy(record);
        else
            CreateCache();
    }

    private SavePackage CreateCache(SavePackage record)
    {
        var cache = m_SSModule_CacheProtocol.m_Cache ??= new SavePackage();
        cache.Copy(record);
        cache.deviceName = SaveSystemGlobals.GetDeviceTag();
        return cache;
    }

    private SavePackage CreateCache()
    {
        var cache = m_SSModule_CacheProtocol.m_Cache ??= new SavePackage();
        cache.Reset();
        cache.deviceName = SaveSystemGlobals.GetDeviceTag();
        return cache;
    }
}

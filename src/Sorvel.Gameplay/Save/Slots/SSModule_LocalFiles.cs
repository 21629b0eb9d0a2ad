namespace Sorvel.Save;

/// <summary>The three slot files of the data folder: reads them once a run, and writes and deletes them whole.</summary>
public sealed class SSModule_LocalFiles
{
    /// <summary>Slot index 0 to 2; the slot's number is one more.</summary>
    public readonly SlotData[] m_SlotData = [new(), new(), new()];

    public Delegate_EmptySignal? OnFetchAllCompleted;

    public void FetchAll(Delegate_EmptySignal callback)
    {
        OnFetchAllCompleted = callback;
        FetchLocalFiles();
    }

    /// <summary>One slot after the other, so that the slots are filled in the same order on every machine.</summary>
    public void FetchLocalFiles() => FetchFrom(0);

    public int LocalFilesFound() => m_SlotData.Count(slot => !slot.IsEmpty);

    /// <summary>
    /// The slot with the latest stamp; the lower number wins a tie. A slot whose stamp could not be read never wins,
    /// and when none has one the first filled slot is taken, so that a damaged first slot does not hide the others.
    /// </summary>
    public int GetNewestSlot()
    {
        long bestTicks = 0;
        var best = -1;
        for (var index = 0; index < m_SlotData.Length; index++)
        {
            var slot = m_SlotData[index];
            if (!slot.IsEmpty && slot.m_TimeStamp.Ticks > bestTicks)
                (bestTicks, best) = (slot.m_TimeStamp.Ticks, index);
        }
        if (best < 0)
            best = Math.Max(0, Array.FindIndex(m_SlotData, slot => !slot.IsEmpty));
        return best + 1;
    }

    public SavePackage? GetSavePackage(int slotIndex) => IsSlot(slotIndex) ? m_SlotData[slotIndex].m_SavePackage : null;

    /// <summary>
    /// Stamps a copy of the record and writes it. The bytes are encoded at once, so later changes of the record do
    /// not reach this write. Writes of a slot follow one another in the order asked for, and each calls back once.
    /// </summary>
    public void SaveLocal(SavePackage record, int slotIndex, Delegate_BoolSignal? callback)
    {
        var slot = m_SlotData[slotIndex];
        var copy = slot.m_SavePackage ??= new SavePackage();
        copy.Copy(record);
        var now = Device.LocalTime();
        copy.timeStamp = now.Ticks;
        slot.m_TimeStamp = now;
        slot.UpdateStrings();
        AsyncSaveLocal(slotIndex, callback);
    }

    /// <summary>Calls back whether the file is gone; a slot whose file stays keeps its bytes.</summary>
    public void DeleteLocal(int slotIndex, Delegate_BoolSignal? callback)
    {
        var slot = m_SlotData[slotIndex];
        if (slot.IsEmpty)
        {
            callback?.Invoke(true);
            return;
        }
        Files.Delete(
            SaveSystemGlobals.GetLocalSaveFilePath(slotIndex + 1),
            deletion =>
            {
                if (deletion.Succeeded)
                    slot.Reset();
                else
                    Log.Warning($"Save slot {slotIndex + 1} could not be deleted: {deletion.Failure?.Message}");
                callback?.Invoke(deletion.Succeeded);
            }
        );
    }

    public void MarkAsOutdated(int slotIndex, bool flag)
    {
        if (IsSlot(slotIndex))
            m_SlotData[slotIndex].m_Outdated = flag;
    }

    internal static bool IsSlot(int slotIndex) => slotIndex is >= 0 and < SaveSystemGlobals.SlotCount;

    private void FetchFrom(int index)
    {
        if (index == m_SlotData.Length)
        {
            OnFetchAllCompleted?.Invoke();
            return;
        }

        var path = SaveSystemGlobals.GetLocalSaveFilePath(index + 1);
        bool exists;
        try
        {
            exists = Files.Exists(path);
        }
        catch (Exception exception)
        {
            Unreadable(index, exception);
            FetchFrom(index + 1);
            return;
        }

        if (!exists)
        {
            m_SlotData[index] = new SlotData();
            FetchFrom(index + 1);
            return;
        }

        Files.Read(
            path,
            read =>
            {
                if (read.Succeeded)
                {
                    var slot = m_SlotData[index];
                    slot.m_Unreadable = false;
                    slot.rawData = read.Data;
                    slot.Deserialize();
                }
                else
                    Unreadable(index, read.Failure);
                FetchFrom(index + 1);
            }
        );
    }

    /// <summary>Taken for damaged rather than empty: a free slot would soon be written over, and the file lost.</summary>
    private void Unreadable(int index, Exception? failure)
    {
        Log.Warning($"Save slot {index + 1} could not be read, and is kept aside: {failure?.Message}");
        m_SlotData[index] = new SlotData { m_Unreadable = true, m_SavePackage = new SavePackage() };
    }

    private void AsyncSaveLocal(int slotIndex, Delegate_BoolSignal? callback)
    {
        var slot = m_SlotData[slotIndex];
        slot.Serialize();
        var bytes = slot.rawData!;
        var path = SaveSystemGlobals.GetLocalSaveFilePath(slotIndex + 1);
        if (!slot.m_Unreadable)
        {
            Write(slotIndex, path, bytes, callback);
            return;
        }

        // The file that could not be read may yet be saved by hand, so it is put aside before being written over.
        Files.Move(
            path,
            path + ".damaged",
            moved =>
            {
                // A file already gone was put aside by an earlier write of this slot, or has gone by itself.
                if (moved.Succeeded || moved.Failure is FileNotFoundException)
                {
                    slot.m_Unreadable = false;
                    Write(slotIndex, path, bytes, callback);
                    return;
                }
                Log.Warning(
                    $"Save slot {slotIndex + 1} could not be saved: its unreadable file could not be put aside."
                );
                callback?.Invoke(false);
            }
        );
    }

    private static void Write(int slotIndex, string path, byte[] bytes, Delegate_BoolSignal? callback) =>
        Files.Write(
            path,
            bytes,
            write =>
            {
                if (!write.Succeeded)
                    Log.Warning($"Save slot {slotIndex + 1} could not be saved: {write.Failure?.Message}");
                callback?.Invoke(write.Succeeded);
            }
        );
}

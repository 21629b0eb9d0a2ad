namespace Sorvel.Save;

public sealed partial class SaveSystem
{
    public void StartPipeline_Reception(Delegate_EmptySignal callback) => throw new NotImplementedException();

    public void SaveGame() => SaveGame(null);

    /// <summary>Writes the current slot when the cache holds changes; otherwise answers true at once.</summary>
    public void SaveGame(Delegate_BoolSignal? callback)
    {
        if (Cache is not { Outdated: true })
        {
            callback?.Invoke(true);
            return;
        }
        throw new NotImplementedException();
    }

    public void SwitchToSlot(int slotIndex, Delegate_BoolSignal callback) => throw new NotImplementedException();

    public void DeleteSlot(int slotIndex, Delegate_EmptySignal callback) => throw new NotImplementedException();

    public void SolveConflict(bool keepRemote) => throw new NotImplementedException();
}

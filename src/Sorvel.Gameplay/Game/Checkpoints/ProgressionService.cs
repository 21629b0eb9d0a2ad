namespace Sorvel.Game;

/// <summary>
/// Fixed answers, and a clear that clears nothing: the save system keeps the real progress, and nothing in the game
/// asks this service about it.
/// </summary>
public sealed class ProgressionService : Component, IProgressionService
{
    public bool m_ValidatingRecord;
    public string m_RecordID = "";

    public void OnStart() { }

    public void SetSaveAvailable(int level, bool available) { }

    public bool IsLevelUnlocked(int level) => false;

    public bool IsSaveAvailable(int level) => false;

    public int GetLastUnlockedLevel() => 4;

    public int GetLastLevelPlayed() => 4;

    public bool IsRorevDiscovered(int id) => false;

    public bool IsGameCompleted() => false;
}

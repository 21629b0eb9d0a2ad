namespace Sorvel.Game;

/// <summary>The player's progress as the level nodes ask about it. The slot itself answers through the save system.</summary>
public interface IProgressionService : IService
{
    void SetSaveAvailable(int level, bool available);
    bool IsLevelUnlocked(int level);
    bool IsSaveAvailable(int level);
    int GetLastUnlockedLevel();
    int GetLastLevelPlayed();
    bool IsRorevDiscovered(int id);
    bool IsGameCompleted();
}

using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Game;

/// <summary>
/// The level is won: the player's progress moves on, the slot is saved, and after a pause the loading scene opens.
/// The finished level's saved state is cleared, so that playing it again starts it afresh.
/// </summary>
public sealed class GameStateLevelComplete : GameState
{
    private const int LastLevel = 7;

    public readonly InputInt m_levelIndex = new();

    /// <summary>Real seconds between the save and the loading scene.</summary>
    public readonly InputFloat m_loadNextLevelDelay = new();

    [Injectable]
    private IInputService m_inputService = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    public override GameStateId id => GameStateId.LevelComplete;

    public override void OnStateUpdate(float dt) { }

    protected override void OnEnter()
    {
        m_inputService.Disable();
        var level = m_levelIndex.value;
        AchievementsManager.Instance.LevelFinished(level);

        var save = SaveSystem.Instance;
        var next = level + 1;
        if (next <= LastLevel)
        {
            if (!save.IsLevelUnlocked(next))
                save.UnlockStage(next);
            save.SetLastStagePlayed(next);

            // The next level's stage index is this level's number.
            save.CleanStageData(level);
        }
        else if (!save.IsStoryComplete())
            save.CompleteStory();
        save.CleanStageData(level - 1);

        if (Scenes.Find<SpeedrunSystem>() is { } speedrun)
            speedrun.OnLevelCompleted(SaveAndLoad);
        else
            SaveAndLoad();
    }

    protected override void OnExit() { }

    private void SaveAndLoad() =>
        SaveSystem.Instance.SaveGame(_ =>
            m_timerService.Schedule(() => ChangeState(GameStateId.LoadScene), m_loadNextLevelDelay.value)
        );
}

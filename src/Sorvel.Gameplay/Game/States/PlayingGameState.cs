using Sorvel.Game.Save;
using Sorvel.LoadIntermediary;

namespace Sorvel.Game;

/// <summary>What the states in which the player plays have in common: saving on request, and ending the level.</summary>
public abstract class PlayingGameState : GameState
{
    /// <summary>The level's number, 1 to 7; its stage index is one less.</summary>
    public readonly InputInt m_levelIndex = new();

    [Injectable]
    protected IGameSaveService m_gameSaveService = null!;

    protected int StageIndex => m_levelIndex.value - 1;

    /// <summary>
    /// Hands the next scene to the loading scene, which this level then opens, and asks for the state that ends the
    /// level. False for any other message.
    /// </summary>
    protected bool LeaveLevel(IGameMessage message)
    {
        var (nextScenePath, next) = message switch
        {
            LevelCompleteMessage complete => (complete.nextScenePath, GameStateId.LevelComplete),
            LeaveLevelMessage leave => (leave.nextScenePath, GameStateId.LeaveLevel),
            _ => ("", GameStateId.None),
        };
        if (next == GameStateId.None)
            return false;

        LoadIntermediarySystem.Instance.SceneToLoad = nextScenePath;
        Set(GameStateDataId.ScenePath, LoadIntermediarySystem.LoadingSceneName);
        ChangeState(next);
        return true;
    }

    /// <summary>Saves the level as it stands; the state goes on.</summary>
    protected void SaveLevel() => m_gameSaveService.SaveState(StageIndex);
}

using Sorvel.Game.Save;
using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>Puts back the level's saved state when the slot holds one, and records whether it did.</summary>
public sealed class GameStateRestoreSession : GameState
{
    public readonly InputInt m_levelIndex = new();

    /// <summary>Restores even when the slot holds nothing for the level.</summary>
    public bool m_forceLoadSave;

    [Injectable]
    private IGameSaveService m_gameSaveService = null!;

    private bool m_continue;

    public override GameStateId id => GameStateId.RestoreSession;

    public override void OnStateUpdate(float dt)
    {
        if (m_continue)
            ChangeState(GameStateId.LevelStart);
    }

    protected override void OnEnter()
    {
        m_gameSaveService.OnRestoreStateComplete += OnRestoreComplete;
        var stage = m_levelIndex.value - 1;
        if (SaveSystem.Instance.IsStageOngoing(stage) || m_forceLoadSave)
        {
            m_gameSaveService.RestoreState(stage);
            return;
        }
        m_continue = true;
        Set(GameStateDataId.GameRestored, false);
    }

    protected override void OnExit() => m_gameSaveService.OnRestoreStateComplete -= OnRestoreComplete;

    private void OnRestoreComplete(bool success)
    {
        Set(GameStateDataId.GameRestored, success);
        m_continue = true;
    }
}

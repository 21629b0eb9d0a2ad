/*
 * Entering starts a restore through the save service, whose completion event sets a flag; the
 * update polls that flag and asks for InGame.
 */
using Sorvel.Game.Save;
using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>Brings the level back to its last save, or to its start when it has none, and plays on.</summary>
public sealed class GameStateRespawn : GameState
{
    public readonly InputInt m_levelIndex = new();

    [Injectable]
    private IGameSaveService m_gameSaveService = null!;

    private bool m_continue;

    public override GameStateId id => GameStateId.Respawn;

    public override void OnStateUpdate(float dt)
    {
        if (m_continue)
            ChangeState(GameStateId.InGame);
    }

    protected override void OnEnter()
    {
        // Subscribed before either restore is asked for, so that a completion raised within the
        // call itself is heard too.
        m_gameSaveService.OnRestoreStateComplete += OnRestoreComplete;
        // Stages count from 0: level 3 is stage 2.
        var stage = m_levelIndex.value - 1;
        if (!SaveSystem.Instance.IsStageOngoing(stage))
        {
            m_gameSaveService.RestoreInitialState();
            return;
        }
        m_gameSaveService.RestoreState(stage);
        m_globalDataService.BroadcastMessage(new GameMessage(GameMessageId.GameRestored, SceneObject));
    }

    protected override void OnExit() => m_gameSaveService.OnRestoreStateComplete -= OnRestoreComplete;

    /// <summary>
    /// The result is not looked at: a failed restore lets play go on too.
    /// </summary>
    private void OnRestoreComplete(bool success) => m_continue = true;
}

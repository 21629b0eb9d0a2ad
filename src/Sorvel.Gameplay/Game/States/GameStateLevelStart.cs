namespace Sorvel.Game;

/// <summary>Tells the level whether it starts afresh or from its saved state, then lets the player play.</summary>
public sealed class GameStateLevelStart : GameState
{
    public override GameStateId id => GameStateId.LevelStart;

    public override void OnStateUpdate(float dt) => ChangeState(GameStateId.InGame);

    protected override void OnEnter()
    {
        var restored = Get<bool>(GameStateDataId.GameRestored);
        var announced = restored ? GameMessageId.GameRestored : GameMessageId.GameFreshStart;
        m_globalDataService.BroadcastMessage(new GameMessage(announced, SceneObject));
    }

    protected override void OnExit() { }
}

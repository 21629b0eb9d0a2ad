namespace Sorvel.Game;

/// <summary>The level's first state, which only moves on: the states after it need the scene to have started.</summary>
public sealed class GameStateInitialization : GameState
{
    public override GameStateId id => GameStateId.Initialization;

    public override void OnStateUpdate(float dt) => ChangeState(GameStateId.RestoreSession);

    protected override void OnEnter() { }

    protected override void OnExit() { }
}

namespace Sorvel.Game;

/// <summary>One state of a level's <see cref="GameStateManager"/>.</summary>
public interface IGameState
{
    GameStateId id { get; }
    GameStateManager? manager { set; }

    void OnStateEnter();
    void OnStateExit();
    void OnStateUpdate(float dt);
}

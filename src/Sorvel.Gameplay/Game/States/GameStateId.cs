/*
 * Names the states of a level's flow; None means no state.
 */
namespace Sorvel.Game;

public enum GameStateId
{
    None,
    Initialization,
    RestoreSession,
    LevelStart,
    InGame,
    Cinematic,
    PlayerDead,
    Respawn,
    LevelComplete,
    LoadScene,
    LeaveLevel,
}

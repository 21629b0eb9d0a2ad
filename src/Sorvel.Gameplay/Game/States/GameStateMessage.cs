/*
 * Bus messages that tell which state was entered or left; a GameState builds one of each on first
 * need and sends it again afterwards.
 */
namespace Sorvel.Game;

public class GameStateMessage(GameMessageId id, GameStateId gameStateId, SceneObject? source) : GameMessage(id, source)
{
    public GameStateId gameStateId { get; } = gameStateId;
}

public sealed class GameStateEnterMessage(GameStateId gameStateId, SceneObject? source)
    : GameStateMessage(GameMessageId.GameStateEnter, gameStateId, source);

public sealed class GameStateExitMessage(GameStateId gameStateId, SceneObject? source)
    : GameStateMessage(GameMessageId.GameStateExit, gameStateId, source);

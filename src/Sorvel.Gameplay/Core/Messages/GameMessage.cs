namespace Sorvel.Core;

public interface IGameMessage
{
    GameMessageId id { get; }
    SceneObject? source { get; }
}

/// <summary>A message on the bus. It never changes, so a sender may build it once; subclasses add a payload.</summary>
public class GameMessage(GameMessageId id, SceneObject? source) : IGameMessage
{
    public GameMessageId id { get; } = id;
    public SceneObject? source { get; } = source;
}

public interface IGameMessageListener
{
    void OnMessage(IGameMessage message);
}

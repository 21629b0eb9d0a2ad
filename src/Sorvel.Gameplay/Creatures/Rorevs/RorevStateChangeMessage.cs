namespace Sorvel.Game;

/// <summary>A Rorev became a Minion, or died: which one, by its identifier.</summary>
public sealed class RorevStateChangeMessage(SceneObject? source, int rorevID)
    : GameMessage(GameMessageId.RorevStateChange, source)
{
    public int rorevID { get; } = rorevID;
}

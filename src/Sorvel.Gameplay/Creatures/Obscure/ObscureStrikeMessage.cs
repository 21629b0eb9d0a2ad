namespace Sorvel.Game;

/// <summary>An Obscure struck at a spot: whatever lies within reach of it takes the blow. A new one for each strike.</summary>
public sealed class ObscureStrikeMessage(SceneObject? source, Vector3 position)
    : GameMessage(GameMessageId.ObscureStrike, source)
{
    public Vector3 position { get; } = position;
}

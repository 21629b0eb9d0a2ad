namespace Sorvel.Core;

public sealed class GamepadSelectionChangedMessage(SceneObject source, SceneObject? selection, float radius)
    : GameMessage(GameMessageId.GamepadSelectionChanged, source)
{
    /// <summary>Null when the selection was cleared.</summary>
    public SceneObject? selection { get; } = selection;

    /// <summary>The size of the cursor; 0 without a selection.</summary>
    public float radius { get; } = radius;
}

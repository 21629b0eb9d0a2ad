using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A black hole out in the dark, the undertow that it draws, and the hook where the undertow grips.</summary>
/// <param name="Undertow">Marks where it takes hold of Verir, and times the pull.</param>
/// <param name="Pull">Swims Verir to the hook while the undertow lasts.</param>
/// <param name="Hook">Where the pull takes him: on the rim of what shelters him, on the side toward the hole.</param>
public sealed record BlackHole(
    SceneObject Root,
    PushVerirToWallAction Undertow,
    MoveVerirToPosition Pull,
    Transform Hook
)
{
    public Vector2 Position => Root.Transform.Position.XY;

    /// <summary>Fires as the undertow takes hold of him, and as it lets go.</summary>
    public OutputEvent Grips => Undertow.TriggerVerirToPositionStart;

    public OutputEvent LetsGo => Undertow.TriggerVerirToPositionEnd;
}

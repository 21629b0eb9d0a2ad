using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A bell that Verir can tow, the states that take it up and let it go, what brings it home, and what fires each time
/// its bud will not take it up, for the note was sung too far off.
/// </summary>
public sealed record TowedBell(
    Bell Bell,
    DraggableObject Object,
    DragState Drag,
    DistanceJoint Tow,
    BellHome Homing,
    OutputEvent BudRefused
)
{
    public Vector2 Position => Bell.Transform.Position.XY;

    public bool IsTowed => Object.IsDragged && Tow.Enabled;

    /// <summary>Hanging where it was built, at rest.</summary>
    public bool IsHome => !IsTowed && Vector2.Distance(Position, Homing.Home) < HomeDrift.Near;
}

using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A draggable seed pod, its two states, what tows it, and what hears the note that takes it up or drops it.</summary>
public sealed record Draggable(
    SceneObject Root,
    DraggableObject Object,
    IdleState Idle,
    DragState Drag,
    DistanceJoint Tow,
    NoteListener Ear
)
{
    public Vector2 Position => Root.Transform.Position.XY;

    public bool IsTowed => Object.IsDragged && Tow.Enabled;
}

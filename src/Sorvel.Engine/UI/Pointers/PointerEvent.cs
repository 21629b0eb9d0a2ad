namespace Sorvel.Engine;

/// <summary>What the mouse or a finger is doing, in screen pixels with y up.</summary>
/// <param name="Delta">The movement since the frame before.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

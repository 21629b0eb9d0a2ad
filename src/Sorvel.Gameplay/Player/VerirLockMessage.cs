namespace Sorvel.Game;

/// <summary>Forbids Verir to swim towards one side. Each lock replaces the last, and <see cref="Direction.None"/> lifts it.</summary>
public sealed class VerirLockMessage(SceneObject? source, Vector3 position, VerirLockMessage.Direction direction)
    : GameMessage(GameMessageId.LockVerirAngleMovement, source)
{
    public enum Direction
    {
        None,
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>Where the lock was sent from.</summary>
    public Vector3 position { get; } = position;
    public Direction direction { get; } = direction;
}

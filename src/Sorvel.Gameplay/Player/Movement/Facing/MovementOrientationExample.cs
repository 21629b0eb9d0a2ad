namespace Sorvel.Game;

/// <summary>Faces the direction of travel, always at the rotation speed.</summary>
public sealed class MovementOrientationExample : DirectionFacing
{
    /// <summary>This object's own when left empty.</summary>
    public Transform? m_objectTrasnform;

    /// <summary>Not read: the turn is as quick at any speed.</summary>
    public readonly InputFloat m_objectSpeed = new();

    public override void OnUpdate(float deltaTime) => Face(m_objectTrasnform, m_rotationSpeed * deltaTime);
}

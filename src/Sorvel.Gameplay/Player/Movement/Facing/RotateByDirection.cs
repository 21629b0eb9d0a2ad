namespace Sorvel.Game;

/// <summary>Faces the direction of travel, at once or at the rotation speed.</summary>
public sealed class RotateByDirection : DirectionFacing
{
    /// <summary>This object's own when left empty.</summary>
    public Transform? m_objectTransform;
    public bool m_immediate = true;

    public override void OnUpdate(float deltaTime) =>
        Face(m_objectTransform, m_immediate ? float.PositiveInfinity : m_rotationSpeed * deltaTime);
}

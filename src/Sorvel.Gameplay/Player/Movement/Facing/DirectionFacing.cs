namespace Sorvel.Game;

/// <summary>Turns a transform's up axis along a direction of travel. With no direction it stays as it is.</summary>
public abstract class DirectionFacing : UpdatedFlowBehaviour
{
    /// <summary>Degrees a second, on the clock of the updater's groups, which runs at a third of real time.</summary>
    public float m_rotationSpeed = 360;
    public readonly InputVector2 m_objectDirection = new();

    /// <param name="turned">This object's own when there is none.</param>
    protected void Face(Transform? turned, float maxDegrees)
    {
        if (m_objectDirection.value.IsNearZero)
            return;

        if (!turned.Exists())
            turned = Transform;
        var wanted = Quaternion.FromTo(Vector3.UnitY, m_objectDirection.value.WithZ(0));
        turned.Rotation = Rotations.RotateTowards(turned.Rotation, wanted, maxDegrees);
    }
}

namespace Sorvel.Game;

/// <summary>
/// Sets a Rorev's depth by how far a reference has come along a path, from its lowest to its highest point, easing
/// in and out near the ends. It works only while the reference is inside the path's area.
/// </summary>
public sealed class MoveRorevOnZ : UpdatedFlowBehaviour
{
    public Transform? spawnTransform;
    public Transform? referenceTransform;
    public Transform? lowestPoint;
    public Transform? highestPoint;
    public readonly InputEvent polygonCollisionEnter = new();
    public readonly InputEvent polygonCollisionExit = new();
    public float highestZ;
    public float lowestZ;

    /// <summary>Distance at each end that counts as being there.</summary>
    public float tolerance = 0.5f;

    private bool m_pointsTaken;
    private Vector2 m_lowest;
    private float m_pathLength;
    private bool m_calculate;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(polygonCollisionEnter))
            m_calculate = true;
        else if (input.name == nameof(polygonCollisionExit))
            m_calculate = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_calculate || referenceTransform is not { } reference || spawnTransform is not { } spawn)
            return;
        var distance = Vector2.Distance(reference.Position.XY, m_lowest);
        var t = Maths.InverseLerp(tolerance, m_pathLength - tolerance, distance);
        var eased = t * t * (3 - 2 * t);
        spawn.Position = spawn.Position.WithZ(lowestZ + (highestZ - lowestZ) * eased);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (m_pointsTaken || lowestPoint is not { } lowest || highestPoint is not { } highest)
            return;
        m_lowest = lowest.Position.XY;
        m_pathLength = Vector2.Distance(m_lowest, highest.Position.XY);
        m_pointsTaken = true;
    }
}

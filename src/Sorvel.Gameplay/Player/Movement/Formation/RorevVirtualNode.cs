namespace Sorvel.Game;

/// <summary>
/// One place of Verir's formation, which a follower is given as its target. It glides to where the formation root
/// puts it, slowing as it nears, so that the followers behind it are drawn smoothly; too far behind, it jumps.
/// </summary>
public sealed class RorevVirtualNode : VirtualNode
{
    /// <summary>Squared: from this far on, the node travels at full speed.</summary>
    public float m_maxDistanceLimit = 16;

    /// <summary>Squared: from this far on, the node is placed at once.</summary>
    public float m_brokenDistance = 100;

    public readonly InputFloat m_speed = new();

    /// <summary>Where it is going, in the world; the formation root writes it every update.</summary>
    public Vector3 targetPosition;

    [Injectable]
    private INodesService m_nodesService = null!;

    private Vector3 m_direction;

    /// <summary>
    /// A step that would reach the place, or pass it, ends on it: a node that overshot would swing to and fro, and its
    /// followers with it.
    /// </summary>
    protected override void DoUpdate(float _dt)
    {
        if (!allVariablesResolved)
            return;

        var position = Transform.Position;
        var squared = Vector3.DistanceSquared(position, targetPosition);
        if (squared >= m_brokenDistance)
        {
            Transform.Position = targetPosition;
            return;
        }

        m_direction = (targetPosition - position).Normalized;
        var ratio = m_maxDistanceLimit == 0 ? 0 : Maths.Clamp01(squared / m_maxDistanceLimit);
        var step = ratio * m_speed.value * _dt;
        if (step >= squared || step * step >= squared)
            Transform.Position = targetPosition;
        else
            Transform.Position = position + m_direction * step;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_nodesService.AddNode(Transform);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_nodesService.RemoveNode(Transform);
    }

    /// <summary>It moves freely in the world, not with whatever it was laid out under.</summary>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Transform.SetParent(null);
    }
}

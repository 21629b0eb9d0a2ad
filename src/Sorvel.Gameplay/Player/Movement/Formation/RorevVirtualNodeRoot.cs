namespace Sorvel.Game;

/// <summary>
/// Verir's formation: it turns with his direction of travel and places its nodes around him, spread in proportion to
/// his speed, so that they gather on him when he stops, and wider as more Varuva follow.
/// </summary>
public sealed class RorevVirtualNodeRoot : FlowBehaviour, IUpdateable, IGameMessageListener
{
    private const float PlayerRadius = 1;

    public readonly NodeList m_nodes = new();
    public float m_rotationSmoothTime = 0.2f;
    public float m_extraSeparationPerRorev = 0.1f;
    public readonly OutputFloat m_nodeMaxSpeed = new();
    public readonly InputFloat m_playerCurrentSpeed = new();
    public readonly InputFloat m_playerMaximumSpeed = new();
    public readonly InputVector2 m_playerDirection = new();
    public readonly InputBool m_isPlayerSprinting = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    private INodesService m_nodesService = null!;

    private float m_smoothVelocity;
    private Vector2 m_movementDirection;
    private Vector3[] m_nodePositions = [];
    private float m_smoothDampValue;
    private float m_smoothDampVelocity;

    public void OnUpdate(float deltaTime)
    {
        Turn(deltaTime);
        Place();
    }

    /// <summary>Verir arrives somewhere else: the nodes are put on him, and spread out again from there.</summary>
    public void OnMessage(IGameMessage message)
    {
        if (message.id != GameMessageId.VerirTeleported)
            return;
        foreach (var record in m_nodes.items)
        {
            if (record.node.Exists())
                record.node.Transform.Position = Transform.Position;
        }
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_nodePositions = new Vector3[m_nodes.items.Length];
        m_nodesService.SetPlayer(Transform, PlayerRadius);
        (m_smoothDampValue, m_smoothDampVelocity) = (0, 0);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
        m_globalDataService.AddMessageListener(GameMessageId.VerirTeleported, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
        m_globalDataService.RemoveMessageListener(GameMessageId.VerirTeleported, this);
    }

    /// <summary>The way of least turn, eased by a spring; with no direction it keeps its heading.</summary>
    private void Turn(float deltaTime)
    {
        if (!m_playerDirection.value.IsNearZero)
            m_movementDirection = m_playerDirection.value;

        var target = Heading(m_movementDirection);
        var angles = Transform.EulerAngles;
        var delta = Maths.DeltaAngle(angles.Z, target);
        var angle = Maths.SmoothDamp(angles.Z, angles.Z + delta, ref m_smoothVelocity, m_rotationSmoothTime, deltaTime);
        Transform.EulerAngles = angles with { Z = angle };
    }

    private void Place()
    {
        var maximum = m_playerMaximumSpeed.value;
        var ratio = maximum == 0 ? 0 : Maths.Clamp01(m_playerCurrentSpeed.value / maximum);
        var spread = m_extraSeparationPerRorev * (m_nodesService.totalFollowers / 3 + 1) + 1;
        var records = m_nodes.items;
        if (m_nodePositions.Length != records.Length)
            m_nodePositions = new Vector3[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            m_nodePositions[i] = records[i].targetPosition * spread * ratio;
            if (records[i].node.Exists())
                records[i].node.targetPosition = Transform.TransformPoint(m_nodePositions[i]);
        }
    }

    /// <summary>The turn about the view axis that takes up onto the direction, in 0 to 360 degrees.</summary>
    private static float Heading(Vector2 direction)
    {
        if (direction.IsNearZero)
            return 0;
        var degrees = MathF.Atan2(-direction.X, direction.Y) * Maths.RadiansToDegrees;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    /// <summary>A node of the formation, and its place in the root's frame at full spread.</summary>
    public sealed class Node
    {
        public RorevVirtualNode node = null!;
        public Vector3 targetPosition;
    }

    public sealed class NodeList : ReorderableList<Node>;
}

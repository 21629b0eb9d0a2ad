using System.Collections.ObjectModel;

namespace Sorvel.Game;

/// <summary>
/// Spreads Verir's followers over the anchors around him, so that they do not crowd onto him: each new follower goes
/// to the anchor that has the fewest. In the chain mode each follower follows the one before it instead, starting from
/// Verir, and one link of the chain is made a frame.
/// </summary>
public sealed class NodesService : Component, INodesService
{
    private const float NodeReach = 0.01f;

    private readonly List<VerirNode> m_nodes = new(4);
    private readonly List<INodeFollower> m_allFollowers = new(50);
    private readonly List<INodeFollower> m_auxList = new(50);
    private readonly Comparison<VerirNode> m_byName = static (a, b) =>
        string.Compare(a.transform.SceneObject.Name, b.transform.SceneObject.Name, StringComparison.CurrentCulture);
    private readonly Comparison<INodeFollower> m_byChainDistance;

    private ReadOnlyCollection<INodeFollower> m_followersView = null!;
    private ReadOnlyCollection<VerirNode> m_nodesView = null!;
    private Transform? m_player;
    private float m_playerRadius;
    private bool m_oneToOneEnabled;
    private Transform? m_auxTransform;
    private float m_auxRadius;

    public NodesService() => m_byChainDistance = (a, b) => ChainDistance(a).CompareTo(ChainDistance(b));

    public event FollowerEventDelegate? OnFollowerCreated;
    public event FollowerEventDelegate? OnFollowerDestroyed;

    public int totalFollowers => m_allFollowers.Count;
    public IReadOnlyList<INodeFollower> followers => m_followersView;
    public IReadOnlyList<VerirNode> nodes => m_nodesView;

    public void OnStart()
    {
        m_followersView = m_allFollowers.AsReadOnly();
        m_nodesView = m_nodes.AsReadOnly();
    }

    public void SetPlayer(Transform _transform, float _radius) => (m_player, m_playerRadius) = (_transform, _radius);

    public void AddNode(Transform _transform)
    {
        if (m_nodes.Exists(node => Same(node.transform, _transform)))
            return;
        m_nodes.Add(new VerirNode(_transform));
        m_nodes.Sort(m_byName);
    }

    public void RemoveNode(Transform _transform) => m_nodes.RemoveAll(node => Same(node.transform, _transform));

    public INodeFollower CreateFollower(Transform _transform, float _radius)
    {
        var follower = new NodeFollower(_transform, _radius);
        OnFollowerCreated?.Invoke(new FollowerEventArgs(follower));
        return follower;
    }

    public void DestroyFollower(INodeFollower _follower)
    {
        RemoveFollower(_follower);
        OnFollowerDestroyed?.Invoke(new FollowerEventArgs(_follower));
    }

    public void AddFollower(INodeFollower _follower)
    {
        VerirNode? chosen = null;
        foreach (var node in m_nodes)
        {
            if (chosen is null || node.count < chosen.count)
                chosen = node;
        }
        if (chosen is null)
            return;

        var follower = (NodeFollower)_follower;
        (follower.node, follower.target, follower.targetRadius) = (chosen, chosen.transform, NodeReach);
        chosen.followers.Add(follower);
        m_allFollowers.Add(follower);
    }

    /// <summary>Takes one entry of it off its anchor and out of the count. Where it was told to go stays as it was.</summary>
    public void RemoveFollower(INodeFollower _follower)
    {
        _follower.node?.followers.Remove(_follower);
        m_allFollowers.Remove(_follower);
    }

    public INodeFollower? FindFollower(Transform _transform) =>
        m_allFollowers.Find(follower => Same(follower.@object, _transform));

    public void SetCustomTarget(INodeFollower _follower, Transform _transform, float _targetRadius)
    {
        RemoveFollower(_follower);
        var follower = (NodeFollower)_follower;
        (follower.target, follower.targetRadius) = (_transform, _targetRadius);
    }

    /// <summary>Followers follow each other from Verir on. Those added later join the chain when it is next begun.</summary>
    public void SetOneToOneFollow()
    {
        if (m_allFollowers.Count == 0)
            return;
        m_oneToOneEnabled = true;
        m_auxList.AddRange(m_allFollowers);
        (m_auxTransform, m_auxRadius) = (m_player, m_playerRadius);
    }

    public void SetNormalFollow()
    {
        m_oneToOneEnabled = false;
        foreach (var follower in m_allFollowers)
        {
            var own = (NodeFollower)follower;
            (own.target, own.targetRadius) = (own.node?.transform, NodeReach);
        }
    }

    /// <summary>One link a frame: the follower nearest the end of the chain joins it and becomes its end.</summary>
    protected override void Tick()
    {
        if (!m_oneToOneEnabled || m_allFollowers.Count == 0)
            return;

        if (m_auxList.Count == 0)
        {
            m_auxList.AddRange(m_allFollowers);
            (m_auxTransform, m_auxRadius) = (m_player, m_playerRadius);
        }
        m_auxList.Sort(m_byChainDistance);
        var nearest = (NodeFollower)m_auxList[0];
        (nearest.target, nearest.targetRadius) = (m_auxTransform, m_auxRadius);
        (m_auxTransform, m_auxRadius) = (nearest.@object, nearest.objectRadius);
        m_auxList.RemoveAt(0);
    }

    private float ChainDistance(INodeFollower follower) =>
        follower.@object.Exists() && m_auxTransform.Exists()
            ? Vector3.DistanceSquared(follower.@object.Position, m_auxTransform.Position)
            : float.PositiveInfinity;

    /// <summary>A destroyed transform is as missing as none.</summary>
    private static bool Same(Transform? a, Transform? b) => a.Exists() ? a == b : !b.Exists();

    /// <summary>The only kind of follower that the service moves: it alone writes where one goes.</summary>
    public sealed class NodeFollower(Transform _object, float _objectRadius) : INodeFollower
    {
        public VerirNode? node { get; internal set; }
        public Transform @object { get; } = _object;
        public float objectRadius { get; } = _objectRadius;
        public Transform? target { get; internal set; }
        public float targetRadius { get; internal set; }
    }
}

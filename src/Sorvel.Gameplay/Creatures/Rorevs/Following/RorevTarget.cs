namespace Sorvel.Game;

/// <summary>
/// Turns a Rorev's wish to follow into a follower of Verir's anchors, and publishes where it should swim and how close
/// it must come; a mixer can take the target over.
/// </summary>
public sealed class RorevTarget : FlowBehaviour, ITargetOverridable, IUpdateable
{
    private const float FollowerRadius = 0.5f;
    private const float OverrideRadius = 0.01f;

    /// <summary>The object registered as follower: the Rorev's root, where its fusion condition sits.</summary>
    public Transform? m_rorevRoot;

    public readonly InputBool m_follow = new();
    public readonly OutputTransform m_target = new();
    public readonly OutputFloat m_targetRadius = new();

    [Injectable]
    private INodesService m_nodesService = null!;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private INodeFollower? m_follower;
    private bool m_overridden;

    public Transform? CurrentTarget => m_target.outputValue;

    public float CurrentRadius => m_targetRadius.outputValue;

    public void OverrideTarget(Transform? target)
    {
        m_overridden = target is not null;
        if (target is not null)
            (m_target.value, m_targetRadius.value) = (target, OverrideRadius);
        else
            (m_target.value, m_targetRadius.value) = (m_follower?.target, m_follower?.targetRadius ?? 0);
    }

    /// <summary>The service may move the follower to another anchor or partner at any time; its target is copied here.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (m_follow.value && m_follower is null && m_rorevRoot is not null)
        {
            m_follower = m_nodesService.CreateFollower(m_rorevRoot, FollowerRadius);
            m_nodesService.AddFollower(m_follower);
            (m_target.value, m_targetRadius.value) = (m_follower.target, m_follower.targetRadius);
        }
        else if (!m_follow.value && m_follower is not null)
        {
            DropFollower();
        }

        if (m_follower is null || m_overridden)
            return;
        if (m_follower.target != m_target.value)
            m_target.value = m_follower.target;
        if (!Approximately(m_follower.targetRadius, m_targetRadius.value))
            m_targetRadius.value = m_follower.targetRadius;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
        if (m_follower is not null)
            DropFollower();
    }

    /// <summary>Equal within a millionth of the larger, or within a few of the smallest floats near zero.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private void DropFollower()
    {
        m_nodesService.DestroyFollower(m_follower!);
        m_follower = null;
        (m_target.value, m_targetRadius.value) = (null, 0);
    }
}

namespace Sorvel.Game;

/// <summary>
/// Lets two following Varuva of the same identifier fuse: they leave the formation to home in on each other, and after
/// the fusion time the one that found the other survives with its notes while the other dies. It sits on the object
/// that is registered as follower, since the partner search and the follower events compare against its transform.
/// A fusion whose partner is destroyed or stops following is called off, and whoever still follows rejoins the
/// formation: neither is left swimming towards nothing.
/// </summary>
public sealed class RorevFusionCondition : FlowBehaviour, IUpdateable
{
    private const float PartnerRadius = 0.01f;
    private const float StartDistance = 0.1f;

    public readonly InputInt m_rorevId = new();

    /// <summary>Whose follower is looked up when this is enabled.</summary>
    public Transform? m_rorevRoot;

    /// <summary>Collisions with the partner's are ignored from the pairing on, so that they can overlap.</summary>
    public Collider? m_rorevCollider;

    public readonly InputFloat m_fusionDistance = new();
    public readonly InputFloat m_fusionDuration = new();
    public readonly InputFloat m_distanceToTarget = new();
    public readonly InputInt m_remainingNotes = new();

    public readonly OutputBool m_fusionTargetFound = new();
    public readonly OutputBool m_fusionSurvivor = new();
    public readonly OutputInt m_notesToAdd = new();

    public readonly OutputEvent m_onFusionStarted = new();
    public readonly OutputEvent m_onFusionSurvived = new();
    public readonly OutputEvent m_onFusionDeath = new();

    [Injectable]
    private INodesService m_nodesService = null!;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private INodeFollower? m_follower;
    private int m_candidateIndex;
    private bool m_inProgress;
    private float m_elapsed;
    private RorevFusionCondition? m_partner;
    private bool m_partnerFinished;

    public OutputEvent onFusionDeath => m_onFusionDeath;

    public void OnUpdate(float deltaTime)
    {
        if (!allVariablesResolved)
            return;

        if (m_fusionTargetFound.value)
        {
            if (PartnerLost())
                CancelFusion();
            else if (m_inProgress)
                Fuse(deltaTime);
            else if (m_distanceToTarget.value <= StartDistance)
                StartFusion();
            return;
        }
        LookForPartner();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_nodesService.OnFollowerCreated += OnFollowerCreated;
        m_nodesService.OnFollowerDestroyed += OnFollowerDestroyed;
        m_globalUpdater.Register(this, false);

        // The service stops listing a follower that is paired, so during a fusion the one already held is kept.
        var found = m_rorevRoot is null ? null : m_nodesService.FindFollower(m_rorevRoot);
        m_follower = found ?? (m_fusionTargetFound.value ? m_follower : null);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_nodesService.OnFollowerCreated -= OnFollowerCreated;
        m_nodesService.OnFollowerDestroyed -= OnFollowerDestroyed;
        m_globalUpdater.Unregister(this, false);
    }

    private void OnFollowerCreated(FollowerEventArgs args)
    {
        if (args.follower.@object == Transform)
            m_follower = args.follower;
    }

    private void OnFollowerDestroyed(FollowerEventArgs args)
    {
        if (args.follower == m_follower)
            m_follower = null;
    }

    /// <summary>One candidate an update, taking the followers in turn, so that many Varuva cost little each frame.</summary>
    private void LookForPartner()
    {
        var followers = m_nodesService.followers;
        if (m_follower is null || followers.Count == 0)
            return;

        m_candidateIndex = (m_candidateIndex + 1) % followers.Count;
        var candidate = followers[m_candidateIndex];
        if (candidate.@object == Transform || !candidate.@object.Exists())
            return;
        var partner = candidate.@object.SceneObject.Get<RorevFusionCondition>();

        // A partner that is switched off would never end its half of the fusion.
        if (
            partner is not { IsActiveAndEnabled: true, m_follower: not null }
            || partner.m_rorevId.value != m_rorevId.value
        )
            return;
        if (Vector3.Distance(Transform.Position, partner.Transform.Position) > m_fusionDistance.value)
            return;

        Pair(partner);
    }

    private void Pair(RorevFusionCondition partner)
    {
        (partner.m_fusionTargetFound.value, partner.m_fusionSurvivor.value) = (true, false);
        (m_fusionTargetFound.value, m_fusionSurvivor.value) = (true, true);
        m_notesToAdd.value = partner.m_remainingNotes.value;
        (m_partner, partner.m_partner) = (partner, this);
        (m_partnerFinished, partner.m_partnerFinished) = (false, false);
        (m_inProgress, partner.m_inProgress) = (false, false);
        IgnorePartnerCollisions(true);
        m_nodesService.SetCustomTarget(m_follower!, partner.Transform, PartnerRadius);
        m_nodesService.SetCustomTarget(partner.m_follower!, Transform, PartnerRadius);
    }

    private void StartFusion()
    {
        m_onFusionStarted.Trigger();
        (m_inProgress, m_elapsed) = (true, 0);
    }

    private void Fuse(float deltaTime)
    {
        m_elapsed += deltaTime;
        if (m_elapsed < m_fusionDuration.value)
            return;

        // The partner ends its own half in its own update; from now on its going away is expected.
        m_fusionTargetFound.value = false;
        m_inProgress = false;
        if (m_partner.Exists())
            m_partner.m_partnerFinished = true;
        m_partner = null;
        if (m_fusionSurvivor.value)
        {
            m_nodesService.AddFollower(m_follower!);
            m_onFusionSurvived.Trigger();
        }
        else
        {
            m_nodesService.DestroyFollower(m_follower!);
            m_onFusionDeath.Trigger();
        }
    }

    /// <summary>Its own follower is needed to the end; the partner's only until the partner has ended its half.</summary>
    private bool PartnerLost() =>
        m_follower is null
        || !m_partnerFinished && (!m_partner.Exists() || !m_partner.IsActiveAndEnabled || m_partner.m_follower is null);

    private void CancelFusion()
    {
        IgnorePartnerCollisions(false);
        m_partner = null;
        (m_fusionTargetFound.value, m_fusionSurvivor.value, m_notesToAdd.value) = (false, false, 0);
        (m_inProgress, m_elapsed) = (false, 0);
        if (m_follower is not null)
            m_nodesService.AddFollower(m_follower);
    }

    private void IgnorePartnerCollisions(bool ignore)
    {
        if (m_rorevCollider.Exists() && m_partner?.m_rorevCollider is { } other && other.Exists())
            Physics.IgnoreCollision(m_rorevCollider, other, ignore);
    }
}

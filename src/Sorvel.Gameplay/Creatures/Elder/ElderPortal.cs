namespace Sorvel.Game;

/// <summary>
/// Carries Verir, his anchors and his followers somewhere else when he swims into it: his own steering is switched
/// off, he is drawn to the portal's centre, after a while everything jumps to the target, and a little later he may
/// swim again.
/// </summary>
public sealed class ElderPortal : UpdatedFlowBehaviour, ITriggerListener
{
    private const string UnplugMovementGlobal = "player/unplugMovement";

    /// <summary>Seconds of game time from the entry to the jump.</summary>
    public float m_teleportStartDelay;

    /// <summary>Seconds of game time from the jump until Verir is given his steering back.</summary>
    public float m_teleportFinishDelay;

    public readonly InputTransform m_target = new();
    public readonly InputTransform m_verirTransform = new();

    /// <summary>Units a second of the updater's own grouped clock, which runs at a third of real time.</summary>
    public float m_speedCenterAlign;

    public readonly OutputEvent m_onTeleportStart = new();
    public readonly OutputEvent m_onTeleport = new();
    public readonly OutputEvent m_onTeleportFinish = new();

    /// <summary>How the portal and its target are drawn in a map.</summary>
    public Color m_teleportLineColor = new(0, 0, 1, 1);

    [Injectable]
    private INodesService m_nodesService = null!;

    private bool m_teleporting;
    private bool m_aligned;
    private IVariable<bool>? m_playerUnplugMovement;

    /// <summary>Where the followers land around the target, taken in turn.</summary>
    private readonly Vector3[] m_FollowerAngles = [new(2, 0, 0), new(0, 2, 0), new(-2, 0, 0), new(0, -2, 0)];

    public bool IsTeleporting => m_teleporting;

    public void OnTriggerEnter(Collider other)
    {
        if (m_teleporting || m_verirTransform.value is not { } verir || !verir.Exists() || other.Transform != verir)
            return;

        (m_teleporting, m_aligned) = (true, false);
        UnplugMovement(true);
        if (m_teleportStartDelay > 0)
            StartRoutine(JumpAfterDelay());
        else
            Jump();
        m_onTeleportStart.Trigger();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_teleporting || m_aligned || m_verirTransform.value is not { } verir || !verir.Exists())
            return;

        var offset = Transform.Position.XY - verir.Position.XY;
        var step = m_speedCenterAlign * deltaTime;
        if (offset.Length() > step)
        {
            verir.Position = (verir.Position.XY + offset.Normalized * step).WithZ(0);
        }
        else
        {
            verir.Position = Transform.Position;
            m_aligned = true;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_teleporting = m_aligned = false;
    }

    /// <summary>A portal switched off in mid-teleport gives up the journey, and gives Verir his steering back.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!m_teleporting)
            return;
        StopAllRoutines();
        m_teleporting = false;
        UnplugMovement(false);
    }

    private IEnumerable<Wait> JumpAfterDelay()
    {
        yield return Wait.Seconds(m_teleportStartDelay);
        Jump();
    }

    private void Jump()
    {
        var target = m_target.value!.Position;
        var followers = m_nodesService.followers;
        for (var i = 0; i < followers.Count; i++)
            followers[i].@object.Position = target + m_FollowerAngles[i % m_FollowerAngles.Length];

        var landing = target.XY.WithZ(0);
        m_verirTransform.value!.Position = landing;
        foreach (var node in m_nodesService.nodes)
            node.transform.Position = landing;
        // The pull ends with the jump, or it would drag Verir back to the portal that he has left.
        m_aligned = true;
        m_onTeleport.Trigger();

        if (m_teleportFinishDelay > 0)
            StartRoutine(FinishAfterDelay());
        else
            Finish();
    }

    private IEnumerable<Wait> FinishAfterDelay()
    {
        yield return Wait.Seconds(m_teleportFinishDelay);
        Finish();
    }

    private void Finish()
    {
        m_teleporting = false;
        UnplugMovement(false);
        m_onTeleportFinish.Trigger();
    }

    private void UnplugMovement(bool isUnplugged)
    {
        if (m_playerUnplugMovement is null && m_globalDataService.TryGetVariable(UnplugMovementGlobal, out var global))
            m_playerUnplugMovement = global as IVariable<bool>;
        m_playerUnplugMovement?.value = isUnplugged;
    }
}

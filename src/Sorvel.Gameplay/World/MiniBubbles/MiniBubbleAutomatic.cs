namespace Sorvel.Game;

/// <summary>
/// A mini bubble that carries Verir inside it. He moves with the player's input but never past its rim, and it breaks
/// once he has kept moving in it for <see cref="m_breakCortexTime"/> seconds without a pause.
/// </summary>
public sealed class MiniBubbleAutomatic : AbstractMiniBubble
{
    private const float SmallestLength = 0.00001f;

    /// <summary>Otherwise it sets off along its route as soon as it is updated.</summary>
    public bool m_verirActivatesMovement = true;
    public float m_breakCortexTime = 3;
    public readonly InputFloat m_inputSpeed = new();
    public readonly InputVector2 m_inputDirection = new();

    /// <summary>Once a scene, when it first sets off.</summary>
    public readonly OutputEvent m_startMovement = new();

    private bool m_movementNotified;
    private bool m_movementInProcess;
    private bool m_notifyDied;

    /// <summary>Where Verir is in it, from its centre.</summary>
    private Vector3 m_relativePosition;
    private ITimer? m_timerVerir;

    public override bool IsVerirInside()
    {
        var wasInside = m_isVerirInside.value;
        var inside = base.IsVerirInside();
        if (!wasInside && inside && Player is { } player)
            m_relativePosition = player.Position - Transform.Position;
        return inside;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_bubbleDied.value)
        {
            if (!m_notifyDied)
            {
                m_isVerirInside.value = false;
                ReleaseVerir();
                m_onExit.Trigger();
                m_notifyDied = true;
            }
            return;
        }
        base.OnUpdate(deltaTime);
        if (m_movementInProcess && !m_movementNotified)
        {
            m_movementNotified = true;
            m_startMovement.Trigger();
        }
        if (!IsVerirInside() || Player is not { } player)
        {
            m_timerVerir?.Stop();
            return;
        }

        if (m_playerSpeed.value <= 0)
            m_timerVerir?.Stop();
        else if (m_timerVerir is { running: false })
            m_timerVerir.Start();
        m_movementInProcess = true;

        var centre = Transform.Position;
        if (m_playerSpeed.value == 0)
        {
            player.Position = centre + m_relativePosition;
            return;
        }
        var candidate = player.Position + (m_inputDirection.value * (m_inputSpeed.value * deltaTime)).WithZ(0);
        if (Vector3.DistanceSquared(candidate, centre) > m_sqrRadius)
        {
            var outward = candidate - centre;
            var length = outward.Length();
            candidate = centre + (length < SmallestLength ? Vector3.Zero : outward / length) * m_radius.value;
        }
        player.Position = candidate;
        m_relativePosition = player.Position - centre;
    }

    protected override void OnActivated()
    {
        base.OnActivated();

        // A bubble that comes back after its death must be able to announce its next death too.
        m_notifyDied = false;
    }

    /// <summary>A route that is put away must not break the bubble while it is gone.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_timerVerir?.Stop();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        m_movementNotified = m_notifyDied = false;
        m_movementInProcess = !m_verirActivatesMovement;
        m_relativePosition = Vector3.Zero;
        m_timerVerir = m_timerService.GetTimer();
        m_timerVerir.SetTargetTime(m_breakCortexTime);
        m_timerVerir.OnTimerComplete += KillBubble;
    }

    protected override void OnRemovedMiniBubble() => GiveBack(ref m_timerVerir, KillBubble);
}

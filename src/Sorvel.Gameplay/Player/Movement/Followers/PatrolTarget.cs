namespace Sorvel.Game;

/// <summary>
/// A target that walks a closed loop of waypoints for a follower to chase: it moves on to the next one when the
/// creature reaches it, after a pause when one is set. The waypoints are in this object's frame, which is cut loose
/// from its parent at the first tick so that the route stays where it was laid out.
/// </summary>
public sealed class PatrolTarget : FlowBehaviour, IUpdateable
{
    public bool m_activateOnStart;
    public float m_delayBetweenPoints;
    public float m_minimumTargetDistance = 0.1f;

    /// <summary>The creature that patrols.</summary>
    public readonly InputTransform m_objectTransform = new();

    public Vector3[] m_wayPoints = [];
    public readonly InputEvent m_activate = new();
    public readonly InputEvent m_deactivate = new();
    public readonly OutputTransform m_target = new();
    public readonly OutputInt m_targetIndex = new();

    /// <summary>The colour of the route where the route is drawn.</summary>
    public Color m_linesColor = new(1, 0, 0);

    public bool m_hideObject;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private bool m_active;
    private ITimer? m_timer;
    private Transform? m_myTransform;

    public Vector3[] wayPoints => m_wayPoints;
    public bool active => m_active;

    /// <summary>Made when the patrol is first active, or sooner when a reset or a restore needs it before then.</summary>
    private Transform Target =>
        m_myTransform ??= Scenes.Spawn("_myTargetTransform", Transform.Position.XY.WithZ(0)).Transform;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_activate))
            Activate();
        else if (input.name == nameof(m_deactivate))
            Deactivate();
    }

    public void Activate()
    {
        SetClosestAsTarget();
        m_target.value = Target;
        m_active = true;
    }

    public void Deactivate()
    {
        m_active = false;
        m_target.value = null;
        m_targetIndex.value = 0;
    }

    /// <summary>Resumes the loop where the creature is now, as after a restore.</summary>
    public void SetClosestAsTarget()
    {
        if (m_wayPoints.Length == 0)
        {
            Target.Position = Transform.Position;
            return;
        }
        var creature =
            m_objectTransform.value is { } moved && moved.Exists()
                ? Transform.InverseTransformPoint(moved.Position)
                : Vector3.Zero;
        var closest = 0;
        for (var i = 1; i < m_wayPoints.Length; i++)
        {
            if (
                Vector3.DistanceSquared(m_wayPoints[i], creature)
                < Vector3.DistanceSquared(m_wayPoints[closest], creature)
            )
                closest = i;
        }
        m_targetIndex.value = closest;
        Target.Position = Transform.TransformPoint(m_wayPoints[closest]);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!m_active || m_objectTransform.value is not { } creature || !creature.Exists())
            return;
        if (Vector3.Distance(creature.Position, Target.Position) > m_minimumTargetDistance)
            return;

        if (m_delayBetweenPoints <= 0)
        {
            NextWayPoint();
        }
        else if (m_timer is null)
        {
            m_timer = m_timerService.GetTimer();
            m_timer.OnTimerComplete += OnWaitOver;
            m_timer.SetTargetTime(m_delayBetweenPoints);
            m_timer.Start();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ = Target;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Transform.SetParent(null);
        if (m_activateOnStart)
            Activate();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
        CancelWait();
        SetClosestAsTarget();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
        CancelWait();
    }

    private void OnWaitOver()
    {
        NextWayPoint();
        CancelWait();
    }

    private void NextWayPoint()
    {
        if (m_wayPoints.Length == 0)
            return;
        m_targetIndex.value = (m_targetIndex.value + 1) % m_wayPoints.Length;
        Target.Position = Transform.TransformPoint(m_wayPoints[m_targetIndex.value]);
    }

    private void CancelWait()
    {
        if (m_timer is null)
            return;
        m_timer.Stop();
        m_timer.OnTimerComplete -= OnWaitOver;
        m_timerService.RemoveTimer(m_timer);
        m_timer = null;
    }
}

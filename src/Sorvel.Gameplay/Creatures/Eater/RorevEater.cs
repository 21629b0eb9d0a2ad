using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>
/// A predator bound to its spawn point. It wakes as Verir comes near while a Rorev is within its reach, goes after the
/// nearest one, swallows it, rests, and swims home. It moves nothing itself: it publishes a target and the limits of
/// speed and acceleration for the mover that carries it, and its animation controller pulls the swallowed Rorev in.
/// </summary>
public sealed class RorevEater : FlowBehaviour, IUpdateable, IReachingEntity
{
    public enum State
    {
        None,
        Idle,
        Follow,
        Eating,
        Resting,
        ComeBack,
    }

    /// <summary>Squared distance from home within which it counts as back.</summary>
    private const float HomeSquared = 0.2f;

    /// <summary>Verir must be closer than this; it is also how far it looks for a Rorev.</summary>
    public float m_verirDetectionRadius = 20;

    /// <summary>Farther than this from its spawn point, it gives up and swims home.</summary>
    public float m_maxDistanceSpawnPoint = 20;

    /// <summary>A Rorev closer than this is swallowed.</summary>
    public float m_distanceRorevEating = 1;

    /// <summary>Seconds of rest after a meal.</summary>
    public float m_restingCooldown = 4;

    /// <summary>Seconds that swallowing takes; the Rorev dies at the end of it.</summary>
    public float m_eatingDuration = 2;

    /// <summary>
    /// When its radius is above zero, the circle that it hunts in: a Verir or a Rorev outside it is out of its reach,
    /// so that a wide reach stays in its own room and never wakes it for a neighbour's Varuva.
    /// </summary>
    public Vector2 m_huntingGroundCentre;

    public float m_huntingGroundRadius;

    /// <summary>The identifiers of the Varuva that it may eat; empty, it eats any Rorev.</summary>
    public List<int> m_varuvaAllowed = [];

    public float m_chaseMaxSpeed = 15;
    public float m_chaseAcceleration = 10;
    public float m_comeBackMaxSpeed = 7;
    public float m_comeBackAcceleration = 4;

    /// <summary>How the detection radius is drawn on a map; the game never shows it.</summary>
    public Color m_detectionAreaColor = new(1, 0, 0, 1);

    public readonly InputTransform m_verirTransform = new();
    public readonly OutputTransform m_followTarget = new();
    public readonly OutputTransform m_rorevTarget = new();
    public readonly OutputRorevEaterState m_state = new();
    public readonly OutputFloat m_maxSpeed = new();
    public readonly OutputFloat m_acceleration = new();

    public readonly OutputEvent m_activateChase = new();
    public readonly OutputEvent m_deactivateChase = new();
    public readonly OutputEvent m_onEating = new();
    public readonly OutputEvent m_onResting = new();
    public readonly OutputEvent m_onComeBack = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private State m_stateRequested = State.Idle;
    private IRorev? m_prey;
    private ITimer? m_eatingTimer;
    private ITimer? m_restingTimer;
    private Transform? m_spawnPoint;
    private float m_sqrDetectionRadius;
    private float m_sqrMaxDistanceSpawnPoint;
    private float m_sqrDistanceRorevEating;
    private float m_previousSqrDistanceSpawnPoint;
    private bool m_hasAllowedList;
    private RorevEaterAnimController? m_animController;
    private Func<IEntity, bool>? m_allowed;

    public float detectionRadius => m_verirDetectionRadius;

    public float Reach => detectionRadius;
    public EntityTag entityTag => EntityTag.RorevEater;
    public Transform transform => Transform;

    /// <summary>The state asked for, to be taken at the next update; None when nothing is asked.</summary>
    public State stateRequested => m_stateRequested;

    public void RequestState(State state) => m_stateRequested = state;

    public void OnUpdate(float deltaTime)
    {
        if (m_stateRequested != State.None)
        {
            var requested = m_stateRequested;
            m_stateRequested = State.None;
            SetState(requested);
        }

        switch (m_state.value)
        {
            case State.Idle:
                CheckVerir();
                break;
            case State.Follow:
                CheckVerir();
                CheckSpawnPoint(FindNearestRorev());
                break;
            case State.ComeBack:
                CheckSpawnPoint(false);
                break;
        }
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
        DestroyTimer(ref m_eatingTimer, OnEatingComplete);
        DestroyTimer(ref m_restingTimer, OnRestingComplete);
    }

    protected override void OnFirstTick()
    {
        m_state.value = State.Idle;
        m_sqrDetectionRadius = m_verirDetectionRadius * m_verirDetectionRadius;
        m_sqrMaxDistanceSpawnPoint = m_maxDistanceSpawnPoint * m_maxDistanceSpawnPoint;
        m_sqrDistanceRorevEating = m_distanceRorevEating * m_distanceRorevEating;
        m_spawnPoint = Transform.Parent;
        m_previousSqrDistanceSpawnPoint = 0;
        m_hasAllowedList = m_varuvaAllowed.Count > 0;
        m_allowed = m_hasAllowedList ? IsAllowed : null;
        SetState(State.Idle);
        m_animController = SceneObject.GetInChildren<RorevEaterAnimController>();
    }

    /// <summary>The state is published before the entry actions run, so what they fire already sees the new state.</summary>
    private void SetState(State state)
    {
        Exit(m_state.value);
        m_state.value = state;
        Enter(state);
    }

    private void Enter(State state)
    {
        switch (state)
        {
            case State.None:
            case State.Idle:
                break;
            case State.Follow:
                (m_maxSpeed.value, m_acceleration.value) = (m_chaseMaxSpeed, m_chaseAcceleration);
                m_followTarget.value = m_verirTransform.value;
                m_activateChase.Trigger();
                break;
            case State.Eating:
                m_maxSpeed.value = 0;
                if (m_eatingDuration > 0)
                {
                    StartTimer(ref m_eatingTimer, m_eatingDuration, OnEatingComplete);
                    m_onEating.Trigger();
                }
                else
                {
                    RequestState(State.Resting);
                    KillPrey();
                }
                break;
            case State.Resting:
                (m_maxSpeed.value, m_acceleration.value) = (0, 10000);
                if (m_restingCooldown > 0)
                {
                    StartTimer(ref m_restingTimer, m_restingCooldown, OnRestingComplete);
                    m_onResting.Trigger();
                }
                else
                    RequestState(State.ComeBack);
                break;
            case State.ComeBack:
                (m_maxSpeed.value, m_acceleration.value) = (m_comeBackMaxSpeed, m_comeBackAcceleration);
                m_followTarget.value = m_spawnPoint;
                m_onComeBack.Trigger();
                break;
            default:
                throw new ArgumentOutOfRangeException("_state", state, null);
        }
    }

    private void Exit(State state)
    {
        switch (state)
        {
            case State.None:
            case State.Idle:
            case State.ComeBack:
                break;
            case State.Follow:
                m_followTarget.value = null;
                m_deactivateChase.Trigger();
                break;
            case State.Eating:
                DestroyTimer(ref m_eatingTimer, OnEatingComplete);
                break;
            case State.Resting:
                DestroyTimer(ref m_restingTimer, OnRestingComplete);
                break;
            default:
                throw new ArgumentOutOfRangeException("_state", state, null);
        }
    }

    private void CheckVerir()
    {
        if (!m_verirTransform.isResolved)
            return;
        if (
            m_verirTransform.value is { } verir
            && verir.Exists()
            && SquaredDistance(verir.Position) < m_sqrDetectionRadius
            && OnHuntingGround(verir.Position)
            && FindNearestRorev()
        )
            RequestState(State.Follow);
        else if (m_state.value != State.Idle)
            RequestState(State.ComeBack);
    }

    /// <summary>Home is only given up for a Rorev; otherwise it is back once close, or once it no longer gets closer.</summary>
    private void CheckSpawnPoint(bool followingRorev)
    {
        var squared = m_spawnPoint is { } home ? SquaredDistance(home.Position) : 0;
        if (squared > m_sqrMaxDistanceSpawnPoint)
            RequestState(State.ComeBack);
        else if (followingRorev || (squared > HomeSquared && squared != m_previousSqrDistanceSpawnPoint))
            m_previousSqrDistanceSpawnPoint = squared;
        else
            RequestState(State.Idle);
    }

    private bool FindNearestRorev()
    {
        if (
            m_entityService.GetPossibleContact(this, EntityTag.Rorev, m_allowed) is not IRorev rorev
            || !OnHuntingGround(rorev.transform.Position)
        )
            return false;

        m_rorevTarget.value = rorev.transform;
        m_prey = rorev;
        m_followTarget.value = rorev.transform;
        if (SquaredDistance(rorev.transform.Position) < m_sqrDistanceRorevEating)
        {
            rorev.FollowVerir(false);
            m_animController?.StartRorevDeathSequence(rorev.transform.Parent);
            if (m_state.value != State.Eating)
                RequestState(State.Eating);
        }
        return true;
    }

    private bool IsAllowed(IEntity entity) => entity is IRorev rorev && m_varuvaAllowed.Contains(rorev.identifier);

    /// <summary>
    /// A prey that no longer exists (a load replaced it while it was being swallowed) counts as none: there is nothing
    /// left to kill.
    /// </summary>
    private void KillPrey()
    {
        if (m_prey is Component prey && prey.Exists())
            prey.SceneObject.Get<IKillable>()?.OnKill();
    }

    private void OnEatingComplete()
    {
        RequestState(State.Resting);
        KillPrey();
    }

    private void OnRestingComplete() => RequestState(State.ComeBack);

    private float SquaredDistance(Vector3 other) => Vector3.DistanceSquared(Transform.Position, other);

    private bool OnHuntingGround(Vector3 position) =>
        m_huntingGroundRadius <= 0
        || Vector2.DistanceSquared(position.XY, m_huntingGroundCentre) < m_huntingGroundRadius * m_huntingGroundRadius;

    private void StartTimer(ref ITimer? timer, float seconds, Action onComplete)
    {
        if (timer is null)
        {
            timer = m_timerService.GetTimer();
            timer.OnTimerComplete += onComplete;
        }
        timer.Stop();
        timer.SetTargetTime(seconds);
        timer.Start();
    }

    private void DestroyTimer(ref ITimer? timer, Action onComplete)
    {
        if (timer is null)
            return;
        timer.OnTimerComplete -= onComplete;
        timer.Stop();
        m_timerService.RemoveTimer(timer);
        timer = null;
    }
}

using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Game;

/// <summary>
/// A light-fearing chaser of the dark. It patrols, notices Verir near it, chases him, stops close to him for a wind-up
/// and strikes where he stood; it gives up when he gets away, flees any light whose reach it enters, and dies when told
/// to. It never moves itself: it publishes what to follow, what to flee, and how fast, for the creature movement inputs.
/// Its record is empty, so a load puts it back at its start.
/// </summary>
public sealed class Obscure : StaticEntitySaveWithIdComponent, IUpdateable
{
    public enum State
    {
        None = 0,
        Normal = 1,
        Chasing = 2,
        Striking = 3,
        Cooldown = 4,
        Fleeing = 5,
        Death = 6,
    }

    /// <summary>Verir nearer than this is noticed.</summary>
    public float m_verirDetectionRadius = 20;

    /// <summary>A chase is given up once Verir is this far away.</summary>
    public float m_verirEscapeRadius = 40;

    public float m_chaseCooldown = 4;

    /// <summary>How far beyond a light's reach a flight ends.</summary>
    public float m_fleeDistance = 4;

    /// <summary>Chases Verir wherever he is, not only in a mini bubble, and starts afresh on every enable.</summary>
    public bool m_immortal;

    public bool m_isDisabledOnRestart;

    /// <summary>Seconds of wind-up between reaching Verir and the strike: the warning that lets him get away.</summary>
    public float m_strikeDuration = 2;

    public float m_strikeDistance = 2;
    public float m_deathDelay = 2;
    public bool m_killOnBubbleEnter = true;
    public float m_maxFleeDuration = 2;
    public float m_normalMaxSpeed = 7;
    public float m_normalAcceleration = 4;
    public float m_chaseMaxSpeed = 15;
    public float m_chaseAcceleration = 10;
    public float m_fleeMaxSpeed = 12;
    public float m_fleeAcceleration = 6;

    /// <summary>The colour that the editor draws the detection radius in.</summary>
    public Color m_detectionAreaColor = new(1, 0, 0, 1);

    public RigidBody? m_rigidbody2D;
    public ObscureVisualController? m_VisualController;

    public readonly InputTransform m_verirTransform = new();
    public readonly InputBool m_isVerirInMiniBubble = new();
    public readonly InputTransform m_patrolTarget = new();
    public readonly InputEvent m_kill = new();

    public readonly OutputTransform m_followTarget = new();
    public readonly OutputTransform m_fleeTarget = new();
    public readonly OutputObscureState m_state = new();
    public readonly OutputVector3 m_strikeDirection = new();
    public readonly OutputFloat m_maxSpeed = new();
    public readonly OutputFloat m_acceleration = new();

    public readonly OutputEvent m_activatePatrol = new();
    public readonly OutputEvent m_deactivatePatrol = new();
    public readonly OutputEvent m_onDeathStart = new();
    public readonly OutputEvent m_onDeathFinish = new();
    public readonly OutputEvent m_onStrike = new();
    public readonly OutputEvent m_onStateChange = new();

    /// <summary>Nearer than this to Verir its cloud shows; farther, nobody would see it.</summary>
    private const float ParticlesDistance = 50;

    /// <summary>Quick enough that standing still at a strike or a rest is a stop, not a glide.</summary>
    private const float StopAcceleration = 10000;

    [Injectable]
    private ILightSourcesService m_lightSourcesService = null!;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private IReadOnlyList<ILightSource>? m_lights;
    private ITimer? m_strikeTimer;
    private ITimer? m_cooldownTimer;
    private ITimer? m_deathTimer;
    private ITimer? m_fleeTimer;
    private State m_stateRequested;
    private ILightSource? m_fledLight;
    private Vector3 m_strikePosition;
    private Vector3 m_startPosition;

    public State state => m_state.value;

    /// <summary>Where the coming blow falls: where Verir was when it began its wind-up.</summary>
    public Vector3 strikePosition => m_strikePosition;

    /// <summary>Applied at the next update.</summary>
    public void RequestState(State _state) => m_stateRequested = _state;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_kill) && m_state.value != State.Death && m_killOnBubbleEnter)
            RequestState(State.Death);
    }

    public void OnUpdate(float deltaTime)
    {
        if (m_stateRequested != State.None)
        {
            var requested = m_stateRequested;
            m_stateRequested = State.None;
            SetState(requested);
        }

        if (m_verirTransform.value is { } verir && verir.Exists())
            m_VisualController?.ActivateParticles(
                Vector3.DistanceSquared(verir.Position, Transform.Position) < ParticlesDistance * ParticlesDistance
            );

        switch (m_state.value)
        {
            case State.Normal:
                CheckForVerir();
                CheckLights();
                break;
            case State.Chasing:
                CheckEscape();
                CheckStrikeDistance();
                CheckLights();
                break;
            case State.Cooldown:
                CheckLights();
                break;
            case State.Fleeing:
                CheckFleeDistance();
                CheckLights();
                break;
        }
    }

    /// <summary>
    /// Back at its start, patrolling. No exit actions run, so timers already running keep running; but the flight is
    /// called off here, or the flee push would go on for ever with nothing left to end it.
    /// </summary>
    public override void ResetToInitialState()
    {
        Transform.Position = m_startPosition;
        Restart();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_startPosition = Transform.Position;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (m_immortal)
            Restart();
        if (m_isDisabledOnRestart)
            ResetToInitialState();
        m_globalUpdater.Register(this, false);
        m_lights = m_lightSourcesService.lightObjects;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        Restart();
        m_VisualController?.ActivateObscure();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
        m_lights = null;
        DestroyTimer(ref m_strikeTimer, OnStrikeComplete);
        DestroyTimer(ref m_cooldownTimer, OnCooldownComplete);
        DestroyTimer(ref m_deathTimer, OnDeathComplete);
        DestroyTimer(ref m_fleeTimer, OnFleeComplete);
    }

    protected override void OnSerialize(BinaryWriter writer) { }

    protected override void OnDeserialize(BinaryReader reader) => ResetToInitialState();

    /// <summary>Into Normal from nothing, as at the start.</summary>
    private void Restart()
    {
        m_fleeTarget.value = null;
        m_fledLight = null;
        m_state.value = State.None;
        SetState(State.Normal);
    }

    /// <summary>The entry actions run while the state still reads the old one; the change is published after them.</summary>
    private void SetState(State _state)
    {
        Exit(m_state.value);
        Enter(_state);
        m_state.value = _state;
        m_onStateChange.Trigger();
    }

    private void Enter(State _state)
    {
        switch (_state)
        {
            case State.None:
                break;
            case State.Normal:
                Limit(m_normalMaxSpeed, m_normalAcceleration);
                m_activatePatrol.Trigger();
                m_followTarget.value = m_patrolTarget.value;
                m_VisualController?.SetIdle();
                break;
            case State.Chasing:
                Limit(m_chaseMaxSpeed, m_chaseAcceleration);
                m_followTarget.value = m_verirTransform.value;
                m_VisualController?.SetChasing();
                break;
            case State.Striking:
                Limit(0, StopAcceleration);
                m_VisualController?.SetAnticipation();
                if (m_strikeDuration > 0)
                    StartTimer(ref m_strikeTimer, m_strikeDuration, OnStrikeComplete);
                else
                    Strike();
                break;
            case State.Cooldown:
                Limit(0, StopAcceleration);
                if (m_chaseCooldown > 0)
                    StartTimer(ref m_cooldownTimer, m_chaseCooldown, OnCooldownComplete);
                else
                    RequestState(State.Normal);
                break;
            case State.Fleeing:
                m_VisualController?.SetFlee();
                if (m_state.value != State.Fleeing)
                {
                    Limit(m_fleeMaxSpeed, m_fleeAcceleration);
                    StartTimer(ref m_fleeTimer, m_maxFleeDuration, OnFleeComplete);
                }
                break;
            case State.Death:
                Limit(0, StopAcceleration);
                m_onDeathStart.Trigger();
                if (m_deathDelay > 0)
                    StartTimer(ref m_deathTimer, m_deathDelay, OnDeathComplete);
                else
                    OnDeathComplete();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_state));
        }
    }

    private void Exit(State _state)
    {
        switch (_state)
        {
            case State.None:
                break;
            case State.Normal:
                m_followTarget.value = null;
                m_deactivatePatrol.Trigger();
                break;
            case State.Chasing:
                m_followTarget.value = null;
                break;
            case State.Striking:
                MakeDynamic();
                DestroyTimer(ref m_strikeTimer, OnStrikeComplete);
                break;
            case State.Cooldown:
                MakeDynamic();
                DestroyTimer(ref m_cooldownTimer, OnCooldownComplete);
                break;
            case State.Fleeing:
                m_fleeTarget.value = null;
                DestroyTimer(ref m_fleeTimer, OnFleeComplete);
                break;
            case State.Death:
                DestroyTimer(ref m_deathTimer, OnDeathComplete);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_state));
        }
    }

    private void Limit(float maxSpeed, float acceleration) =>
        (m_maxSpeed.value, m_acceleration.value) = (maxSpeed, acceleration);

    private void MakeDynamic()
    {
        if (m_rigidbody2D is { } body)
            body.Kind = BodyKind.Dynamic;
    }

    private bool VerirResolved => m_verirTransform.isResolved && m_isVerirInMiniBubble.isResolved;

    private float SquaredDistanceTo(Vector3 point) => Vector3.DistanceSquared(Transform.Position, point);

    private void CheckForVerir()
    {
        if (!VerirResolved || m_verirTransform.value is not { } verir || !verir.Exists())
            return;
        if (SquaredDistanceTo(verir.Position) < m_verirDetectionRadius * m_verirDetectionRadius)
            RequestState(State.Chasing);
    }

    /// <summary>A mortal Obscure only keeps after a Verir who sits in a mini bubble: outside one, it gives up at once.</summary>
    private void CheckEscape()
    {
        if (!VerirResolved)
            return;
        if (!m_immortal && !m_isVerirInMiniBubble.value)
        {
            RequestState(State.Cooldown);
            return;
        }
        if (m_verirTransform.value is not { } verir || !verir.Exists())
            return;
        if (SquaredDistanceTo(verir.Position) >= m_verirEscapeRadius * m_verirEscapeRadius)
            RequestState(State.Cooldown);
    }

    private void CheckStrikeDistance()
    {
        if (m_verirTransform.value is not { } verir || !verir.Exists())
            return;
        var target = verir.Position;
        if (SquaredDistanceTo(target) > m_strikeDistance * m_strikeDistance)
            return;
        m_strikePosition = target;
        var away = Transform.Position - target;
        m_strikeDirection.value = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        RequestState(State.Striking);
    }

    /// <summary>The nearest light whose reach it is inside; of two as near, the one listed first.</summary>
    private void CheckLights()
    {
        if (m_lights is null)
            return;
        ILightSource? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var light in m_lights)
        {
            var distance = SquaredDistanceTo(light.transform.Position);
            if (distance <= light.radius * light.radius && distance < nearestDistance)
                (nearest, nearestDistance) = (light, distance);
        }
        if (nearest is null)
            return;
        m_fleeTarget.value = nearest.transform;
        m_fledLight = nearest;
        if (m_state.value != State.Fleeing)
            RequestState(State.Fleeing);
    }

    private void CheckFleeDistance()
    {
        if (m_fleeTarget.value is not { } light || !light.Exists() || m_fledLight is null)
            return;
        var reach = m_fleeDistance + m_fledLight.radius;
        if (SquaredDistanceTo(light.Position) >= reach * reach)
            RequestState(State.Cooldown);
    }

    private void OnStrikeComplete()
    {
        if (m_state.value == State.Striking)
            Strike();
    }

    private void Strike()
    {
        RequestState(State.Cooldown);
        m_globalDataService.BroadcastMessage(new ObscureStrikeMessage(SceneObject, m_strikePosition));
        m_VisualController?.SetAttack();
        m_onStrike.Trigger();
    }

    private void OnCooldownComplete()
    {
        if (m_state.value == State.Cooldown)
            RequestState(State.Normal);
    }

    private void OnFleeComplete()
    {
        if (m_state.value == State.Fleeing)
            RequestState(State.Normal);
    }

    private void OnDeathComplete()
    {
        m_onDeathFinish.Trigger();
        SceneObject.Destroy();
    }

    private void StartTimer(ref ITimer? timer, float seconds, Action complete)
    {
        if (timer is null)
        {
            timer = m_timerService.GetTimer();
            timer.OnTimerComplete += complete;
        }
        timer.Stop();
        timer.SetTargetTime(seconds);
        timer.Start();
    }

    private void DestroyTimer(ref ITimer? timer, Action complete)
    {
        if (timer is null)
            return;
        timer.OnTimerComplete -= complete;
        timer.Stop();
        m_timerService.RemoveTimer(timer);
        timer = null;
    }
}

public sealed class InputObscureState : InputVariable<Obscure.State>;

public sealed class OutputObscureState : OutputVariable<Obscure.State>;

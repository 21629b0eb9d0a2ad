using Sorvel.Game;

namespace Sorvel.Core.Movement;

/// <summary>
/// Makes its mover travel a designed route, each stretch in its own time. It can wait at a stretch's end for a go,
/// pause between stretches, run the route once or round and round, and turn to and fro between two stretches. Its
/// events tell the flow graph how far it has come.
/// </summary>
public sealed class MovementPattern : AbstractMovementInput
{
    /// <summary>Under this squared distance from the route's start, the mover has arrived there.</summary>
    private const float StartReachSquared = 0.2f;

    private const float ApproachSpeed = 16;

    public bool m_autoStart;
    public bool m_isOpenPattern;

    /// <summary>Seconds that the mover stands between stretches; 0 for none.</summary>
    public float m_delayBetweenPoints;

    /// <summary>A forward run turns back at the end of the stretch before this index.</summary>
    public int m_reachingPoint;

    /// <summary>A backward run turns forward again at the start of this stretch.</summary>
    public int m_moveToPreviousPointIndex;

    public readonly InputEvent m_startMoving = new();
    public readonly InputEvent m_continueMovement = new();
    public readonly OutputInt m_targetIndex = new();
    public readonly OutputFloat m_speed = new();
    public readonly OutputVector2 m_direction = new();
    public readonly OutputEvent m_onPatternStart = new();
    public readonly OutputEvent m_onPatternPause = new();
    public readonly OutputEvent m_onPatternResume = new();
    public readonly OutputEvent m_onPatternEnd = new();
    public readonly OutputEvent m_onPatternCycleEnd = new();
    public readonly OutputEvent m_onSegmentStart = new();
    public readonly OutputEvent m_onSegmentEnd = new();

    public Path path = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    private ITimer? m_timer;
    private ITimer? m_timerChangeSegment;

    private bool m_isMoving;
    private bool m_waitingConditionToMove;
    private bool m_dontWaitConditionToMove;
    private short m_stepMove;
    private bool m_stopPointReached;
    private bool m_inverseMovement;
    private bool m_changeSegment;
    private bool m_moveToEnd;
    private bool m_stopMovement;
    private bool m_moveCharacterAtStart;
    private bool m_startMovement;
    private PatternSegment? m_segment;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_startMoving))
            StartMoving();
        else if (input.name == nameof(m_continueMovement))
            ContinueMovement();
    }

    /// <summary>
    /// Back to the start, standing unless it starts by itself. A pause that was running is called off. A route that
    /// has never been active has no services yet and nothing to call off; its first tick starts it from the start.
    /// </summary>
    public void ResetPattern()
    {
        if (m_timerService is null)
            return;
        if (m_timer is not null)
        {
            m_timer.OnTimerComplete -= OnSegmentEnd;
            m_timerService.RemoveTimer(m_timer);
        }
        m_timer = m_timerService.GetTimer();
        m_timer.loop = false;
        m_timer.OnTimerComplete += OnSegmentEnd;

        m_targetIndex.value = 0;
        m_isMoving = m_waitingConditionToMove = m_dontWaitConditionToMove = false;
        m_stopPointReached = m_inverseMovement = m_stopMovement = false;
        m_stepMove = 0;
        m_changeSegment = m_moveToEnd = true;
        m_segment = path.NumSegments > 0 ? path.GetSegment(0) : null;
        if (m_segment is not null)
            m_timer.SetTargetTime(m_segment.duration);
        if (m_timerChangeSegment is not null)
        {
            m_timerChangeSegment.Stop();
            m_timerChangeSegment.SetTargetTime(m_delayBetweenPoints);
        }
        m_startMovement = m_autoStart;
        m_isMoving = m_autoStart;
        m_moveCharacterAtStart = true;
    }

    /// <summary>An authoring action: one stretch across the object, for a designer to shape.</summary>
    public void CreatePath() => path = new Path(Transform.Position.XY);

    public override MovementInputState ProcessVelocity(MovementInputState _input, float _timeStep)
    {
        if (!m_isMoving || m_segment is null)
            _input.speed = 0;
        else if (m_moveCharacterAtStart)
            Approach(_input);
        else
            Follow(_input, _timeStep);
        return _input;
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (m_delayBetweenPoints > 0)
        {
            m_timerChangeSegment = m_timerService.GetTimer();
            m_timerChangeSegment.loop = false;
            m_timerChangeSegment.OnTimerComplete += ChangeSegment;
        }
        ResetPattern();
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        if (m_timer is not null)
        {
            m_timer.OnTimerComplete -= OnSegmentEnd;
            m_timerService.RemoveTimer(m_timer);
        }
        if (m_timerChangeSegment is not null)
        {
            m_timerChangeSegment.OnTimerComplete -= ChangeSegment;
            m_timerService.RemoveTimer(m_timerChangeSegment);
        }
    }

    /// <summary>Heads for the route's start fast; the run begins once it is there.</summary>
    private void Approach(MovementInputState state)
    {
        var toStart = m_segment!.pointA - Transform.Position.XY;
        if (toStart.LengthSquared() < StartReachSquared)
        {
            if (m_startMovement)
            {
                m_timer!.Start();
                m_onPatternStart.Trigger();
                m_onSegmentStart.Trigger();
            }
            m_moveCharacterAtStart = false;
            state.speed = 0;
            return;
        }
        state.speed = ApproachSpeed;
        state.direction = toStart.Normalized.WithZ(0);
    }

    /// <summary>
    /// Aims the mover to land exactly on the route's point for this moment. At a stop it is put on the stretch's end
    /// twice, on two ticks, and then held there.
    /// </summary>
    private void Follow(MovementInputState state, float timeStep)
    {
        var segment = m_segment!;
        float u;
        if (!m_stopPointReached)
        {
            if (m_waitingConditionToMove)
            {
                m_stopPointReached = true;
                u = m_moveToEnd ? 1 : 0;
            }
            else
            {
                var duration = segment.duration;
                var elapsed = m_timer!.time;
                var f = m_inverseMovement ? (duration - elapsed) / duration : elapsed / duration;
                u = segment.animationCurve.Keys.Length > 0 ? segment.animationCurve.Evaluate(f) : f;
            }
        }
        else if (m_stepMove > 0)
        {
            state.speed = 0;
            WriteOutputs(state);
            return;
        }
        else
        {
            m_stepMove++;
            u = m_moveToEnd ? 1 : 0;
        }

        var toPoint = segment.GetPosition(u) - Transform.Position.XY;
        state.speed = toPoint.Length() / (timeStep == 0 ? 0.0001f : timeStep);
        state.direction = toPoint.Normalized.WithZ(0);
        WriteOutputs(state);
    }

    private void WriteOutputs(MovementInputState state)
    {
        m_speed.value = state.speed;
        m_direction.value = state.direction.XY;
    }

    private void OnSegmentEnd()
    {
        m_onSegmentEnd.Trigger();
        m_stepMove = 0;
        m_moveToEnd = !m_inverseMovement;

        var index = m_targetIndex.value;
        var segment = m_segment!;
        var stops = m_inverseMovement ? segment.stopInversePath : segment.stopNormalPath;
        var turns = m_inverseMovement ? m_moveToPreviousPointIndex == index : m_reachingPoint == index + 1;
        if (turns)
        {
            if (stops && !m_dontWaitConditionToMove)
                Wait(changeSegment: false);
            else
            {
                m_dontWaitConditionToMove = false;
                Restart();
            }
            m_inverseMovement = !m_inverseMovement;
            return;
        }

        if (!m_inverseMovement && index + 1 == path.NumSegments)
        {
            m_onPatternCycleEnd.Trigger();
            if (m_isOpenPattern)
            {
                m_isMoving = false;
                m_stopMovement = true;
                m_timer!.Stop();
                m_onPatternEnd.Trigger();
                return;
            }
        }

        if (stops && !m_dontWaitConditionToMove)
        {
            Wait(changeSegment: true);
            return;
        }
        m_dontWaitConditionToMove = false;
        if (m_delayBetweenPoints > 0 && m_timerChangeSegment is not null)
        {
            m_isMoving = false;
            m_timerChangeSegment.Start();
            m_timer!.Stop();
        }
        else
        {
            ChangeSegment();
        }
    }

    private void Wait(bool changeSegment)
    {
        m_waitingConditionToMove = true;
        m_changeSegment = changeSegment;
        m_onPatternPause.Trigger();
    }

    /// <summary>The same stretch again from its start, or its end when running backward.</summary>
    private void Restart()
    {
        m_timer!.SetTargetTime(m_segment!.duration);
        m_timer.Start();
    }

    private void ChangeSegment()
    {
        m_isMoving = true;
        var index = m_targetIndex.value;
        var next =
            m_inverseMovement ? Math.Max(index - 1, 0)
            : index + 1 >= path.NumSegments ? 0
            : index + 1;
        m_targetIndex.value = next;
        m_segment = path.GetSegment(next);
        Restart();
        if (!m_inverseMovement && next == 0)
            m_onPatternStart.Trigger();
        m_onSegmentStart.Trigger();
    }

    private void StartMoving()
    {
        ResetPattern();
        m_startMovement = true;
        m_isMoving = true;
    }

    /// <summary>A go while nothing waits lets the next stop pass, and is forgotten at the next stretch's end.</summary>
    private void ContinueMovement()
    {
        if (!m_waitingConditionToMove)
        {
            m_dontWaitConditionToMove = true;
            return;
        }
        m_waitingConditionToMove = m_dontWaitConditionToMove = false;
        if (!m_stopMovement)
        {
            m_stopPointReached = false;
            if (m_changeSegment)
                ChangeSegment();
            else
                Restart();
        }
        m_onPatternResume.Trigger();
    }
}

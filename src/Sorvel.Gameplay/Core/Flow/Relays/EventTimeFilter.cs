namespace Sorvel.Core.Flow;

/// <summary>
/// Lets an event through, after a delay if it has one, and drops further events until it has cooled down. The
/// cool-down is shown in outputs, for a visual to tell the player when the next one will be accepted.
/// </summary>
public sealed class EventTimeFilter : UpdatedFlowBehaviour
{
    public float m_delay;

    /// <summary>The cool-down, which follows the delay. With 0 or less nothing is dropped.</summary>
    public float m_interval = 0.5f;
    public bool updateEveryFrame;

    public readonly InputEvent m_event = new();
    public readonly OutputEvent m_onEvent = new();
    public readonly OutputEvent m_onReady = new();
    public readonly OutputBool m_ready = new();
    public readonly OutputFloat m_time = new();

    /// <summary>With a delay it passes 1 before it settles there.</summary>
    public readonly OutputFloat m_normalizedTime = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    private ITimer m_delayTimer = null!;
    private ITimer m_intervalTimer = null!;

    protected override bool UpdatesEachFrame => updateEveryFrame;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_event) || !m_ready)
            return;

        if (m_interval > 0)
        {
            m_ready.value = false;
            m_intervalTimer.SetTargetTime(MathF.Max(m_delay, 0) + m_interval);
            m_intervalTimer.Start();
        }

        if (m_delay > 0)
        {
            m_delayTimer.SetTargetTime(m_delay);
            m_delayTimer.Start();
        }
        else
        {
            m_onEvent.Trigger();
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_ready && m_interval > 0)
            ShowCoolDown(m_intervalTimer.time);
    }

    protected override void OnActivated()
    {
        m_ready.value = true;
        m_delayTimer = m_timerService.GetTimer();
        m_delayTimer.OnTimerComplete += m_onEvent.Trigger;
        m_intervalTimer = m_timerService.GetTimer();
        m_intervalTimer.OnTimerComplete += Reopen;
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_delayTimer.OnTimerComplete -= m_onEvent.Trigger;
        m_timerService.RemoveTimer(m_delayTimer);
        m_intervalTimer.OnTimerComplete -= Reopen;
        m_timerService.RemoveTimer(m_intervalTimer);
    }

    private void Reopen()
    {
        m_ready.value = true;
        ShowCoolDown(m_interval);
        m_onReady.Trigger();
    }

    private void ShowCoolDown(float seconds) =>
        (m_time.value, m_normalizedTime.value) = (seconds, seconds / m_interval);
}

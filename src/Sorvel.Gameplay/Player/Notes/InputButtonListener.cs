/*
 * Subscribes to one kind of press while active and passes each accepted press on as a flow event.
 * With a positive interval, a press clears m_ready and starts the timer; OnUpdate then publishes
 * the progress until OnIntervalOver sets m_ready again and fires m_onReady. With an interval of
 * zero or less, a press leaves m_ready true and the timer alone.
 */
namespace Sorvel.Game;

/// <summary>Turns one kind of press into a flow event, and may then need some time before it takes the next.</summary>
public sealed class InputButtonListener : UpdatedFlowBehaviour
{
    /// <summary>A change counts from the next activation.</summary>
    public InputClickeableType m_buttonType;

    /// <summary>Seconds after a press in which further ones are dropped.</summary>
    public float m_interval;

    public readonly OutputFloat m_time = new();
    public readonly OutputFloat m_normalizedTime = new();
    public readonly OutputBool m_ready = new();
    public readonly OutputEvent m_onButtonPressed = new();
    public readonly OutputEvent m_onReady = new();

    [Injectable]
    private IInputService m_inputService = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private ITimer m_timer = null!;
    /// <summary>
    /// The kind subscribed to at activation, kept so that deactivation leaves the same event even
    /// if m_buttonType has changed since.
    /// </summary>
    private InputClickeableType m_activeButtonType;

    public override void OnUpdate(float deltaTime)
    {
        // With an interval of 2, a timer at 0.5 gives 0.25. The interval may be set to 0 during a
        // wait, hence the check before dividing.
        if (!m_ready && m_interval > 0)
            (m_time.value, m_normalizedTime.value) = (m_timer.time, m_timer.time / m_interval);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_activeButtonType = m_buttonType;
        m_inputService.SubscribeToPress(m_activeButtonType, OnPress);
        m_ready.value = true;
        m_timer = m_timerService.GetTimer();
        m_timer.OnTimerComplete += OnIntervalOver;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.UnsubscribeFromPress(m_activeButtonType, OnPress);
        m_timer.OnTimerComplete -= OnIntervalOver;
        m_timerService.RemoveTimer(m_timer);
    }

    private void OnPress(ObjectPressEventArgs press)
    {
        if (!m_ready)
            return;

        if (m_interval > 0)
        {
            // Cleared before the event fires, so that whatever reacts to the press already reads
            // false.
            m_ready.value = false;
            m_timer.Restart(m_interval);
        }
        m_onButtonPressed.Trigger();
    }

    private void OnIntervalOver()
    {
        (m_ready.value, m_time.value, m_normalizedTime.value) = (true, m_interval, 1);
        m_onReady.Trigger();
    }
}

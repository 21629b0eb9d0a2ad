/*
 * Turns start and stop events into a running count and reports death once the count reaches the
 * duration. The events only switch m_timerActive; each update derives m_isDying from it and the
 * bubble input, then drains or heals. Death and m_reset both switch the timer off, so it takes
 * another m_startDying to run again.
 */
namespace Sorvel.Game;

/// <summary>Counts how long Verir has been in a deadly place. A mini bubble shelters it, and heals it fully.</summary>
public sealed class HealthTimer : UpdatedFlowBehaviour
{
    /// <summary>Counted every third frame, so Verir lasts about three times this many seconds.</summary>
    public readonly InputFloat m_healthDuration = new();
    public readonly InputBool m_insideMiniBubble = new();

    public readonly InputEvent m_reset = new();
    public readonly InputEvent m_startDying = new();

    /// <summary>Holds the count where it is.</summary>
    public readonly InputEvent m_stopDying = new();

    public readonly OutputFloat m_healthTimer = new();
    public readonly OutputFloat m_healthTimerNormalized = new();
    public readonly OutputBool m_timerActive = new();
    public readonly OutputBool m_isDying = new();
    public readonly OutputEvent m_onDeath = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_reset):
                Reset();
                break;
            case nameof(m_startDying):
                m_timerActive.value = true;
                break;
            case nameof(m_stopDying):
                m_timerActive.value = false;
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        m_isDying.value = m_timerActive && !m_insideMiniBubble;
        if (m_isDying)
            Drain(deltaTime);
        else if (m_timerActive)
            Heal();
    }

    private void Drain(float seconds)
    {
        var duration = m_healthDuration.value;
        m_healthTimer.value += seconds;
        // With a duration of 10, a count of 4 gives 0.4. At zero or below there is no division,
        // and the check that follows lets the first drain kill.
        if (duration > 0)
            m_healthTimerNormalized.value = Maths.Clamp01(m_healthTimer / duration);
        if (m_healthTimer < duration)
            return;

        // Resetting first means that listeners find the count at zero, and a m_startDying sent in
        // answer to the death is not switched off again.
        Reset();
        m_onDeath.Trigger();
    }

    private void Heal() => (m_healthTimer.value, m_healthTimerNormalized.value) = (0, 0);

    private void Reset()
    {
        Heal();
        m_timerActive.value = false;
    }
}

using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>
/// Records a secret Rorev as found, which writes the slot at once, and says so twice: at once, and after a delay for
/// what should wait for the moment to sink in.
/// </summary>
public sealed class RorevSecret : FlowBehaviour
{
    public readonly InputInt m_rorevId = new();

    /// <summary>Seconds of real time, held while paused; 0 or less gives both reports together.</summary>
    public float m_delay;
    public readonly InputEvent m_markAsDiscovered = new();
    public readonly OutputEvent m_onDiscoverComplete = new();
    public readonly OutputEvent m_onDiscoverDelayed = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    /// <summary>Taken on first use and kept for the component's life.</summary>
    private ITimer? m_timer;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_markAsDiscovered))
            UnlockSecret();
    }

    public void UnlockSecret()
    {
        SaveSystem.Instance.DiscoverRorev(m_rorevId.value);
        m_onDiscoverComplete.Trigger();
        if (m_timer is null)
        {
            m_timer = m_timerService.GetTimer();
            m_timer.OnTimerComplete += m_onDiscoverDelayed.Trigger;
        }
        if (m_delay > 0)
        {
            m_timer.SetTargetTime(m_delay);
            m_timer.Start();
        }
        else
            m_onDiscoverDelayed.Trigger();
    }
}

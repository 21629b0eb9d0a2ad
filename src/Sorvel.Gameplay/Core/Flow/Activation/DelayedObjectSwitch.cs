/*
 * Runs the countdown between a subclass's input and its SwitchNow: RequestSwitch starts it, and
 * OnUpdate advances it until it completes.
 */
namespace Sorvel.Core.Flow;

/// <summary>An <see cref="ObjectSwitch"/> that goes one way, after a delay of game time that each request restarts.</summary>
public abstract class DelayedObjectSwitch : ObjectSwitch, IUpdateable
{
    public float m_delay;
    public readonly OutputFloat m_delayTimer = new();
    public readonly OutputFloat m_normalizedDelayTimer = new();
    public readonly OutputBool m_timerActive = new();

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    /// <summary>
    /// Rebuilt on each read; the running state lives in the three outputs, so nothing is lost.
    /// </summary>
    private Countdown Countdown => new(m_delay, m_delayTimer, m_normalizedDelayTimer, m_timerActive);

    public void OnUpdate(float deltaTime)
    {
        if (Countdown.Advance(deltaTime))
            SwitchNow();
    }

    protected abstract void SwitchNow();

    protected void RequestSwitch()
    {
        // A zero or negative delay starts no countdown, so the switch happens within the request.
        if (!Countdown.TryStart())
            SwitchNow();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: m_delay > 0);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Has to repeat the flag given to Register, so m_delay must not cross zero while this is
        // active.
        m_globalUpdater.Unregister(this, updateEachFrame: m_delay > 0);
    }
}

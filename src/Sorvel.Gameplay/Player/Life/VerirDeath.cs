namespace Sorvel.Game;

/// <summary>Verir dies at once for whatever shows it, and after a delay for the game, which then brings it back.</summary>
public sealed class VerirDeath : FlowBehaviour
{
    public bool m_canDie;

    /// <summary>The seconds that the death has to itself before the game hears of it.</summary>
    public float m_globalEventDelay;

    public readonly InputEvent m_die = new();
    public readonly OutputEvent m_onDeath = new();
    public readonly OutputEvent m_onRespawn = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    [Injectable]
    private IAreasService m_areasService = null!;

    private GameMessage m_verirDeathMessage = null!;
    private ITimer m_timer = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_die) || !m_canDie)
            return;

        m_onDeath.Trigger();
        if (m_globalEventDelay > 0)
            m_timer.Restart(m_globalEventDelay);
        else
            Finish();
    }

    // Not at the first tick: a node that ticks earlier may already have killed Verir by then.
    protected override void OnCreated()
    {
        base.OnCreated();
        m_verirDeathMessage = new GameMessage(GameMessageId.VerirDeath, SceneObject);
        m_timer = m_timerService.GetTimer();
        m_timer.OnTimerComplete += Finish;
    }

    protected override void OnRemoved()
    {
        m_timer.Stop();
        m_timer.OnTimerComplete -= Finish;
        m_timerService.RemoveTimer(m_timer);
    }

    private void Finish()
    {
        m_globalDataService.BroadcastMessage(m_verirDeathMessage);
        m_onRespawn.Trigger();
        m_areasService.ResetState(TrackerTag.Verir);
    }
}

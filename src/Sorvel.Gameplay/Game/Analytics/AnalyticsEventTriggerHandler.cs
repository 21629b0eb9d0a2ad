namespace Sorvel.Game;

/// <summary>Starts the level timer afresh when the player passes the first of the level's zones.</summary>
public sealed class AnalyticsEventTriggerHandler : Component
{
    public AnalyticsEventTrigger[] m_AnalyticsTriggerEvents = [];

    protected override void OnFirstTick()
    {
        if (m_AnalyticsTriggerEvents.Length > 0 && AnalyticsManager.AnalyticsEnabled)
            m_AnalyticsTriggerEvents[0].m_OnEventTriggered += OnFirstZonePassed;
    }

    protected override void OnRemoved()
    {
        if (m_AnalyticsTriggerEvents.Length > 0 && m_AnalyticsTriggerEvents[0].Exists())
            m_AnalyticsTriggerEvents[0].m_OnEventTriggered -= OnFirstZonePassed;
    }

    private static void OnFirstZonePassed() => AnalyticsManager.Instance?.ResetTimer(true);
}

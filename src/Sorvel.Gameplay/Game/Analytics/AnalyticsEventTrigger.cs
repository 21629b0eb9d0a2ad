namespace Sorvel.Game;

/// <summary>
/// A zone that sends its event when something first enters it, and then switches itself off, so that it reports once
/// a scene load. Without analytics it switches itself off at once.
/// </summary>
public sealed class AnalyticsEventTrigger : Component, ITriggerListener
{
    public string m_EventName = "";
    public AnalyticsEventKeyPair[] m_EventKeyPairs = [];

    public event Action? m_OnEventTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (AnalyticsManager.Instance is not { } manager)
            return;

        // A value that does not read throws here, and the zone stays to try again.
        manager.CustomEvent(m_EventName, m_EventKeyPairs);
        m_OnEventTriggered?.Invoke();
        SceneObject.Active = false;
    }

    protected override void OnFirstTick()
    {
        if (!AnalyticsManager.AnalyticsEnabled)
            SceneObject.Active = false;
    }
}

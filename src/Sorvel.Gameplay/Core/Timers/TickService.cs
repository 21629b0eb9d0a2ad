/*
 * Adds up unscaled frame time and calls the subscribers, in order of subscription, when it reaches
 * a second.
 */
namespace Sorvel.Core;

public sealed class TickService : Component, ITickService
{
    private readonly List<ITickeable> m_Tickeables = [];
    private readonly float m_TickValue = 1;
    private float ellapsedTime;

    public void OnStart() => ellapsedTime = 0;

    public void SubscriteToService(ITickeable subscriber) => m_Tickeables.Add(subscriber);

    public void RemoveFromService(ITickeable subscriber) => m_Tickeables.Remove(subscriber);

    protected override void Tick()
    {
        ellapsedTime += Time.UnscaledDelta;
        if (ellapsedTime < m_TickValue)
            return;

        // The overshoot is not carried over: with frames of 0.3 s, a tick comes every 1.2 s.
        ellapsedTime = 0;
        for (var i = 0; i < m_Tickeables.Count; i++)
            m_Tickeables[i].OnTick();
    }
}

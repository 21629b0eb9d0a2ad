namespace Sorvel.Core.Flow;

/// <summary>Keeps finding the nearest of some transforms, from its first tick until it is destroyed, active or not.</summary>
public sealed class FindClosestTransform : FlowBehaviour
{
    public float m_updateTime = 0.3f;
    public readonly InputTransformArray m_transformArray = new();

    /// <summary>Keeps its value while there is nothing to choose from.</summary>
    public readonly OutputTransform m_closestTransform = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    private ITimer? m_timer;

    protected override void OnFirstTick()
    {
        var timer = m_timer = m_timerService.GetTimer();
        timer.loop = true;
        timer.SetTargetTime(m_updateTime);
        timer.OnTimerComplete += () =>
        {
            timer.SetTargetTime(m_updateTime);
            Search();
        };
        timer.Start();
        Search();
    }

    protected override void OnRemoved()
    {
        if (m_timer is not null)
            m_timerService.RemoveTimer(m_timer);
    }

    private void Search()
    {
        var nearest = float.MaxValue;
        foreach (var candidate in m_transformArray.value ?? [])
        {
            if (!candidate.Exists())
                continue;

            var distance = Vector3.DistanceSquared(candidate.Position, Transform.Position);
            if (distance < nearest)
                (nearest, m_closestTransform.value) = (distance, candidate);
        }
    }
}

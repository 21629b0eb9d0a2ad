namespace Sorvel.Game;

/// <summary>
/// On request, grows a radius from its minimum to its maximum along a curve, holds it a while, and lets it drop back.
/// Lights, reaches and effects read the radius and the time through the graph.
/// </summary>
public sealed class RadiusExpansion : FlowBehaviour, IUpdateable
{
    public readonly InputFloat m_minRadius = new();
    public readonly InputFloat m_maxRadius = new();

    /// <summary>Seconds of the growth; 0 or less and nothing ever grows.</summary>
    public readonly InputFloat m_expansionDuration = new();

    /// <summary>The share of the way from the minimum to the maximum, over the growth's share of its time.</summary>
    public readonly InputAnimationCurve m_expansionCurve = new();

    /// <summary>Seconds that the grown radius is held before it drops back.</summary>
    public readonly InputFloat m_durationAfterExpansion = new();
    public readonly InputEvent m_doExpansion = new();
    public readonly OutputBool m_expanding = new();
    public readonly OutputFloat m_radius = new();

    /// <summary>Time since the start over the growth's duration; past 1 only at the update that ends it.</summary>
    public readonly OutputFloat m_normalizedTime = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private float m_elapsedTime;
    private ITimer? m_timer;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_doExpansion) || m_expanding.value)
            return;
        m_expanding.value = true;
        m_elapsedTime = 0;
        m_normalizedTime.value = 0;
    }

    public void OnUpdate(float deltaTime)
    {
        var duration = m_expansionDuration.value;
        if (duration <= 0 || !m_expanding.value)
            return;
        m_elapsedTime += deltaTime;
        m_normalizedTime.value = m_elapsedTime / duration;
        var share = Maths.Clamp01(m_expansionCurve.value?.Evaluate(m_normalizedTime.value) ?? 0);
        var (min, max) = (m_minRadius.value, m_maxRadius.value);
        m_radius.value = min + share * (max - min);
        m_expanding.value = m_elapsedTime < duration;
        if (m_expanding.value)
            return;
        if (m_durationAfterExpansion.value > 0)
            Hold();
        else
            m_radius.value = min;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, false);
    }

    /// <summary>A radius that was grown stays grown.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, false);
        ReleaseTimer();
    }

    /// <summary>
    /// A new growth does not cancel the hold of the one before, which may drop the radius in its midst; but a hold that
    /// still runs as the next begins is handed back, so that each drop belongs to the hold that set it.
    /// </summary>
    private void Hold()
    {
        ReleaseTimer();
        m_timer = m_timerService.GetTimer();
        m_timer.SetTargetTime(m_durationAfterExpansion.value);
        m_timer.OnTimerComplete += OnHoldEnded;
        m_timer.Start();
    }

    private void OnHoldEnded()
    {
        m_radius.value = m_minRadius.value;
        ReleaseTimer();
    }

    private void ReleaseTimer()
    {
        if (m_timer is null)
            return;
        m_timer.Stop();
        m_timer.OnTimerComplete -= OnHoldEnded;
        m_timerService.RemoveTimer(m_timer);
        m_timer = null;
    }
}

/*
 * Passes the areas service's outer space calls on as flow events, after filtering them by tag. It
 * is registered only from activation to deactivation, so crossings made in between go unheard.
 */
namespace Sorvel.Game;

/// <summary>Fires when a tracker of one kind has left every bubble, and when it is back in one.</summary>
public sealed class OuterSpaceObserver : FlowBehaviour, IBubbleAreaObserver
{
    public TrackerTag m_trackerTag;
    public readonly OutputEvent m_onOuterSpaceEnter = new();
    public readonly OutputEvent m_onOuterSpaceExit = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    public void OnOuterSpaceEnter(IAreaTracker tracker)
    {
        // No count is kept: if two trackers with this tag cross, the event fires twice.
        if (tracker.trackerTag == m_trackerTag)
            m_onOuterSpaceEnter.Trigger();
    }

    public void OnOuterSpaceExit(IAreaTracker tracker)
    {
        if (tracker.trackerTag == m_trackerTag)
            m_onOuterSpaceExit.Trigger();
    }

    /// <summary>
    /// Empty, as are the next two, because the interface demands them while only outer space
    /// matters here.
    /// </summary>
    public void OnBubbleEnter(IAreaTracker tracker, IBubbleInfo info) { }

    public void OnBubbleExit(IAreaTracker tracker, IBubbleInfo info) { }

    public void OnBubbleRadiusUpdated(IBubbleInfo info) { }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterBubbleObserver(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.UnregisterBubbleObserver(this);
    }
}

namespace Sorvel.Game;

/// <summary>Tells the flow graph which bubble a kind of tracker is in. The outputs are up to date when an event fires.</summary>
public sealed class BubbleObserver : FlowBehaviour, IBubbleAreaObserver
{
    public TrackerTag m_trackerTag;
    public bool m_anyBubble;
    public BubbleId m_targetBubbleId;
    public readonly OutputBool m_insideBubble = new();
    public readonly OutputBubbleId m_bubbleId = new();
    public readonly OutputBubbleTier m_bubbleTier = new();
    public readonly OutputFloat m_radius = new();

    /// <summary>The bubble's centre in the world; but after an exit, only its offset from its own object.</summary>
    public readonly OutputVector3 m_offset = new();
    public readonly OutputEvent m_onBubbleEnter = new();
    public readonly OutputEvent m_onBubbleExit = new();

    /// <summary>For any bubble at all, whoever is in it. The outputs then describe that bubble.</summary>
    public readonly OutputEvent m_onBubbleRadiusUpdated = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    [Injectable]
    private IBubbleService m_bubbleService = null!;

    public void OnBubbleEnter(IAreaTracker tracker, IBubbleInfo info)
    {
        if (!IsWatched(tracker, info))
            return;
        m_insideBubble.value = true;
        Describe(info, ((IBubbleArea)info).GetCenter());
        m_onBubbleEnter.Trigger();
    }

    public void OnBubbleExit(IAreaTracker tracker, IBubbleInfo info)
    {
        if (!IsWatched(tracker, info))
            return;
        m_insideBubble.value = false;
        Describe(info, info.offset);
        m_onBubbleExit.Trigger();
    }

    public void OnBubbleRadiusUpdated(IBubbleInfo info)
    {
        Describe(info, ((IBubbleArea)info).GetCenter());
        m_onBubbleRadiusUpdated.Trigger();
    }

    public void OnOuterSpaceEnter(IAreaTracker tracker)
    {
        if (tracker.trackerTag == m_trackerTag)
            m_insideBubble.value = false;
    }

    public void OnOuterSpaceExit(IAreaTracker tracker) { }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterBubbleObserver(this);
        m_bubbleService.RegisterBubbleObserver(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.UnregisterBubbleObserver(this);
        m_bubbleService.UnregisterBubbleObserver(this);
    }

    private bool IsWatched(IAreaTracker tracker, IBubbleInfo info) =>
        tracker.trackerTag == m_trackerTag && (m_anyBubble || info.id == m_targetBubbleId);

    private void Describe(IBubbleInfo info, Vector3 offset)
    {
        m_bubbleId.value = info.id;
        m_bubbleTier.value = info.tier;
        m_radius.value = info.radius;
        m_offset.value = offset;
    }
}

/*
 * Watches registered trackers against bubbles and surfaces, and tells observers when a tracker
 * crosses an edge. Areas, trackers and observers add and remove themselves; nothing is announced
 * at that moment. Each Tick tests every enabled tracker's position and compares the result with
 * what its TrackerRef remembers from before, so observers hear changes only. A tracker has at most
 * one current bubble, and is in outer space when it has none, but it may be on several surfaces at
 * once.
 */
namespace Sorvel.Game;

public sealed class AreasService : Component, IAreasService
{
    private readonly List<TrackerRef> m_bubbleTrackers = new(30);
    private readonly List<IBubbleArea> m_bubbles = new(10);
    private readonly ObserverList<IBubbleAreaObserver> m_bubbleObservers = new(20);
    /// <summary>
    /// Kept in falling order of priority by AddSurfaceArea, so surfaces are tested, and their
    /// events raised, highest first.
    /// </summary>
    private readonly List<SurfaceArea> m_surfaces = new(20);
    private readonly ObserverList<ISurfaceAreaObserver> m_surfaceObservers = new(20);

    public void OnStart() { }

    public void AddBubbleArea(IBubbleArea _bubbleArea)
    {
        if (!m_bubbles.Contains(_bubbleArea))
            m_bubbles.Add(_bubbleArea);
    }

    /// <summary>
    /// A tracker still inside hears of its exit in a later Tick, when FindBubble no longer finds
    /// this bubble.
    /// </summary>
    public void RemoveBubbleArea(IBubbleArea _bubbleArea) => m_bubbles.Remove(_bubbleArea);

    public void RegisterTracker(IAreaTracker _tracker)
    {
        ArgumentNullException.ThrowIfNull(_tracker);
        if (!m_bubbleTrackers.Exists(record => record.tracker == _tracker))
            m_bubbleTrackers.Add(new TrackerRef(_tracker));
    }

    /// <summary>
    /// What was remembered of the tracker goes with its record, so if registered again it is told
    /// afresh where it is.
    /// </summary>
    public void UnregisterTracker(IAreaTracker _tracker)
    {
        ArgumentNullException.ThrowIfNull(_tracker);
        m_bubbleTrackers.RemoveAll(record => record.tracker == _tracker);
    }

    public void RegisterBubbleObserver(IBubbleAreaObserver _observer)
    {
        ArgumentNullException.ThrowIfNull(_observer);
        m_bubbleObservers.Add(_observer);
    }

    public void UnregisterBubbleObserver(IBubbleAreaObserver _observer)
    {
        ArgumentNullException.ThrowIfNull(_observer);
        m_bubbleObservers.Remove(_observer);
    }

    public void AddSurfaceArea(ISurface _surface, IArea _area)
    {
        ArgumentNullException.ThrowIfNull(_surface);
        ArgumentNullException.ThrowIfNull(_area);
        var entry = new SurfaceArea(_surface, _area);
        // Goes in after the last entry of equal or higher priority: into 5, 3, 1 a new 3 lands at
        // index 2, behind the older 3. When none qualifies, FindLastIndex gives -1 and the entry
        // goes to the front.
        if (!m_surfaces.Contains(entry))
            m_surfaces.Insert(m_surfaces.FindLastIndex(each => each.surface.priority >= _surface.priority) + 1, entry);
    }

    public void RemoveSurfaceArea(ISurface _surface, IArea _area) =>
        m_surfaces.Remove(new SurfaceArea(_surface, _area));

    public void RegisterSurfaceObserver(ISurfaceAreaObserver _observer)
    {
        ArgumentNullException.ThrowIfNull(_observer);
        m_surfaceObservers.Add(_observer);
    }

    public void UnregisterSurfaceObserver(ISurfaceAreaObserver _observer) => m_surfaceObservers.Remove(_observer);

    /// <summary>
    /// Forgets that these trackers are in outer space, so those still outside every bubble have
    /// OnOuterSpaceEnter raised again at the next Tick.
    /// </summary>
    public void ResetState(TrackerTag _tracker)
    {
        foreach (var record in m_bubbleTrackers)
        {
            if (record.tracker.trackerTag == _tracker && record.tracker.trackerEnabled)
                record.inSpace = false;
        }
    }

    // Trackers and surfaces are walked by index, since observers add and remove them. One that is passed over for that
    // reason is caught up with in the next frame.
    protected override void Tick()
    {
        for (var i = 0; i < m_bubbleTrackers.Count; i++)
        {
            var record = m_bubbleTrackers[i];
            if (!record.tracker.trackerEnabled)
                continue;
            FollowBubbles(record);
            FollowSurfaces(record);
        }
    }

    /// <summary>
    /// Leaving is told before entering: a move from one bubble straight into another raises
    /// OnBubbleExit, then OnBubbleEnter, and nothing about outer space. The record is changed
    /// before each round of observers is called, so it already holds the new state while they run.
    /// A new record has neither bubble nor space, so its first pass always announces one of them.
    /// </summary>
    private void FollowBubbles(TrackerRef record)
    {
        var (tracker, left, found) = (record.tracker, record.currentBubble, FindBubble(record.tracker));
        if (found is not null && record.inSpace)
        {
            record.inSpace = false;
            foreach (var observer in m_bubbleObservers)
                observer.OnOuterSpaceExit(tracker);
        }

        if (left is not null && left != found)
        {
            record.currentBubble = null;
            foreach (var observer in m_bubbleObservers)
                observer.OnBubbleExit(tracker, left);
        }

        if (found is not null && found != left)
        {
            record.currentBubble = found;
            foreach (var observer in m_bubbleObservers)
                observer.OnBubbleEnter(tracker, found);
        }

        if (found is null && !record.inSpace)
        {
            record.inSpace = true;
            foreach (var observer in m_bubbleObservers)
                observer.OnOuterSpaceEnter(tracker);
        }
    }

    /// <summary>
    /// Where bubbles overlap, the one added first wins.
    /// </summary>
    private IBubbleArea? FindBubble(IAreaTracker tracker)
    {
        foreach (var bubble in m_bubbles)
        {
            if (bubble.Overlaps(tracker))
                return bubble;
        }
        return null;
    }

    private void FollowSurfaces(TrackerRef record)
    {
        for (var i = 0; i < m_surfaces.Count; i++)
        {
            var (surface, area) = m_surfaces[i];
            var isOn = area.Overlaps(record.tracker);
            // Add and Remove return true only when the set really changes, which is what limits
            // the events to the frame of crossing.
            if (isOn && record.currentSurfaces.Add(surface))
            {
                foreach (var observer in m_surfaceObservers)
                    observer.OnSurfaceEnter(record.tracker, surface);
            }
            else if (!isOn && record.currentSurfaces.Remove(surface))
            {
                foreach (var observer in m_surfaceObservers)
                    observer.OnSurfaceExit(record.tracker, surface);
            }
        }
    }

    /// <summary>
    /// Compared by value, so a fresh pair of the same surface and area finds the stored one in
    /// Contains and Remove.
    /// </summary>
    private readonly record struct SurfaceArea(ISurface surface, IArea area);

    private sealed class TrackerRef(IAreaTracker tracker)
    {
        public readonly IAreaTracker tracker = tracker;
        public readonly HashSet<ISurface> currentSurfaces = new(4, ReferenceEqualityComparer.Instance);
        public IBubbleInfo? currentBubble;
        public bool inSpace;
    }
}

/*
 * Keeps one list entry per watched arrival and fires only when the list goes from empty to
 * occupied or back. The areas service calls it while it is registered, and each call passes the
 * tag and surface filter before it touches the id, the list or an event.
 */
namespace Sorvel.Game;

/// <summary>A pressure plate: fires for the first to step on a surface and for the last to step off.</summary>
public sealed class SurfaceObserver : FlowBehaviour, ISurfaceAreaObserver
{
    public List<TrackerTag> m_trackerTag = [];
    public bool m_anySurface;
    public string m_targetSurfaceId = "";
    public readonly OutputString m_surfaceId = new();
    public readonly OutputEvent m_onSurfaceEnter = new();
    public readonly OutputEvent m_onSurfaceExit = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    // Outlasts a deactivation, although nothing is counted meanwhile.
    private readonly List<TrackerTag> arrivals = new(4);

    public bool isTriggering { get; private set; }

    public void OnSurfaceEnter(IAreaTracker tracker, ISurface surface)
    {
        if (!IsWatched(tracker, surface))
            return;
        // Set before the event, so that its listeners read the new id; it also changes when no
        // event fires.
        m_surfaceId.value = surface.surfaceId;
        arrivals.Add(tracker.trackerTag);
        if (isTriggering)
            return;
        m_onSurfaceEnter.Trigger();
        isTriggering = true;
    }

    public void OnSurfaceExit(IAreaTracker? tracker, ISurface? surface)
    {
        if (tracker is null || surface is null || !IsWatched(tracker, surface))
            return;
        m_surfaceId.value = surface.surfaceId;
        // Takes out one entry only: with two Rorevs on the plate, the first exit leaves one and
        // stays silent, the second fires.
        arrivals.Remove(tracker.trackerTag);
        if (arrivals.Count > 0)
            return;
        m_onSurfaceExit.Trigger();
        isTriggering = false;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterSurfaceObserver(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.UnregisterSurfaceObserver(this);
    }

    /// <summary>
    /// An empty tag list watches nobody, even with m_anySurface set.
    /// </summary>
    private bool IsWatched(IAreaTracker tracker, ISurface surface) =>
        m_trackerTag.Contains(tracker.trackerTag) && (m_anySurface || surface.surfaceId == m_targetSurfaceId);
}

using Sorvel.Game.UI;

namespace Sorvel.Game;

/// <summary>
/// Tells the melody tracker which Rorevs stand on the surface where they must sing. Two Rorevs can carry one
/// identifier, so an id counts as gone only when the last of them has left.
/// </summary>
public sealed class UIMelodyRorevTracker : FlowBehaviour, ISurfaceAreaObserver
{
    public readonly InputString m_surfaceId = new();
    public UIMelodyTracker? m_melodyTracker;

    [Injectable]
    private IAreasService m_areasService = null!;

    private readonly List<IAreaTracker?> m_trackersInside = [];

    /// <summary>The identifiers of the Rorevs inside, newest first.</summary>
    public List<int> m_inside = [];

    public int[] VaruvaInRange => [.. m_inside];

    public void OnSurfaceEnter(IAreaTracker tracker, ISurface surface)
    {
        if (surface.surfaceId != m_surfaceId.value || tracker is not RorevAreaTracker)
            return;
        var id = tracker.trackerIntId;
        var wasInside = m_inside.Contains(id);
        m_trackersInside.Add(tracker);
        if (!wasInside)
            m_melodyTracker?.OnRorevEnterSurface(id);
        Rebuild();
    }

    public void OnSurfaceExit(IAreaTracker tracker, ISurface surface)
    {
        // Only one that was counted can leave: another tracker on the surface may share a Rorev's number.
        if (surface.surfaceId != m_surfaceId.value || !m_trackersInside.Remove(tracker))
            return;
        Rebuild();
        var id = tracker.trackerIntId;
        if (!m_inside.Contains(id))
            m_melodyTracker?.OnRorevExitSurface(id);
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

    private void Rebuild()
    {
        m_inside.Clear();
        for (var i = m_trackersInside.Count - 1; i >= 0; i--)
        {
            try
            {
                var tracker = m_trackersInside[i];
                if (!tracker.Exists() || !tracker.transform.Exists())
                {
                    m_trackersInside.RemoveAt(i);
                    continue;
                }
                m_inside.Add(tracker.trackerIntId);
            }
            catch (NullReferenceException exception)
            {
                Log.Info($"{nameof(UIMelodyRorevTracker)}: {exception.Message}");
            }
        }
    }
}

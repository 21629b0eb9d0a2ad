namespace Sorvel.Game;

/// <summary>
/// A fusion pad or cauldron: when the right creatures stand on its surface it draws them to one point, lets them pass
/// through everything, and after a while spends them, so that the graph can put something new in their place.
/// </summary>
public sealed class ObjectMixer : FlowBehaviour, ISurfaceAreaObserver
{
    public readonly InputString m_surfaceId = new();

    /// <summary>An id listed twice needs two creatures of that id.</summary>
    public StringList m_objectIds = new();
    public bool m_AnyRorevMode;
    public bool m_autoMix;
    public bool m_infiniteUsages;
    public bool m_destroyObjects = true;
    public readonly OutputFloat m_mixDuration = new();

    /// <summary>The mixer's own transform when empty.</summary>
    public readonly InputTransform m_convergePoint = new();
    public readonly InputEvent m_mixObjects = new();
    public readonly OutputBool m_canBeActivated = new();
    public readonly OutputBool m_mixing = new();
    public readonly OutputEvent m_onMixStart = new();
    public readonly OutputEvent m_onMixComplete = new();

    /// <summary>For inspection only, newest first.</summary>
    public List<string> m_inside = [];

    [Injectable]
    private IAreasService m_areasService = null!;

    [Injectable]
    private ITimerService m_timerService = null!;

    private readonly List<IAreaTracker?> m_trackersInside = [];
    private readonly List<SceneObject?> m_trackerObjects = [];
    private ITimer? m_timer;

    public void OnSurfaceEnter(IAreaTracker tracker, ISurface surface)
    {
        if (surface.surfaceId != m_surfaceId.value || !m_canBeActivated || m_mixing)
            return;
        var accepted = m_AnyRorevMode ? tracker is RorevAreaTracker : m_objectIds.Contains(tracker.trackerId);
        if (!accepted)
            return;

        // A tracker reported twice is counted twice, as the service is trusted to pair its calls.
        m_trackersInside.Add(tracker);
        RefreshList();
        if (m_autoMix)
            StartMixIfPossible();
    }

    public void OnSurfaceExit(IAreaTracker tracker, ISurface surface)
    {
        // Heard while mixing too, although the list is emptied when a mix starts.
        if (surface.surfaceId != m_surfaceId.value)
            return;
        m_trackersInside.Remove(tracker);
        RefreshList();
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_mixObjects))
            StartMixIfPossible();
    }

    protected override void OnFirstTick() => m_canBeActivated.value = true;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterSurfaceObserver(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.UnregisterSurfaceObserver(this);
        // A mix cut short this way never completes: the creatures were already taken over.
        DropTimer();
    }

    private bool CanMix() =>
        m_AnyRorevMode
            ? m_trackersInside.Count > 0
            : m_trackersInside.Count == m_objectIds.Length && EachIdPresentAsOftenAsListed();

    /// <summary>Two of one id must not stand in for one each of two ids.</summary>
    private bool EachIdPresentAsOftenAsListed()
    {
        foreach (var id in m_objectIds.items)
        {
            var listed = 0;
            foreach (var each in m_objectIds.items)
            {
                if (each == id)
                    listed++;
            }
            var present = 0;
            foreach (var tracker in m_trackersInside)
            {
                if (tracker is not null && tracker.trackerId == id)
                    present++;
            }
            if (present < listed)
                return false;
        }
        return true;
    }

    private void StartMixIfPossible()
    {
        if (!CanMix())
            return;

        m_mixing.value = true;
        try
        {
            var convergePoint = m_convergePoint.value.Exists() ? m_convergePoint.value : Transform;
            m_trackerObjects.Clear();
            foreach (var tracker in m_trackersInside)
            {
                if (!tracker.Exists())
                {
                    Log.Warning("Trying to access a NULL tracker reference!!", this);
                    continue;
                }
                var creature = tracker.transform.SceneObject;
                creature.GetInChildren<ITargetOverridable>()?.OverrideTarget(convergePoint);
                m_trackerObjects.Add(creature);
                creature.Layer = Layer.Bypass;
                creature.GetInChildren<IKillable>()?.OnMixStart(Transform.Position);
            }
            m_trackersInside.Clear();
        }
        catch (NullReferenceException)
        {
            Log.Warning("######### SHIT ON StartMixIfPossible!!", this);
        }

        m_onMixStart.Trigger();
        if (m_mixDuration.value <= 0)
        {
            CompleteMix();
            return;
        }
        if (m_timer is null)
        {
            m_timer = m_timerService.GetTimer();
            m_timer.OnTimerComplete += CompleteMix;
        }
        m_timer.Stop();
        m_timer.SetTargetTime(m_mixDuration.value);
        m_timer.Start();
    }

    private void CompleteMix()
    {
        m_mixing.value = false;
        m_canBeActivated.value = m_infiniteUsages;
        DropTimer();
        if (m_destroyObjects)
        {
            foreach (var creature in m_trackerObjects)
            {
                if (!creature.Exists())
                {
                    Log.Warning("Trying to destroy a NULL tracker reference!!", this);
                    continue;
                }
                creature.GetInChildren<IKillable>()?.OnMixComplete();
                creature.Destroy();
            }
        }
        m_trackerObjects.Clear();
        m_onMixComplete.Trigger();
    }

    private void DropTimer()
    {
        if (m_timer is null)
            return;
        m_timer.OnTimerComplete -= CompleteMix;
        m_timerService.RemoveTimer(m_timer);
        m_timer = null;
    }

    /// <summary>Walks from the newest, so that the ids come out newest first.</summary>
    private void RefreshList()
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
                m_inside.Add(tracker.trackerId);
            }
            catch (NullReferenceException)
            {
                Log.Warning("######### SHIT ON RefreshList!!", this);
            }
        }
    }

    public sealed class StringList : ReorderableList<string>;
}

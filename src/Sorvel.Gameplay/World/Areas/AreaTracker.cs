namespace Sorvel.Game;

/// <summary>Puts its object under the areas service's watch for as long as it is active.</summary>
public sealed class AreaTracker : InjectableBehaviour, IAreaTracker
{
    public TrackerTag m_trackerTag;
    public string m_trackerId = "";
    public int m_trackerIntId;
    public bool m_trackerEnabled = true;

    [Injectable]
    private IAreasService m_areasService = null!;

    public TrackerTag trackerTag => m_trackerTag;
    public string trackerId => m_trackerId;
    public Transform transform => Transform;
    public bool trackerEnabled => m_trackerEnabled;
    public int trackerIntId => m_trackerIntId;

    protected override void OnActivated() => m_areasService.RegisterTracker(this);

    protected override void OnDeactivated() => m_areasService.UnregisterTracker(this);
}

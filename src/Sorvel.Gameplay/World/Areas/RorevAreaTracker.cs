namespace Sorvel.Game;

/// <summary>
/// Tracks a Rorev only while it is a minion, so that an egg laid on a plate does not press it. It shares an object with
/// the <see cref="RorevSettings"/>.
/// </summary>
public sealed class RorevAreaTracker : FlowBehaviour, IAreaTracker
{
    public string m_trackerId = "";
    public readonly InputRorevState m_rorevState = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    public TrackerTag trackerTag => TrackerTag.Rorev;
    public string trackerId => m_trackerId;
    public Transform transform => Transform;
    public bool trackerEnabled => m_rorevState is { isResolved: true, value: Logic.Rorev.State.Minion };
    public int trackerIntId => SceneObject.Require<RorevSettings>().identifier;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterTracker(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.UnregisterTracker(this);
    }
}

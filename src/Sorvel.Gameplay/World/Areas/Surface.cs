namespace Sorvel.Game;

/// <summary>A surface that is its own area, and exists for trackers while it is active.</summary>
public abstract class Surface : FlowBehaviour, ISurface, IArea
{
    public Vector3 m_offset;
    public int m_priority;

    /// <summary>Its outline on the Workbench's map. The game never draws a surface.</summary>
    public Color m_gizmoColor = new(0, 1, 0, 1);

    [Injectable]
    protected IAreasService m_areasService = null!;

    public abstract string? surfaceId { get; }
    public int priority => m_priority;
    public Transform areaTransform => Transform;
    public Vector3 offset => m_offset;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.AddSurfaceArea(this, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_areasService.RemoveSurfaceArea(this, this);
    }
}

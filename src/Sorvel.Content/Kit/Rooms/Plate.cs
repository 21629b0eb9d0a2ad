using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A plate on a room's floor, and the gap that it opens.</summary>
public sealed class Plate(
    SceneObject root,
    CircleSurface surface,
    SurfaceObserver observer,
    PlateLight light,
    Gap opens
)
{
    public SceneObject Root { get; } = root;
    public CircleSurface Surface { get; } = surface;

    /// <summary>Fires when Verir arrives on it, and when he leaves.</summary>
    public SurfaceObserver Observer { get; } = observer;

    public PlateLight Light { get; } = light;
    public Gap Opens { get; } = opens;

    /// <summary>What fills while it is held, on a plate that must be held.</summary>
    public PlateCharge? Charge { get; init; }

    public Vector2 Centre => Root.Transform.Position.XY;
    public float Radius => Surface.m_radius;
}

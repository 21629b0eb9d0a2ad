using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Lets a plate that Varuva press forget, after a restore, a Varuva that the restore took away while it stood there.
/// The areas keep no record of a tracker that is gone, so without this the plate would stay pressed by nothing, and
/// its way open. Once the restored Varuva have come, a plate that still counts itself pressed with none of them on it
/// is let go of; one that a restored Varuva stands on again is left as it is.
/// </summary>
internal sealed class PlateRecount : FlowBehaviour
{
    /// <summary>Seconds of game time after a restore for the restored Varuva to come and be seen.</summary>
    private const float Settle = 0.5f;

    /// <summary>More than ever stand on one plate: a bound on the departures that a recount sends.</summary>
    private const int MostPressing = 16;

    public SurfaceObserver Observer = null!;
    public CircleSurface Surface = null!;

    public readonly InputEvent m_restored = new();

    [Injectable]
    private IEntityService m_entities = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_restored))
            StartRoutine(Recount());
    }

    private IEnumerable<Wait> Recount()
    {
        yield return Wait.Seconds(Settle);
        var centre = Surface.Transform.Position.XY;
        var standing = m_entities
            .Get(EntityTag.Rorev)
            .Any(varuva =>
                varuva.transform.Exists() && Vector2.Distance(varuva.transform.Position.XY, centre) <= Surface.m_radius
            );
        if (standing)
            yield break;
        var gone = new Departed(Transform);
        for (var i = 0; i < MostPressing && Observer.isTriggering; i++)
            Observer.OnSurfaceExit(gone, Surface);
    }

    /// <summary>Stands for a Varuva that has left the plate by being taken away.</summary>
    private sealed class Departed(Transform where) : IAreaTracker
    {
        public TrackerTag trackerTag => TrackerTag.Rorev;
        public string trackerId => "";
        public Transform transform => where;
        public bool trackerEnabled => false;
        public int trackerIntId => 0;
    }
}

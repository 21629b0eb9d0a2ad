using System.Globalization;

namespace Sorvel.Core;

// What lies across the strip, each with a cross line at both of its edges.
public sealed partial class String
{
    private const int MostHits = 20;

    private readonly List<Obstacle> m_electro = new(2);
    private readonly List<NoteListeners> m_notify = new(10);
    private readonly CastHit[] m_hits = new CastHit[MostHits];

    /// <summary>Another string has moved: it is registered where it lies now, if it still crosses this one.</summary>
    public void CheckString(String other)
    {
        Forget(other.m_boxCollider, "### CheckingString Removing {0}");
        CheckColliders(other.m_boxCollider);
    }

    /// <summary>Registers what is new on the strip, or only the one collider. Varuva come and go by their contacts.</summary>
    public void CheckColliders(BoxCollider? filter)
    {
        var degrees = -MathDegree.GetClockDegree(strip.NearEnd);
        var reachable = Physics.Layers.CollisionMaskOf(Layer.Notes);
        var count = Physics.BoxCast(strip.m_center, m_boxCollider.Size, degrees, Vector2.Zero, 0, reachable, m_hits);
        foreach (var (hit, _, _, _) in m_hits.AsSpan(0, count))
        {
            if (IsRegistered(hit) || (filter is not null && hit != filter) || hit == m_boxCollider || IsRorev(hit))
                continue;

            if (IsElectromagnetic(hit))
                AddElectroObstacle(hit);
            else if (hit.SceneObject.Get<INoteListener>() is not null || hit.SceneObject.Get<String>() is not null)
                Register(hit);
        }
    }

    private static bool IsElectromagnetic(Collider collider) =>
        collider.SceneObject.Get<CollisionEntity>()?.effectFlags.HasFlag(CollisionEffect.Electromagnetic) == true;

    private static float RadiusOf(Collider collider) =>
        collider switch
        {
            CircleCollider circle => circle.Radius,
            BoxCollider box => box.Size.X / 2,
            _ => collider.Bounds.Size.X / 2,
        };

    private bool IsRorev(Collider collider) => (m_rorevMask & (1 << collider.SceneObject.Layer)) != 0;

    private bool IsRegistered(Collider collider) => m_notify.Exists(entry => entry.collider == collider);

    private bool AddRorev(Collider rorev)
    {
        if (IsRegistered(rorev))
            return false;
        Register(rorev);
        return true;
    }

    private void Register(Collider collider)
    {
        var entry = new NoteListeners(collider);
        MeasureListener(entry);
        m_notify.Add(entry);
    }

    private void AddElectroObstacle(Collider collider)
    {
        if (m_electro.Exists(known => known.collider == collider))
            return;

        var obstacle = new Obstacle(collider);
        MeasureElectro(obstacle);
        m_electro.Add(obstacle);
    }

    /// <returns>Whether it concerns this string.</returns>
    private bool NoteElectroSwitch(Collider collider, bool isOn)
    {
        if (m_electro.Find(known => known.collider == collider) is { } obstacle)
            obstacle.active = isOn;
        else if (IsElectromagnetic(collider) && collider is CircleCollider circle && strip.TouchesRimOf(circle))
            AddElectroObstacle(collider);
        else
            return false;
        return true;
    }

    /// <param name="whenKnown">Logs only when there is an entry to remove; a contact's end is logged in any case.</param>
    private void Forget(Collider collider, string logLine, bool whenKnown = true)
    {
        if (DEBUGLOGS && (!whenKnown || IsRegistered(collider)))
            Log.Info(string.Format(CultureInfo.InvariantCulture, logLine, collider.SceneObject.Name));
        m_notify.RemoveAll(entry => entry.collider == collider);
    }

    private void RemeasureRegistry()
    {
        m_notify.RemoveAll(IsLeftBehind);
        m_notify.ForEach(MeasureListener);
        m_electro.RemoveAll(IsLeftBehind);
        m_electro.ForEach(MeasureElectro);
    }

    private bool IsLeftBehind(Obstacle known) => !known.collider.Exists() || !known.collider.Overlaps(m_boxCollider);

    /// <summary>A Varuva is met at the edge of the strip and swims on, so it counts with its whole circle.</summary>
    private void MeasureListener(NoteListeners entry)
    {
        var collider = entry.collider;
        var (from, to) = IsRorev(collider) ? strip.Beside(collider, RadiusOf(collider)) : strip.ProcessRange(collider);
        (entry.rangeA, entry.rangeB) = (strip.CrossLine(from), strip.CrossLine(to));
    }

    private void MeasureElectro(Obstacle obstacle)
    {
        var radius = RadiusOf(obstacle.collider);
        var (from, to) = strip.Around(obstacle.collider, radius);
        (obstacle.rangeA, obstacle.rangeB) = (strip.CrossLine(from, radius), strip.CrossLine(to, radius));
    }

    private class Obstacle(Collider collider)
    {
        public readonly Collider collider = collider;
        public Line rangeA = null!;
        public Line rangeB = null!;

        /// <summary>What the bus last said of it. A restore switches objects quietly, so only they are believed.</summary>
        public bool active = true;

        public bool IsInScene => collider.SceneObject.IsActiveInHierarchy;

        public bool IsCrossedBy(Line path) => rangeA.HasIntersection(path) || rangeB.HasIntersection(path);

        /// <summary>The first of its edges that a path meets.</summary>
        public Vector2? FirstCrossing(Line path)
        {
            var meetsA = rangeA.HasIntersection(path, out var a);
            if (!rangeB.HasIntersection(path, out var b))
                return meetsA ? a : null;
            return meetsA && Vector2.DistanceSquared(path.pntA, a) <= Vector2.DistanceSquared(path.pntA, b) ? a : b;
        }
    }

    private sealed class NoteListeners(Collider collider) : Obstacle(collider)
    {
        public readonly List<INoteListener> listeners = collider.SceneObject.GetAll<INoteListener>();
        public readonly bool isString = collider.SceneObject.Get<String>() is not null;
        public readonly List<TimeNotify> notify = new(2);
    }

    /// <param name="time">Seconds until the front gets there.</param>
    private readonly record struct TimeNotify(float time, Note? note, Vector2 contactPoint);
}

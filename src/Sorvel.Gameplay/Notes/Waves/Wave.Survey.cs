/*
 * Works out, at the start of a wave, which obstacles it reaches, and tells their listeners how
 * long the front will take to arrive. CheckColliders clears the last survey, gathers the colliders
 * in range, has Examine fill the sections, contacts and soft points, weeds out what lies in a
 * shadow, and announces the contacts that remain. The order matters: a section's collision radius
 * is final only after the hard obstacles have been examined, and the soft ones are measured
 * against it.
 */
namespace Sorvel.Core;

// Who is reached, and when. Every distance here is squared.
public partial class Wave
{
    private const int MostHits = 50;
    /// <summary>
    /// In squared units: near a radius of 10 it allows an error of about 0.01 in the radius, and
    /// near 1 about 0.1.
    /// </summary>
    private const float ArrivalTolerance = 0.2f;

    /// <summary>A curve that jumps or ends short never comes within the tolerance.</summary>
    private const int MostHalvings = 32;

    private readonly CastHit[] m_hits = new CastHit[MostHits];
    private readonly List<Collider> m_hitsReorder = new(30);
    private readonly List<SoftPoint> m_softPoints = [];
    private readonly List<ContactCollider> m_contactColliders = new(40);
    private readonly List<INoteListener> listeners = [];
    private Vector3 m_center;
    private Vector2 originPosition;

    private static int HardLayers =>
        Mask.ObstacleHard | Mask.ObstacleNote | Mask.Elders | Mask.MiniBubble | Mask.Pushable;

    private static int SoftLayers => Mask.RorevEthereal | Mask.Varuva | Mask.ObstacleNoteNotBreak;

    /// <summary>Starts the wave over from where it is now.</summary>
    public virtual void CheckColliders()
    {
        (m_timePropagation, m_currentLifeTime) = (0, 0);
        originPosition = Transform.Position.XY;
        m_center = originPosition.WithZ(0);
        m_sectionsToCheck.Clear();
        m_softPoints.Clear();
        m_contactColliders.Clear();
        ResetSections();

        var hardCount = GatherObstacles();
        for (var i = 0; i < m_hitsReorder.Count; i++)
            Examine(m_hitsReorder[i], isSoft: i >= hardCount);

        DiscardHardCollisions();
        DiscardSoftCollisions();
        CheckStringCollisions();
        NotifyListeners();
    }

    private static bool IsString(Collider collider) =>
        collider.SceneObject.Name.Contains("string", StringComparison.OrdinalIgnoreCase);

    private static bool IsOn(int layers, Collider collider) => (layers & (1 << collider.SceneObject.Layer)) != 0;

    private void ResetSections()
    {
        // The rays are rebuilt only when their number changes; 72 sections, for example, lie 5
        // degrees apart. Otherwise the same ones are reset below and used again.
        if (m_wavePoint.Length != m_circleSections)
        {
            m_sectionSize = 360f / m_circleSections;
            m_wavePoint = new WavePoint[m_circleSections];
            for (var i = 0; i < m_wavePoint.Length; i++)
                m_wavePoint[i] = new WavePoint(MathDegree.GetVectorRotated(i * m_sectionSize));
            m_sectionsToCheck.EnsureCapacity(m_circleSections);
            m_tempSectionsToNotify.EnsureCapacity(m_circleSections);
        }

        foreach (var section in m_wavePoint)
            section.Reset();
    }

    /// <summary>Lists the hard obstacles first, so that every shadow is known before anything soft is looked at.</summary>
    /// <returns>How many of them are hard.</returns>
    private int GatherObstacles()
    {
        var reachable = Physics.Layers.CollisionMaskOf(Layer.Notes);
        // The direction is zero, so the cast does not travel and finds what overlaps the circle
        // around the origin. The buffer has room for MostHits of them.
        var count = Physics.CircleCast(originPosition, m_radiusSize, Vector2.Zero, m_radiusSize, reachable, m_hits);
        var (hard, soft) = (HardLayers, SoftLayers);

        m_hitsReorder.Clear();
        foreach (var (collider, _, _, _) in m_hits.AsSpan(0, count))
        {
            if (collider != m_creatorCollider && IsOn(hard, collider) && !IsString(collider))
                m_hitsReorder.Add(collider);
        }

        var hardCount = m_hitsReorder.Count;
        foreach (var (collider, _, _, _) in m_hits.AsSpan(0, count))
        {
            // A string is soft whatever its layer: its name keeps it out of the first pass and
            // lets it into this one.
            if (collider != m_creatorCollider && (IsOn(soft, collider) || IsString(collider)))
                m_hitsReorder.Add(collider);
        }
        return hardCount;
    }

    private void DiscardHardCollisions()
    {
        // Nearer obstacles may have taken over the sections that this one held, and then it stops
        // no part of the front. Going backwards keeps the remaining indices right while entries
        // are removed.
        for (var i = m_contactColliders.Count - 1; i >= 0; i--)
        {
            if (!m_contactColliders[i].isSoftCollider && !IsNearestSomewhere(m_contactColliders[i].collider))
                m_contactColliders.RemoveAt(i);
        }
    }

    private bool IsNearestSomewhere(Collider obstacle)
    {
        foreach (var section in m_wavePoint)
        {
            if (section.obstacle == obstacle)
                return true;
        }
        return false;
    }

    private void DiscardSoftCollisions()
    {
        for (var i = m_softPoints.Count - 1; i >= 0; i--)
        {
            var sections = m_softPoints[i].sections;
            for (var j = sections.Count - 1; j >= 0; j--)
            {
                // Both sides are squared: a soft point at 5 behind a wall at 4 goes, as 25 is not
                // below 16, but in front of a wall at 6 it stays. At equal distance it goes.
                if (sections[j].Distance >= m_wavePoint[sections[j].Section].radiusCollision)
                    sections.RemoveAt(j);
            }

            if (sections.Count > 0)
                continue;
            m_contactColliders.Remove(m_softPoints[i].contact);
            m_softPoints.RemoveAt(i);
        }
    }

    /// <summary>A note that is played on a string enters it right there, and not at the string's edge.</summary>
    private void CheckStringCollisions()
    {
        for (var i = m_softPoints.Count - 1; i >= 0; i--)
        {
            var soft = m_softPoints[i];
            if (!IsString(soft.collider) || !soft.collider.Contains(m_center.XY))
                continue;
            // Only the point moves. The contact stays in m_contactColliders, so the string's
            // listeners are still told, and its closestDistance, from which the delay is worked
            // out, is unchanged.
            soft.contact.closestPoint = m_center.XY;
            m_softPoints.RemoveAt(i);
        }
    }

    private void NotifyListeners()
    {
        foreach (var contact in m_contactColliders)
        {
            listeners.Clear();
            contact.collider.SceneObject.GetAll(listeners);
            if (listeners.Count == 0)
                continue;

            // One record for all of an object's listeners: each sees what the others do to its delay.
            var arrival = Announce(contact);
            for (var i = listeners.Count - 1; i >= 0; i--)
                Shielded((listener: listeners[i], arrival), static call => call.listener.OnNoteListener(call.arrival));
        }
    }

    private NoteListenerEventArgs Announce(ContactCollider contact)
    {
        // A contact at or beyond the wave's size gets the whole time of the curve; for a size of
        // 10 that begins at a squared distance of 100. Nearer ones are looked up on the curve.
        var delay =
            contact.closestDistance >= m_radiusSize * m_radiusSize
                ? m_animationCurveTime
                : FindNotifyTime(0, 1, contact.closestDistance);
        return new(note, m_creatorCollider, Transform, m_transmitter, contact.closestPoint, originPosition, delay)
        {
            uid = m_waveGuid,
        };
    }

    /// <summary>The seconds until the front is at a squared distance, by halving a span of the curve.</summary>
    private float FindNotifyTime(float start, float end, float value)
    {
        var middle = start;
        for (var i = 0; i < MostHalvings; i++)
        {
            // Halving needs a radius that grows along the curve: an overshoot means that the front
            // has already passed, so the earlier half is kept. If the radius grows evenly from 0
            // to 10 in 2 seconds, a value of 56.25 tries 0.5 (25, too small), then 0.75 (56.25, a
            // match), and gives 1.5 seconds.
            middle = (start + end) / 2;
            var radius = RadiusAt(middle);
            var overshoot = radius * radius - value;
            if (MathF.Abs(overshoot) < ArrivalTolerance)
                break;
            (start, end) = overshoot > 0 ? (start, middle) : (middle, end);
        }
        return middle * m_animationCurveTime;
    }

    /// <summary>An obstacle that the wave touches, and where it does so first.</summary>
    private sealed class ContactCollider(Collider collider, bool isSoft)
    {
        public readonly Collider collider = collider;
        public readonly bool isSoftCollider = isSoft;
        public Vector2 closestPoint;
        public float closestDistance = float.MaxValue;
    }

    /// <summary>An obstacle that lets the wave through, and the sections in which it is touched.</summary>
    private sealed class SoftPoint(ContactCollider contact)
    {
        public readonly ContactCollider contact = contact;
        /// <summary>
        /// A ray that enters and leaves the obstacle can give its section two entries, each with
        /// its own squared distance.
        /// </summary>
        public readonly List<(int Section, float Distance)> sections = [];

        public Collider collider => contact.collider;
    }
}

/*
 * Finds where the rays from the wave's centre, one for each section, meet an obstacle. A circle is
 * solved by a quadratic; other shapes become corner points, then world-space sides, then
 * crossings. Both ways end in Accept, which asks the section whether the point counts and keeps
 * the nearest one in the contact. The vertices, lines and ray are scratch space for one obstacle
 * at a time.
 */
namespace Sorvel.Core;

// Where the sections' rays meet one obstacle. A collider's offset and, for a circle, its parents' scale do not count.
public partial class Wave
{
    /// <summary>A chain whose ends are closer than this is a loop.</summary>
    private const float WidestClosedGap = 1;

    private readonly List<Vector2> m_vertex = new(50);
    private readonly List<Line> m_lines = [];
    private readonly Stack<Line> spareLines = new();
    private readonly Line ray = new();
    private bool m_softNotification;

    private void Examine(Collider obstacle, bool isSoft)
    {
        m_softNotification = isSoft;
        var contact = new ContactCollider(obstacle, isSoft);
        // Added before the rays are tried, because Accept writes the touched sections to the last
        // soft point. One that stays empty is dropped by DiscardSoftCollisions.
        if (isSoft)
            m_softPoints.Add(new SoftPoint(contact));

        if (obstacle is CircleCollider circle ? ObstacleTouched(contact, circle) : Process(contact))
            m_contactColliders.Add(contact);
    }

    private bool Process(ContactCollider contact)
    {
        GatherVertices(contact.collider);
        if (m_vertex.Count == 0)
            return false;

        // Inside out at first, so that the first corner sets both Min and Max.
        var bounds = new Rect(Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < m_vertex.Count; i++)
        {
            m_vertex[i] = contact.collider.Transform.TransformPoint(m_vertex[i].WithZ(0)).XY;
            bounds = new Rect(Vector2.Min(bounds.Min, m_vertex[i]), Vector2.Max(bounds.Max, m_vertex[i]));
        }

        // This is squared, and compares rightly with the bound only because 1 squared is 1;
        // another bound would have to be squared as well.
        var gap = Vector2.DistanceSquared(m_vertex[0], m_vertex[^1]);
        JoinVertices(isClosed: contact.collider is not EdgeCollider || gap < WidestClosedGap);
        return ObstacleTouched(contact, bounds);
    }

    private void GatherVertices(Collider obstacle)
    {
        m_vertex.Clear();
        switch (obstacle)
        {
            case BoxCollider box:
                var half = box.Size / 2;
                m_vertex.AddRange(-half, new Vector2(-half.X, half.Y), half, new Vector2(half.X, -half.Y));
                break;
            case EdgeCollider edge:
                m_vertex.AddRange(edge.Points.AsSpan());
                break;
            case PolygonCollider polygon:
                m_vertex.AddRange(polygon.Points.AsSpan());
                break;
        }
    }

    private void JoinVertices(bool isClosed)
    {
        foreach (var used in m_lines)
            spareLines.Push(used);
        m_lines.Clear();

        // Four corners give four sides when closed, the last from corner 3 back to corner 0, and
        // three when open.
        for (var i = 0; i < m_vertex.Count - (isClosed ? 0 : 1); i++)
        {
            var line = spareLines.TryPop(out var spare) ? spare : new Line();
            (line.pntA, line.pntB) = (m_vertex[i], m_vertex[(i + 1) % m_vertex.Count]);
            m_lines.Add(line);
        }
    }

    /// <summary>For the obstacle whose sides are in <see cref="m_lines"/>.</summary>
    private bool ObstacleTouched(ContactCollider contact, Rect bounds)
    {
        // Most rays pass far from most obstacles, and sparing them the sides is what keeps a crowded room cheap.
        var toMiddle = (bounds.Min + bounds.Max) / 2 - m_center.XY;
        var reach = Vector2.Distance(bounds.Min, bounds.Max) / 2 + 4 * Line.fixedFloat;

        var isTouched = false;
        for (var section = 0; section < m_wavePoint.Length; section++)
        {
            var direction = m_wavePoint[section].direction;
            // For a direction of unit length, the dot product is how far along the ray the middle
            // lies, and the cross product how far to its side. Bounds of 6 by 8 fit in a circle of
            // radius 5, so a middle more than that (and a small margin) behind or aside cannot be
            // met.
            if (Vector2.Dot(direction, toMiddle) < -reach || MathF.Abs(Vector2.Cross(direction, toMiddle)) > reach)
                continue;

            Aim(section);
            for (var i = m_lines.Count - 1; i >= 0; i--)
                isTouched |= Line.HasIntersection(ray, m_lines[i], out var point) && Accept(contact, section, point);
        }
        return isTouched;
    }

    private bool ObstacleTouched(ContactCollider contact, CircleCollider circle)
    {
        var scale = circle.Transform.LocalScale;
        var radius = circle.Radius * MathF.Max(scale.X, scale.Y);
        var fromCircle = m_center.XY - circle.Transform.Position.XY;
        var c = fromCircle.LengthSquared() - radius * radius;

        var isTouched = false;
        for (var section = 0; section < m_wavePoint.Length; section++)
        {
            var along = m_wavePoint[section].direction * m_maximumRadius;
            // A point on the ray is the centre plus t times along, and it is on the circle where
            // a*t*t + b*t + c is zero. For a circle of radius 1 that lies 5 straight ahead and a
            // ray 10 long, a is 100, b is -100 and c is 24; the root is 20, so t is 0.6 and 0.4,
            // at distances 6 and 4.
            var (a, b) = (along.LengthSquared(), 2 * Vector2.Dot(fromCircle, along));
            var discriminant = b * b - 4 * a * c;
            if (a <= 1e-7f || discriminant < 0)
                continue;

            Aim(section);
            var root = MathF.Sqrt(discriminant);
            isTouched |= AcceptIfOnRay(contact, section, ray.pntA + along * ((root - b) / (2 * a)));
            if (discriminant > 0)
                isTouched |= AcceptIfOnRay(contact, section, ray.pntA + along * ((-b - root) / (2 * a)));
        }
        return isTouched;
    }

    private void Aim(int section) =>
        (ray.pntA, ray.pntB) = (m_center.XY, m_center.XY + m_wavePoint[section].direction * m_maximumRadius);

    /// <summary>
    /// The quadratic solves for the endless line, so a point behind the centre or past the ray's
    /// end is dropped here.
    /// </summary>
    private bool AcceptIfOnRay(ContactCollider contact, int section, Vector2 point) =>
        ray.IncludesPoint(point) && Accept(contact, section, point);

    /// <summary>Takes note of a point of the obstacle, unless it lies in a shadow.</summary>
    private bool Accept(ContactCollider contact, int section, Vector2 point)
    {
        if (!m_wavePoint[section].UpdateRadius(contact.collider, m_center.XY, point, apply: !m_softNotification))
            return false;

        var distance = Vector2.DistanceSquared(m_center.XY, point);
        if (m_softNotification)
            m_softPoints[^1].sections.Add((section, distance));
        // Several obstacles, or several sides of one, can meet the same section, which is to be
        // listed once.
        if (!m_sectionsToCheck.Contains(section))
            m_sectionsToCheck.Add(section);
        if (distance < contact.closestDistance)
            (contact.closestDistance, contact.closestPoint) = (distance, point);
        return true;
    }
}

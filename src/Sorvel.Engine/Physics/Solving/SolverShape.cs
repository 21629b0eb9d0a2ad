using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Sorvel.Engine;

/// <summary>
/// The fixtures of one solid collider, on its body or else on a static body of its own. They have no density: the
/// body's mass is authored.
/// </summary>
internal sealed class SolverShape
{
    /// <summary>Above the rounding that moving a body adds to its colliders' world points, and below what anyone sees.</summary>
    private const float Tolerance = 1e-3f;

    /// <summary>Aether cannot find the normal of a side that is shorter than its slop.</summary>
    private const float ShortestSide = Settings.LinearSlop;

    private readonly Collider collider;
    private readonly SolverBody host;
    private readonly (SolverBody? Body, int Layer, float Friction, float Restitution) madeFor;
    private readonly List<Fixture> fixtures = [];

    // Both in the space of the host.
    private List<Vector2> points = [];
    private List<Vector2> newPoints = [];
    private float radius;

    public SolverShape(World world, Collider collider)
    {
        this.collider = collider;
        madeFor = Circumstances;
        host = madeFor.Body ?? new SolverBody(world, collider.Transform);
    }

    private (SolverBody?, int, float, float) Circumstances =>
        (collider.Body?.InSolver, collider.Layer, collider.Friction, collider.Restitution);

    /// <summary>A contact keeps the filtering and the material that it began with, so a change of them needs new fixtures.</summary>
    public bool StillSuits() => Circumstances == madeFor;

    public void Remove()
    {
        if (madeFor.Body is null)
            host.Remove();
        else if (host.Native.World is not null)
            RemoveFixtures();
    }

    public void Write()
    {
        host.FollowTransform();
        var outline = collider.Outline;
        if (!TakePoints(outline))
            return;

        if (outline.IsCircle)
            WriteCircle();
        else if (outline.IsFilled && IsSmallAndConvex())
            WritePolygon();
        else
            WriteEdges(outline.IsFilled);
        host.NoteChange();
    }

    private static bool AreOnePoint(Vector2 first, Vector2 second) => Vector2.Distance(first, second) <= ShortestSide;

    /// <returns>Whether they differ from the points that the fixtures have.</returns>
    private bool TakePoints(ColliderOutline outline)
    {
        newPoints.Clear();
        foreach (var worldPoint in outline.Points)
        {
            var point = host.Native.GetLocalPoint(worldPoint.ToSolver()).ToEngine();
            if (newPoints.Count == 0 || !AreOnePoint(point, newPoints[^1]))
                newPoints.Add(point);
        }

        var isSame = newPoints.Count == points.Count && MathF.Abs(outline.Radius - radius) <= Tolerance;
        for (var i = 0; isSame && i < points.Count; i++)
            isSame = Vector2.Distance(points[i], newPoints[i]) <= Tolerance;
        if (!isSame)
            (points, newPoints, radius) = (newPoints, points, outline.Radius);
        return !isSame;
    }

    /// <summary>Aether would silently put the hull in the place of any other polygon, and throws on a flattened one.</summary>
    private bool IsSmallAndConvex()
    {
        var corners = points.Count;
        if (corners < 3 || corners > Settings.MaxPolygonVertices)
            return false;

        var inward = MathF.Sign(new Segment(points[0], points[1]).SideOf(points[2]));
        for (var i = 0; i < corners; i++)
        {
            var side = new Segment(points[i], Around(i + 1, corners));
            for (var other = i + 2; other < i + corners; other++)
            {
                if (inward * side.SideOf(Around(other, corners)) <= Tolerance * Vector2.Distance(side.Start, side.End))
                    return false;
            }
        }

        return true;
    }

    private void WriteCircle()
    {
        if (fixtures.Count == 0)
            AddFixture(new CircleShape(radius, density: 0));

        var circle = (CircleShape)fixtures[0].Shape;
        (circle.Radius, circle.Position) = (radius, points[0].ToSolver());
    }

    private void WritePolygon()
    {
        RemoveFixtures();
        AddFixture(new PolygonShape(new Vertices(points.Select(SolverUnits.ToSolver)), density: 0));
    }

    /// <summary>
    /// Single edges rather than a chain shape: Aether collides all chains through one static edge, which games on
    /// different threads would overwrite for each other. A wall that only grows or shrinks keeps its fixtures.
    /// </summary>
    private void WriteEdges(bool isFilled)
    {
        var endsMeet = points.Count > 2 && AreOnePoint(points[0], points[^1]);
        var corners = endsMeet ? points.Count - 1 : points.Count;
        var isLoop = corners > 2 && (endsMeet || isFilled);
        var count = isLoop ? corners : corners - 1;
        if (fixtures.Count != count || fixtures is [{ Shape: PolygonShape }])
            RemoveFixtures();

        for (var i = 0; i < count; i++)
        {
            var (start, end) = (points[i].ToSolver(), Around(i + 1, corners).ToSolver());
            if (i == fixtures.Count)
                AddFixture(new EdgeShape(start, end));

            // An edge that knows its neighbours lets a body slide across the joins.
            var edge = (EdgeShape)fixtures[i].Shape;
            edge.Set(start, end);
            (edge.HasVertex0, edge.Vertex0) = (isLoop || i > 0, Around(i - 1, corners).ToSolver());
            (edge.HasVertex3, edge.Vertex3) = (isLoop || i < count - 1, Around(i + 2, corners).ToSolver());
        }
    }

    private Vector2 Around(int place, int corners) => points[(place + corners) % corners];

    private void AddFixture(Shape shape)
    {
        var fixture = new Fixture(shape)
        {
            Tag = collider,
            Friction = collider.Friction,
            Restitution = collider.Restitution,
        };
        host.Native.Add(fixture);
        fixtures.Add(fixture);
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
            host.Native.Remove(fixture);
        fixtures.Clear();
    }
}

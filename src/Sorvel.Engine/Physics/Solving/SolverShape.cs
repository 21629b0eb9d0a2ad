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

    /// <summary>
    /// How far a wall's edges may cut inside or outside its outline: a round membrane laid a point to the degree needs
    /// a fifth as many edges, each made anew whenever a gap opens, and no swimmer can tell.
    /// </summary>
    private const float EdgeTolerance = 0.01f;

    // All in the space of the host.
    private List<Vector2> points = [];
    private List<Vector2> newPoints = [];
    private readonly List<Vector2> corners = [];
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
        var count = points.Count;
        if (count < 3 || count > Settings.MaxPolygonVertices)
            return false;

        var inward = MathF.Sign(new Segment(points[0], points[1]).SideOf(points[2]));
        for (var i = 0; i < count; i++)
        {
            var side = new Segment(points[i], points[(i + 1) % count]);
            for (var other = i + 2; other < i + count; other++)
            {
                if (inward * side.SideOf(points[other % count]) <= Tolerance * Vector2.Distance(side.Start, side.End))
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
        KeepCorners();
        var endsMeet = corners.Count > 2 && AreOnePoint(corners[0], corners[^1]);
        var count = endsMeet ? corners.Count - 1 : corners.Count;
        var isLoop = count > 2 && (endsMeet || isFilled);
        var sides = isLoop ? count : count - 1;
        if (fixtures.Count != sides || fixtures is [{ Shape: PolygonShape }])
            RemoveFixtures();

        for (var i = 0; i < sides; i++)
        {
            var (start, end) = (corners[i].ToSolver(), Around(i + 1, count).ToSolver());
            if (i == fixtures.Count)
                AddFixture(new EdgeShape(start, end));

            // An edge that knows its neighbours lets a body slide across the joins.
            var edge = (EdgeShape)fixtures[i].Shape;
            edge.Set(start, end);
            (edge.HasVertex0, edge.Vertex0) = (isLoop || i > 0, Around(i - 1, count).ToSolver());
            (edge.HasVertex3, edge.Vertex3) = (isLoop || i < sides - 1, Around(i + 2, count).ToSolver());
        }
    }

    /// <summary>
    /// The points where the outline turns by more than the tolerance: each run of points that stays within it of the
    /// straight line from the run's first to its last becomes one edge. The first and last points always stay.
    /// </summary>
    private void KeepCorners()
    {
        corners.Clear();
        if (points.Count == 0)
            return;
        corners.Add(points[0]);
        var anchor = 0;
        for (var next = 2; next < points.Count; next++)
        {
            if (!IsStraight(anchor, next))
            {
                anchor = next - 1;
                corners.Add(points[anchor]);
            }
        }
        if (points.Count > 1)
            corners.Add(points[^1]);
    }

    /// <summary>
    /// Whether every point between the two lies within the tolerance of the line between them, and between its ends: an
    /// outline that doubles back on itself keeps its turning point.
    /// </summary>
    private bool IsStraight(int from, int to)
    {
        var (start, along) = (points[from], points[to] - points[from]);
        var squared = along.LengthSquared();
        if (squared <= ShortestSide * ShortestSide)
            return false;
        var length = MathF.Sqrt(squared);
        for (var i = from + 1; i < to; i++)
        {
            var offset = points[i] - start;
            var across = MathF.Abs(along.X * offset.Y - along.Y * offset.X);
            var ahead = Vector2.Dot(along, offset);
            if (across > EdgeTolerance * length || ahead < 0 || ahead > squared)
                return false;
        }
        return true;
    }

    private Vector2 Around(int place, int count) => corners[(place + count) % count];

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

    /// <summary>Leaves the removed fixtures without their collider, as <see cref="SolverBody.Remove"/> does.</summary>
    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
        {
            host.Native.Remove(fixture);
            fixture.Tag = null;
        }
        fixtures.Clear();
    }
}

/*
 * Compares ray, circle and box casts with a brute-force reference over randomly shaped obstacles.
 * Each round moves one obstacle, casts once, and hands each obstacle with its hit, or with an
 * empty one, to Check. Check walks the moving shape along its path using Gap, which reduces two
 * outlines to distances between their sides, and then tests the reported point and normal. Shape
 * is the common form for both partners: corners, a radius around them, and whether the inside
 * counts.
 */
namespace Sorvel.Tests;

/// <summary>
/// Checks random casts against a slow method that shares no arithmetic with them: it measures the gap between two
/// shapes by brute force, and creeps forward by that gap until there is none.
/// </summary>
public sealed class CastOracleTests : PhysicsTest
{
    /// <summary>
    /// Length of each cast, and also how far Check walks when no hit was reported.
    /// </summary>
    private const float Reach = 12;
    /// <summary>
    /// Greatest error accepted in a distance. It is also the smallest step of the walk in Check.
    /// </summary>
    private const float Margin = 0.002f;

    /// <summary>
    /// A fixed seed makes a failure repeatable. xUnit creates a new instance for each row, so each
    /// kind of cast starts from the same sequence.
    /// </summary>
    private readonly RandomSource random = new(seed: 7);

    [Theory]
    [InlineData("ray")]
    [InlineData("circle")]
    [InlineData("box")]
    public void Casts_agree_with_brute_force(string kind)
    {
        var obstacles = Enumerable.Range(0, 24).Select(RandomCollider).ToList();
        // Room for one hit per obstacle, so a full buffer cannot hide a hit.
        var buffer = new CastHit[obstacles.Count];
        var (travelled, atStart) = (0, 0);

        for (var round = 0; round < 150; round++)
        {
            // No physics step follows the move, so the cast has to find the obstacle at its new
            // place straight away.
            random.Pick(obstacles).Transform.Position = RandomPoint(10).WithZ(0);
            // Every fourth round casts without a direction, which asks only what is touched at the
            // origin.
            var (origin, direction) = (RandomPoint(10), round % 4 == 0 ? Vector2.Zero : random.OnUnitCircle());
            var (mover, count) = Cast(kind, origin, direction, buffer);
            var hits = buffer[..count];
            Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);

            foreach (var obstacle in obstacles)
            {
                // Fails if a collider is reported twice. With no match it gives an empty hit,
                // whose Collider is null.
                var hit = hits.SingleOrDefault(each => each.Collider == obstacle);
                var outline = obstacle.Outline;
                var shape = new Shape(outline.Points.ToArray(), outline.Radius, outline.IsFilled);
                // A moving ray leaves out a collider it starts in, so no hit is expected there.
                // Circles, boxes and rays without direction do report it, at distance 0.
                if (kind == "ray" && direction != Vector2.Zero && Gap(mover, shape) <= 0)
                    Assert.Null(hit.Collider);
                else
                    Check(hit, mover, direction, shape);
            }
            travelled += hits.Count(hit => hit.Distance > 0);
            atStart += hits.Count(hit => hit.Distance == 0);
        }

        // Guards against a layout in which nearly nothing is hit and the checks above prove
        // little.
        Assert.True(travelled > 100 && atStart > 0, $"Too few hits to judge by: {travelled} and {atStart}.");
    }

    private static void Check(CastHit hit, Shape mover, Vector2 direction, Shape obstacle)
    {
        // Nothing touches before the hit, or anywhere on the way if there is none.
        var clear = hit.Collider is null ? Reach : hit.Distance - Margin * 10;
        for (var distance = 0f; distance < clear; )
        {
            var gap = Gap(mover.Moved(direction * distance), obstacle);
            Assert.True(gap > 0, $"The cast missed a touch at {distance}: {hit}.");
            // The gap is the distance the shape can travel in a straight line without touching, so
            // a step of that size skips nothing. The minimum keeps the walk going on a near miss,
            // and without a direction one look is enough.
            distance += direction == Vector2.Zero ? Reach : MathF.Max(gap, Margin);
        }
        if (hit.Collider is null)
            return;

        var arrived = mover.Moved(direction * hit.Distance);
        var point = new Shape([hit.Point], 0, false);
        Assert.True(Gap(arrived, obstacle) < Margin, $"They do not touch at {hit}.");
        Assert.True(Gap(point, obstacle) < Margin, $"The point is off the collider: {hit}.");
        // A shape that touches from the start has no direction of arrival, so its normal is not
        // checked.
        if (hit.Distance == 0)
            return;

        Assert.True(Gap(point, arrived) < Margin, $"The point is off the cast shape: {hit}.");
        Assert.Equal(1, hit.Normal.Length(), tolerance: Margin);
        Assert.True(Vector2.Dot(hit.Normal, direction) <= 0, $"The normal faces away: {hit}.");
        // A single corner means a circle, whose normal must point from its centre to the hit
        // point.
        if (obstacle.Corners.Length == 1)
            Near.Equal((hit.Point - obstacle.Corners[0]).Normalized, hit.Normal, within: 0.01f);
    }

    private static float Gap(Shape a, Shape b)
    {
        // One corner of each is enough: if the outlines do not cross, a shape lies wholly inside
        // or wholly outside the other, and crossings are found by the sides below.
        if (a.Surrounds(b.Corners[0]) || b.Surrounds(a.Corners[0]))
            return 0;
        // Overlapping radii make the result negative, so callers test for zero or less. Centres 3
        // apart with radii 2 and 2 give -1.
        return a.Sides().Min(one => b.Sides().Min(other => Gap(one, other))) - a.Radius - b.Radius;
    }

    private static float Gap((Vector2 From, Vector2 To) a, (Vector2 From, Vector2 To) b)
    {
        // Solves a.From + s·u = b.From + t·v.
        var (u, v) = (a.To - a.From, b.From - b.To);
        if (
            Matrix3x2.Invert(new Matrix3x2(u.X, u.Y, v.X, v.Y, 0, 0), out var inverse)
            && Vector2.Transform(b.From - a.From, inverse) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }
        )
            return 0;
        // Sides that do not cross are closest at an end of one of them. This also covers parallel
        // sides and sides without length, for which there is no inverse.
        return MathF.Min(MathF.Min(Gap(a.From, b), Gap(a.To, b)), MathF.Min(Gap(b.From, a), Gap(b.To, a)));
    }

    private static float Gap(Vector2 point, (Vector2 From, Vector2 To) side)
    {
        var along = Vector2.Dot(point - side.From, (side.To - side.From).Normalized);
        // The projection is held at zero here, and MoveTowards stops at the far end. For a side
        // from (0, 0) to (4, 0), the point (6, 1) is measured from (4, 0).
        return Vector2.Distance(point, Vectors.MoveTowards(side.From, side.To, MathF.Max(0, along)));
    }

    private (Shape Mover, int Count) Cast(string kind, Vector2 origin, Vector2 direction, CastHit[] hits)
    {
        // Drawn for rays too, although they use neither, so that the random sequence stays the
        // same for each kind.
        var (half, degrees) = (new Vector2(random.Range(0.1f, 2), random.Range(0.1f, 1)), random.Range(0f, 360));
        Vector2[] corners = [half, new(-half.X, half.Y), -half, new(half.X, -half.Y)];
        return kind switch
        {
            "ray" => (new([origin], 0, false), Physics.Raycast(origin, direction, Reach, Everything, hits)),
            "circle" => (
                new([origin], half.X, false),
                Physics.CircleCast(origin, half.X, direction, Reach, Everything, hits)
            ),
            _ => (
                new([.. corners.Select(corner => origin + corner.Rotated(degrees))], 0, true),
                Physics.BoxCast(origin, half * 2, degrees, direction, Reach, Everything, hits)
            ),
        };
    }

    private Collider RandomCollider(int number)
    {
        // Evaluated lazily: the radii are drawn while a collider's points are built, and a second
        // pass would give another star. Rising angles keep the outline from crossing itself,
        // though it is usually concave.
        var star = Enumerable.Range(0, 20).Select(i => Vectors.Direction(i * 18) * random.Range(0.5f, 3));
        Collider collider = (number % 4) switch
        {
            0 => new CircleCollider { Radius = random.Range(0.1f, 2) },
            1 => new BoxCollider { Size = new(random.Range(0.1f, 4), random.Range(0.1f, 4)) },
            2 => new PolygonCollider { Points = [.. star] },
            _ => new EdgeCollider
            {
                Points = [.. star.SelectMany(point => Enumerable.Repeat(point, random.Range(1, 3)))],
            },
        };
        var position = RandomPoint(10);
        Place($"obstacle {number}", position.X, position.Y, collider);
        collider.Transform.Rotation = Quaternion.AboutZ(random.Range(0f, 360));
        // A negative scale mirrors the obstacle. Each of the four shapes comes up six times among
        // the 24 numbers, and two of those are mirrored.
        collider.Transform.LocalScale = new Vector3(random.Range(0.5f, 1.5f), number % 3 == 0 ? -1 : 1, 1);
        return collider;
    }

    private Vector2 RandomPoint(float radius) => random.InsideUnitCircle() * radius;

    private sealed record Shape(Vector2[] Corners, float Radius, bool IsFilled)
    {
        public Shape Moved(Vector2 offset) => this with { Corners = [.. Corners.Select(corner => corner + offset)] };

        /// <summary>
        /// A filled outline returns to its first corner. An open one ends with a side of no length,
        /// which gives a single point one side to measure.
        /// </summary>
        public IEnumerable<(Vector2 From, Vector2 To)> Sides() =>
            Corners.Zip(Corners.Skip(1).Append(IsFilled ? Corners[0] : Corners[^1]));

        /// <summary>
        /// Seen from inside, the sides turn through 360 degrees in total, and from outside through
        /// 0, so 180 separates the two.
        /// </summary>
        public bool Surrounds(Vector2 point) =>
            IsFilled && MathF.Abs(Sides().Sum(side => Vectors.SignedAngle(side.From - point, side.To - point))) > 180;
    }
}

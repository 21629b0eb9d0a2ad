using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>A point on the middle of a <see cref="Ribbon"/>, in the world.</summary>
/// <param name="Along">The texture's u here; v runs from 0 on the right edge to 1 on the left.</param>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color, float Along)
{
    /// <summary>Where it was a frame ago; read only after <see cref="Painter.StopFollowing"/>.</summary>
    public Vector3 PreviousPosition { get; init; } = Position;
}

/// <summary>
/// Turns points into a band that faces the camera's plane. Its corners are mitred, or rounded where they are sharp, and a
/// fringe of one pixel fades its edges, because multisampling is too dear for a software rasteriser.
/// </summary>
internal sealed class Ribbon
{
    private const float SharpestMitre = 40 * Maths.DegreesToRadians;
    private const float RoundingStep = 25 * Maths.DegreesToRadians;
    private const float ShortestStep = 1e-4f;
    private const int VerticesAcross = 5;

    private readonly List<RibbonPoint> distinct = [];
    private readonly List<Section> sections = [];

    public void Paint(Painter painter, ReadOnlySpan<RibbonPoint> given, bool loop)
    {
        var points = WithoutRepeats(given, loop);
        if (points.Length < 2)
            return;

        var pixel = painter.View.PixelSizeAt(points[0].Position);
        FindSections(points, loop, pixel);

        var vertices = painter.Grid(sections.Count, VerticesAcross);
        foreach (ref readonly var section in CollectionsMarshal.AsSpan(sections))
        {
            section.Write(vertices, pixel);
            vertices = vertices[VerticesAcross..];
        }
    }

    private static bool Coincide(in RibbonPoint a, in RibbonPoint b) =>
        (a.Position - b.Position).XY.LengthSquared() < ShortestStep * ShortestStep;

    /// <summary>Of points that coincide the first stays, except at the far end: the ends are what moves in a trail.</summary>
    private ReadOnlySpan<RibbonPoint> WithoutRepeats(ReadOnlySpan<RibbonPoint> points, bool loop)
    {
        distinct.Clear();
        foreach (ref readonly var point in points)
        {
            if (distinct.Count == 0 || !Coincide(distinct[^1], point))
                distinct.Add(point);
        }

        if (distinct.Count > 1 && !Coincide(distinct[^2], points[^1]))
            distinct[^1] = points[^1];
        while (loop && distinct.Count > 1 && Coincide(distinct[0], distinct[^1]))
            distinct.RemoveAt(distinct.Count - 1);
        return CollectionsMarshal.AsSpan(distinct);
    }

    private void FindSections(ReadOnlySpan<RibbonPoint> points, bool loop, float pixel)
    {
        sections.Clear();
        var arriving = loop ? Step.Between(points[^1], points[0]) : Step.Between(points[0], points[1]);
        if (!loop)
            sections.Add(Section.Fringe(points[0], arriving.Heading, -arriving.Heading * pixel));

        for (var i = 0; i < points.Length; i++)
        {
            var leaving =
                loop || i < points.Length - 1 ? Step.Between(points[i], points[(i + 1) % points.Length]) : arriving;
            AddJoin(points[i], arriving, leaving, pixel);
            arriving = leaving;
        }

        sections.Add(
            loop
                ? sections[0] with
                {
                    Point = points[0] with { Along = 1 },
                }
                : Section.Fringe(points[^1], arriving.Heading, arriving.Heading * pixel)
        );
    }

    private void AddJoin(in RibbonPoint point, Step arriving, Step leaving, float pixel)
    {
        var (before, after) = (arriving.Heading.Perpendicular, leaving.Heading.Perpendicular);
        var cosine = Vector2.Dot(before, after);
        var mitre = (before + after) / MathF.Max(1 + cosine, 1e-4f);
        var turn = MathF.Atan2(Vector2.Dot(before, leaving.Heading), cosine);
        if (MathF.Abs(turn) <= SharpestMitre)
        {
            sections.Add(new Section(point, -mitre, mitre));
            return;
        }

        // The inner edges meet in one point, so that nothing is painted twice, while the outer edge swings round.
        var room = MathF.Min(arriving.Length, leaving.Length) / (MathF.Abs(point.Width) / 2 + pixel);
        var inner = mitre.ClampLength(MathF.Sqrt(1 + room * room));
        var steps = (int)MathF.Ceiling(MathF.Abs(turn) / RoundingStep);
        for (var step = 0; step <= steps; step++)
        {
            var left = before.Rotated(turn * step / steps * Maths.RadiansToDegrees);
            sections.Add(turn > 0 ? new Section(point, -left, inner) : new Section(point, -inner, left));
        }
    }

    private readonly record struct Step(Vector2 Heading, float Length)
    {
        public static Step Between(in RibbonPoint from, in RibbonPoint to)
        {
            var offset = (to.Position - from.Position).XY;
            return new Step(offset / offset.Length(), offset.Length());
        }
    }

    /// <summary>A cut across the band: the offsets of its edges for a half width of 1.</summary>
    private readonly record struct Section(RibbonPoint Point, Vector2 Right, Vector2 Left)
    {
        public static Section Fringe(in RibbonPoint end, Vector2 heading, Vector2 outward) =>
            new(
                end with
                {
                    Position = end.Position + outward.WithZ(0),
                    PreviousPosition = end.PreviousPosition + outward.WithZ(0),
                    Color = end.Color.WithAlpha(0),
                },
                -heading.Perpendicular,
                heading.Perpendicular
            );

        public void Write(Span<Vertex> across, float pixel)
        {
            // A band thinner than a pixel grows fainter instead of thinner, or it would break up into dots.
            var width = MathF.Max(Point.Width, pixel);
            var color = Point.Color.WithAlpha(Point.Color.A * MathF.Max(Point.Width, 0) / width);
            var (inner, outer) = ((width - pixel) / 2, (width + pixel) / 2);
            across[0] = At(Right * outer, 0, color.WithAlpha(0));
            across[1] = At(Right * inner, 0.5f - inner / width, color);

            // Without a vertex on the spine, the texture's middle would zigzag wherever the band tapers.
            across[2] = At(Vector2.Zero, 0.5f, color);
            across[3] = At(Left * inner, 0.5f + inner / width, color);
            across[4] = At(Left * outer, 1, color.WithAlpha(0));
        }

        private Vertex At(Vector2 offset, float v, Color color) =>
            new(Point.Position + offset.WithZ(0), new Vector2(Point.Along, v), color)
            {
                PreviousPosition = Point.PreviousPosition + offset.WithZ(0),
            };
    }
}

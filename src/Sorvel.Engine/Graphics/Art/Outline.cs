using SkiaSharp;

namespace Sorvel.Engine;

/// <summary>A shape or a line to paint, y up, with angles in degrees counter-clockwise from +x. It never changes.</summary>
public sealed class Outline
{
    private Outline(SKPath path) => Path = path;

    internal SKPath Path { get; }

    /// <summary>From SVG path data such as <c>"M0 0Q1 1 2 0Z"</c>, read with y up like everything else.</summary>
    public static Outline Svg(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new FormatException($"\"{data}\" is not SVG path data."));

    public static Outline Circle(float radius) => Circle(Vector2.Zero, radius);

    public static Outline Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    public static Outline Ellipse(Vector2 center, float radiusX, float radiusY) =>
        Build(path => path.AddOval(Oval(center, radiusX, radiusY)));

    public static Outline Arc(Vector2 center, float radius, float fromDegrees, float toDegrees) =>
        Build(path => path.AddArc(Oval(center, radius, radius), fromDegrees, toDegrees - fromDegrees));

    public static Outline Box(Rect rect, float cornerRadius = 0) =>
        Build(path => path.AddRoundRect(rect.ToSkia(), cornerRadius, cornerRadius));

    /// <summary>Straight from point to point, and left open.</summary>
    public static Outline Line(params Vector2[] points) => Through(points, close: false);

    public static Outline Polygon(params Vector2[] corners) => Through(corners, close: true);

    /// <param name="rounding">How much of each side a corner takes; at a half nothing straight is left.</param>
    public static Outline Rounded(Vector2[] corners, float rounding = 0.5f) =>
        Build(path =>
        {
            SKPoint Toward(int corner, int step) =>
                Vector2.Lerp(corners[corner], corners[(corner + step) % corners.Length], rounding).ToSkia();

            path.MoveTo(Toward(0, corners.Length - 1));
            for (var i = 0; i < corners.Length; i++)
            {
                path.LineTo(Toward(i, corners.Length - 1));
                path.QuadTo(corners[i].ToSkia(), Toward(i, 1));
            }
            path.Close();
        });

    /// <summary>A curve that passes through every point.</summary>
    public static Outline Smooth(Vector2[] points, bool closed = false) =>
        Build(path =>
        {
            var count = points.Length;
            Vector2 At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];
            Vector2 Handle(int i) => (At(i + 1) - At(i - 1)) / 6;

            path.MoveTo(points[0].ToSkia());
            for (var i = 0; i < (closed ? count : count - 1); i++)
                path.CubicTo((At(i) + Handle(i)).ToSkia(), (At(i + 1) - Handle(i + 1)).ToSkia(), At(i + 1).ToSkia());
            if (closed)
                path.Close();
        });

    /// <summary>A band along a <see cref="Spine"/>: a tail, a stem, a tendril.</summary>
    /// <param name="halfWidth">The distance to either edge, from 0 at the first point to 1 at the last.</param>
    public static Outline Ribbon(Vector2[] spine, Func<float, float> halfWidth)
    {
        var edges = new Vector2[spine.Length * 2];
        for (var i = 0; i < spine.Length; i++)
        {
            var across = Vectors.Direction(Spine.HeadingAt(spine, i) + 90) * halfWidth(i / (spine.Length - 1f));
            // A width such as a power of sin(πt) is NaN at its very tip, and one NaN would blank the whole outline.
            if (float.IsNaN(across.X))
                across = Vector2.Zero;
            edges[i] = spine[i] + across;
            edges[^(i + 1)] = spine[i] - across;
        }
        return Polygon(edges);
    }

    /// <summary>Lettering, centred on the origin.</summary>
    public static Outline Text(Font font, string text, float size) =>
        new TextBlock(new TextRequest(font, text, size)).Trace(static _ => true);

    public Outline Moved(Vector2 offset) => Transformed(Matrix3x2.CreateTranslation(offset));

    public Outline Rotated(float degrees) => Transformed(Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians));

    public Outline Scaled(float factor) => Scaled(factor, factor);

    public Outline Scaled(float x, float y) => Transformed(Matrix3x2.CreateScale(x, y));

    public Outline Union(Outline other) => Combined(other, SKPathOp.Union);

    public Outline Without(Outline other) => Combined(other, SKPathOp.Difference);

    private static SKRect Oval(Vector2 center, float radiusX, float radiusY) =>
        Rect.Around(center, new Vector2(radiusX, radiusY) * 2).ToSkia();

    private static Outline Through(Vector2[] points, bool close) =>
        Build(path => path.AddPoly(Array.ConvertAll(points, point => point.ToSkia()), close));

    internal static Outline Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Outline(builder.Detach());
    }

    private Outline Transformed(Matrix3x2 matrix)
    {
        var path = new SKPath();
        Path.Transform(matrix.ToSkia(), path);
        return new Outline(path);
    }

    private Outline Combined(Outline other, SKPathOp operation) =>
        new(Path.Op(other.Path, operation) ?? throw new ArgumentException("These outlines cannot be combined."));
}

using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The light that the membrane throws on the water just inside it. It fades where the membrane has opened.</summary>
internal sealed class MembraneRimLight : Renderer
{
    private const int Degrees = BubbleCortex.FullTurn;

    /// <summary>
    /// Every sixth degree: the glow is soft, the chords stray from the circle by under a pixel on a 1080p screen, and a
    /// software rasteriser pays for every triangle.
    /// </summary>
    private const int Stride = 6;

    /// <summary>How far in it reaches, as a share of the radius, and how bright it is there.</summary>
    private static readonly (float Depth, float Alpha)[] Rows = [(0.12f, 0), (0.04f, 0.1f), (0, 0.34f)];

    public MembraneRenderer Membrane = null!;
    public Color Hue;

    /// <summary>The glow as last painted, and from what: it changes only as the ring opens or closes, or moves.</summary>
    private readonly PaintedPart kept = new(Rows.Length * (Degrees / Stride + 1));

    private (int Shapes, Matrix4x4 ToWorld, Color Hue, float Radius)? keptFrom;

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds.Of(Rect.Around(Vector2.Zero, new Vector2(2 * Membrane.Radius))).Transformed(localToWorld);

    protected override void Draw(Painter painter)
    {
        var toWorld = Transform.LocalToWorld;
        var radius = Membrane.Radius;
        var from = (Membrane.Shapes, toWorld, Hue, radius);
        if (keptFrom == from)
        {
            painter.Again(kept);
            return;
        }
        keptFrom = null;
        var mark = painter.Mark();
        Paint(painter, toWorld, radius);
        painter.Keep(mark, kept);
        keptFrom = from;
    }

    private void Paint(Painter painter, in Matrix4x4 toWorld, float radius)
    {
        var columns = Degrees / Stride + 1;
        var vertices = painter.Grid(Rows.Length, columns);
        // Each column's heading and how much of it shows are the same in every row, so they are worked out once.
        for (var column = 0; column < columns; column++)
        {
            var i = column * Stride;
            var (sine, cosine) = float.SinCosPi(i / 180f);
            var heading = new Vector2(sine, cosine) * radius;
            var shown = Maths.SmoothStep(0, 1, LeastClosed(i));
            for (var row = 0; row < Rows.Length; row++)
            {
                var (depth, alpha) = Rows[row];
                var position = Vector3.Transform((heading * (1 - depth)).WithZ(0), toWorld);
                vertices[row * columns + column] = new Vertex(position, default, Hue.WithAlpha(alpha * shown));
            }
        }
    }

    /// <summary>
    /// Of the degrees between a column and its neighbours: the glow fades between columns, and would otherwise run on into
    /// an open way as far as the next one. It ends a little short of the way instead.
    /// </summary>
    private float LeastClosed(int degree)
    {
        var least = 1f;
        for (var k = -Stride; k <= Stride; k++)
            least = MathF.Min(least, Membrane.Closedness(degree + k));
        return least;
    }
}

namespace Sorvel.Content;

/// <summary>A silver thread, and behind each note three strands of its colour that shiver apart and settle again.</summary>
internal sealed class CordRenderer : Renderer
{
    private const float WidestSwing = 0.6f;

    /// <summary>Radians of the shiver to a unit of the cord.</summary>
    private const float Pitch = 4.4f;

    private static readonly Strand Thread = new(Swing: 0, Core: 0.045f, Brightness: 0);
    private static readonly Strand[] Strands = [new(0.42f, 0.07f, 1), new(-0.3f, 0.03f, 0.6f), new(0.12f, 0.03f, 0.5f)];

    public Cord Cord = null!;

    private RibbonPoint[] points = [];
    private bool wasStill;

    protected override Bounds Measure(in Matrix4x4 localToWorld) =>
        Bounds.Of(Rect.Around(Vector2.Zero, Vector2.UnitX)).Transformed(localToWorld).Grown(WidestSwing);

    protected override void Draw(Painter painter)
    {
        if (wasStill != Cord.IsStill)
            Reshape();
        wasStill = Cord.IsStill;

        Array.Resize(ref points, Cord.Knots.Length);
        Paint(painter, Thread);
        if (Cord.IsStill)
            return;
        foreach (var strand in Strands)
            Paint(painter, strand);
    }

    private void Paint(Painter painter, Strand strand)
    {
        var toWorld = Transform.LocalToWorld;
        var bow = Bow();
        for (var i = 0; i < points.Length; i++)
        {
            var knot = Cord.Knots[i];
            var along = i / (points.Length - 1f);
            var swing = bow * MathF.Sin(MathF.PI * along) + strand.Swing * Shiver(knot, along);
            var color =
                strand == Thread
                    ? Cord.IdleColor.value.WithAlpha(Cord.IdleColor.value.A * (1 - knot.Glow))
                    : knot.Color.WithAlpha(strand.Brightness * knot.Glow);
            var position = Vector3.Transform(new Vector3(along - 0.5f, swing, 0), toWorld);
            points[i] = new RibbonPoint(position, strand.Core * StringArt.CordHalo, color, along);
        }
        painter.Ribbon(points);
    }

    /// <summary>The whole cord sways in the water, and twangs when it is touched.</summary>
    private float Bow() =>
        0.03f * MathF.Sin(1.4f * (float)Time.Now + Cord.Length)
        + 0.13f * MathF.Exp(-3.5f * Cord.SincePluck) * MathF.Sin(32 * Cord.SincePluck);

    /// <summary>From -1 to 1. It swells just behind the spark, and is pinned at the anchors.</summary>
    private float Shiver(Cord.Knot knot, float along)
    {
        var swell = Maths.Clamp01(knot.Age / 0.07f) * MathF.Exp(-3.2f * knot.Age);
        var slack = Maths.Clamp01(MathF.Min(along, 1 - along) * Cord.Length / 0.7f);
        return swell * slack * MathF.Sin(Pitch * along * Cord.Length - 16 * (float)Time.Now);
    }

    private readonly record struct Strand(float Swing, float Core, float Brightness);
}

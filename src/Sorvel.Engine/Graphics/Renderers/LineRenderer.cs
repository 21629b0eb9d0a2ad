namespace Sorvel.Engine;

/// <summary>A band through points. Width, colour and texture are spread over its length and sampled at the points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    /// <summary>May be rewritten in place.</summary>
    public Vector3[] Points { get; set; } = [];

    /// <summary>Setting it keeps the points that still fit, and allocates only when it changes.</summary>
    public int PointCount
    {
        get => Points.Length;
        set
        {
            var points = Points;
            Array.Resize(ref points, value);
            Points = points;
        }
    }

    /// <summary>Otherwise the points are in the object's own space.</summary>
    public bool UsesWorldSpace { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    protected override Bounds Measure(in Matrix4x4 localToWorld)
    {
        var bounds = Bounds.Of(Points);
        return (UsesWorldSpace ? bounds : bounds.Transformed(localToWorld)).Grown(Reach);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Length < 2 || Color.A <= 0)
            return;

        var toWorld = UsesWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        if (UsesWorldSpace)
            painter.Follow(Trace, Points[0]);

        var length = Loop ? Vector3.Distance(Points[^1], Points[0]) : 0;
        for (var i = 1; i < Points.Length; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);

        var covered = 0f;
        for (var i = 0; i < Points.Length; i++)
        {
            covered += Vector3.Distance(Points[Math.Max(i - 1, 0)], Points[i]);
            var position = Vector3.Transform(Points[i], toWorld);
            AddPoint(position, length > 0 ? covered / length : 0, position);
        }
        PaintPoints(painter, Loop);
    }
}

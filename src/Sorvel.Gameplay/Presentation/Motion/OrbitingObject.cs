namespace Sorvel.Presentation;

/// <summary>Circles its start on a tilted ring and breathes, its three strokes swelling a little out of step.</summary>
public sealed class OrbitingObject : Component
{
    /// <summary>Radians: puts several orbiters at different points of the same ring.</summary>
    public float cycleOffset;

    public float radius;
    public Transform? stroke01;
    public Transform? stroke02;
    public Transform? stroke03;

    public Vector3 startpos;

    protected override void OnFirstTick() => startpos = Transform.LocalPosition;

    protected override void Tick()
    {
        var t = Time.Now;
        var (s, c) = (MathF.Sin(t + cycleOffset), MathF.Cos(t + cycleOffset));
        Transform.LocalPosition = startpos + radius * new Vector3(s, c, s);
        Transform.LocalScale = Vector3.One * (0.4f * MathF.Sin(t) + 0.6f);
        Swell(stroke01, 0.15f * MathF.Sin(t) + 1.025f);
        Swell(stroke02, 0.15f * MathF.Sin(t + 0.6f) + 1.1f);
        Swell(stroke03, 0.15f * MathF.Sin(t + 1.3f) + 1.125f);
    }

    private static void Swell(Transform? stroke, float scale)
    {
        if (stroke.Exists())
            stroke.LocalScale = Vector3.One * scale;
    }
}

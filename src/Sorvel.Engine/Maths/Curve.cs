namespace Sorvel.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes on either side. An infinite slope holds the earlier value.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time: cubic between its keys, level beyond them, 0 without any.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys { get; set; } = [];

    public static Curve Constant(float value) => new() { Keys = [new(0, value)] };

    public static Curve Linear(float from = 0, float to = 1) => Linear((0, from), (1, to));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = Eased(points);
        var keys = curve.Keys;
        for (var i = 1; i < keys.Length; i++)
            keys[i - 1].OutSlope = keys[i].InSlope = Slope(keys[i - 1], keys[i]);
        return curve;
    }

    public static Curve EaseInOut(float from = 0, float to = 1) => Eased((0, from), (1, to));

    public static Curve EaseIn(float from = 0, float to = 1) =>
        new() { Keys = [new(0, from), new(1, to, InSlope: 2 * (to - from))] };

    public static Curve EaseOut(float from = 0, float to = 1) =>
        new() { Keys = [new(0, from, OutSlope: 2 * (to - from)), new(1, to)] };

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new CurveKey(points[i].Time, points[i].Value);
        return new Curve { Keys = keys };
    }

    /// <summary>Flows through the points, resting only at its ends and where it turns back, so it never overshoots.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var curve = Eased(points);
        var keys = curve.Keys;
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var (before, after) = (Slope(keys[i - 1], keys[i]), Slope(keys[i], keys[i + 1]));
            if (before * after > 0)
                keys[i].InSlope = keys[i].OutSlope = 2 / (1 / before + 1 / after);
        }
        return curve;
    }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return 0;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (!(time > keys[0].Time))
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (a, b) = (keys[next - 1], keys[next]);
        if (!float.IsFinite(a.OutSlope) || !float.IsFinite(b.InSlope))
            return a.Value;

        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var bend = t * (1 - t) * span * (a.OutSlope * (1 - t) - b.InSlope * t);
        return Maths.SmoothStep(a.Value, b.Value, t) + bend;
    }

    private static float Slope(CurveKey from, CurveKey to) => (to.Value - from.Value) / (to.Time - from.Time);
}

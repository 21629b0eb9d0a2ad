/*
 * Checks a list of keys, extends it past both ends where a loop closes on itself, and splits it
 * into one curve for each of the four components. The returned function evaluates those curves at
 * a time in seconds. Each key's ease shapes the stretch that leads into it.
 */
namespace Sorvel.Engine;

/// <summary>Turns keyframes into a value for every moment of a clip.</summary>
internal static class KeyedCurves
{
    /// <summary>The starting slope at which a cubic peaks 10% past its goal.</summary>
    private const float OvershootSlope = 4.70158f;

    public static Func<float, Vector4> Through(Keyframe<Vector4>[] keys, float length, bool loops)
    {
        Validate(keys, length);
        var closes = loops && keys.Length > 2 && keys[0].Time == 0 && keys[^1].Time == length;
        // In a loop of 2 seconds with keys at 0, 1.5 and 2, the added keys stand at -0.5 and 3.5,
        // so the order stays strictly rising.
        if (closes && keys[0].Value == keys[^1].Value)
        {
            // With the neighbouring passes in view, a loop flows through its seam instead of resting there.
            keys =
            [
                keys[^2] with
                {
                    Time = keys[^2].Time - length,
                },
                .. keys,
                keys[1] with
                {
                    Time = keys[1].Time + length,
                },
            ];
        }

        var (x, y, z, w) = (Along(0, keys), Along(1, keys), Along(2, keys), Along(3, keys));
        return time => new Vector4(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time), w.Evaluate(time));
    }

    private static void Validate(Keyframe<Vector4>[] keys, float length)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A keyed value needs at least one key.");
        // Looking at the two end keys is enough, because the next check makes the times rise.
        if (keys[0].Time < 0 || keys[^1].Time > length + Clock.Tolerance)
            throw new ArgumentException("Keys must lie within the clip's length.");
        // Equal times would also make Shape divide by zero.
        if (keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException("Each key must come later than the one before it.");
    }

    private static Curve Along(int axis, Keyframe<Vector4>[] keys)
    {
        // This also takes in a single key, which has no stretch to shape.
        if (keys.All(key => key.Value[axis] == keys[0].Value[axis]))
            return Curve.Constant(keys[0].Value[axis]);

        var curve = Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);
        // Starts at 1 because no stretch leads into the first key, whose ease therefore has no
        // effect.
        for (var i = 1; i < keys.Length; i++)
            Shape(ref curve.Keys[i - 1], ref curve.Keys[i], keys[i].Ease);
        return curve;
    }

    private static void Shape(ref CurveKey from, ref CurveKey to, Ease ease)
    {
        // From 0 to 10 over 2 seconds the slope is 5, so Out leaves at 10 and arrives at 0. Smooth
        // keeps the slopes the curve came with.
        var slope = (to.Value - from.Value) / (to.Time - from.Time);
        (from.OutSlope, to.InSlope) = ease switch
        {
            Ease.Linear => (slope, slope),
            Ease.In => (0, 2 * slope),
            Ease.Out => (2 * slope, 0),
            Ease.Overshoot => (OvershootSlope * slope, 0),
            Ease.Jump => (float.PositiveInfinity, 0),
            _ => (from.OutSlope, to.InSlope),
        };
    }
}

namespace Sorvel.Visuals;

internal static class RingSmoothing
{
    /// <summary>What a place on a ring takes from its two neighbours: 0 is the lesser of them and 1 the greater.</summary>
    public static float BetweenNeighbours(float[] ring, int place, float share)
    {
        var previous = ring[place == 0 ? ring.Length - 1 : place - 1];
        var next = ring[place == ring.Length - 1 ? 0 : place + 1];
        return MathF.Min(previous, next) + Maths.Clamp01(share) * MathF.Abs(next - previous);
    }
}

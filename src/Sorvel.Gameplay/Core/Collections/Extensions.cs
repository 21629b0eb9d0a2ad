namespace Sorvel.Core;

public static partial class Extensions
{
    /// <summary>A new list of the same elements in random order.</summary>
    public static List<T> Shuffle<T>(this ICollection<T> collection)
    {
        var remaining = new List<T>(collection);
        var shuffled = new List<T>(remaining.Count);
        while (remaining.Count > 0)
        {
            var drawn = Rng.Range(0, remaining.Count);
            shuffled.Add(remaining[drawn]);
            remaining.RemoveAt(drawn);
        }
        return shuffled;
    }
}

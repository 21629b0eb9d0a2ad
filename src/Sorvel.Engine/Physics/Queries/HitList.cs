namespace Sorvel.Engine;

/// <summary>
/// Gathers the hits of one query and hands them out in an order that does not depend on how they were found. Handed out,
/// they are forgotten: the last query of a level would otherwise keep its colliders, and the level, after it had gone.
/// </summary>
internal sealed class HitList
{
    private readonly List<Entry> entries = [];

    public void Clear() => entries.Clear();

    /// <param name="rank">Orders hits of equal distance, lowest first.</param>
    public void Add(CastHit hit, float rank = 0) => entries.Add(new Entry(hit, rank));

    public int CopyNearest(Span<CastHit> hits)
    {
        var count = Sort(hits.Length);
        for (var i = 0; i < count; i++)
            hits[i] = entries[i].Hit;
        entries.Clear();
        return count;
    }

    public int CopyNearest(Span<Collider> colliders)
    {
        var count = Sort(colliders.Length);
        for (var i = 0; i < count; i++)
            colliders[i] = entries[i].Hit.Collider;
        entries.Clear();
        return count;
    }

    private int Sort(int room)
    {
        entries.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return Math.Min(room, entries.Count);
    }

    private readonly record struct Entry(CastHit Hit, float Rank)
    {
        public (float, float, long) Order => (Hit.Distance, Rank, Hit.Collider.CreationOrder);
    }
}

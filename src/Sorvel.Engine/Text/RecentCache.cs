/*
 * Keeps values by key, each with a cost and the frame in which it was last asked for. Find renews
 * that frame; after a miss, the caller makes the value and hands it to Add. Only Add evicts, once
 * the summed costs pass the budget.
 */
namespace Sorvel.Engine;

/// <summary>Keeps values up to a budget. Beyond it, it forgets all that this frame and the last did not ask for.</summary>
internal sealed class RecentCache<TKey, TValue>(long budget, Action<TValue>? onForgotten = null)
    where TKey : notnull
    where TValue : class
{
    private readonly Dictionary<TKey, Entry> entries = [];
    private long spent;

    public TValue? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;
        entry.LastFrame = Time.FrameCount;
        return entry.Value;
    }

    public TValue Add(TKey key, TValue value, long cost)
    {
        spent += cost;
        if (spent > budget)
            ForgetUnused();
        entries.Add(key, new Entry(value, cost) { LastFrame = Time.FrameCount });
        return value;
    }

    private void ForgetUnused()
    {
        foreach (var (key, entry) in entries)
        {
            // In frame 10, entries stamped 9 or 10 stay, even if the total remains over budget.
            if (entry.LastFrame >= Time.FrameCount - 1)
                continue;
            entries.Remove(key);
            spent -= entry.Cost;
            onForgotten?.Invoke(entry.Value);
        }
    }

    private sealed record Entry(TValue Value, long Cost)
    {
        public long LastFrame { get; set; }
    }
}

namespace Sorvel.Game;

/// <summary>
/// Observers in order of registration, who may come and go while they are being told something. A newcomer is reached in
/// the same walk; a leaver becomes a hole until the walk ends, so that the one behind it is not passed over.
/// </summary>
internal sealed class ObserverList<T>(int capacity)
    where T : class
{
    private readonly List<T?> entries = new(capacity);
    private int walksUnderWay;

    public void Add(T observer) => entries.Add(observer);

    public void Remove(T observer)
    {
        if (entries.IndexOf(observer) is >= 0 and var index)
            entries[index] = null;
        CloseHoles();
    }

    public Walk GetEnumerator()
    {
        walksUnderWay++;
        return new Walk(this);
    }

    private void CloseHoles()
    {
        if (walksUnderWay == 0)
            entries.RemoveAll(static entry => entry is null);
    }

    public struct Walk(ObserverList<T> list) : IDisposable
    {
        private int index = -1;

        public readonly T Current => list.entries[index]!;

        public bool MoveNext()
        {
            while (++index < list.entries.Count)
            {
                if (list.entries[index] is not null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose()
        {
            list.walksUnderWay--;
            list.CloseHoles();
        }
    }
}

namespace Sorvel.Engine;

/// <summary>
/// Turns what touches in each step into enters, stays and exits. Notices never nest: if a listener disables a collider,
/// both sides hear the current notice to its end and the exit follows, so every enter has exactly one exit after it.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<(long, long, bool), ContactPair> current = [];
    private readonly Queue<ContactPair> ended = new();
    private readonly Stack<ContactPair> spare = new();
    private bool isTelling;

    /// <summary>In the order in which they began.</summary>
    public List<ContactPair> Pairs { get; } = [];

    public ContactPair FindOrBegin(Collider first, Collider second, bool isTrigger)
    {
        if (first.CreationOrder > second.CreationOrder)
            (first, second) = (second, first);
        if (current.TryGetValue(KeyOf(first, second, isTrigger), out var pair))
            return pair;

        pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        pair.Begin(first, second, isTrigger);
        current.Add(KeyOf(first, second, isTrigger), pair);
        Pairs.Add(pair);
        return pair;
    }

    public void EndAllOf(Collider collider)
    {
        foreach (var pair in Pairs)
        {
            if (pair.First == collider || pair.Second == collider)
                End(pair);
        }
    }

    /// <summary>Closes a step. Exits come first, so that whatever passes from one area to the next ends up in the next.</summary>
    public void TellAll()
    {
        foreach (var pair in Pairs)
        {
            if (!pair.IsConfirmed)
                End(pair);
        }
        TellEnded();

        foreach (var pair in Pairs)
        {
            if (pair.IsOver)
                continue;

            var phase = pair.HasEntered ? ContactPhase.Stay : ContactPhase.Enter;
            (pair.HasEntered, pair.IsConfirmed) = (true, false);
            Tell(pair, phase);
            TellEnded();
        }
        Recycle();
    }

    public void TellEnded()
    {
        while (!isTelling && ended.TryDequeue(out var pair))
            Tell(pair, ContactPhase.Exit);
    }

    private static (long, long, bool) KeyOf(Collider first, Collider second, bool isTrigger) =>
        (first.CreationOrder, second.CreationOrder, isTrigger);

    private void Tell(ContactPair pair, ContactPhase phase)
    {
        isTelling = true;
        pair.Tell(phase);
        isTelling = false;
    }

    private void End(ContactPair pair)
    {
        if (pair.IsOver)
            return;

        pair.IsOver = true;
        current.Remove(KeyOf(pair.First, pair.Second, pair.IsTrigger));
        if (pair.HasEntered)
            ended.Enqueue(pair);
    }

    private void Recycle()
    {
        foreach (var pair in Pairs)
        {
            if (!pair.IsOver)
                continue;
            pair.Release();
            spare.Push(pair);
        }
        Pairs.RemoveAll(static pair => pair.IsOver);
    }
}

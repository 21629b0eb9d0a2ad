using System.Collections.Immutable;

namespace Sorvel.Core.Flow;

public readonly record struct OutputEventEventArgs(FlowBehaviour? source, string name);

/// <summary>A signal without a payload. The wires belong to its receivers.</summary>
public sealed class OutputEvent : Port
{
    // Immutable, so that a delivery reaches exactly those who were subscribed when it began.
    private ImmutableArray<Action<OutputEventEventArgs>> subscribers = [];

    /// <summary>Delivers at once, in subscription order, and unguarded: a receiver's exception comes back to the caller.</summary>
    public void Trigger()
    {
        foreach (var subscriber in subscribers)
            subscriber(new OutputEventEventArgs(host, name));
    }

    public void Subscribe(Action<OutputEventEventArgs> subscriber) => subscribers = subscribers.Add(subscriber);

    public void Unsubscribe(Action<OutputEventEventArgs> subscriber)
    {
        if (subscribers.LastIndexOf(subscriber) is >= 0 and var latest)
            subscribers = subscribers.RemoveAt(latest);
    }
}

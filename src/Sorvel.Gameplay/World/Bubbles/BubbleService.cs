namespace Sorvel.Game;

public sealed class BubbleService : Component, IBubbleService
{
    private readonly List<Bubble> m_bubbles = new(10);
    private readonly ObserverList<IBubbleAreaObserver> m_bubbleObservers = new(20);

    public void OnStart() { }

    public void RegisterBubbleObserver(IBubbleAreaObserver _observer)
    {
        ArgumentNullException.ThrowIfNull(_observer);
        m_bubbleObservers.Add(_observer);
    }

    public void UnregisterBubbleObserver(IBubbleAreaObserver _observer)
    {
        ArgumentNullException.ThrowIfNull(_observer);
        m_bubbleObservers.Remove(_observer);
    }

    public void Add(Bubble _bubble)
    {
        if (!m_bubbles.Contains(_bubble))
            m_bubbles.Add(_bubble);
    }

    public void Remove(Bubble _bubble) => m_bubbles.Remove(_bubble);

    public void OpenCortex(BubbleId _id, int _minDegree, int _maxDegree) =>
        GetBubble(_id)?.OpenCortex(new BubbleCortex(_minDegree, _maxDegree));

    public void CloseCortex(BubbleId _id, int _minDegree, int _maxDegree) =>
        GetBubble(_id)?.CloseCortex(new BubbleCortex(_minDegree, _maxDegree));

    public void UpdateRadius(BubbleId _id, float _radius)
    {
        if (GetBubble(_id) is not { } bubble)
            return;
        bubble.UpdateRadius(_radius);
        foreach (var observer in m_bubbleObservers)
            observer.OnBubbleRadiusUpdated(bubble);
    }

    private Bubble? GetBubble(BubbleId id) => m_bubbles.Find(bubble => bubble.id == id);
}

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

    public Vector2 WayToward(Vector2 from, Vector2 to)
    {
        Bubble? holding = null;
        foreach (var bubble in m_bubbles)
        {
            if (!bubble.Exists() || !Holds(bubble, from))
                continue;
            // Where two bubbles overlap, the one that also holds the goal leaves the way straight.
            if (Holds(bubble, to))
                return to;
            holding ??= bubble;
        }
        if (holding is null || holding.Gaps.Count == 0)
            return to;

        var centre = Centre(holding);
        var best = to;
        var nearest = float.PositiveInfinity;
        foreach (var middle in Middles(holding.Gaps))
        {
            var (sine, cosine) = float.SinCosPi(middle / 180f);
            var beyond = centre + new Vector2(sine, cosine) * (holding.radius + BeyondGap);
            var distance = Vector2.DistanceSquared(beyond, to);
            if (distance < nearest)
                (best, nearest) = (beyond, distance);
        }
        return best;
    }

    /// <summary>The middle of each gap, in degrees; a gap through the top, kept as two, has one middle.</summary>
    private static IEnumerable<float> Middles(IReadOnlyList<BubbleCortex> gaps)
    {
        var (first, last) = (gaps[0], gaps[^1]);
        var throughTop = gaps.Count > 1 && first.min == 0 && last.max == BubbleCortex.FullTurn;
        if (throughTop)
            yield return (last.min - BubbleCortex.FullTurn + first.max) / 2f;
        for (var i = throughTop ? 1 : 0; i < gaps.Count - (throughTop ? 1 : 0); i++)
            yield return (gaps[i].min + gaps[i].max) / 2f;
    }

    /// <summary>How far past the rim a swimmer heads for, so that it is through the gap, not on it, when it arrives.</summary>
    private const float BeyondGap = 1.5f;

    private static Vector2 Centre(Bubble bubble) => (bubble.Transform.Position + bubble.offset).XY;

    private static bool Holds(Bubble bubble, Vector2 point) =>
        Vector2.DistanceSquared(Centre(bubble), point) < bubble.radius * bubble.radius;

    private Bubble? GetBubble(BubbleId id) => m_bubbles.Find(bubble => bubble.id == id);
}

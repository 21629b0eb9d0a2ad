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
        var goalHeld = false;
        foreach (var bubble in m_bubbles)
        {
            if (!bubble.Exists())
                continue;
            var (holdsFrom, holdsGoal) = (Holds(bubble, from), Holds(bubble, to));
            // Where two bubbles overlap, the one that also holds the goal leaves the way straight.
            if (holdsFrom && holdsGoal)
                return to;
            if (holdsFrom)
                holding ??= bubble;
            goalHeld |= holdsGoal;
        }
        // A goal in open water just past the rim is steered at straight; one in another bubble, or further out, is
        // reached by a gap.
        if (holding is null || !goalHeld && IsJustOutside(holding, to))
            return to;

        var gaps = holding.Gaps;
        var best = to;
        var nearest = float.PositiveInfinity;
        // A gap through the top is kept as two, from 0 and up to a full turn: its halves share one middle.
        var throughTop = gaps.Count > 1 && gaps[0].min == 0 && gaps[^1].max == BubbleCortex.FullTurn;
        for (var i = throughTop ? 1 : 0; i < gaps.Count; i++)
        {
            var middle =
                throughTop && i == gaps.Count - 1
                    ? (gaps[i].min - BubbleCortex.FullTurn + gaps[0].max) / 2f
                    : (gaps[i].min + gaps[i].max) / 2f;
            // Degrees of a membrane run clockwise from the top.
            var beyond = Centre(holding) + Vectors.Direction(90 - middle) * (holding.radius + BeyondGap);
            var distance = Vector2.DistanceSquared(beyond, to);
            if (distance < nearest)
                (best, nearest) = (beyond, distance);
        }
        return best;
    }

    /// <summary>How far past the rim a swimmer heads for, so that it is through the gap, not on it, when it arrives.</summary>
    private const float BeyondGap = 1.5f;

    private static bool IsJustOutside(Bubble bubble, Vector2 point) =>
        Vector2.Distance(Centre(bubble), point) <= bubble.radius + BeyondGap;

    private static Vector2 Centre(Bubble bubble) => (bubble.Transform.Position + bubble.offset).XY;

    private static bool Holds(Bubble bubble, Vector2 point) =>
        Vector2.DistanceSquared(Centre(bubble), point) < bubble.radius * bubble.radius;

    private Bubble? GetBubble(BubbleId id) => m_bubbles.Find(bubble => bubble.id == id);
}

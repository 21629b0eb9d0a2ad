namespace Sorvel.Game;

/// <summary>Lets a level's script reach a room by its id. An id that no active room has is ignored.</summary>
public interface IBubbleService : IService
{
    void RegisterBubbleObserver(IBubbleAreaObserver _observer);
    void UnregisterBubbleObserver(IBubbleAreaObserver _observer);
    void Add(Bubble _bubble);
    void Remove(Bubble _bubble);

    /// <summary>The degrees are those of a <see cref="BubbleCortex"/>.</summary>
    void OpenCortex(BubbleId _id, int _minDegree, int _maxDegree);
    void CloseCortex(BubbleId _id, int _minDegree, int _maxDegree);

    /// <summary>Observers hear of it once the membrane is in its new place.</summary>
    void UpdateRadius(BubbleId _id, float _radius);

    /// <summary>
    /// Where a swimmer at <paramref name="from"/> should head to reach <paramref name="to"/>: straight there, unless a
    /// membrane is between them, and then out through the gap of its bubble that lies nearest the goal.
    /// </summary>
    Vector2 WayToward(Vector2 from, Vector2 to);
}

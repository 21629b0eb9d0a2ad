namespace Sorvel.Game;

/// <summary>What an observer learns of a bubble.</summary>
public interface IBubbleInfo
{
    BubbleId id { get; }
    BubbleTier tier { get; }
    float radius { get; }
    Vector3 offset { get; }
}

/// <summary>A room. A tracker is in one at most, and otherwise in outer space.</summary>
public interface IBubbleArea : ICircleArea, IBubbleInfo
{
    new float radius { get; }
    new Vector3 offset { get; }
}

namespace Sorvel.Game;

/// <summary>Knows which bubble holds each tracker and which surfaces it is on, and tells observers of changes once a frame.</summary>
public interface IAreasService : IService
{
    /// <summary>Where bubbles overlap, the one added first holds the tracker.</summary>
    void AddBubbleArea(IBubbleArea _bubbleArea);

    /// <summary>Those inside are heard leaving in the next pass.</summary>
    void RemoveBubbleArea(IBubbleArea _bubbleArea);
    void RegisterTracker(IAreaTracker _tracker);

    /// <summary>The tracker is not heard leaving anything.</summary>
    void UnregisterTracker(IAreaTracker _tracker);
    void RegisterBubbleObserver(IBubbleAreaObserver _observer);
    void UnregisterBubbleObserver(IBubbleAreaObserver _observer);
    void AddSurfaceArea(ISurface _surface, IArea _area);

    /// <summary>Those on the surface count as staying on it until it is back.</summary>
    void RemoveSurfaceArea(ISurface _surface, IArea _area);
    void RegisterSurfaceObserver(ISurfaceAreaObserver _observer);
    void UnregisterSurfaceObserver(ISurfaceAreaObserver _observer);

    /// <summary>Has those with this tag that are in outer space heard entering it again, as after a respawn there.</summary>
    void ResetState(TrackerTag _tracker);
}

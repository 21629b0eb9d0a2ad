namespace Sorvel.Game;

/// <summary>Hears of every tracker and every bubble, and picks its own.</summary>
public interface IBubbleAreaObserver
{
    void OnBubbleEnter(IAreaTracker tracker, IBubbleInfo info);
    void OnBubbleExit(IAreaTracker tracker, IBubbleInfo info);

    /// <summary>This one comes from the bubble service, the rest from the areas service.</summary>
    void OnBubbleRadiusUpdated(IBubbleInfo info);
    void OnOuterSpaceEnter(IAreaTracker tracker);
    void OnOuterSpaceExit(IAreaTracker tracker);
}

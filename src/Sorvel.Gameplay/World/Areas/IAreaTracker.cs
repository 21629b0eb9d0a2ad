namespace Sorvel.Game;

/// <summary>A moving point whose whereabouts the areas service follows.</summary>
public interface IAreaTracker
{
    TrackerTag trackerTag { get; }
    string trackerId { get; }
    Transform transform { get; }

    /// <summary>While false, the tracker counts as being where it was last seen.</summary>
    bool trackerEnabled { get; }
    int trackerIntId { get; }
}

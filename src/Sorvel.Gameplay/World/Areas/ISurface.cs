namespace Sorvel.Game;

/// <summary>A named patch of floor. A tracker can be on any number of them at once.</summary>
public interface ISurface
{
    string? surfaceId { get; }

    /// <summary>Of the changes in one frame, those of higher surfaces are heard first.</summary>
    int priority { get; }
}

namespace Sorvel.Game;

/// <summary>The part of a creature that goes where an attractor calls it.</summary>
public interface IAttractorListener
{
    /// <summary>Follows it, keeping as far off as the first circle collider on it or above it.</summary>
    void OnFollowAttractor(IFollowAttractor attractor);

    void OnFollowAttractor(IFollowAttractor attractor, float radius);

    void OnLeaveAttractor();
}

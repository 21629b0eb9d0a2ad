/*
 * Hands NodesService listeners the follower just created, not yet assigned, or just removed.
 */
namespace Sorvel.Game;

public sealed class FollowerEventArgs(INodeFollower follower)
{
    public INodeFollower follower { get; } = follower;
}

public delegate void FollowerEventDelegate(FollowerEventArgs args);

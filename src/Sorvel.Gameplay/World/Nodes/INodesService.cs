namespace Sorvel.Game;

/// <summary>Spreads the followers of Verir over the anchors around him. Where they steer is left to them.</summary>
public interface INodesService : IService
{
    /// <summary>The followers that are assigned to an anchor, each as often as it was added.</summary>
    int totalFollowers { get; }

    /// <summary>A live view, in the order that they were assigned.</summary>
    IReadOnlyList<INodeFollower> followers { get; }

    /// <summary>A live view, in the order of the anchors' names.</summary>
    IReadOnlyList<VerirNode> nodes { get; }

    event FollowerEventDelegate? OnFollowerCreated;
    event FollowerEventDelegate? OnFollowerDestroyed;

    /// <summary>Where a chain of followers starts.</summary>
    void SetPlayer(Transform _transform, float _radius);

    void AddNode(Transform _transform);

    /// <summary>Its followers keep aiming at it until they are assigned again.</summary>
    void RemoveNode(Transform _transform);

    /// <summary>A follower that is neither assigned nor counted until it is added.</summary>
    INodeFollower CreateFollower(Transform _transform, float _radius);

    void DestroyFollower(INodeFollower _follower);

    /// <summary>Assigns it to the anchor with the fewest followers. Without anchors it stays where it was.</summary>
    void AddFollower(INodeFollower _follower);

    /// <returns>The first assigned follower whose object it is.</returns>
    INodeFollower? FindFollower(Transform _transform);

    /// <summary>Takes the follower off its anchor and points it at something else.</summary>
    void SetCustomTarget(INodeFollower _follower, Transform _transform, float _targetRadius);
}

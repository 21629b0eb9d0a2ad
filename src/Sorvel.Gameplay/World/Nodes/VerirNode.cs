namespace Sorvel.Game;

/// <summary>One of the anchor points around Verir, and the followers that steer towards it.</summary>
public sealed class VerirNode(Transform transform)
{
    public readonly Transform transform = transform;
    public readonly List<INodeFollower> followers = [];

    public int count => followers.Count;
}

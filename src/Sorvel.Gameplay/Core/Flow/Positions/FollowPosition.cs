namespace Sorvel.Core.Flow;

/// <summary>Pins one object to another's position, without the turn and scale that parenting would bring.</summary>
public sealed class FollowPosition : Component
{
    public Transform m_Destination = null!;
    public Transform m_Follower = null!;

    protected override void Tick() => m_Follower.Position = m_Destination.Position;
}

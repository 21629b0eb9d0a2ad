namespace Sorvel.Game;

/// <summary>The point on Verir that an attached Rorev follows.</summary>
public sealed class VerirAttractorComponent : FlowBehaviour, IFollowAttractor
{
    public Transform attractor => Transform;
}

namespace Sorvel.Core.Flow;

/// <summary>Lets an animation pay for exact collisions only while a body is fast.</summary>
public sealed class RigidbodyToggle : Component
{
    public RigidBody rBody = null!;

    public void ActivateModePresition() => rBody.CollisionDetection = CollisionDetection.Continuous;

    public void ActivateModePerformance() => rBody.CollisionDetection = CollisionDetection.Discrete;
}

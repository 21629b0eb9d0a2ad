namespace Sorvel.Engine;

/// <summary>
/// As <see cref="ITriggerListener"/>, for two solid colliders that touch, at least one of them on a dynamic body.
/// The bodies' velocities already show the outcome.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    /// <param name="collision">As it was when they last touched.</param>
    void OnCollisionExit(Collision collision) { }
}

/// <param name="Point">The first point of contact, in world space.</param>
/// <param name="Normal">The unit sum of the normals of all points of contact, from the other collider to the own.</param>
public readonly record struct Collision(Collider Own, Collider Other, Vector2 Point, Vector2 Normal);

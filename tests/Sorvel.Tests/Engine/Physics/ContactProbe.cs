/*
 * Records trigger and collision notices as text that tests can compare, and can run an action when
 * a contact begins. The physics callbacks pass through Write, which names the owner first and the
 * other object second.
 */
namespace Sorvel.Tests;

/// <summary>Writes each notice into the <see cref="Probe"/> journal, as "own>other.Notice".</summary>
internal sealed class ContactProbe : Component, ITriggerListener, ICollisionListener
{
    /// <summary>
    /// Runs after the notice is written, so the entry remains even if the action throws, moves or
    /// destroys something.
    /// </summary>
    public Action? OnEnter;

    /// <summary>
    /// Set only when a collision begins; stays and exits leave it alone.
    /// </summary>
    public Collision LastCollision { get; private set; }

    public static ContactProbe On(Component neighbour) => neighbour.SceneObject.Add<ContactProbe>();

    /// <summary>The journal without the stays.</summary>
    public static string TakeChanges() => Probe.Take("Enter", "Exit", "Hit", "Part");

    public void OnTriggerEnter(Collider other)
    {
        Write(other, "Enter");
        OnEnter?.Invoke();
    }

    public void OnTriggerStay(Collider other) => Write(other, "Stay");

    public void OnTriggerExit(Collider other) => Write(other, "Exit");

    public void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Write(collision.Other, "Hit");
        OnEnter?.Invoke();
    }

    public void OnCollisionStay(Collision collision) => Write(collision.Other, "Touch");

    public void OnCollisionExit(Collision collision) => Write(collision.Other, "Part");

    private void Write(Collider other, string notice) =>
        Probe.Write($"{SceneObject.Name}>{other.SceneObject.Name}.{notice}");
}

namespace Sorvel.Engine;

/// <summary>
/// For a component that wants to know when a collider overlaps another and at least one of them is a trigger, whatever
/// bodies they have. It sits on the collider's object or on that of the collider's body, and hears while its own
/// <see cref="Component.Enabled"/> is set: so it still hears the exits that deactivating its object causes.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Each physics step after the first.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when either collider is disabled or destroyed, and then at once.</summary>
    void OnTriggerExit(Collider other) { }
}

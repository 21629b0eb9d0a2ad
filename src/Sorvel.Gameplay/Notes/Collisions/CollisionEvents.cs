namespace Sorvel.Core;

/// <summary>Turns every contact with a solid into events, whatever the solid is.</summary>
public sealed class CollisionEvents : FlowBehaviour, ICollisionListener
{
    public readonly OutputEvent m_enter = new();

    /// <summary>At each physics step.</summary>
    public readonly OutputEvent m_stay = new();
    public readonly OutputEvent m_exit = new();

    public void OnCollisionEnter(Collision collision) => m_enter.Trigger();

    public void OnCollisionStay(Collision collision) => m_stay.Trigger();

    public void OnCollisionExit(Collision collision) => m_exit.Trigger();
}

/*
 * Each port schedules its own callback through CallAfter, and both callbacks end in SetKind, which
 * writes the kind to the one body they share.
 */
namespace Sorvel.Core.Flow;

/// <summary>Makes a body kinematic or dynamic, after a delay and never within the input itself.</summary>
public sealed class RigidbodySwap : FlowBehaviour
{
    public readonly InputEvent m_setKinematic = new();
    public readonly InputEvent m_setDynamic = new();
    public RigidBody m_rigidbody = null!;
    public float m_delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_setKinematic))
            CallAfter(m_delay, ToggleToKinematic);
        else if (input.name == nameof(m_setDynamic))
            CallAfter(m_delay, ToggleToDynamic);
    }

    private void ToggleToKinematic() => SetKind(BodyKind.Kinematic);

    private void ToggleToDynamic() => SetKind(BodyKind.Dynamic);

    private void SetKind(BodyKind kind)
    {
        // Looked at when the delay is over and not at the input, since the body may be destroyed
        // in between; then nothing happens.
        if (m_rigidbody.Exists())
            m_rigidbody.Kind = kind;
    }
}

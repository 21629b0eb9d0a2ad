namespace Sorvel.Core.Flow;

/// <summary>Takes a body out of the physical world and puts it back, after a delay and never within the input itself.</summary>
public sealed class EtherealMode : FlowBehaviour
{
    public readonly InputEvent m_setEthereal = new();
    public readonly InputEvent m_setTangible = new();
    public RigidBody m_rigidbody = null!;
    public Collider m_collider = null!;
    public float m_delay;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_setEthereal))
            CallAfter(m_delay, ToggleEthereal);
        else if (input.name == nameof(m_setTangible))
            CallAfter(m_delay, ToggleTangible);
    }

    private void ToggleEthereal() => SetTangible(false);

    private void ToggleTangible() => SetTangible(true);

    private void SetTangible(bool tangible)
    {
        if (m_collider.Exists())
            m_collider.Enabled = tangible;
        if (m_rigidbody.Exists())
            m_rigidbody.Simulated = tangible;
    }
}

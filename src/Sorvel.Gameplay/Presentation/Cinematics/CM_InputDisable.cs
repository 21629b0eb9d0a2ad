namespace Sorvel.Presentation;

/// <summary>
/// Switches the input service off while its object is active, and holds a body still meanwhile; an inversed one keeps
/// the body still outside that time instead, and lets it move only during it. Two of these do not count: the first
/// to end gives the input back for both.
/// </summary>
public sealed class CM_InputDisable : FlowBehaviour
{
    [Injectable]
    private IInputService? m_inputService = null;

    public RigidBody? m_Slave;
    public bool m_Inversed;

    // It has no ports, so the flow base's wiring is left out.
    protected override void OnActivated()
    {
        m_inputService?.Disable();
        if (m_Slave.Exists())
            m_Slave.Simulated = m_Inversed;
    }

    protected override void OnDeactivated()
    {
        m_inputService?.Enable();
        if (m_Slave.Exists())
            m_Slave.Simulated = !m_Inversed;
    }
}

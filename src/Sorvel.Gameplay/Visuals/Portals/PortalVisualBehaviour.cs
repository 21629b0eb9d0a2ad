namespace Sorvel.Visuals;

/// <summary>
/// Shows a portal open or closed: a looping set of particles for each state, a one-shot for each change, and the face
/// of the portal, which only an open portal shows. It shows what it is told and decides nothing.
/// </summary>
public sealed class PortalVisualBehaviour : FlowBehaviour
{
    public ParticleSystem? m_ParticlesOpened;
    public ParticleSystem? m_ParticlesClosed;
    public ParticleSystem? m_ParticlesOpen;
    public ParticleSystem? m_ParticlesClose;
    public Renderer? m_PortalMesh;

    public bool m_StartOpen;

    /// <summary>Only the face shows the state. The two output events then stay silent as well.</summary>
    public bool m_NoParticles;

    public readonly InputEvent m_OpenPortal = new();
    public readonly InputEvent m_ClosePortal = new();

    public bool m_PortalIsOpen;

    public readonly OutputEvent m_OnPortalOpened = new();
    public readonly OutputEvent m_OnPortalClosed = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OpenPortal) && !m_PortalIsOpen)
            OpenPortal();
        else if (input.name == nameof(m_ClosePortal) && m_PortalIsOpen)
            ClosePortal();
    }

    public void OpenPortal()
    {
        if (!m_NoParticles)
        {
            m_ParticlesClosed?.Stop();
            m_ParticlesOpen?.Play();
            m_ParticlesOpened?.Play();
            m_OnPortalOpened.Trigger();
        }
        m_PortalMesh?.Enabled = true;
        m_PortalIsOpen = true;
    }

    public void ClosePortal()
    {
        if (!m_NoParticles)
        {
            m_ParticlesOpened?.Stop();
            m_ParticlesClose?.Play();
            m_ParticlesClosed?.Play();
            m_OnPortalClosed.Trigger();
        }
        m_PortalMesh?.Enabled = false;
        m_PortalIsOpen = false;
    }

    protected override void OnAllInputsResolved()
    {
        if (m_StartOpen)
            OpenPortal();
        else
            ClosePortal();
    }
}

namespace Sorvel.Visuals;

/// <summary>Marks an Elder's finished phase with a burst, for the Elders that have one.</summary>
public sealed class ElderParticlesManager : FlowBehaviour
{
    public readonly InputEvent m_OnPhaseComplete = new();

    public ParticleSystem? m_PhaseCompleteParticle;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_PhaseCompleteParticle.Exists())
            m_PhaseCompleteParticle.Play();
    }
}

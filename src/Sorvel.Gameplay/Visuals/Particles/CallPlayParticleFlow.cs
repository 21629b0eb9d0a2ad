namespace Sorvel.Visuals;

/// <summary>Plays particles on an event of the flow graph.</summary>
public sealed class CallPlayParticleFlow : FlowBehaviour
{
    public readonly InputEvent m_Event = new();

    public ParticleSystem m_Particles = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => m_Particles.Play();
}

/*
 * Restarts or continues one splash by calling Play for any input event that arrives, without
 * checking its name.
 */
namespace Sorvel.Visuals;

/// <summary>A splash where something bounces.</summary>
public sealed class BounceParticles : FlowBehaviour
{
    public readonly InputEvent m_BounceEvent = new();

    public ParticleSystem m_BounceParticle = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => m_BounceParticle.Play();
}

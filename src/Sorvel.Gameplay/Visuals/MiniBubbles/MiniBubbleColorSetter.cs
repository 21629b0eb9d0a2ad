namespace Sorvel.Visuals;

/// <summary>A mini bubble's colours, in one place for its visual, its particles and its meshes to read.</summary>
public sealed class MiniBubbleColorSetter : FlowBehaviour
{
    public readonly OutputColor m_BackgroundColor = new();
    public readonly OutputColor m_CortexAndParticleColor = new();
    public readonly OutputColor m_ParticleColorVariant = new();
    public readonly OutputColor m_OnHitColor = new();
}

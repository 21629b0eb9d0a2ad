namespace Sorvel.Presentation;

/// <summary>Lets a light reach a little beyond the radius that play gives a jellyfish.</summary>
public sealed class JellyfishLightModulator : UpdatedFlowBehaviour
{
    public readonly InputFloat m_LogicLightRadius = new();
    public PointLight? m_VisibleLightSource;
    public float m_CurrentRange = -1;
    public float m_LogicToVisualRangeMultiplier = 1.2f;

    public override void OnUpdate(float deltaTime)
    {
        m_CurrentRange = m_LogicLightRadius.value * m_LogicToVisualRangeMultiplier;
        m_VisibleLightSource?.Range = m_CurrentRange;
    }
}

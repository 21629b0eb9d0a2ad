namespace Sorvel.Visuals;

/// <summary>The colours of the Obscure's cloud in one phase of its behaviour.</summary>
public sealed class ObscureColorCollection
{
    public Color m_FogColor;
    public Color m_SwarmColor;

    /// <summary>The two ends of the range that each glow mote picks its colour from.</summary>
    public Color m_GlowColorA;

    public Color m_GlowColorB;
}

/*
 * Keeps one burst's renderers and authored start colours, so that the same particle systems can be
 * recoloured for note after note. Initialize has to run before SetParticle, which would otherwise
 * reach no renderer and build its colours on default values. PlayParticle comes last and starts
 * the whole burst through the main system.
 */
namespace Sorvel.Visuals;

/// <summary>A burst over a note button, in the note's symbol and colours.</summary>
public sealed class NoteVFX_ParticleOnButton : Component
{
    public Transform m_Transform = null!;

    /// <summary>The other systems are its children and play with it.</summary>
    public ParticleSystem m_MainParticle = null!;
    public ParticleSystem m_Sparks = null!;
    public ParticleSystem m_Glow = null!;
    public ParticleSystem[] m_Symbols = [];

    private ParticleRenderer[] m_SymbolsRenderer = [];
    private ParticleColor m_SparksColor;
    private ParticleColor m_GlowColor;

    public void Initialize()
    {
        m_SymbolsRenderer = [.. m_Symbols.Select(symbol => symbol.Renderer)];
        (m_SparksColor, m_GlowColor) = (m_Sparks.StartColor, m_Glow.StartColor);
    }

    public void SetParticle(Texture? symbol, Vector3 position, Color sparksColor, Color glowColor)
    {
        m_Transform.Position = position;
        foreach (var renderer in m_SymbolsRenderer)
            renderer.Properties.Set(PropertyId.MainTexture, symbol);
        // Only Max changes, on the colour saved by Initialize, so the rest of the authored range
        // survives repeated calls.
        m_Sparks.StartColor = m_SparksColor with { Max = sparksColor };
        m_Glow.StartColor = m_GlowColor with { Max = glowColor };
    }

    public void PlayParticle() => m_MainParticle.Play();
}

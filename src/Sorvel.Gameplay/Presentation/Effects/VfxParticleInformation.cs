using VFX;

namespace Sorvel.Presentation;

/// <summary>One layer of an effect: the template that a pooled particle system is dressed as, and for how long.</summary>
public sealed class VfxParticleInformation
{
    private static readonly PropertyId MAINTEX_ID = "_MainTex";
    private static readonly PropertyId MAINCOL_ID = "_Color";
    private static readonly PropertyId MAINVAL_ID = "_Value";

    public ParticleSystem m_Particle = null!;
    public bool m_UsePerRendererTexture;
    public bool m_UsePerRendererColor;
    public bool m_UsePerRendererValue;
    public bool m_AllowColorChange;

    /// <summary>A caller's colour is only as opaque as the template's.</summary>
    public bool m_KeepAlpha;

    public Texture? m_ParticleTexture;
    public Color m_ParticleColor;
    public float m_ParticleRendererValue;

    /// <summary>Seconds of emission; negative for a layer that plays until it is disposed of.</summary>
    public float m_Duration;

    public float m_Delay;

    /// <summary>The longest life of a particle, in seconds.</summary>
    public float m_MaxTTL;

    /// <summary>From 0 to 4. A pool that runs short takes back the lowest first.</summary>
    public byte m_Priority;

    public float pTotalDuration => m_Duration + m_Delay + m_MaxTTL;
    public byte pPriority => m_Priority;
    public bool UsePerRendererData => m_UsePerRendererTexture || m_UsePerRendererColor || m_UsePerRendererValue;

    public void PrepareParticle(ParticleSystem target)
    {
        VfxUtils.CopyParticleSystem(m_Particle, target);
        if (!UsePerRendererData)
            return;

        var overrides = target.Renderer.Properties;
        if (m_UsePerRendererTexture)
            overrides.Set(MAINTEX_ID, m_ParticleTexture);
        if (m_UsePerRendererColor)
            overrides.Set(MAINCOL_ID, m_ParticleColor);
        if (m_UsePerRendererValue)
            overrides.Set(MAINVAL_ID, m_ParticleRendererValue);
    }

    public void PrepareParticle(ParticleSystem target, Color color)
    {
        PrepareParticle(target);
        if (m_AllowColorChange)
            target.StartColor = Replacing(target.StartColor.Max, color);
    }

    public void PrepareParticle(ParticleSystem target, Color colorA, Color colorB)
    {
        PrepareParticle(target);
        if (!m_AllowColorChange)
            return;

        var start = target.StartColor;
        var lower = start.Mode == ParticleColorMode.Single ? start.Max : start.Min;
        target.StartColor = (Replacing(lower, colorA), Replacing(start.Max, colorB));
    }

    private Color Replacing(Color authored, Color wanted) =>
        m_KeepAlpha ? wanted.WithAlpha(wanted.A * authored.A) : wanted;
}

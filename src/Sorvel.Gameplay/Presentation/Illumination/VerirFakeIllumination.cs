using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Presentation;

/// <summary>
/// The player character's toon values, through its renderer's property block: its colours and powers once, and every
/// frame the main light, which follows a probe, and the dissolve amount.
/// </summary>
public sealed class VerirFakeIllumination : Component
{
    public Transform? m_LightProbe;
    public Color m_BaseColor;
    public Color m_RimColor;
    public Color m_SoftLightColor;
    public Color m_SoftShadowColor;
    public Color m_SpecularColor;
    public float m_BaseRimPower = 1;
    public float m_SoftLightPower = 1;
    public float m_SoftShadowPower = 1;
    public float m_SpecularPower = 1;
    public float m_SpecularCutoff = 1;

    /// <summary>Keyed from outside, by an animation for one.</summary>
    public float m_DissolveAmount;
    public MeshRenderer? m_Renderer;
    public PropertyBlock? m_MatPropBlock;

    /// <summary>x, y and z follow the probe; w is as authored.</summary>
    public Vector4 m_MainLight;

    // For the author's eyes.
    public Vector4 m_ElderLight;
    public Vector4 m_VerirLight;
    public Vector4 m_RorevLight;

    protected override void OnFirstTick()
    {
        if (Prepare() is not { } block)
            return;

        block.Set(ShaderIDs.BaseColorLayer[0], m_BaseColor);
        block.Set(ShaderIDs.BaseColorLayer[1], m_RimColor);
        block.Set(ShaderIDs.BaseColorLayer[2], m_SoftShadowColor);
        block.Set(ShaderIDs.BaseColorLayer[3], m_SoftLightColor);
        block.Set(ShaderIDs.BaseColorLayer[4], m_SpecularColor);
        block.Set(ShaderIDs.SpreadLayer[0], m_BaseRimPower);
        block.Set(ShaderIDs.SpreadLayer[1], m_SoftLightPower);
        block.Set(ShaderIDs.SpreadLayer[2], m_SoftShadowPower);
        block.Set(ShaderIDs.SpreadLayer[3], m_SpecularPower);
        block.Set(ShaderIDs.SpreadLayer[4], m_SpecularCutoff);
        m_Renderer!.Properties = block;
    }

    protected override void Tick()
    {
        if (Prepare() is not { } block)
            return;

        if (m_LightProbe.Exists())
        {
            var probe = m_LightProbe.Position;
            m_MainLight = new Vector4(probe, m_MainLight.W);
            block.Set(ShaderIDs.LightDirs[0], m_MainLight);
        }
        block.Set(ShaderIDs.DissolveAmount, m_DissolveAmount);
        m_Renderer!.Properties = block;
    }

    private PropertyBlock? Prepare()
    {
        m_Renderer ??= SceneObject.Get<MeshRenderer>();
        if (m_Renderer is null)
            return null;

        m_MatPropBlock ??= new PropertyBlock();
        m_MatPropBlock.CopyFrom(m_Renderer.Properties);
        return m_MatPropBlock;
    }
}

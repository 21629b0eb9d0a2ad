namespace Sorvel.Presentation;

/// <summary>
/// A blur meant to be drawn small on the graphics card and laid over the picture on the CPU. A render texture's picture
/// lives only in the host's renderer and cannot be read back, so the effect gets its material and its working size
/// ready and leaves the picture as it is.
/// </summary>
public sealed class DravoFX_Blur : DravoFXData
{
    public const string BlurShader = "Hidden/DRAVO/DravoBlurFX";

    /// <summary>For authors; the shader is always <see cref="BlurShader"/>.</summary>
    public string m_ShaderName = "";

    /// <summary>The blur works at the picture's size shifted right by this.</summary>
    public int m_DownSample;

    public int m_Width;
    public int m_Height;

    public DravoFX_Blur() => m_InUse = true;

    public override void ApplyFX(RenderTexture rt)
    {
        if (!m_InUse)
            return;

        if (NullMaterial())
            SetMaterial(BlurShader);
        (m_Width, m_Height) = (Math.Max(rt.Width >> m_DownSample, 1), Math.Max(rt.Height >> m_DownSample, 1));
    }
}

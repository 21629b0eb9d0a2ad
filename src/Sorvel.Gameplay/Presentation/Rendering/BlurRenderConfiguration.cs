namespace Sorvel.Presentation;

/// <summary>
/// The nearest layer, drawn small and blurred every frame. It is set up like a standard layer, but its quad shows the
/// blurred picture and its distortion keeps the full size.
/// </summary>
[Serializable]
public class BlurRenderConfiguration
{
    public const int CameraSamples = 4;

    public Camera? m_Camera;
    public Camera? m_DistortionCamera;
    public Material? m_RenderMaterial;
    public MeshRenderer? m_RenderTarget;
    public PropertyBlock? m_MatPropBlock;
    public RenderTexture? m_CameraRender;
    public RenderTexture? m_DistortionRender;

    /// <summary>The picture is drawn and blurred at the screen's size shifted right by this: 2 is a quarter as wide.</summary>
    public int m_Downsample;

    /// <summary>Passes through <see cref="m_BlurMaterial"/> in each frame; 0 shows the picture as it was drawn.</summary>
    public int m_Iterations;

    public Material? m_BlurMaterial;

    /// <summary>The temporaries of the last blur, already back in the pool.</summary>
    public RenderTexture? m_RT1;

    public RenderTexture? m_RT2;

    /// <summary>The blurred picture that the quad shows.</summary>
    public RenderTexture? m_RTTarget;

    public virtual void Create(int width, int height)
    {
        var (small, smallHeight) = (Math.Max(width >> m_Downsample, 1), Math.Max(height >> m_Downsample, 1));
        m_CameraRender = new RenderTexture(small, smallHeight) { AntiAliasing = CameraSamples };
        m_RTTarget = new RenderTexture(small, smallHeight);
        m_DistortionRender = new RenderTexture(width, height);

        // The quad shows the blurred picture, not the one that the camera draws.
        LayerHookup.Show(
            m_Camera,
            m_DistortionCamera,
            m_RenderMaterial,
            m_CameraRender,
            m_DistortionRender,
            shown: m_RTTarget
        );
    }

    /// <summary>Called once a frame.</summary>
    public void Blur()
    {
        if (m_CameraRender is not null && m_RTTarget is not null)
            (m_RT1, m_RT2) = BlurChain.Run(m_CameraRender, m_RTTarget, m_BlurMaterial, m_Iterations);
    }

    public virtual void OnQuit()
    {
        LayerHookup.Unhook(m_Camera, m_DistortionCamera);
        foreach (
            var target in (ReadOnlySpan<RenderTexture?>)[m_CameraRender, m_DistortionRender, m_RT1, m_RT2, m_RTTarget]
        )
            target?.Release();
        (m_CameraRender, m_DistortionRender, m_RT1, m_RT2, m_RTTarget) = (null, null, null, null, null);
    }
}

namespace Sorvel.Presentation;

/// <summary>
/// One depth layer: its camera draws into a texture of the size that it is given, the screen's or a share of it, which the
/// layer's quad shows stretched over the screen.
/// </summary>
[Serializable]
public class StandardRenderConfiguration
{
    public const int CameraSamples = 8;

    public Camera? m_Camera;

    /// <summary>Draws what bends this layer's picture, at half the size, for the quad to read as "_DistortTex".</summary>
    public Camera? m_DistortionCamera;

    /// <summary>The material of the layer's quad; it reads "_MainTex" and "_DistortTex".</summary>
    public Material? m_RenderMaterial;

    /// <summary>The quad itself, for authors to find; nothing reads it.</summary>
    public MeshRenderer? m_RenderTarget;

    /// <summary>For authors; nothing reads it.</summary>
    public PropertyBlock? m_MatPropBlock;

    public RenderTexture? m_CameraRender;
    public RenderTexture? m_DistortionRender;

    public static readonly PropertyId MainTexture = LayerHookup.MainTexture;
    public static readonly PropertyId DistortionTexture = LayerHookup.DistortionTexture;

    /// <summary>Makes the targets for a screen of this size and points the cameras and the quad at them.</summary>
    public virtual void Create(int width, int height)
    {
        m_CameraRender = new RenderTexture(width, height) { AntiAliasing = CameraSamples };
        m_DistortionRender = new RenderTexture(Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        LayerHookup.Show(
            m_Camera,
            m_DistortionCamera,
            m_RenderMaterial,
            m_CameraRender,
            m_DistortionRender,
            shown: m_CameraRender
        );
    }

    /// <summary>Takes the targets from the cameras and gives up their memory.</summary>
    public virtual void OnQuit()
    {
        LayerHookup.Unhook(m_Camera, m_DistortionCamera);
        m_CameraRender?.Release();
        m_DistortionRender?.Release();
        (m_CameraRender, m_DistortionRender) = (null, null);
    }
}

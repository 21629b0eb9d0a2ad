namespace Sorvel.Presentation;

/// <summary>
/// A single blurred camera, for a scene that needs only the one layer: its picture is drawn small, blurred every frame
/// and shown on a quad that fills the screen. It follows the window's size, as the layers do.
/// </summary>
public sealed class RenderEffect_Blur : Component
{
    public Camera? m_Camera;
    public RenderTexture? m_RT;
    public RenderTexture? m_RT1;
    public RenderTexture? m_RT2;
    public RenderTexture? m_RTTarget;
    public Material? m_BlurMaterial;

    /// <summary>Shows the blurred picture as "_MainTex".</summary>
    public Material? m_TargetMaterial;

    /// <summary>The quad, one unit high, that is stretched to the screen's shape.</summary>
    public Transform? m_Canvas;

    public int m_DownSample;
    public int m_Iterations;

    private (int Width, int Height) madeFor;

    protected override void OnCreated() => Create();

    protected override void Tick()
    {
        if ((Screen.Width, Screen.Height) != madeFor)
        {
            Release();
            Create();
        }
        if (m_RT is not null && m_RTTarget is not null)
            (m_RT1, m_RT2) = BlurChain.Run(m_RT, m_RTTarget, m_BlurMaterial, m_Iterations);
    }

    protected override void OnQuit() => Release();

    protected override void OnRemoved() => Release();

    private void Create()
    {
        madeFor = (Screen.Width, Screen.Height);
        if (m_Canvas.Exists())
            m_Canvas.LocalScale = new Vector3(Screen.Aspect, 1, 1);

        var (width, height) = (Math.Max(Screen.Width >> m_DownSample, 1), Math.Max(Screen.Height >> m_DownSample, 1));
        m_RT = new RenderTexture(width, height);
        m_RTTarget = new RenderTexture(width, height);
        if (m_Camera.Exists())
            m_Camera.Target = m_RT;
        m_TargetMaterial?.Set(StandardRenderConfiguration.MainTexture, m_RTTarget);
    }

    private void Release()
    {
        if (m_Camera.Exists())
            m_Camera.Target = null;
        foreach (var target in (ReadOnlySpan<RenderTexture?>)[m_RT, m_RTTarget, m_RT1, m_RT2])
            target?.Release();
        (m_RT, m_RTTarget, m_RT1, m_RT2) = (null, null, null, null);
    }
}

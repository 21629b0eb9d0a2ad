namespace Sorvel.Presentation;

/// <summary>
/// Gives each of its flagged cameras a target at the screen's size, for a stack of effects to work on, and finishes the
/// picture of the camera on its own object: it reads that picture back and puts <see cref="m_Test"/> in its place. The
/// effects are authored here, but not applied yet. The targets follow the window, and are given up when the object goes
/// as well as at quit.
/// </summary>
public sealed class DravoFXStack : Component
{
    /// <summary>What the own camera's picture is replaced with; without it, the target keeps what it had.</summary>
    public Texture? m_Test;

    public Camera?[] m_Cameras = [];

    /// <summary>One flag for each of <see cref="m_Cameras"/>; a camera without one is not flagged.</summary>
    public bool[] m_PipelineCameras = [];

    public DravoFXData?[] m_FX = [];
    public ApplicableFX[] m_ApplicableFX = [];

    /// <summary>One target for each flagged camera, in the cameras' order.</summary>
    public RenderTexture[] m_RTs = [];

    /// <summary>For each of <see cref="m_RTs"/>, the place in <see cref="m_Cameras"/> of the camera that draws into it.</summary>
    public int[] m_RTs2CameraIndex = [];

    public int m_PipelineCamerasAmount;

    /// <summary>The own camera's picture, as read back a frame late.</summary>
    public WritableTexture? m_CurrentTotalVisualStorage;

    /// <summary>Made with the other capture, for one camera's picture; nothing reads into it yet.</summary>
    public WritableTexture? m_CurrentCameraVisualStorage;

    /// <summary>The screen, in pixels, when the targets were made.</summary>
    public Rect m_Rect;

    private Camera? own;

    private (int Width, int Height)? madeFor;

    protected override void OnCreated()
    {
        CreateRTs();
        own = SceneObject.Get<Camera>();
        own?.PostProcess = OnRenderImage;
    }

    protected override void Tick()
    {
        if (madeFor is { } size && size != (Screen.Width, Screen.Height))
            CreateRTs();
    }

    protected override void OnQuit() => TryReleaseRTs();

    protected override void OnRemoved()
    {
        TryReleaseRTs();
        if (own.Exists() && own.PostProcess == OnRenderImage)
            own.PostProcess = null;
    }

    public void CreateRTs()
    {
        if (m_Cameras.Length == 0)
            return;

        TryReleaseRTs();
        madeFor = (Screen.Width, Screen.Height);
        m_PipelineCamerasAmount = Enumerable.Range(0, m_Cameras.Length).Count(IsFlagged);
        m_RTs = new RenderTexture[m_PipelineCamerasAmount];
        m_RTs2CameraIndex = new int[m_PipelineCamerasAmount];

        var made = 0;
        for (var i = 0; i < m_Cameras.Length; i++)
        {
            if (!IsFlagged(i))
                continue;

            m_RTs[made] = new RenderTexture(Screen.Width, Screen.Height);
            m_RTs2CameraIndex[made] = i;
            if (m_Cameras[i].Exists())
                m_Cameras[i]!.Target = m_RTs[made];
            made++;
        }

        (m_CurrentTotalVisualStorage, m_CurrentCameraVisualStorage) = (
            new WritableTexture(Screen.Width, Screen.Height),
            new WritableTexture(Screen.Width, Screen.Height)
        );
        m_Rect = new Rect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        foreach (var fx in m_FX)
            fx?.Prepare(Screen.Width, Screen.Height);
    }

    /// <summary>The own camera's picture as it is drawn: read back, and the test picture put in its place.</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (
            m_CurrentTotalVisualStorage is { } storage
            && (storage.Width, storage.Height) == (source.Width, source.Height)
        )
            Graphics.ReadBack(source, storage);
        if (m_Test is not null)
            Graphics.Blit(m_Test, destination);
    }

    /// <summary>Takes the targets from the cameras and gives up their memory; without targets it does nothing.</summary>
    public void TryReleaseRTs()
    {
        for (var i = 0; i < m_RTs.Length; i++)
        {
            var camera = m_Cameras[m_RTs2CameraIndex[i]];
            if (camera.Exists() && camera.Target == m_RTs[i])
                camera.Target = null;
            m_RTs[i].Release();
        }
        (m_RTs, m_RTs2CameraIndex) = ([], []);
    }

    private bool IsFlagged(int camera) => camera < m_PipelineCameras.Length && m_PipelineCameras[camera];

    /// <summary>The effects, by their place in <see cref="m_FX"/>, that one camera's picture is to go through.</summary>
    [Serializable]
    public sealed class ApplicableFX
    {
        public int[] m_FXID = [];
    }
}

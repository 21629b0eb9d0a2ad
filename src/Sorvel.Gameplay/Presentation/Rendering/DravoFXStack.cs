namespace Sorvel.Presentation;

/// <summary>
/// Gives each of its flagged cameras a target at the screen's size, for a stack of effects to work on. The effects are
/// authored here, but nothing applies them: no camera hands its finished picture to code. The targets follow the
/// window, and are given up when the object goes as well as at quit.
/// </summary>
public sealed class DravoFXStack : Component
{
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

    private (int Width, int Height)? madeFor;

    protected override void OnCreated() => CreateRTs();

    protected override void Tick()
    {
        if (madeFor is { } size && size != (Screen.Width, Screen.Height))
            CreateRTs();
    }

    protected override void OnQuit() => TryReleaseRTs();

    protected override void OnRemoved() => TryReleaseRTs();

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

using Sorvel.Presentation;

namespace VUR;

/// <summary>
/// The boot scene: it notes that the game came in through the front door, sets the quality for the device, plays the
/// splash clips one after another, each skippable after a moment, and then opens the menu.
/// </summary>
public sealed class MenuHelper : FlowBehaviour
{
    /// <summary>The menu plays its intro only after a boot.</summary>
    public const string FROM_BOOTLOADER_KEY = "FROM_BOOTLOADER";

    public const string AMBIENT_VOLUME_KEY = "AmbientVolume";
    public const string MASTER_VOLUME_KEY = "MasterVolume";

    /// <summary>Seconds of a clip that play before a press may skip it, so that a press meant for the last one does not.</summary>
    private const float SecondsBeforeSkip = 0.5f;

    public VideoPlayer m_VideoPlayer = null!;

    /// <summary>Played in this order.</summary>
    public PlatformSplashVideos[] m_SplashScreenVideos = [];

    /// <summary>Starts the run as if it were the first on this device.</summary>
    public bool DEBUG_DELETE_BUILTIN_PREFS;

    /// <summary>The menu.</summary>
    public string m_scene = "";

    public RenderPipeline m_LowQualityAsset = null!;
    public RenderPipeline m_MedQualityAsset = null!;
    public ActionInputController m_Input = null!;

    /// <summary>The mixer level assumed for a volume that the player has never set.</summary>
    public float m_DefaultVolumeDecibels;

    public ushort m_DefaultTrackIndex;

    private readonly List<PlatformSplashVideos> m_PendingVideos = [];
    private bool m_AllowSkip;

    // A press in the very frame that the last clip ends by itself would otherwise open the menu a second time.
    private bool m_MenuRequested;

    protected override void OnFirstTick()
    {
        // The engine keeps no preference of its own, so a wipe spares nothing.
        if (DEBUG_DELETE_BUILTIN_PREFS)
            Preferences.DeleteAll();

        Preferences.SetInt(FROM_BOOTLOADER_KEY, 1);
        DeviceSettings.ApplySettingPerDevice(m_LowQualityAsset, m_MedQualityAsset);

        m_PendingVideos.Clear();
        m_PendingVideos.AddRange(m_SplashScreenVideos);
        if (m_PendingVideos.Count == 0)
            return;
        PlayVideo(TakeNextClip());
    }

    protected override void LateTick()
    {
        if (!m_AllowSkip || !m_Input.HadAnyRelevantInput)
            return;

        m_AllowSkip = false;
        m_VideoPlayer.Finished -= HandleVideoEnd;
        m_VideoPlayer.Stop();
        StopAllRoutines();
        HandleVideoEnd();
    }

    private VideoClip? TakeNextClip()
    {
        var next = m_PendingVideos[0];
        m_PendingVideos.RemoveAt(0);
        return next.GetVideoClip(Screen.Aspect, Screen.Width);
    }

    private void PlayVideo(VideoClip? clip)
    {
        var volume =
            AudioGlobals.AudioRangeToDecibel(Preferences.GetFloat(AMBIENT_VOLUME_KEY, m_DefaultVolumeDecibels))
            * AudioGlobals.AudioRangeToDecibel(Preferences.GetFloat(MASTER_VOLUME_KEY, m_DefaultVolumeDecibels));
        m_VideoPlayer.SetDirectAudioVolume(m_DefaultTrackIndex, volume);
        m_VideoPlayer.Clip = clip;
        m_VideoPlayer.Prepare();
        StartRoutine(PlayWhenPrepared());
    }

    private IEnumerable<Wait> PlayWhenPrepared()
    {
        yield return Wait.Until(() => m_VideoPlayer.IsPrepared);
        m_VideoPlayer.Finished += HandleVideoEnd;
        m_VideoPlayer.Play();
        yield return Wait.Seconds(SecondsBeforeSkip);
        m_AllowSkip = true;
    }

    private void HandleVideoEnd()
    {
        if (m_PendingVideos.Count == 0)
        {
            if (!m_MenuRequested)
                Scenes.Load(m_scene, LoadMode.Single);
            m_MenuRequested = true;
            return;
        }

        var clip = TakeNextClip();
        m_VideoPlayer.Finished -= HandleVideoEnd;
        PlayVideo(clip);
    }
}

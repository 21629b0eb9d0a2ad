using DRAVO.Language;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.LoadIntermediary;

/// <summary>
/// The loading scene. It shows what is coming, asks for it, and stays over the new scene for a moment so that the
/// change does not flash; then it takes itself away. While it lives, loading comes before a smooth picture.
/// </summary>
public sealed class LoadIntermediaryController : FlowBehaviour
{
    /// <summary>Texture uploads may take this many milliseconds of a frame while the loading screen is up.</summary>
    private const int LoadingUploadTimeSlice = 10;

    /// <summary>Seconds of the stage's name on screen before its load is asked for.</summary>
    private const float DelayBeforeLoad = 1;

    /// <summary>Seconds that the icon stays over a freshly loaded level, and that it takes to fade.</summary>
    private const float LingerOverLevel = 2;

    [Injectable]
    private ISceneService? m_sceneService = null;

    /// <summary>In stage order: a scene's place here picks its icon and its name. The first is the fallback.</summary>
    public string[] m_Scene_Paths = [];

    public UIItem_LoadingIcon m_UIItem_LoadingIcon = null!;
    public LanguageSetter_Multiple m_StageName_Setter = null!;

    private bool m_IgnoreLoadEvent;
    private int m_SceneIndex;
    private int cachedUploadTimeSlice;

    protected override void OnActivated()
    {
        base.OnActivated();
        Scenes.BackgroundLoadingPriority = LoadingPriority.High;
        cachedUploadTimeSlice = Scenes.TextureUploadTimeSlice;
        Scenes.TextureUploadTimeSlice = LoadingUploadTimeSlice;
        Scenes.SceneLoaded += HandleSceneLoaded;
        Scenes.SceneUnloaded += HandleSceneUnloaded;
        LoadIntermediarySystem.Instance.LoadingInProgress = true;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Scenes.BackgroundLoadingPriority = LoadingPriority.Normal;
        Scenes.TextureUploadTimeSlice = cachedUploadTimeSlice;
        Scenes.SceneLoaded -= HandleSceneLoaded;
        Scenes.SceneUnloaded -= HandleSceneUnloaded;
        if (LoadIntermediarySystem.IsAlive)
            LoadIntermediarySystem.Instance.LoadingInProgress = false;
    }

    protected override void OnFirstTick()
    {
        SceneObject.KeepAcrossScenes();
        AudioGlobals.LoadSavedVolume();
    }

    /// <summary>The first is the loading scene's own; the target's comes while the icon is still up, and changes nothing.</summary>
    private void HandleSceneLoaded(Scene scene, LoadMode mode)
    {
        if (m_IgnoreLoadEvent)
            return;
        m_IgnoreLoadEvent = true;
        StartRoutine(Open());
    }

    /// <summary>The target's load in single mode unloads the loading scene, though not this object.</summary>
    private void HandleSceneUnloaded(Scene scene) => StartRoutine(Close());

    private IEnumerable<Wait> Open()
    {
        m_SceneIndex = Math.Max(0, Array.IndexOf(m_Scene_Paths, LoadIntermediarySystem.Instance.SceneToLoad));

        // Past the first level the player has seen what the game is about.
        if (m_SceneIndex > 1)
            SaveSystem.Instance.Flag_FirstImpression = false;

        m_UIItem_LoadingIcon.Setup(m_SceneIndex);
        m_UIItem_LoadingIcon.Show();
        m_StageName_Setter.Show(m_SceneIndex);

        yield return Wait.Seconds(DelayBeforeLoad);
        if (m_SceneIndex < m_Scene_Paths.Length)
            m_sceneService?.EnqueueSceneLoad(m_Scene_Paths[m_SceneIndex], LoadMode.Single, setAsActive: true);
        else
            Log.Error("The loading scene has no scene to load.", this);
    }

    /// <summary>The menu shows at once; a level is better met after a moment under the icon, while it settles.</summary>
    private IEnumerable<Wait> Close()
    {
        if (m_SceneIndex != 0)
            yield return Wait.Seconds(LingerOverLevel);
        m_UIItem_LoadingIcon.Hide();
        yield return Wait.Seconds(LingerOverLevel);
        SceneObject.Destroy();
    }
}

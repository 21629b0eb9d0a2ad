using DRAVO.Language;
using Sorvel.LoadIntermediary;
using Sorvel.Presentation;
using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// Stands where the menu will: it loads the saved games once a run, the saved volume and the language, and then goes
/// on without asking, through the loading scene to where a new game begins.
/// </summary>
public sealed class MenuStandIn : Component
{
    /// <summary>Through the loading scene; with none, whoever started the scene goes on by itself.</summary>
    public string? m_nextScene;

    /// <summary>In place of the loading scene, for a scene that is started by itself.</summary>
    public SceneDefinition? m_thenLoad;

    /// <summary>For a scene started by itself, which has had no boot scene to choose the device's quality.</summary>
    public bool m_setsUpDevice;

    public bool IsReady { get; private set; }

    protected override void OnFirstTick()
    {
        if (m_setsUpDevice)
            DeviceSettings.ApplySettingPerDevice(QualityPipelines.Low, QualityPipelines.Medium);
        SaveSystem.Instance.StartPipeline_Reception(Continue);
    }

    private void Continue()
    {
        AudioGlobals.LoadSavedVolume();
        LanguageSystem.Instance.LoadLanguage();
        IsReady = true;

        if (m_thenLoad is { } scene)
            Scenes.Load(scene);
        else if (m_nextScene is { } next)
        {
            LoadIntermediarySystem.Instance.SceneToLoad = next;
            Scenes.Load(ScenePaths.Loading);
        }
    }
}

using DRAVO.Language;
using Sorvel.Presentation;
using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// Readies a run for a scene that is started by itself, as tools and tests start one, in place of the boot scene and
/// the menu: the device's quality, the saved games, the saved volume and the language, and a story level as the last played; then it loads the scene.
/// </summary>
public sealed class MenuStandIn : Component
{
    /// <summary>The scene to load once the run is ready; with none, whoever started it goes on by itself.</summary>
    public SceneDefinition? m_thenLoad;

    protected override void OnFirstTick()
    {
        DeviceSettings.ApplySettingPerDevice(QualityPipelines.Low, QualityPipelines.Medium);
        SaveSystem.Instance.StartPipeline_Reception(Continue);
    }

    private void Continue()
    {
        AudioGlobals.LoadSavedVolume();
        LanguageSystem.Instance.LoadLanguage();
        if (m_thenLoad is not { } scene)
            return;
        // As the menu does when it opens a story level, which then knows itself for the last one played.
        var level = ScenePaths.Loadable.ToList().IndexOf(scene.Path);
        if (level is >= 1 and <= Secrets.LastLevel)
            SaveSystem.Instance.SetLastStagePlayed(level);
        Scenes.Load(scene);
    }
}

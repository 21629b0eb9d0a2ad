using VUR;

namespace Sorvel.Content;

/// <summary>
/// The first scene of a run: it makes the single instances that outlive every scene, fixes the device's quality, and
/// plays the splash film, which a press may cut short once it has played half a second, before it opens the menu.
/// </summary>
public static class BootScene
{
    /// <summary>The level of the default volume step, assumed while no volume has been saved.</summary>
    private const float DefaultDecibels = -2;

    public static SceneDefinition Definition { get; } = new(ScenePaths.Boot, Build);

    private static object? Build(Scene scene)
    {
        scene.AddGameManagers();
        var root = scene.Add("Boot");
        var input = root.Add<ActionInputController>();
        root.Add<BootDetectAnyInput>();
        var film = root.Add(new VideoPlayer());
        return root.Add(
            new MenuHelper
            {
                m_VideoPlayer = film,
                m_SplashScreenVideos = [SplashClip.Videos],
                m_scene = ScenePaths.Menu,
                m_LowQualityAsset = QualityPipelines.Low,
                m_MedQualityAsset = QualityPipelines.Medium,
                m_Input = input,
                m_DefaultVolumeDecibels = DefaultDecibels,
            }
        );
    }
}

namespace Sorvel.Content;

/// <summary>
/// The menu scene as it ships, under another name, for a long run of random input that would make the menu's own
/// walkthrough slow: from it the run goes on into the first level's overlay.
/// </summary>
public static class MenuNoiseTrial
{
    public static SceneDefinition Definition { get; } = new("trial-menu-noise", MenuScene.Definition.Build);
}

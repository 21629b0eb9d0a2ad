namespace Sorvel.Content;

/// <summary>Where the boot scene leads. Until the menu is built, a stand-in readies the run and starts a new game.</summary>
public static class MenuScene
{
    public static SceneDefinition Definition { get; } =
        new(ScenePaths.Menu, scene => scene.Add("Menu").Add(new MenuStandIn { m_nextScene = ScenePaths.FirstLevel }));
}

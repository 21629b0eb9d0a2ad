namespace Sorvel.Content;

/// <summary>Where the boot scene leads: the menu over its backdrop, from which a game starts.</summary>
public static class MenuScene
{
    public static SceneDefinition Definition { get; } = new(ScenePaths.Menu, Build);

    private static object? Build(Scene scene)
    {
        var root = scene.Add("Menu scene");
        MenuBackdrop.AddTo(root);
        return MenuTemplate.AddTo(root, inGame: false);
    }
}

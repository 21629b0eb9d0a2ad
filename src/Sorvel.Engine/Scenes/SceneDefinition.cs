namespace Sorvel.Engine;

/// <summary>The recipe for a scene.</summary>
/// <param name="Build">Fills an empty scene. What it returns becomes the scene's <see cref="Scene.Layout"/>.</param>
public sealed record SceneDefinition(string Path, Func<Scene, object?> Build)
{
    /// <summary>What people call it; the path's file name unless the game gives it a shorter one.</summary>
    public string Name { get; init; } = NameOf(Path);

    /// <summary>Builds the scene without starting it, which is all that a tool needs in order to inspect it.</summary>
    public Scene BuildDormant(int buildIndex = -1)
    {
        var scene = new Scene(Path, buildIndex);
        scene.Layout = Build(scene);
        return scene;
    }

    internal static string NameOf(string path) => System.IO.Path.GetFileNameWithoutExtension(path);

    internal bool IsCalled(string pathOrName) => Path == pathOrName || Name == pathOrName || NameOf(Path) == pathOrName;
}
